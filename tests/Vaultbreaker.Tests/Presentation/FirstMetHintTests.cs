/*
 * Checks the bubble that explains a kind of block the first time it is met. The constructor wires
 * a FirstMetHintBubble by hand beside a BlockField; the tests place blocks, call TryToShowAHint
 * and read the shown field. Seen hints are kept in the preferences, so a hint depends on that
 * record as well as on the hint switch and the tutorial flag.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tests.Blocks;

namespace Vaultbreaker.Tests.Presentation;

public sealed class FirstMetHintTests : IDisposable
{
    private readonly BlockField bed = new();
    private readonly FirstMetHintBubble hints;

    public FirstMetHintTests()
    {
        // No hint shows while the tutorial is on, so it must be off for the tests that expect one.
        bed.Profile.showTutorial = false;
        var holder = new GameObject("hints");
        hints = holder.AddComponent<FirstMetHintBubble>();
        hints.bubble = new GameObject("bubble");
        hints.text = hints.bubble.AddComponent<TextMesh>();
        hints.arrow = new GameObject("arrow");
    }

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(Block.BlockType.BombA, FirstMetHint.Bomb)]
    [InlineData(Block.BlockType.LaserVertical, FirstMetHint.Laser)]
    [InlineData(Block.BlockType.ChestRare, FirstMetHint.Chest)]
    [InlineData(Block.BlockType.Healing, FirstMetHint.Healing)]
    [InlineData(Block.BlockType.HealingBoss, FirstMetHint.Boss)]
    [InlineData(Block.BlockType.Directional_ABA, FirstMetHint.Directional)]
    public void AThingMetForTheFirstTimeIsExplainedOnceAndRemembered(Block.BlockType type, FirstMetHint expected)
    {
        // The stone lies in a lower row than the block under test and has no hint of its own, so
        // it must be passed over rather than end the search.
        bed.Place(Block.BlockType.StoneA, 2, 4);
        bed.Place(type, 4, 6);

        hints.TryToShowAHint(bed.Data);

        Assert.Equal(expected, hints.shown);
        Assert.True(hints.bubble!.activeSelf);
        Assert.Equal(Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(FirstMetHints.TextId(expected)), hints.text!.text);
        Assert.Equal(1, BattleTestBed.Services.Preferences.GetInt(FirstMetHints.SeenKey(expected)));
        // The holder is switched off and on before the second call; with the seen key already
        // stored, that call must leave shown null.
        hints.gameObject.SetActive(false);
        hints.gameObject.SetActive(true);
        hints.TryToShowAHint(bed.Data);
        Assert.Null(hints.shown);
    }

    [Fact]
    public void ThePlainStoneOfTheTutorialNeedsNoHint()
    {
        bed.Place(Block.BlockType.StoneA, 2, 4);

        hints.TryToShowAHint(bed.Data);

        Assert.Null(hints.shown);
    }

    [Fact]
    public void TheNearestThingToTheBaseIsExplainedFirst()
    {
        bed.Place(Block.BlockType.ChestGold, 5, 8);
        // Row 3 is nearer the base than row 8. The bomb is placed second, so the order of placing
        // cannot be what decides.
        bed.Place(Block.BlockType.BombA, 1, 3);

        hints.TryToShowAHint(bed.Data);

        Assert.Equal(FirstMetHint.Bomb, hints.shown);
    }

    [Fact]
    public void NoHintShowsWhenHintsAreSwitchedOffOrDuringTheTutorial()
    {
        bed.Place(Block.BlockType.BombA, 1, 3);
        FirstMetHints.HintsOn = false;
        hints.TryToShowAHint(bed.Data);
        Assert.Null(hints.shown);

        // Hints are switched back on so that the second half tests the tutorial flag alone.
        FirstMetHints.HintsOn = true;
        bed.Profile.showTutorial = true;
        hints.TryToShowAHint(bed.Data);
        Assert.Null(hints.shown);
        // A hint that was held back must not count as seen, or the player would miss it later.
        Assert.False(FirstMetHints.WasSeen(FirstMetHint.Bomb));
    }

    [Fact]
    public void EveryHintHasATextAndAKeyOfItsOwn()
    {
        Assert.Equal(FirstMetHints.All.Count, FirstMetHints.All.Select(FirstMetHints.TextId).Distinct().Count());
        Assert.Equal(FirstMetHints.All.Count, FirstMetHints.All.Select(FirstMetHints.SeenKey).Distinct().Count());
        // A text equal to its own id is taken to mean that the translation is missing.
        Assert.All(FirstMetHints.All, hint => Assert.NotEqual(FirstMetHints.TextId(hint), Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(FirstMetHints.TextId(hint))));
    }
}
