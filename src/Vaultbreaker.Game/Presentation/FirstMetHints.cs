/*
 * Ties each first-met hint to the blocks and signs that ask for it, to its text and to a stored
 * preference. The hint bubble passes a block or sign type to Of, drops the kinds for which WasSeen
 * is true, then calls MarkSeen and TextId for the one it shows. The seen flags and the on/off
 * switch are not cached here: they go through ComfortSettings on each call.
 */
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Presentation;

/// <summary>Which hint a block or a sign asks for, its text and the preference that remembers it was seen.</summary>
public static class FirstMetHints
{
    public const string HintsOnKey = "hintsOn";
    public const string SeenKeyPrefix = "hintSeen";

    public static IReadOnlyList<FirstMetHint> All { get; } = Enum.GetValues<FirstMetHint>();

    /// <summary>
    /// The key ends in the enum member's name, so Bomb gives "hintSeenBomb". Renaming a member
    /// therefore loses what was stored under its old name.
    /// </summary>
    public static string SeenKey(FirstMetHint hint) => SeenKeyPrefix + hint;

    /// <summary>
    /// Directional has no arm of its own and falls to the default, so a new enum member without an
    /// arm would show the Directional text.
    /// </summary>
    public static string TextId(FirstMetHint hint) => hint switch
    {
        FirstMetHint.ShieldSign => TextIds.Hints.ShieldSign,
        FirstMetHint.DownSign => TextIds.Hints.DownSign,
        FirstMetHint.AttackBadge => TextIds.Hints.AttackBadge,
        FirstMetHint.Bomb => TextIds.Hints.Bomb,
        FirstMetHint.Laser => TextIds.Hints.Laser,
        FirstMetHint.Chest => TextIds.Hints.Chest,
        FirstMetHint.Healing => TextIds.Hints.Healing,
        FirstMetHint.Boss => TextIds.Hints.Boss,
        _ => TextIds.Hints.Directional,
    };

    public static bool HintsOn
    {
        get => ComfortSettings.Get(HintsOnKey, byDefault: true);
        set => ComfortSettings.Set(HintsOnKey, value);
    }

    public static bool WasSeen(FirstMetHint hint) => ComfortSettings.Get(SeenKey(hint));

    public static void MarkSeen(FirstMetHint hint) => ComfortSettings.Set(SeenKey(hint), true);

    /// <summary>The hint a block's type asks for; the attack badge is a hint of its own, asked for while it shows.</summary>
    public static FirstMetHint? Of(Block.BlockType type) => type switch
    {
        _ when Block.IsBossType(type) => FirstMetHint.Boss,
        Block.BlockType.BombA or Block.BlockType.BombHealing => FirstMetHint.Bomb,
        Block.BlockType.LaserHorisontal or Block.BlockType.LaserVertical or Block.BlockType.LaserHealing or Block.BlockType.LaserEvil => FirstMetHint.Laser,
        Block.BlockType.ChestGold or Block.BlockType.ChestSilver or Block.BlockType.ChestRare => FirstMetHint.Chest,
        Block.BlockType.Healing => FirstMetHint.Healing,
        Block.BlockType.Directional_AAA or Block.BlockType.Directional_ABA or Block.BlockType.Directional_AAB or Block.BlockType.Directional_BAA
            or Block.BlockType.Directional_BAB or Block.BlockType.Directional_ABB or Block.BlockType.Directional_BBA => FirstMetHint.Directional,
        _ => null,
    };

    /// <summary>
    /// Unlike the overload for blocks this has no null result: a sign that is not SHIELD counts as
    /// DownSign.
    /// </summary>
    public static FirstMetHint Of(SignObject.SignObjectType sign) =>
        sign == SignObject.SignObjectType.SHIELD ? FirstMetHint.ShieldSign : FirstMetHint.DownSign;
}
