using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Types;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Game.Battle;

/// <summary>The artifacts that act on the field: the extra ball for a cleared field, the thinning of a crowded one and the strike on the lowest row.</summary>
public sealed partial class BattleScript
{
    public const int ExtraBallArtifact = 1;
    public const int ThinningArtifact = 2;
    public const int LowestRowStrikeArtifact = 4;
    public const int CrowdedFieldBlocks = 14;
    public const float ThinningDelay = 0.5f;
    public const float ExtraBallsShare = 1.3f;
    public const float LowestRowStrikeShare = 0.3f;
    public const float LowestRowStrikeDelay = 0.6f;

    private static bool[] artifacts => Singleton<GameData>.Instance!.thisArtifactUnlocked;

    /// <summary>The checks of the end of a volley: the thinning of a field that is not cleared, then, before the last wave, the extra ball.</summary>
    public void CheckConditionsForArtifacts(ref float delayBeforePopulatingNewRow)
    {
        if (!AreAllBlocksOnTheFieldDestroied())
            CheckIfThereAreManyBlocksAndDestroyOneOfThemIfSo(ref delayBeforePopulatingNewRow);
        if (battleData.thisBattleStageState != StageState.WAVES_FINISHED)
            CheckArtifactConditionsToIncreaseNumberOfProjectiles();
    }

    /// <summary>Each clearing of the field adds a ball, up to the largest count n with n − 1 ≤ 1.3 × the starting count.</summary>
    public void CheckArtifactConditionsToIncreaseNumberOfProjectiles()
    {
        if (!AreAllBlocksOnTheFieldDestroied() || !artifacts[ExtraBallArtifact])
            return;
        if (!(battleData.startingNumberOfTheBallsInASeries * ExtraBallsShare >= battleData.currentNumberOfBallsInASeries))
            return;
        battleData.currentNumberOfBallsInASeries += 1;
        var text = menuManager?.battleBallCountText;
        text?.SetActive(false);
        MenuManager.SetText(text, battleData.currentNumberOfBallsInASeries.ToString(CultureInfo.InvariantCulture));
        text?.SetActive(true);
        text?.GetComponent<Animator>()?.SetTrigger(AnimatorNames.TextPop);
    }

    /// <summary>With more than 14 blocks on the field, one block met from a random cell is destroyed and the next row waits half a second.</summary>
    public void CheckIfThereAreManyBlocksAndDestroyOneOfThemIfSo(ref float delayBeforePopulatingNewRow)
    {
        if (!artifacts[ThinningArtifact] || GetNumberOfBlocksOnTheField() <= CrowdedFieldBlocks)
            return;
        var field = battleData.fieldObjectsArray;
        foreach (var (column, row) in BlockAreaCellsFromARandomStart())
        {
            if (field[column, row]?.GetComponent<Block>() is not { willDestroy: false } block)
                continue;
            // A chest broken this way opens instead of vanishing, so it keeps its cell for the next chest opening.
            block.DestroyFromBomb(DamageDirection.NO_DIRECTION);
            if (block is not ChestBlock)
                field[column, row] = null;
            battleData.fieldChanges++;
            delayBeforePopulatingNewRow = ThinningDelay;
            return;
        }
    }

    /// <summary>Right after a shift, a random block of the lowest row takes three tenths of its maximum health once the slide has ended; the turn waits one second more.</summary>
    public void DealArtifactDamageToBlocksAfterMovement(ref float timeBeforeChangingState)
    {
        if (!artifacts[LowestRowStrikeArtifact])
            return;
        var lowest = new List<Block>();
        for (var column = 1; column <= 6; column++)
        {
            if (battleData.fieldObjectsArray[column, 2]?.GetComponent<Block>() is { } block)
                lowest.Add(block);
        }

        if (lowest.Count == 0)
            return;
        Log.Info("banana working!, numberofBlocks = " + lowest.Count);
        var target = lowest[GameRandom.Shared.Range(0, lowest.Count)];
        target.TakeDamage(DamageSource.DAMAGE_FROM_BOMB, (int)(target.maxHealth * LowestRowStrikeShare), DamageDirection.NO_DIRECTION, LowestRowStrikeDelay);
        timeBeforeChangingState += 1f;
    }
}
