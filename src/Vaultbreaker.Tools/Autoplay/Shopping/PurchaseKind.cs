namespace Vaultbreaker.Tools.Autoplay.Shopping;

/// <summary>What the autoplayer can buy between battles, each on its own screen.</summary>
public enum PurchaseKind
{
    DamageUpgrade,
    BallsUpgrade,
    HealthUpgrade,
    SpellLevel,
    SpellUnlock,
    Artifact,
}
