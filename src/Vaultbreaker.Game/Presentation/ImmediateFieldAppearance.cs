using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Reveals a freshly built field at once, every piece in its place: the floor, the bottom panel, the walls, the texts,
/// the starting ball and, a second later, the spell cards. The dungeons' choreographed reveals take its place.
/// </summary>
public sealed class ImmediateFieldAppearance : Component
{
    public const float spellCardsDelay = 1f;

    private static readonly Vector3 bottomPanelPosition = new(0f, -4.59f, 3f);

    public void ShowNewField(DungeonType dungeonType)
    {
        var battleData = Singleton<BattleData>.Instance!;
        var menuManager = battleData.menuManagerReference ?? MenuManager.Find();
        foreach (var tile in battleData.tileArray)
            Show(tile, "appear1");
        PlaceAndShow(battleData.bottomGreyPanel, bottomPanelPosition);
        Show(battleData.bottomGreyPanel, "show");
        ShowWalls(battleData.fieldObjectsArray);
        if (menuManager is not null)
            ShowTexts(menuManager, battleData);
        battleData.tilesBackground?.SetActive(true);
        StartCoroutine(ShowSpellCardsAfterDelay(Singleton<BattleScript>.Instance!.spellsOnAField));
    }

    /// <summary>Local y of wall piece n: the small corner piece, then the two-row pieces 2 units apart.</summary>
    public static float GetSideY(int n) => n == 0 ? -4.594f : (2 * n - 2) - 3.061f;

    /// <summary>Local x of top piece n (columns 1, 2, door, 5, 6).</summary>
    public static float GetTopX(int n) => n switch
    {
        1 => 1.0f,
        2 => 2.5f,
        3 => 4.0f,
        4 => 5.0f,
        _ => 0f,
    } - 2.5f;

    private static void ShowWalls(GameObject?[,] field)
    {
        for (var n = 0; n <= 5; n++)
        {
            var z = n / 10f - 1f;
            PlaceAndShow(field[0, 1 + 2 * n], new Vector3(-3.188f, GetSideY(n), z));
            PlaceAndShow(field[7, 1 + 2 * n], new Vector3(3.188f, GetSideY(n), z));
        }

        int[] topColumns = [1, 2, 4, 5, 6];
        for (var n = 0; n < topColumns.Length; n++)
            PlaceAndShow(field[topColumns[n], 11], new Vector3(GetTopX(n), 5.5f, -1f));
    }

    private static void ShowTexts(MenuManager menuManager, BattleData battleData)
    {
        foreach (var obj in new[] { menuManager.stageText, menuManager.battleGoldSprite, menuManager.battleGoldText })
            Show(obj, "show");
        MenuManager.SetText(menuManager.battleHealthText, battleData.currentHealth);
        foreach (var obj in new[]
        {
            menuManager.levelNumberText, menuManager.battleHealthSprite, menuManager.battleHealthText, menuManager.battleAttackSprite,
            menuManager.battleAttackText, menuManager.battleBallCountSprite, menuManager.battleBallCountText,
        })
            Show(obj, "show");
        if (menuManager.lineStartPoint is { } startPoint)
        {
            var start = battleData.startingBallPosition;
            startPoint.transform.position = start with { Z = start.Z - 1f };
            startPoint.SetActive(true);
            startPoint.GetComponent<LegacyAnimation>()?.Play("StartingPointShow");
        }
    }

    private static void PlaceAndShow(GameObject? obj, Vector3 localPosition)
    {
        if (obj is null || obj.activeSelf)
            return;
        obj.transform.localPosition = localPosition;
        obj.SetActive(true);
    }

    private static void Show(GameObject? obj, string trigger)
    {
        if (obj is null)
            return;
        obj.SetActive(true);
        var animator = obj.GetComponent<Animator>();
        if (animator?.controller is { } controller && controller.Triggers.Contains(trigger))
            animator.SetTrigger(trigger);
    }

    private static IEnumerator ShowSpellCardsAfterDelay(GameObject?[]? cards)
    {
        yield return new WaitForSeconds(spellCardsDelay);
        if (cards is null)
            yield break;
        foreach (var card in cards)
        {
            if (card is { Exists: true })
                card.SetActive(true);
        }
    }
}
