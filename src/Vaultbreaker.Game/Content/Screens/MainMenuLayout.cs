/*
 * Builds the main menu's objects, binds their clicks to the menu manager and stores there the
 * objects that are needed later: the screen, the hint dots and the developer button. Build makes
 * the root, the background and the titles, then BuildColumn adds the wide buttons and
 * BuildRoundRow the round ones. In the column a button comes first, then its dots, then the
 * component that ties them to the button's label, since each step needs the objects of the one
 * before. The screen, the dots and the developer button are left inactive.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The main menu: the vault emblem and the game's name, the column of screens to visit with their hint dots, the play
/// button at the foot where the hint arrow points for a new player, and a row of round buttons for the rest.
/// </summary>
public static class MainMenuLayout
{
    public const string GameName = "VAULTBREAKER";
    /// <summary>
    /// The top of the column; the rows below are counted from it in steps of 1.05, at -1.25, -2.3
    /// and -3.35. Moving it moves all four rows but not the play button, which has its own PlayY.
    /// </summary>
    public const float UpgradesY = -0.2f;
    public const float PlayY = -4.6f;
    private const float RowStep = 1.05f;
    private const float RoundRowY = -5.85f;

    public static GameObject Build(MenuManager menu)
    {
        var screen = new GameObject("mainMenuScreen");
        screen.transform.localPosition = new Vector3(0f, 0f, UiLook.ScreenZ);
        SceneParts.SpriteObject("background", screen, MenuContent.BackgroundSprite, new Vector3(0f, 0f, 10f), UiLook.BackgroundOrder);
        SceneParts.SpriteObject("logo", screen, MenuContent.LogoSprite, new Vector3(0f, 3.45f, 0f), UiLook.ScreenOrder);
        GameNameLabel(screen, GameName, 1.55f);
        BuildColumn(menu, screen);
        BuildRoundRow(menu, screen);
        // Anchored at its right end, so a longer version text grows to the left and stays inside
        // the screen's edge. The text is empty here, and the Version component is put on the same
        // object.
        var version = MenuLabel.Plain("version", screen, "", new Vector3(3.45f, -6.24f, -0.1f), 0.2f, TextAnchor.MiddleRight, UiLook.TextDim, UiLook.ScreenOrder + 1, bold: false);
        version.AddComponent<Text.Version>();
        // Hidden only after the contents are in place; the reference stored next is the way to
        // show it.
        screen.SetActive(false);
        menu.mainMenuScreen = screen;
        return screen;
    }

    /// <summary>A game's name, always in the Latin font whatever the language.</summary>
    public static void GameNameLabel(GameObject screen, string name, float y, float lineHeight = 0.78f) =>
        MenuLabel.Plain("gameName", screen, name, new Vector3(0f, y, -0.1f), lineHeight, TextAnchor.MiddleCenter, UiLook.TitleGold, UiLook.ScreenOrder + 1)
            .GetComponent<TextMesh>()!.languageTag = Progress.LanguageTable.Tag(Progress.LanguageTable.English);

    /// <summary>
    /// The four wide rows and the play button. Only the upgrades and spells rows get hint dots.
    /// </summary>
    private static void BuildColumn(MenuManager menu, GameObject screen)
    {
        var upgrades = Wide(screen, "upgradesButton", TextIds.MainMenu.Upgrades, UpgradesY, menu.MainMenuClickUpgrades);
        menu.mainMenuUpgradeDot1 = Dot(upgrades, "mainMenuUpgradeDot1");
        menu.mainMenuUpgradeDot2 = Dot(upgrades, "mainMenuUpgradeDot2");
        menu.mainMenuUpgradeDot3 = Dot(upgrades, "mainMenuUpgradeDot3");
        // The three dots were made at one and the same point, so they depend on this component to
        // be placed along the label.
        KeepDotsAfterTheLabel(upgrades, menu.mainMenuUpgradeDot1, menu.mainMenuUpgradeDot2, menu.mainMenuUpgradeDot3);
        var spells = Wide(screen, "spellsButton", TextIds.MainMenu.Spells, UpgradesY - RowStep, menu.MainMenuClickSpells);
        menu.mainMenuSpellDot1 = Dot(spells, "mainMenuSpellDot1");
        KeepDotsAfterTheLabel(spells, menu.mainMenuSpellDot1);
        // Only the spell dot is tinted here; the upgrade dots keep the colour they were built
        // with.
        menu.mainMenuSpellDot1.GetComponent<SpriteRenderer>()!.color = MenuManager.HintDotGreen;
        Wide(screen, "artifactsButton", TextIds.MainMenu.Artifacts, UpgradesY - 2 * RowStep, menu.MainMenuArtifactsButton);
        Wide(screen, "achievementsButton", TextIds.MainMenu.Achievements, UpgradesY - 3 * RowStep, menu.MainMenuAchievements);
        // Taller than the wide rows and drawn with its own sprite and larger text. It stands 1.25
        // below the last row instead of the usual 1.05.
        MenuButton.Labelled("playButton", screen, MenuContent.PlayButtonSprite, new Vector2(MenuContent.WideButtonWidth, 1.2f), new Vector3(0f, PlayY, -0.2f),
            TextIds.Common.Play, menu.MainMenuPlayButtonClicked, UiLook.ScreenOrder + 2, 0.56f);
    }

    private static void BuildRoundRow(MenuManager menu, GameObject screen)
    {
        // The four buttons stand 1.2 apart, symmetric about the screen's centre, so adding one
        // means shifting the others.
        Round(screen, "preferencesButton", MenuContent.PreferencesButtonSprite, -1.8f, menu.MainMenuPreferences);
        Round(screen, "creditsButton", MenuContent.CreditsButtonSprite, -0.6f, menu.MainMenuCredits);
        Round(screen, "lanternfallButton", MenuContent.LanternfallButtonSprite, 0.6f, menu.MainMenuLanternfall);
        Round(screen, "quitButton", MenuContent.QuitButtonSprite, 1.8f, menu.MainMenuQuitIcon);
        // Hidden until the developer's key chord shows it.
        menu.selectDungeonTestButton = MenuButton.Round("selectDungeonTestButton", screen, MenuContent.InfoButtonSprite, new Vector2(MenuContent.RoundButtonSize, MenuContent.RoundButtonSize),
            new Vector3(-3.3f, RoundRowY, -0.2f), menu.OpenTheDeveloperTestScreen, UiLook.ScreenOrder + 2);
        menu.selectDungeonTestButton.SetActive(false);
    }

    private static GameObject Wide(GameObject screen, string name, string textID, float y, Action clicked) =>
        MenuButton.Labelled(name, screen, MenuContent.WideButtonSprite, new Vector2(MenuContent.WideButtonWidth, MenuContent.WideButtonHeight), new Vector3(0f, y, -0.2f),
            textID, clicked, UiLook.ScreenOrder + 2);

    private static void Round(GameObject screen, string name, string sprite, float x, Action clicked) =>
        MenuButton.Round(name, screen, sprite, new Vector2(MenuContent.RoundButtonSize, MenuContent.RoundButtonSize), new Vector3(x, RoundRowY, -0.2f), clicked, UiLook.ScreenOrder + 2);

    /// <summary>
    /// Makes a hidden dot as a child of the button, so it moves with it. It starts 0.4 inside the
    /// button's right edge and is sorted at +4, above the button's own +2.
    /// </summary>
    private static GameObject Dot(GameObject button, string name)
    {
        var dot = SceneParts.SpriteObject(name, button, MenuContent.HintDotSprite, new Vector3(MenuContent.WideButtonWidth / 2f - 0.4f, 0f, -0.15f), UiLook.ScreenOrder + 4);
        dot.SetActive(false);
        return dot;
    }

    // The dots follow the end of the label as it was laid out, whatever its length in the player's language.
    private static void KeepDotsAfterTheLabel(GameObject button, params GameObject[] dots)
    {
        // The label is looked up now, so the button must already have it. halfWidth is half the
        // width MenuButton allows a label on a wide button, and must be given the same button
        // width that Wide uses.
        var follow = button.AddComponent<HintDotsAfterLabel>();
        (follow.label, follow.dots, follow.halfWidth) = (Label(button), dots, MenuButton.LabelWidth(MenuContent.WideButtonWidth) / 2f);
    }

    /// <summary>
    /// Uses MenuButton's own constant for the child's name, so the lookup follows a renaming there.
    /// It works only on a button built with a label.
    /// </summary>
    private static GameObject Label(GameObject button) => button.transform.Find(MenuButton.LabelName)!.gameObject;
}
