/*
 * Pays out the chests flagged as opened and then hands control back to the end of the volley. Each
 * chest gets its own set of coroutines, started together and spaced only by their delays, while
 * one more coroutine waits for the whole sequence. That last one calls AllBallsDied again, but
 * only if the state is still OPENING_CHESTS, so the battle must be in that state while the chests
 * play. By then the flags are cleared and the chests have left the grid, so they are not paid
 * twice.
 */
using System.Collections;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Battle;

/// <summary>The payout of the chests broken during a volley: all open together in one 1.1-second choreography before the next row.</summary>
public sealed partial class BattleScript
{
    public const int SpellRechargeArtifact = 6;
    public const int OpenedChestsAchievementID = 3;
    /// <summary>
    /// The delays all count from the same moment. Hiding has to come before destruction, because
    /// HideChest does nothing once the object is gone, and the total must outlast them all.
    /// </summary>
    public const float ChestGoldDelay = 0.3f;
    public const float ChestHideDelay = 0.7f;
    public const float ChestDestroyDelay = 0.9f;
    public const float ChestOpeningTime = 1.1f;

    public bool ThereAreChestsThatNeedToBeOpened() => BlocksInTheBlockArea().Any(block => block.chestWasOpened);

    /// <summary>One chest sound; every opened chest opens, pays and fades in parallel; after 1.1 s the volley's end goes on.</summary>
    public void OpenAllChests()
    {
        Singleton<Sounds>.Instance!.PlayChestSound();
        // The coroutines begin with a yield, so no flag or cell changes while this query is still
        // being enumerated.
        foreach (var chest in BlocksInTheBlockArea().Where(block => block.chestWasOpened))
        {
            StartCoroutine(OpenChest(0f, chest));
            StartCoroutine(RechargeRandomSpellIfArtifactiIsBought(ChestGoldDelay, chest));
            StartCoroutine(GiveGoldForChest(ChestGoldDelay, chest));
            StartCoroutine(HideChest(ChestHideDelay, chest));
            StartCoroutine(DestroyChest(ChestDestroyDelay, chest));
        }

        StartCoroutine(SwitchGameStateFromOpenChestToNextState(ChestOpeningTime));
    }

    /// <summary>Renews one random spell card that waits for renewal, if there is one.</summary>
    public void RechargeRandomSpell()
    {
        if (spellsOnAField is null)
            return;
        var waiting = new List<GameObject>();
        foreach (var card in spellsOnAField)
        {
            // Reset for each card, so an empty or destroyed slot does not inherit the answer of
            // the one before.
            var isWaiting = false;
            if (card is { Exists: true })
                IsThisCardWaitingForRenewal(card, ref isWaiting);
            if (isWaiting)
                waiting.Add(card!);
        }

        if (waiting.Count == 0)
            return;
        RenewThisSpellCard(waiting[GameRandom.Shared.Range(0, waiting.Count)]);
    }

    private IEnumerator OpenChest(float delay, Block chest)
    {
        yield return new WaitForSeconds(delay);
        // Clearing the flag and the cell takes the chest out of ThereAreChestsThatNeedToBeOpened
        // well before the volley's end resumes.
        chest.chestWasOpened = false;
        battleData.RemoveThisBlockFromArray(chest.gameObject);
        chest.attackSwordSpriteObject?.SetActive(false);
        chest.atttackTextObject?.SetActive(false);
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.OPEN_CHEST) { object1 = chest.gameObject });
        // Raised before the check, so the chest just opened counts toward the achievement.
        Singleton<GameData>.Instance!.achievementProgress[OpenedChestsAchievementID] += 1;
        Singleton<Achievements>.Instance!.CheckForAchievementWithProgress(OpenedChestsAchievementID);
    }

    private IEnumerator RechargeRandomSpellIfArtifactiIsBought(float delay, Block chest)
    {
        yield return new WaitForSeconds(delay);
        // Needs both the artifact and a rare chest, so two rare chests in one volley can renew two
        // cards.
        if (artifacts[SpellRechargeArtifact] && chest.blockType == Block.BlockType.ChestRare)
            RechargeRandomSpell();
    }

    private IEnumerator GiveGoldForChest(float delay, Block chest)
    {
        yield return new WaitForSeconds(delay);
        // Only the coin flight depends on the chest's object; the gold is credited even if the
        // object is already gone.
        if (chest.gameObject.Exists)
            menuManager?.battleCoinFlight?.Launch(chest.transform.position, chest.goldForDestroingThisBlock);
        IncreaseGoldByThisAmount(chest.goldForDestroingThisBlock, true);
    }

    private IEnumerator HideChest(float delay, Block chest)
    {
        yield return new WaitForSeconds(delay);
        if (chest.gameObject.Exists)
            Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.BLOCK_ALPHA_HIDE_ON_DESTRUCTION) { object1 = chest.gameObject });
    }

    private IEnumerator DestroyChest(float delay, Block chest)
    {
        yield return new WaitForSeconds(delay);
        GameObject.Destroy(chest.gameObject);
    }

    /// <summary>The volley's end resumes where the chests interrupted it; a battle left meanwhile stays as it is.</summary>
    private IEnumerator SwitchGameStateFromOpenChestToNextState(float delay)
    {
        yield return new WaitForSeconds(delay);
        // Any other state means the battle moved on during the 1.1 s, and resuming would end a
        // volley that is no longer current.
        if (battleData.gameState != GameState.OPENING_CHESTS)
            yield break;
        battleData.gameState = GameState.BALLS_MOVING;
        AllBallsDied();
    }
}
