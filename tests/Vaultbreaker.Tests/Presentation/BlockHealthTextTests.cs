/*
 * Checks the health number drawn on a block: its text, size, colour, pop-in animation and
 * visibility. The first class places single blocks on a BlockField and either calls ShowHealthText
 * directly or lets damage and healing trigger it, stepping the host where the animation needs
 * time. The second plays volleys in a whole battle and compares the drawn numbers with the blocks'
 * health.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tests.Blocks;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Tests.Presentation;

public sealed class BlockHealthTextTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Numbers of five digits are drawn at 3 and shorter ones at 4.5, with 9999 and 10000 on either
    /// side of the change. The last column is the share of health lost: 12000 of 20000 gives 1 -
    /// 0.6 = 0.4, and 25 of 100 gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(12000, 20000, 3f, 0.4f)]
    [InlineData(10000, 10000, 3f, 0f)]
    [InlineData(9999, 9999, 4.5f, 0f)]
    [InlineData(25, 100, 4.5f, 0.75f)]
    [InlineData(0, 100, 4.5f, 1f)]
    public void TheNumberIsSizedByItsLengthAndTurnsFromGreenToRed(int current, int max, float glyphSize, float towardRed)
    {
        var text = HealthTextOf(bed.Place(Block.BlockType.StoneA, 3, 5));

        text.ShowHealthText(current, max);

        Assert.Equal(current.ToString(System.Globalization.CultureInfo.InvariantCulture), text.thisTextMesh!.text);
        Assert.Equal(glyphSize, text.sharpTextOnStart!.sizeInUnits);
        var color = text.thisTextMesh.color;
        var (green, red) = (BlockHealthText.FullHealthColor, BlockHealthText.NoHealthColor);
        // The colour moves in a straight line between the two ends, so at 0.75 each channel has
        // gone three quarters of the way from green to red. It is compared to four decimals.
        Assert.Equal(green.g + (red.g - green.g) * towardRed, color.g, 4);
        Assert.Equal(green.r + (red.r - green.r) * towardRed, color.r, 4);
        Assert.Equal(1f, color.a);
        // The shadow is a second mesh and has to carry the same text as the number.
        Assert.Equal(text.thisTextMesh.text, text.shadowTextMesh!.text);
    }

    [Fact]
    public void TheNumberPopsInWithinAThirdOfASecondAndStaysShown()
    {
        var text = HealthTextOf(bed.Place(Block.BlockType.StoneA, 3, 5));
        var animator = text.GetComponent<Animator>()!;

        text.ShowHealthText(40, 50);
        // The meshes start disabled and are switched on as the animation runs, so time must be
        // stepped before they show.
        Assert.False(text.thisTextMesh!.enabled);
        Assert.False(text.shadowTextMesh!.enabled);
        bed.Host.StepSeconds(0.36f);
        Assert.True(text.thisTextMesh.enabled);
        Assert.True(text.shadowTextMesh.enabled);
        // Either state is accepted, since the pop may or may not have finished by this time.
        Assert.True(animator.IsInState("pop") || animator.IsInState("shown"));
        bed.Host.StepSeconds(1f);

        Assert.True(animator.IsInState("shown"));
        Assert.True(text.thisTextMesh.isActiveAndEnabled);
        Assert.Equal(1.5f, text.transform.localScale.X, 3);
    }

    [Fact]
    public void ANumberHiddenBeforeItPoppedShowsWhenItsBlockShowsAgain()
    {
        var block = bed.Place(Block.BlockType.StoneA, 3, 5);
        var text = HealthTextOf(block);

        text.ShowHealthText(40, 50);
        // No time is stepped between hiding and showing, so the pop-in animation cannot be what
        // turns the number on. Without separate handling the meshes would stay disabled.
        block.gameObject.SetActive(false);
        block.gameObject.SetActive(true);

        Assert.True(text.thisTextMesh!.isActiveAndEnabled);
        Assert.True(text.shadowTextMesh!.isActiveAndEnabled);
    }

    [Fact]
    public void HitsAndHealingShowTheNewHealth()
    {
        var block = bed.Place(Block.BlockType.StoneA, 3, 5, health: 50);
        var text = HealthTextOf(block);

        // 50 - 12 leaves 38, and the healing of 5 below brings it to 43.
        block.TakeDamage(DamageSource.DAMAGE_FROM_BALL, 12, DamageDirection.FROM_LEFT, 0f);
        bed.Host.StepSeconds(0.5f);
        Assert.Equal("38", text.thisTextMesh!.text);
        block.TakeDamage(DamageSource.HEALING_FROM_BOMB, 5, DamageDirection.NO_DIRECTION, 0f);
        bed.Host.StepSeconds(0.5f);

        Assert.Equal("43", text.thisTextMesh.text);
        Assert.True(text.thisTextMesh.isActiveAndEnabled);
    }

    [Fact]
    public void ABrokenChestShowsItsZeroWhileItWaitsToBeOpened()
    {
        var chest = bed.Place(Block.BlockType.ChestGold, 3, 6, health: 10);

        // 20 damage against 10 health must show 0 and not -10.
        chest.TakeDamage(DamageSource.DAMAGE_FROM_BALL, 20, DamageDirection.FROM_DOWN, 0f);
        bed.Host.StepSeconds(0.5f);

        var mesh = HealthTextOf(chest).thisTextMesh!;
        Assert.True(chest.chestWasOpened);
        Assert.Equal("0", mesh.text);
        Assert.Equal(BlockHealthText.NoHealthColor, mesh.color);
        Assert.True(mesh.isActiveAndEnabled);
    }

    [Fact]
    public void ShowingNumbersLeavesTheBattlesGeneratorAlone()
    {
        var text = HealthTextOf(bed.Place(Block.BlockType.StoneA, 3, 5));
        // The generator is seeded twice with the same value, the first time to record what it
        // gives next. If ShowHealthText drew from it, the value read at the end would be a later
        // one and differ.
        GameRandom.Shared.InitState(77);
        var untouched = GameRandom.Shared.value;
        GameRandom.Shared.InitState(77);

        for (var i = 0; i < 20; i++)
            text.ShowHealthText(i, 20);

        Assert.Equal(untouched, GameRandom.Shared.value);
    }

    /// <summary>
    /// Only for blocks that have a health text, since a null healthText fails here.
    /// </summary>
    private static BlockHealthText HealthTextOf(Block block) => block.healthText!.GetComponent<BlockHealthText>()!;
}

/// <summary>
/// Plays real volleys, so the numbers are checked after the damage that play itself causes.
/// </summary>
public sealed class BlockHealthTextInABattleTests
{
    [Fact]
    public void EveryBlockShowsItsHealthAfterEachVolley()
    {
        using var bed = new BattleTestBed();
        using var log = Log.Capture();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 20);
        // Counts damaged blocks still standing, summed over the volleys. If it stayed at zero, the
        // comparisons would have covered only untouched blocks and proved little.
        var hurt = 0;
        // Stops early if the battle ends, since there is then no further turn to wait for.
        for (var volley = 0; volley < 4 && !BattleTestBed.BattleHasEnded; volley++)
        {
            bed.FireAVolleyAndWaitForTheTurn();
            bed.Host.StepSeconds(0.4f);
            foreach (var block in BlocksOnTheField())
            {
                var mesh = block.healthText!.GetComponent<TextMesh>()!;
                Assert.Equal(block.currentHealth.ToString(System.Globalization.CultureInfo.InvariantCulture), mesh.text);
                Assert.True(mesh.isActiveAndEnabled, $"the number of the block at ({block.column}, {block.row}) is not drawn");
                hurt += block.currentHealth < block.maxHealth ? 1 : 0;
            }
        }

        Assert.True(hurt > 0, "no volley damaged a block that was left standing");
        Assert.DoesNotContain(log.Lines, line => line.Contains("HealthText' is inactive", StringComparison.Ordinal));
    }

    /// <summary>
    /// Empty cells and objects without a Block drop out at OfType, and hidden blocks or blocks
    /// without a number are filtered. Distinct keeps a block found in several cells from being
    /// checked and counted more than once.
    /// </summary>
    private static IEnumerable<Block> BlocksOnTheField() =>
        BattleTestBed.Data.fieldObjectsArray.Cast<GameObject?>()
            .Select(cell => cell?.GetComponent<Block>())
            .OfType<Block>()
            .Where(block => block.gameObject.activeInHierarchy && block.healthText is not null)
            .Distinct();
}
