using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The spells screen under its title, with the way back to the main menu and its info button to the table of how many spells a battle takes.</summary>
public static class SpellsLayout
{
    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("spellsScreen", TextIds.MainMenu.Spells, menu.BackToMainMenu);
        MenuButton.Round("spellsInfoButton", screen, MenuContent.InfoButtonSprite, new Vector2(MenuContent.RoundButtonSize, MenuContent.RoundButtonSize),
            new Vector3(2.95f, UiLook.TitleY, -0.2f), menu.SpellsScreenClickOnSpellsInfoPanel, UiLook.ScreenOrder + 2);
        menu.spellsScreen = screen;
        return screen;
    }
}
