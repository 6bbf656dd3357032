namespace Vaultbreaker.Game.Spells;

/// <summary>
/// Everything fixed about one spell: the class its card carries, how long the battle waits for its effect, its
/// catalogue row (unlock dungeon, level and price in gems, effect and upgrade modes, maximum level, renewal price), its
/// strength and upgrade price by level, and the names of its card template and picture.
/// </summary>
public sealed record SpellDescriptor(
    Type SpellClass,
    float AnimationTime,
    int UnlockDungeon,
    int UnlockLevel,
    int UnlockPriceInGems,
    int EffectMode,
    int UpgradeMode,
    int MaxLevel,
    int RenewalPriceInGems,
    IReadOnlyList<int> StrengthByLevel,
    IReadOnlyList<int> UpgradePriceByLevel,
    string TemplateName,
    string PictureName);
