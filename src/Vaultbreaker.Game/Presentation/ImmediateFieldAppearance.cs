using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Reveals a freshly built field at once: the floor and the walls in their places, then the bottom panel, the texts,
/// the starting ball and the tile background through their animation instructions, and a second later the spell cards.
/// The dungeons' choreographed reveals take its place.
/// </summary>
public sealed class ImmediateFieldAppearance : Component
{
    public const float spellCardsDelay = 1f;

    private static readonly AnimationType[] Instructions =
    [
        AnimationType.SHOW_BOTTOM_PANEL, AnimationType.SHOW_BATTLE_GOLD_AND_STAGE_GROUP,
        AnimationType.SHOW_BATTLE_HEALT_AND_ATTACK_TEXTS, AnimationType.SHOW_TILES_BACKGROUND,
    ];

    private static readonly int[] TopColumns = [1, 2, 4, 5, 6];

    public void ShowNewField(DungeonType dungeonType)
    {
        // A previous battle's cards that were never shown stay hidden instead of appearing on the new field.
        StopAllCoroutines();
        var battleData = Singleton<BattleData>.Instance!;
        foreach (var tile in battleData.tileArray)
            ShowTile(tile);
        ShowWalls(battleData.fieldObjectsArray);
        foreach (var type in Instructions)
            Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(type));
        StartCoroutine(ShowSpellCardsAfterDelay(Singleton<BattleScript>.Instance!.spellsOnAField));
    }

    /// <summary>Local y of wall piece n: the small corner piece, then the two-row pieces 2 units apart.</summary>
    public static float GetSideY(int n) => n == 0 ? -4.594f : (2 * n - 2) - 3.061f;

    /// <summary>Local x of top piece n (columns 1, 2, the door, 5, 6).</summary>
    public static float GetTopX(int n) => n switch
    {
        1 => 1.0f,
        2 => 2.5f,
        3 => 4.0f,
        4 => 5.0f,
        _ => 0f,
    } - 2.5f;

    private static void ShowTile(GameObject? tile)
    {
        if (tile is null || tile.activeSelf)
            return;
        tile.SetActive(true);
        tile.GetComponent<Animator>()?.SetTrigger("appear1");
    }

    private static void ShowWalls(GameObject?[,] field)
    {
        for (var n = 0; n <= 5; n++)
        {
            var z = n / 10f - 1f;
            PlaceAndShow(field[0, 1 + 2 * n], new Vector3(-3.188f, GetSideY(n), z));
            PlaceAndShow(field[7, 1 + 2 * n], new Vector3(3.188f, GetSideY(n), z));
        }

        for (var n = 0; n < TopColumns.Length; n++)
            PlaceAndShow(field[TopColumns[n], 11], new Vector3(GetTopX(n), 5.5f, -1f));
    }

    private static void PlaceAndShow(GameObject? obj, Vector3 localPosition)
    {
        if (obj is null || obj.activeSelf)
            return;
        obj.transform.localPosition = localPosition;
        obj.SetActive(true);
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
