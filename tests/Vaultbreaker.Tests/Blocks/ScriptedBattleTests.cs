/*
 * Plays whole battles through the real turn cycle and checks the field, the base, the gold and the
 * log. Each test opens a dungeon, waits for the player's turn and then calls PlayTurn repeatedly,
 * which shoots and waits for the balls to finish. Blocks gathers what stands on the field from the
 * shared battle data, so it has to be called again after each turn. The log is captured from
 * before the battle opens, so errors during loading count too.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Blocks;

public sealed class ScriptedBattleTests
{
    [Fact]
    public void ABasicBattleAtLevelTenFillsMovesDamagesDestroysAndStrikesTheBase()
    {
        using var bed = new BattleTestBed();
        using var log = Log.Capture();
        // A base strong enough to outlive the first strike, which would otherwise end the battle in a loss.
        BattleTestBed.Profile.bottomHealthLevel = 15;
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 10);
        var data = BattleTestBed.Data;
        var startingHealth = data.currentHealth;
        var firstRow = Blocks(data);
        // The drawn row varies, so the count is checked as a range and the kinds against the set
        // allowed here.
        Assert.InRange(firstRow.Count, 2, 5);
        Assert.All(firstRow, block => Assert.Equal(9, block.row));
        Assert.All(firstRow, block => Assert.Contains(block.blockType, new[]
        {
            Block.BlockType.LaserHealing, Block.BlockType.LaserHorisontal, Block.BlockType.LaserVertical, Block.BlockType.LaserEvil,
        }));

        // Weak shots let the rows come down to the base; an evil laser of the drawn rows may strike it sooner.
        data.ballBasicDamage = 1;
        var woundedSomeBlock = false;
        // Goes on while either goal is still open: the base unharmed or the stage below 8. The
        // limit of 12 turns keeps a battle that reaches neither from running on, and the checks
        // after the loop then fail.
        for (var turn = 0; turn < 12 && (data.currentHealth == startingHealth || data.currentStage < 8); turn++)
        {
            PlayTurn(bed, new Vector2(-0.4f, 4f));
            // Gathered over the turns, because a wounded block may be gone from the field by the
            // time the loop ends.
            woundedSomeBlock |= Blocks(data).Any(block => block.currentHealth < block.maxHealth);
        }

        Assert.True(woundedSomeBlock);
        Assert.True(data.currentHealth < startingHealth);
        Assert.True(data.currentStage >= 8);
        Assert.All(Blocks(data), block => Assert.InRange(block.row, 2, 9));

        // Strong shots clear blocks and pay their gold.
        data.ballBasicDamage = 5000;
        PlayTurn(bed, new Vector2(0.3f, 4f));
        PlayTurn(bed, new Vector2(-0.3f, 4f));

        Assert.True(data.currentGold > 0);
        Assert.Equal([], log.Lines.Where(line => line.StartsWith("ERROR", StringComparison.Ordinal) || line.StartsWith("Error", StringComparison.Ordinal) || line.Contains("could not be played")));
    }

    [Theory]
    [InlineData(DungeonType.TREASURE, 3)]
    [InlineData(DungeonType.ENDLESS, 0)]
    [InlineData(DungeonType.BASIC, 60)]
    public void OtherDungeonsFillAndMoveTheirFieldsTurnAfterTurn(DungeonType dungeon, int level)
    {
        using var bed = new BattleTestBed();
        using var log = Log.Capture();
        bed.OpenAndWaitForThePlayer(dungeon, level);
        // The kinds allowed by the level data for this dungeon; CrystalGreen is accepted beside
        // them in the check below.
        var list = Singleton<Game.Levels.LevelsData>.Instance!.GetListOfBlocksForThisLevel(level, dungeon);

        // The aim moves from -0.3 to 0.3 in steps of 0.2, so the four shots take different paths.
        for (var turn = 0; turn < 4; turn++)
            PlayTurn(bed, new Vector2(0.2f * turn - 0.3f, 4f));

        var blocks = Blocks(BattleTestBed.Data);
        Assert.NotEmpty(blocks);
        Assert.All(blocks, block => Assert.Contains(block.blockType, list.Append(Block.BlockType.CrystalGreen)));
        // The battle opens at stage 1 and each finished turn adds one, so four turns lead to 5. A
        // battle that ended early would fall short.
        Assert.Equal(5, BattleTestBed.Data.currentStage);
        Assert.Equal([], log.Lines.Where(line => line.StartsWith("ERROR", StringComparison.Ordinal) || line.Contains("could not be played")));
    }

    /// <summary>
    /// Plays one shot from aim to the next player's turn or a lost battle; a battle already over is
    /// left as it is.
    /// </summary>
    private static void PlayTurn(BattleTestBed bed, Vector2 aim)
    {
        if (BattleTestBed.Data.gameState is GameState.GAME_OVER or GameState.END_GAME_WIN)
            return;
        bed.AimAndRelease(aim);
        // The start of the flight must be seen first: before the shot the state is still
        // WAITING_FOR_THE_PLAYER, and the second wait alone could end at once.
        Assert.True(bed.Host.StepUntil(() => BattleTestBed.Data.gameState == GameState.BALLS_MOVING, 2f));
        Assert.True(bed.Host.StepUntil(() => BattleTestBed.Data.gameState is GameState.WAITING_FOR_THE_PLAYER or GameState.GAME_OVER, 60f));
    }

    /// <summary>
    /// Reads columns 1 to 6 and rows 2 to 10, skipping empty cells and objects that carry no Block.
    /// </summary>
    private static List<Block> Blocks(BattleData data)
    {
        var blocks = new List<Block>();
        for (var c = 1; c <= 6; c++)
        {
            for (var r = 2; r <= 10; r++)
            {
                if (data.fieldObjectsArray[c, r]?.GetComponent<Block>() is { } block)
                    blocks.Add(block);
            }
        }

        return blocks;
    }
}
