using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Raises its sprite's alpha from nothing to full each time it is shown. Clips scale the colour they find, so a veil
/// tinted fully transparent needs this to come in at all.
/// </summary>
[DrawingOnly]
public sealed class VeilFade : Component
{
    public float fadeSeconds = 0.35f;
    private float elapsed;
    private SpriteRenderer? sprite;

    protected override void OnEnable()
    {
        elapsed = 0f;
        sprite ??= GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (sprite is null || elapsed >= fadeSeconds)
            return;
        elapsed = Math.Min(fadeSeconds, elapsed + Time.deltaTime);
        var c = sprite.color;
        sprite.color = new Color(c.r, c.g, c.b, elapsed / fadeSeconds);
    }
}
