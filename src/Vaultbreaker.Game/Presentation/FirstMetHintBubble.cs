using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// At the start of the player's turn, the first thing on the field the player has not met yet (nearest the base
/// first) gets a one-line hint in a bubble with an arrow pointing at it, once per kind and never in the tutorial's
/// battle. The hint goes when the volley is fired or after a few seconds.
/// </summary>
[DrawingOnly]
public sealed class FirstMetHintBubble : Component
{
    public const float ShownSeconds = 7f;
    private const float BubbleDistance = 1.2f;
    private const float ArrowDistance = 0.62f;
    private const float HighestBubbleBelow = 2.4f;

    public GameObject? bubble;
    public TextMesh? text;
    public GameObject? arrow;

    private bool waitingBefore;
    private bool tutorialBattle;
    private float shownFor = -1f;
    private Vector3 arrowRest;

    /// <summary>The hint on show, if any.</summary>
    public FirstMetHint? shown { get; private set; }

    protected override void OnEnable()
    {
        waitingBefore = false;
        tutorialBattle = Singleton<GameData>.Instance is { showTutorial: true };
        Hide();
    }

    protected override void Update()
    {
        if (Singleton<BattleData>.Instance is not { } battle)
            return;
        if (battle.gameState != GameState.WAITING_FOR_THE_PLAYER)
        {
            tutorialBattle |= battle.gameState == GameState.SHOWING_TUTORIAL;
            // A spell cast or an info panel opened is still the same turn: its hint is not followed by another.
            waitingBefore &= IsStillThePlayersTurn(battle.gameState);
            Hide();
            return;
        }

        if (!waitingBefore)
        {
            waitingBefore = true;
            TryToShowAHint(battle);
        }

        if (shown is null)
            return;
        shownFor += Time.deltaTime;
        if (shownFor > ShownSeconds)
            Hide();
        else
            BobTheArrow();
    }

    /// <summary>Looks for the first thing not met yet and shows its hint; does nothing when hints are off or in the tutorial's battle.</summary>
    public void TryToShowAHint(BattleData battle)
    {
        if (tutorialBattle || Singleton<GameData>.Instance is { showTutorial: true } || !FirstMetHints.HintsOn)
            return;
        if ((UnseenBlockHint(battle) ?? UnseenSignHint(battle)) is { } found)
            Show(found.hint, found.at);
    }

    // The blocks from the base upwards, so the nearest danger is explained first.
    private static (FirstMetHint hint, Vector3 at)? UnseenBlockHint(BattleData battle)
    {
        var cells = battle.fieldObjectsArray;
        for (var row = 0; row < cells.GetLength(1); row++)
        {
            for (var column = 0; column < cells.GetLength(0); column++)
            {
                if (cells[column, row] is not { activeInHierarchy: true } cell || cell.GetComponent<Block>() is not { } block)
                    continue;
                if (block.attackSwordSpriteObject is { activeInHierarchy: true } sword && !FirstMetHints.WasSeen(FirstMetHint.AttackBadge))
                    return (FirstMetHint.AttackBadge, sword.transform.position);
                if (FirstMetHints.Of(block.blockType) is { } kind && !FirstMetHints.WasSeen(kind))
                    return (kind, block.transform.position);
            }
        }

        return null;
    }

    private static (FirstMetHint hint, Vector3 at)? UnseenSignHint(BattleData battle)
    {
        var signs = battle.tileSignArray;
        for (var row = 0; row < signs.GetLength(1); row++)
        {
            for (var column = 0; column < signs.GetLength(0); column++)
            {
                if (signs[column, row] is not { activeInHierarchy: true } signObject || signObject.GetComponent<SignObject>() is not { } sign)
                    continue;
                var kind = FirstMetHints.Of(sign.signObjectType);
                if (!FirstMetHints.WasSeen(kind))
                    return (kind, signObject.transform.position);
            }
        }

        return null;
    }

    private void Show(FirstMetHint hint, Vector3 at)
    {
        if (bubble is null || text is null || arrow is null)
            return;
        FirstMetHints.MarkSeen(hint);
        shown = hint;
        shownFor = 0f;
        var below = at.Y > HighestBubbleBelow;
        var side = below ? -1f : 1f;
        text.text = Singleton<TranslationData>.Instance?.GetTextBasedOnTextID(FirstMetHints.TextId(hint)) ?? "";
        bubble.transform.position = new Vector3(0f, at.Y + side * BubbleDistance, bubble.transform.position.Z);
        arrowRest = new Vector3(at.X, at.Y + side * ArrowDistance, arrow.transform.position.Z);
        arrow.transform.position = arrowRest;
        arrow.transform.localRotation = below ? 180f : 0f;
        bubble.SetActive(true);
        arrow.SetActive(true);
    }

    private static bool IsStillThePlayersTurn(GameState state) => state is GameState.WAITING_FOR_PLAYER_INPUT_WHEN_SPELL_IS_ACTIVATED
        or GameState.WAITING_UNTILL_SPELL_VISUAL_EFFECT_ENDS or GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO or GameState.INFO_IS_SHOWN;

    private void BobTheArrow()
    {
        if (arrow is null || ComfortSettings.ReduceMotion)
            return;
        var lift = MathF.Sin(shownFor * 6f) * 0.07f * (arrow.transform.localRotation == 0f ? 1f : -1f);
        arrow.transform.position = arrowRest + new Vector3(0f, lift, 0f);
    }

    private void Hide()
    {
        shown = null;
        bubble?.SetActive(false);
        arrow?.SetActive(false);
    }
}
