/*
 * Plays the lift spell through real battles: blocks are placed by hand, the card is clicked, and
 * volleys are fired to bring the lifted rows back one per turn. BlocksUpSpellController holds the
 * pending rows, and the tests compare its counters with the dotted text, the card's readiness and
 * the blocks in the grid. OpenWithTheLiftAt has to run first, since it prepares the profile, opens
 * the battle and clears the field.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;
using static Vaultbreaker.Game.Blocks.Block;

namespace Vaultbreaker.Tests.Spells;

/// <summary>
/// xUnit creates an instance per test case, so each case gets its own bed and disposes it.
/// </summary>
public sealed class LiftSpellTests : IDisposable
{
    private readonly BattleTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private static BlocksUpSpellController Store => Singleton<BlocksUpSpellController>.Instance!;

    /// <summary>
    /// The text object is inactive while no rows are pending, hence a lookup that includes hidden
    /// objects.
    /// </summary>
    private static TextMesh LiftedRowsText => Scene.Current.FindIncludingHidden(BlocksUpSpellController.liftedRowsTextName)!.GetComponent<TextMesh>()!;

    /// <summary>
    /// Level and equipment are set before the battle opens, and the field is cleared after it,
    /// because opening brings its own blocks. Level 1 lifts two rows and level 2 lifts three.
    /// </summary>
    private void OpenWithTheLiftAt(int level)
    {
        BattleTestBed.Profile.spellLevels[(int)SpellType.LiftBlocksUp] = level;
        BattleTestBed.EquipSpells(SpellType.LiftBlocksUp);
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 10);
        BattleTestBed.RemoveAllBlocks();
    }

    [Fact]
    public void ATwoRowLiftShowsTwoDotsBlocksTheCardAndBringsTheRowsBackOverTwoTurnsWhileTheBattleCannotBeWon()
    {
        OpenWithTheLiftAt(1);
        // Different types and health values let the later checks tell which block came back where.
        var eight = BattleTestBed.PlaceBlock(BlockType.StoneA, 2, 8, health: 500);
        var nine = BattleTestBed.PlaceBlock(BlockType.WoodA, 5, 9, health: 400);
        var card = BattleTestBed.CardOf(SpellType.LiftBlocksUp);

        bed.ClickCard(SpellType.LiftBlocksUp);
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));

        Assert.Equal(2, Store.GetNumberOfHiddenRowsThathaveNotBeenYetShown());
        Assert.Equal("..", LiftedRowsText.text);
        Assert.True(LiftedRowsText.gameObject.activeSelf);
        // The lifted objects are destroyed, so later checks look the blocks up by cell instead of
        // through these references.
        Assert.False(eight.gameObject.Exists || nine.gameObject.Exists);
        Assert.True(BattleTestBed.Battle.AreAllBlocksOnTheFieldDestroied());
        Assert.False(card.SpellCanBeCalled());

        // With the field empty and the waves finished, the pending rows are what keeps the battle
        // from counting as won.
        BattleTestBed.Data.thisBattleStageState = StageState.WAVES_FINISHED;
        bed.FireAVolleyAndWaitForTheTurn();

        Assert.Equal(GameState.WAITING_FOR_THE_PLAYER, BattleTestBed.Data.gameState);

        Assert.Equal(1, Store.GetNumberOfHiddenRowsThathaveNotBeenYetShown());
        Assert.Equal(".", LiftedRowsText.text);
        // The block from row 8 reappears one row too high and reaches its old place with the
        // second turn.
        Assert.Equal((BlockType.StoneA, 500), BlockAt(2, 9));
        Assert.False(card.SpellCanBeCalled());

        bed.FireAVolleyAndWaitForTheTurn();

        Assert.Equal(0, Store.GetNumberOfHiddenRowsThathaveNotBeenYetShown());
        Assert.False(LiftedRowsText.gameObject.activeSelf);
        Assert.Equal((BlockType.StoneA, 500), BlockAt(2, 8));
        Assert.Equal((BlockType.WoodA, 400), BlockAt(5, 9));
        Assert.True(card.SpellCanBeCalled());
    }

    [Fact]
    public void LiftingAnAlmostEmptyFieldByThreeRowsBringsBackThreeEmptyRowsWithoutNewOnes()
    {
        OpenWithTheLiftAt(2);
        // Three rows up from row 2 is row 5, still on the field, so the block walks back 5, 4, 3,
        // 2 over three turns.
        BattleTestBed.PlaceBlock(BlockType.StoneA, 1, 2, health: 900);

        bed.ClickCard(SpellType.LiftBlocksUp);
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));
        var stage = BattleTestBed.Data.currentStage;

        for (var turn = 0; turn < 3; turn++)
            bed.FireAVolleyAndWaitForTheTurn();

        // Returning rows take the place of new ones, so the stage number stands still.
        Assert.Equal(stage, BattleTestBed.Data.currentStage);
        Assert.Equal((BlockType.StoneA, 900), BlockAt(1, 2));
        Assert.Equal(1, BattleTestBed.Battle.GetNumberOfBlocksOnTheField());
    }

    /// <summary>
    /// The delays restart the battle straight after the tap and at two later moments of the cast.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    public void ABattleRestartedWhileLiftedRowsArePendingStartsClean(float secondsBeforeTheRestart)
    {
        OpenWithTheLiftAt(2);
        for (var column = 1; column <= 6; column++)
            BattleTestBed.PlaceBlock(BlockType.StoneA, column, 8);

        bed.ClickCard(SpellType.LiftBlocksUp);
        bed.Host.StepSeconds(secondsBeforeTheRestart);
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 10);
        // Gives any delayed step left over from the old battle time to run and spoil the counters.
        bed.Host.StepSeconds(1f);

        Assert.Equal(0, Store.numberOfRowsShiftedUp);
        Assert.Equal(0, Store.numberOfHiddenRowsShown);
        Assert.False(LiftedRowsText.gameObject.activeSelf);
        var stage = BattleTestBed.Data.currentStage;
        bed.FireAVolleyAndWaitForTheTurn();
        // The stage moves on again, which shows that the turn brought a new row and not a lifted
        // one.
        Assert.Equal(stage + 1, BattleTestBed.Data.currentStage);
        Assert.Equal(0, Store.numberOfRowsShiftedUp);
    }

    /// <summary>
    /// An empty cell gives null, so a missing block fails the comparison instead of throwing.
    /// </summary>
    private static (BlockType, int)? BlockAt(int column, int row) =>
        SpellField.BlockAt(column, row) is { } block ? (block.blockType, block.currentHealth) : null;
}
