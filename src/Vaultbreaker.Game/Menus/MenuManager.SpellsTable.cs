/*
 * Explains on a screen of its own how completed levels turn into equipped spells, with one table
 * row for each possible allowance. Opening and going back are plain screen switches, and
 * ShowSpellsNumbersInfoScreen renews the allowance before it colours the rows.
 */
using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

// The table of how many spells a battle takes, opened from the spells screen.
public sealed partial class MenuManager
{
    /// <summary>
    /// One row for each allowance from 1 to 5, which is the number of thresholds in
    /// CompletedLevelsForEachMoreSpell plus one. A further threshold needs a further row, or the
    /// highest allowance would light none.
    /// </summary>
    public const int SpellsTableRows = 5;
    public static readonly Color SpellsTableRowGrey = new(120f / 255f, 120f / 255f, 120f / 255f);

    public GameObject? spellsNumbersInfoLevelsCompletedText;
    public GameObject?[] spellsNumbersInfoLevelsNumbers = new GameObject?[SpellsTableRows];
    public GameObject?[] spellsNumbersInfoSpellsNumbers = new GameObject?[SpellsTableRows];

    public void SpellsScreenClickOnSpellsInfoPanel() => SwitchScreenToThis(spellsNumbersInfoScreen, false);

    public void SpellsNumbersInfoScreenBackButton() => SwitchScreenToThis(spellsScreen, false);

    /// <summary>Shows the completed levels and lights the row of the number of spells they allow.</summary>
    public void ShowSpellsNumbersInfoScreen()
    {
        ChangeNumberOfSpellsThatThePlayerCanBringToBattle();
        SetText(spellsNumbersInfoLevelsCompletedText, Translate(TextIds.Spells.LevelsCompleted) + " " + GetNumberOfCompletedLevels().ToString(CultureInfo.InvariantCulture));
        // Allowances start at 1 and rows at 0: an allowance of 3 lights row 2.
        var lit = Singleton<Progress.GameData>.Instance!.numberOfSpellsThatPlayerCanTakeToBattle - 1;
        for (var row = 0; row < SpellsTableRows; row++)
        {
            var colour = row == lit ? new Color(1f, 1f, 1f) : SpellsTableRowGrey;
            SetTextColour(spellsNumbersInfoLevelsNumbers[row], colour);
            SetTextColour(spellsNumbersInfoSpellsNumbers[row], colour);
        }
    }

    private static void SetTextColour(GameObject? textObject, Color colour)
    {
        if (textObject?.GetComponent<TextMesh>() is { } mesh)
            mesh.color = colour;
    }
}
