using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Demo;

/// <summary>Marches the dots of the demo's aiming line forward.</summary>
public sealed class DemoLineScroll : Component
{
    public float repeatsPerSecond { get; set; } = 3f;

    protected override void Update()
    {
        var line = GetComponent<LineRenderer>();
        if (line is not null)
        {
            line.textureOffset -= repeatsPerSecond * Time.deltaTime;
        }
    }
}
