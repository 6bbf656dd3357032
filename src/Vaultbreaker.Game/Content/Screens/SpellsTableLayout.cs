using System.Globalization;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The table of how many spells a battle takes: its explanation, the levels completed so far, and two columns of five
/// rows (completed levels, spells in battle) on a panel, the row that applies lit; with the way back to the spells.
/// </summary>
public static class SpellsTableLayout
{
    private static readonly string[] LevelRanges = ["0 - 10", "11 - 50", "51 - 200", "201 - 500", "> 500"];
    private const float FirstRowY = 0.75f;
    private const float RowStep = 0.56f;
    private const float ColumnX = 1.55f;
    // Each column's header keeps inside the panel's rim and clear of the other column.
    private const float HeaderWidth = 2.8f;
    private const int TextOrder = UiLook.ScreenOrder + 2;

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("spellsNumbersInfoScreen", TextIds.MainMenu.Spells, menu.SpellsNumbersInfoScreenBackButton);
        MenuLabel.Paragraph("explanation", screen, TextIds.Spells.TableTitle, new Vector3(0f, 3.4f, -0.1f), 0.38f, UiLook.TextLight, UiLook.ScreenOrder + 1, new Vector2(6.6f, 1.5f));
        menu.spellsNumbersInfoLevelsCompletedText = MenuLabel.Plain("spellsNumbersInfoLevelsCompletedText", screen, "", new Vector3(0f, 2.2f, -0.1f), 0.42f,
            TextAnchor.MiddleCenter, UiLook.TitleGold, UiLook.ScreenOrder + 1);
        var panel = SceneParts.SpriteObject("tablePanel", screen, ShopScreensContent.DescriptionPanelSprite, new Vector3(0f, -0.9f, -0.1f), UiLook.ScreenOrder + 1);
        Header(panel, TextIds.Spells.TableLevels, -ColumnX);
        Header(panel, TextIds.Spells.TableSpells, ColumnX);
        for (var row = 0; row < MenuManager.SpellsTableRows; row++)
        {
            var y = FirstRowY - row * RowStep;
            menu.spellsNumbersInfoLevelsNumbers[row] = Cell(panel, "spellsNumbersInfoLevelsNumbers" + row, LevelRanges[row], -ColumnX, y);
            menu.spellsNumbersInfoSpellsNumbers[row] = Cell(panel, "spellsNumbersInfoSpellsNumbers" + row, (row + 1).ToString(CultureInfo.InvariantCulture), ColumnX, y);
        }

        menu.spellsNumbersInfoScreen = screen;
        return screen;
    }

    private static void Header(GameObject panel, string textID, float x) =>
        MenuLabel.Translated("header", panel, textID, new Vector3(x, 1.5f, -0.1f), 0.34f, TextAnchor.MiddleCenter, UiLook.TitleGold, TextOrder, HeaderWidth);

    private static GameObject Cell(GameObject panel, string name, string text, float x, float y) =>
        MenuLabel.Plain(name, panel, text, new Vector3(x, y, -0.1f), 0.44f, TextAnchor.MiddleCenter, UiLook.TextLight, TextOrder);
}
