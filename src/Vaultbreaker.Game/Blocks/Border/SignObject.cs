using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>A marker painted on a cell of the field: a down sign pulls a block that lands on it down, a shield sign shields it.</summary>
[Poolable]
public sealed class SignObject : Component
{
    public enum SignObjectType
    {
        DOWN = 0,
        SHIELD = 1,
    }

    public SignObjectType signObjectType;
    public Animator? spriteHolderAnimator;
    public LegacyAnimation? spriteAnimation;
    public bool protectsUp;
    public bool protectsRight;
    public bool protectsDown;
    public bool protectsLeft;

    protected override void Awake()
    {
        spriteHolderAnimator ??= GetComponentInChildren<Animator>();
        spriteAnimation ??= GetComponentInChildren<LegacyAnimation>();
    }
}
