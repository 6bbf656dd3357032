using System.Collections;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Reveals a freshly built field: issues the reveal instructions of its dungeon in order (tiles, bottom panel, walls,
/// gold and stage, bottom texts, tile background) and shows the spell cards a second later.
/// </summary>
public abstract class FieldAppearance : Component
{
    public const float spellCardsDelay = 1f;
    private const float GoldAndStageDelay = 0.8f;
    private const float BottomTextsDelay = 0.8f;

    protected abstract AnimationType TilesType { get; }

    protected abstract (AnimationType left, AnimationType right, AnimationType up) BoundsTypes { get; }

    protected abstract (float left, float right, float up) BoundsDelays { get; }

    protected abstract float TilesBackgroundDelay { get; }

    public void ShowNewField()
    {
        StopPendingCardsOfEveryDungeon();
        ShowTiles();
        ShowBottomPanel();
        ShowBoundaries();
        ShowGoldAndBattleStage();
        ShowBottomTexts();
        ShowTilesbackgroundPanel();
        ShowSpells();
    }

    /// <summary>
    /// A previous battle's cards that were never shown stay hidden instead of appearing on the new field, also when
    /// that battle was of another dungeon, whose appearance keeps its own timers.
    /// </summary>
    /// <remarks>The three appearances are single instances, so they are asked for rather than searched for among every component of the scene.</remarks>
    private static void StopPendingCardsOfEveryDungeon()
    {
        Singleton<AnimateBasicFieldAppearance>.Existing?.StopAllCoroutines();
        Singleton<AnimateTreasureFieldAppearance>.Existing?.StopAllCoroutines();
        Singleton<AnimateEndlessFieldAppearance>.Existing?.StopAllCoroutines();
    }

    private void ShowTiles() =>
        Issue(new AnimationInstruction(TilesType, 0f) { objetcsDoubleArray = Singleton<BattleData>.Instance!.tileArray });

    private void ShowBottomPanel() => Issue(new AnimationInstruction(AnimationType.SHOW_BOTTOM_PANEL, 0f));

    private void ShowBoundaries()
    {
        Issue(new AnimationInstruction(BoundsTypes.left, BoundsDelays.left));
        Issue(new AnimationInstruction(BoundsTypes.right, BoundsDelays.right));
        Issue(new AnimationInstruction(BoundsTypes.up, BoundsDelays.up));
    }

    private void ShowGoldAndBattleStage() => Issue(new AnimationInstruction(AnimationType.SHOW_BATTLE_GOLD_AND_STAGE_GROUP, GoldAndStageDelay));

    private void ShowBottomTexts() => Issue(new AnimationInstruction(AnimationType.SHOW_BATTLE_HEALT_AND_ATTACK_TEXTS, BottomTextsDelay));

    private void ShowTilesbackgroundPanel() => Issue(new AnimationInstruction(AnimationType.SHOW_TILES_BACKGROUND, TilesBackgroundDelay));

    private void ShowSpells()
    {
        var cards = Singleton<BattleScript>.Instance!.spellsOnAField;
        if (cards is null)
            return;
        foreach (var card in cards)
            StartCoroutine(ShowSpellCardAfterDelay(card));
    }

    private static void Issue(AnimationInstruction instruction) => Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(instruction);

    private static IEnumerator ShowSpellCardAfterDelay(GameObject? card)
    {
        yield return new WaitForSeconds(spellCardsDelay);
        if (card is { Exists: true })
            card.SetActive(true);
    }
}
