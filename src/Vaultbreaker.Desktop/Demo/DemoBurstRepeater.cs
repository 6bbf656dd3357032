using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Demo;

/// <summary>Throws the demo's particle burst again every interval, hopping along the row of blocks.</summary>
public sealed class DemoBurstRepeater : Component
{
    private float untilNext;
    private int hop;

    public float interval { get; set; } = 0.5f;

    protected override void Update()
    {
        untilNext -= Time.deltaTime;
        if (untilNext > 0)
        {
            return;
        }
        untilNext = interval;
        transform.position = new Vector3(-2.5f + hop++ % 6, 4.5f, 0);
        GetComponent<ParticleBurst>()?.Emit();
    }
}
