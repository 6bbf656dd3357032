using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>Each time its object is shown, starts the object's animation after a delay by the trigger "play".</summary>
public sealed class AnimateAfterDelay : Component
{
    public const string PlayTrigger = "play";

    public float delay;

    protected override void OnEnable() => CallAfter(delay, static (AnimateAfterDelay owner, bool _) => owner.GetComponent<Animator>()?.SetTrigger(PlayTrigger), false);
}
