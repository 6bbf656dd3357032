using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>Hides its object again a short time after each time it is shown.</summary>
public sealed class DisableAfterTimer : Component
{
    public float timer = 0.5f;

    protected override void OnEnable() => CallAfter(timer, static (DisableAfterTimer owner, bool _) => owner.gameObject.SetActive(false), false);
}
