/*
 * Checks where the autoplayer places an explosion, once through real pointer input and twice by
 * asking the chooser directly. Each test clears the field and places blocks so that the best
 * centre can be worked out by hand. A blast covers a square of five by five cells with falling
 * damage from the centre outwards, and a block counts for no more than the health it has left.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tools.Autoplay;
using static Vaultbreaker.Game.Blocks.Block;

namespace Vaultbreaker.Tests.Autoplay;

public sealed class ExplosionTargetChooserTests
{
    [Fact]
    public void TheAutoplayerTapsTheCardThenPressesWhereTheBlastReachesTheWholeCluster()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.EquipSpells(SpellType.Explosion);
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 4);
        BattleTestBed.RemoveAllBlocks();
        // Only a blast centred on column 3, row 4 reaches all of this five by five cluster.
        var cluster = new List<Game.Blocks.Block>();
        // Columns 1 to 5 and rows 2 to 6 are exactly two cells either way from column 3, row 4. A
        // health of 1000 lets the blocks survive, so their damage can be read afterwards.
        for (var column = 1; column <= 5; column++)
        {
            for (var row = 2; row <= 6; row++)
                cluster.Add(BattleTestBed.PlaceBlock(BlockType.StoneA, column, row, health: 1000));
        }

        // Six rows above the best centre, so damage here would mean that the blast went elsewhere
        // or reached too far.
        var lone = BattleTestBed.PlaceBlock(BlockType.StoneA, 6, 10, health: 1000);
        var card = BattleTestBed.CardOf(SpellType.Explosion);
        var autoplayer = new Autoplayer(bed.Menu);

        for (var frame = 0; frame < 20 && card.spellState != SpellState.DisabledAndWaitingForRenewal; frame++)
        {
            // The spell has to be cast before the volley, so balls in motion at this point are a
            // failure.
            Assert.NotEqual(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
            autoplayer.BeforeFrame(bed.Host.Scene.Input);
            bed.Host.Step();
        }

        Assert.Equal(SpellState.DisabledAndWaitingForRenewal, card.spellState);
        // The card changes state before the damage is read, so the blast gets half a second to
        // take effect.
        bed.Host.StepSeconds(0.5f);
        Assert.All(cluster, block => Assert.True(block.currentHealth < 1000, $"the block in column {block.column}, row {block.row} took no damage"));
        Assert.Equal(1000, lone.currentHealth);
    }

    [Fact]
    public void AmongEqualBlastsTheLowestRowWinsAndThePointIsTheFieldsAlone()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 4);
        BattleTestBed.RemoveAllBlocks();
        // Weaker than the outer ring's damage, so every blast that reaches a block breaks it.
        BattleTestBed.PlaceBlock(BlockType.StoneA, 2, 4, health: 2);
        // Five rows above the other block, so no single blast reaches both and the best possible
        // damage is 2 for either.
        BattleTestBed.PlaceBlock(BlockType.StoneA, 5, 9, health: 2);

        var point = new ExplosionTargetChooser().Choose(bed.Host.Scene, Field(bed), Blast)!.Value;

        var (column, row) = ExplosionSpell.CentreCellOf(new Vector3(point, 0f));
        // The outer ring reaches two rows up, so row 2 is the lowest centre that still touches the
        // block in row 4.
        Assert.Equal(2, row);
        Assert.InRange(column, 1, 4);
        // A press at a point shared with another clickable could go to that one and not to the
        // field.
        Assert.True(ClickablePoints.OnlyUnder(bed.Host.Scene, Field(bed), point));
        // The outer ring deals 3, but the block has only 2 health to lose.
        Assert.Equal(2, ExplosionTargetChooser.DamageAround(column, row, Blast));
    }

    [Fact]
    public void TheBlastGoesWhereItDealsTheMostDamageNotWhereTheMostHealthStands()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 4);
        BattleTestBed.RemoveAllBlocks();
        // A blast on the strong block deals only its centre damage; one among the weak blocks breaks all four.
        BattleTestBed.PlaceBlock(BlockType.StoneA, 1, 3, health: 1000);
        foreach (var (column, row) in new[] { (5, 9), (6, 8), (5, 7), (4, 8) })
            BattleTestBed.PlaceBlock(BlockType.StoneA, column, row, health: 7);
        // A shielded block takes nothing, so it draws no blast.
        BattleTestBed.PlaceBlock(BlockType.StoneA, 1, 10, health: 500).shieldIsActive = true;

        var point = new ExplosionTargetChooser().Choose(bed.Host.Scene, Field(bed), Blast)!.Value;

        // From column 5, row 8 all four weak blocks lie in the first ring and lose 7 each, 28 in
        // total. Centring on the one in row 9 would give 7 + 7 + 7 + 3 = 24, as the block in row 7
        // falls into the outer ring.
        Assert.Equal((5, 8), ExplosionSpell.CentreCellOf(new Vector3(point, 0f)));
        Assert.Equal(4 * 7, ExplosionTargetChooser.DamageAround(5, 8, Blast));
        Assert.Equal(Blast.centre, ExplosionTargetChooser.DamageAround(1, 3, Blast));
        Assert.Equal(0, ExplosionTargetChooser.DamageAround(1, 10, Blast));
    }

    /// <summary>
    /// Damage by distance from the centre cell: 10 on it, 7 one cell away and 3 two cells away.
    /// </summary>
    private static readonly (int centre, int firstRing, int secondRing) Blast = (10, 7, 3);

    /// <summary>
    /// Needs an open battle screen; the lookup by name relies on the layout's own constant.
    /// </summary>
    private static Clickable Field(BattleTestBed bed) =>
        bed.Menu.battleScreen!.transform.Find(BattleScreenLayout.FieldName)!.gameObject.GetComponent<Clickable>()!;
}
