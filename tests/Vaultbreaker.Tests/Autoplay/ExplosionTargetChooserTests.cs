/*
 * Checks where the autoplayer puts the Explosion spell. One test lets the Autoplayer play the card
 * on a prepared field and judges the result by the blocks' health; the other asks
 * ExplosionTargetChooser for a point directly and converts it back to a cell with
 * ExplosionSpell.CentreCellOf. Both clear the opened level first, so only the placed blocks count.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Autoplay;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;
using static Vaultbreaker.Game.Blocks.Block;

namespace Vaultbreaker.Tests.Autoplay;

public sealed class ExplosionTargetChooserTests
{
    [Fact]
    public void TheAutoplayerTapsTheCardThenPressesWhereTheBlastReachesTheWholeCluster()
    {
        using var bed = new BattleTestBed();
        // The spell is equipped before the battle opens so that its card is there to be tapped.
        BattleTestBed.EquipSpells(SpellType.Explosion);
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 4);
        BattleTestBed.RemoveAllBlocks();
        // Only a blast centred on column 3, row 4 reaches all of this five by five cluster.
        var cluster = new List<Game.Blocks.Block>();
        for (var column = 1; column <= 5; column++)
        {
            for (var row = 2; row <= 6; row++)
                cluster.Add(BattleTestBed.PlaceBlock(BlockType.StoneA, column, row, health: 1000));
        }

        // This block lies outside the intended blast, so its untouched health shows that the hit
        // landed on the cluster only.
        var lone = BattleTestBed.PlaceBlock(BlockType.StoneA, 6, 10, health: 1000);
        var card = BattleTestBed.CardOf(SpellType.Explosion);
        var autoplayer = new Autoplayer(bed.Menu);

        for (var frame = 0; frame < 20 && card.spellState != SpellState.DisabledAndWaitingForRenewal; frame++)
        {
            // Balls in flight would mean the autoplayer fired before casting, and their hits could
            // pass for blast damage.
            Assert.NotEqual(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
            autoplayer.BeforeFrame(bed.Host.Scene.Input);
            bed.Host.Step();
        }

        Assert.Equal(SpellState.DisabledAndWaitingForRenewal, card.spellState);
        // The card changes state before the damage is checked, so the blast gets half a second to
        // reach the blocks.
        bed.Host.StepSeconds(0.5f);
        Assert.All(cluster, block => Assert.True(block.currentHealth < 1000, $"the block in column {block.column}, row {block.row} took no damage"));
        Assert.Equal(1000, lone.currentHealth);
    }

    [Fact]
    public void AmongEqualAreasTheLowestRowWinsAndThePointIsTheFieldsAlone()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 4);
        BattleTestBed.RemoveAllBlocks();
        // A blast reaches two rows either way, so rows 4 and 9 cannot share one. Each block alone
        // offers 50 health, which makes the areas equal.
        BattleTestBed.PlaceBlock(BlockType.StoneA, 2, 4, health: 50);
        BattleTestBed.PlaceBlock(BlockType.StoneA, 5, 9, health: 50);
        var field = bed.Menu.battleScreen!.transform.Find(BattleScreenLayout.FieldName)!.gameObject.GetComponent<Clickable>()!;

        var point = new ExplosionTargetChooser().Choose(bed.Host.Scene, field)!.Value;

        var (column, row) = ExplosionSpell.CentreCellOf(new Vector3(point, 0f));
        // Row 2 is the lowest centre that still reaches row 4, and column 4 is the furthest right
        // that still reaches column 2.
        Assert.Equal(2, row);
        Assert.InRange(column, 1, 4);
        // The point must lie under the field and no other clickable, or the press would go
        // elsewhere.
        Assert.True(ClickablePoints.OnlyUnder(bed.Host.Scene, field, point));
        Assert.Equal(50, ExplosionTargetChooser.HealthAround(column, row));
    }
}
