using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The table of how many spells a battle takes, under the spells title and its explanation, with the way back to the spells.</summary>
public static class SpellsTableLayout
{
    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("spellsNumbersInfoScreen", TextIds.MainMenu.Spells, menu.SpellsNumbersInfoScreenBackButton);
        MenuLabel.Paragraph("explanation", screen, TextIds.Spells.TableTitle, new Vector3(0f, 3.4f, -0.1f), 0.38f, UiLook.TextLight, UiLook.ScreenOrder + 1, 6.4f, 30);
        menu.spellsNumbersInfoScreen = screen;
        return screen;
    }
}
