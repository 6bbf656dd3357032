/*
 * Plays seeded autoplay battles and looks at the field after each frame, comparing it with the
 * frame before. When the cell array, the total health or the number of blocks differs, the
 * battle's change counter must differ too. The check runs one way: the counter may also move when
 * these figures stand still.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tests.Battle;

/// <summary>The battle's count of field changes goes up on every frame that changes what a watcher of the field sees: the blocks in the cells, their health and their fate.</summary>
public sealed class FieldChangeCountTests
{
    [Theory]
    [InlineData(DungeonType.BASIC, 9, 1)]
    [InlineData(DungeonType.BASIC, 44, 3)]
    [InlineData(DungeonType.TREASURE, 0, 2)]
    [InlineData(DungeonType.ENDLESS, null, 4)]
    public void EveryFrameThatChangesTheFieldCountsAChange(DungeonType dungeon, int? level, int seed)
    {
        var frames = 0;
        var changedFrames = 0;
        (GameObject?[,]? cells, long health, int blocks, int changes) last = default;
        HeadlessAutoplay.Run(new AutoplaySettings(dungeon, level, battles: 1, seed: seed) { turnLimit = 12 }, null, _ => { }, _ =>
        {
            var battle = Singleton<BattleData>.Instance!;
            var (health, blocks) = FieldHealth(battle.fieldObjectsArray);
            var seen = (battle.fieldObjectsArray, health, blocks, battle.fieldChanges);
            // On the first frame the remembered values are all defaults, so the field counts as
            // changed and the counter must already have left zero.
            if (seen.fieldObjectsArray != last.cells || health != last.health || blocks != last.blocks)
            {
                Assert.True(seen.fieldChanges != last.changes, $"frame {frames}: the field went from {last.health} health in {last.blocks} blocks to {health} in {blocks} with no change counted");
                changedFrames++;
            }

            last = seen;
            frames++;
            return true;
        });

        // Without enough changed frames the check inside the callback would hardly have been
        // exercised.
        Assert.True(changedFrames > 10, $"only {changedFrames} of {frames} frames changed the field");
    }

    private static (long health, int blocks) FieldHealth(GameObject?[,] cells)
    {
        long health = 0;
        var blocks = 0;
        foreach (var cell in cells)
        {
            // A block marked for destruction is left out at once, though its object still exists:
            // three blocks of 5 health read as 15 in 3, and as 10 in 2 once one is marked.
            if (cell is { Exists: true } && cell.GetComponent<Block>() is { willDestroy: false } block)
            {
                health += block.currentHealth;
                blocks++;
            }
        }

        return (health, blocks);
    }
}
