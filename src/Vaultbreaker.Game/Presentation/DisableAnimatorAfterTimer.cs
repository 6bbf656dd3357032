using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>Each time its object is shown, stops the object's animator after a while, freezing its last pose.</summary>
public sealed class DisableAnimatorAfterTimer : Component
{
    public float timer = 2f;
    public Animator? thisAnimator;

    protected override void OnEnable()
    {
        thisAnimator = GetComponent<Animator>();
        CallAfter(timer, static (DisableAnimatorAfterTimer owner, bool _) => owner.FreezeAnimator(), false);
    }

    private void FreezeAnimator()
    {
        if (thisAnimator is not null)
            thisAnimator.enabled = false;
    }
}
