using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Types;
using Vaultbreaker.Game.Levels;
using Vaultbreaker.Game.Presentation;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Game.Battle;

/// <summary>What the field does on its own between two turns: healers, fire, evil lasers and green generators.</summary>
public sealed partial class BattleScript
{
    public const float BurningEffectTime = 0.5f;
    public const float EvilLaserEffectTime = 0.3f;
    public const float GreenCrystalEffectTime = 0.9f;
    public const float GreenCrystalShowDelay = 0.7f;
    public const float BurningShare = 0.2f;

    private static readonly (int Column, int Row)[] GreenGrowthSteps = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    /// <summary>Every healing boss, wherever it stands, heals one wounded block.</summary>
    public void HealingBossBlockHealsRandomBlocks()
    {
        foreach (var (block, _, _) in BlocksOfTheWholeGrid())
        {
            if (block.blockType == Block.BlockType.HealingBoss)
                BossHealsRandomBlock();
        }
    }

    /// <summary>Fully heals the first wounded block (other than a healing boss) met from a random cell of the block area onward.</summary>
    public void BossHealsRandomBlock()
    {
        var field = battleData.fieldObjectsArray;
        foreach (var (column, row) in BlockAreaCellsFromARandomStart())
        {
            if (field[column, row]?.GetComponent<Block>() is not { } block || block.currentHealth >= block.maxHealth || block.blockType == Block.BlockType.HealingBoss)
                continue;
            Log.Info("healing");
            block.TryToHealBlock(block.maxHealth, DamageDirection.NO_DIRECTION, DamageSource.DAMAGE_FROM_BALL);
            return;
        }
    }

    /// <summary>Burning blocks lose a fifth of their maximum health, so one below 5 loses nothing.</summary>
    public void DamageToBurningBlocks(ref float blockEffectTimer)
    {
        foreach (var (block, _, _) in BlocksOfTheWholeGrid())
        {
            if (block.blockState != Block.BlockState.BURNING)
                continue;
            block.TakeDamage(DamageSource.DAMAGE_FROM_BURNING, (int)(block.maxHealth * BurningShare), DamageDirection.NO_DIRECTION, 0f);
            blockEffectTimer = Math.Max(blockEffectTimer, BurningEffectTime);
            Singleton<Sounds>.Instance!.PlayFireExplosion();
            Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_FIRE_MINI_EXPLOSION) { object1 = block.effectHolder });
        }
    }

    /// <summary>Every evil laser over a free column fires at the base, in column order, each taking one point of health.</summary>
    public void FireEvilLasers(ref float blockEffectTimer)
    {
        var anyHitPossible = false;
        foreach (var (block, _, _) in BlocksInTheBlockAreaWithCells())
        {
            if (block is not LaserEvilBlock laser)
                continue;
            var hitIsPossible = false;
            laser.TryToHitBottomPanel(ref hitIsPossible);
            anyHitPossible |= hitIsPossible;
        }

        if (anyHitPossible)
            blockEffectTimer = Math.Max(EvilLaserEffectTime, blockEffectTimer);
    }

    /// <summary>Green generators up to row 8 grow one to three green crystals into free cells beside them.</summary>
    public void CreateGreenCrystalsIfGreenGeneratorsAreOnTheMap(ref float blockEffectTimer)
    {
        var x = 0f;
        foreach (var (block, column, row) in BlocksInTheBlockAreaWithCells().ToList())
        {
            if (block.blockType is not (Block.BlockType.GreenGenerator or Block.BlockType.GreenGeneratorBoss) || block.row > 8)
                continue;
            var numberOfGeneratedCrystals = 0;
            TryToGenerateGreenCrystalsAroundThisBlock(column, row, ref numberOfGeneratedCrystals, GameRandom.Shared.Range(1, 4));
            if (numberOfGeneratedCrystals > 0)
                x = GreenCrystalEffectTime;
        }

        blockEffectTimer = Math.Max(x, blockEffectTimer);
        // The new crystals stand beside blocks whose edges the balls must now see as shared.
        if (x > 0f)
            CalculateBlockNeighbors();
    }

    /// <summary>Tries the four sides once each, clockwise from a random one, until <paramref name="maxBlocks"/> crystals have grown.</summary>
    public void TryToGenerateGreenCrystalsAroundThisBlock(int column, int row, ref int numberOfGeneratedCrystals, int maxBlocks)
    {
        var k = GameRandom.Shared.Range(0, 4);
        for (var i = 0; i < 4; i++)
        {
            if (numberOfGeneratedCrystals < maxBlocks)
                TryToCreateGreenCrystalHere(column, row, k % 4, ref numberOfGeneratedCrystals);
            k += 1;
        }
    }

    /// <summary>Grows a crystal into the cell on the side <paramref name="directionCode"/> (0 up, 1 right, 2 down, 3 left) when it is free and inside rows 2 to 9.</summary>
    public void TryToCreateGreenCrystalHere(int column, int row, int directionCode, ref int numberOfGeneratedCrystals)
    {
        var (stepColumn, stepRow) = GreenGrowthSteps[directionCode];
        var targetColumn = column + stepColumn;
        var targetRow = row + stepRow;
        if (targetRow < 2 || targetRow > 9 || targetColumn < 1 || targetColumn > 6 || battleData.fieldObjectsArray[targetColumn, targetRow] is not null)
            return;
        var creator = Singleton<BlocksCreator>.Instance!;
        var crystal = creator.CreateBlockObject(targetColumn, targetRow, Block.BlockType.CrystalGreen, battleData.currentLevel, battleData.dungeonType, battleData.currentStage);
        if (crystal is null)
            return;
        crystal.GetComponent<Block>()!.CalculateThisBlockColumnAndRow();
        creator.ShowBlockObjectAfterDelay(crystal, GreenCrystalShowDelay);
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_GREEN_BLOCK_SIGN)
        {
            startPos = BlocksCreator.CellPosition(targetColumn, targetRow) with { Z = 0.1f },
            direction = Vector3.Normalize(new Vector3(stepColumn, stepRow, 0f)),
        });
        numberOfGeneratedCrystals += 1;
    }

    /// <summary>Every cell of the block area once, from a random cell onward, wrapping around columns 1 to 6 and rows 2 to 10.</summary>
    private static IEnumerable<(int Column, int Row)> BlockAreaCellsFromARandomStart()
    {
        var a = GameRandom.Shared.Range(0, battleData.numberOfColumns);
        var b = GameRandom.Shared.Range(0, battleData.numberOfRows);
        for (var i = 1; i <= 6; i++)
        {
            for (var j = 2; j <= 10; j++)
            {
                var column = a + i;
                if (column >= 7)
                    column -= 6;
                var row = b + j;
                if (row >= 11)
                    row -= 9;
                yield return (column, row);
            }
        }
    }
}
