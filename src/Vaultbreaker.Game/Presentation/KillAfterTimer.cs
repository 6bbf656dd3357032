using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>Removes its object a number of seconds after its first frame: for effects that nothing else removes.</summary>
[ReadsNoLooks]
public sealed class KillAfterTimer : Component
{
    public float seconds = 5f;

    protected override void Start() => CallAfter(seconds, static (KillAfterTimer owner, bool _) => GameObject.Destroy(owner.gameObject), false);
}
