/*
 * Describes the game's screens as data, so that opening, naming, hiding and back key handling can
 * share one table. Each row holds functions that take a MenuManager, which lets the static table
 * serve whichever manager is passed in. A screen can be looked up by its name through Named or by
 * its GameObject through RowOf, and ScreensOf lists the screens themselves. Rows without a name
 * cannot be requested by name, and a row made by PanelOver reuses another row's screen.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Screens;

namespace Vaultbreaker.Game.Menus;

/// <summary>Every screen, one row each, in the order they are switched off; the names the desktop's --screen option and replays accept.</summary>
public static class MenuScreenTable
{
    /// <summary>
    /// Order matters for lookup too: "main" and "store" both point to mainMenuScreen, and RowOf
    /// takes the first match, so the panel row must stay below the row that owns the screen.
    /// </summary>
    public static IReadOnlyList<MenuScreen> Rows { get; } =
    [
        new("main", m => m.mainMenuScreen, MainMenuLayout.Build, m => m.OpenedTheMainMenu(), ScreenBackKey.First(m => m.MainMenuBackKeyPressed())),
        new("dungeons", m => m.selectDungeonScreen, SelectDungeonLayout.Build, m => m.OpenedTheDungeonSelection(), ScreenBackKey.First(m => m.BackToMainMenu())),
        new(null, m => m.battleScreen, BattleScreenLayout.Build, m => m.OpenedTheBattle(), new ScreenBackKey(m => m.BattleReturnToMainMenu(), BattleBackKeyTurn), ScreenMusic.TheDungeon),
        new("upgrades", m => m.UpgradesScreen, UpgradesLayout.Build, m => m.OpenedTheUpgrades(), ScreenBackKey.First(m => m.BackToMainMenu())),
        new("artifacts", m => m.artifactsScreen, ArtifactsLayout.Build, m => m.OpenedTheArtifacts(), ScreenBackKey.AfterTheQuitPanel(m => m.BackToMainMenu())),
        new("spells", m => m.spellsScreen, SpellsLayout.Build, m => m.OpenedTheSpells(), ScreenBackKey.First(m => m.BackToMainMenu())),
        new("spellsTable", m => m.spellsNumbersInfoScreen, SpellsTableLayout.Build, m => m.ShowSpellsNumbersInfoScreen(), ScreenBackKey.First(m => m.SpellsNumbersInfoScreenBackButton())),
        new("preferences", m => m.preferencesScreen, PreferencesLayout.Build, m => m.OpenedThePreferences(), ScreenBackKey.AfterTheQuitPanel(m => m.BackToMainMenu())),
        new("languages", m => m.languageScreen, LanguagesLayout.Build, m => m.OpenedTheLanguages(), ScreenBackKey.AfterTheQuitPanel(m => m.LanguageScreenBackButton())),
        new("credits", m => m.creditsScreen, CreditsLayout.Build, m => m.ShowTheTopPanel(), ScreenBackKey.AfterTheQuitPanel(m => m.BackToMainMenu())),
        new("achievements", m => m.achievementsScreen, AchievementsLayout.Build, m => m.OpenedTheAchievements(), ScreenBackKey.AfterTheQuitPanel(m => m.BackToMainMenu())),
        MenuScreen.PanelOver("store", m => m.mainMenuScreen, m => m.GoldAndGemsPlusButtonPressed()),
        new("promotion", m => m.lanternfallScreen, LanternfallLayout.Build, m => m.OpenedThePromotion(), ScreenBackKey.AfterTheQuitPanel(m => m.BackToMainMenu())),
        new(null, m => m.logoScreen, LogoLayout.Build, m => m.ShowAnimatedBackground(true), null),
        new(null, m => m.selectDungeonTestScreen, SelectDungeonTestLayout.Build, m => m.RefreshTestScreen(), null),
    ];

    /// <summary>
    /// Has to stay below Rows, because static initialisers run in textual order and Rows would
    /// still be null above it. OfType drops the null names, so the 15 rows give 12 names.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = [.. Rows.Select(row => row.Name).OfType<string>()];

    /// <summary>
    /// The comparison is ordinal, so case counts: "spellsTable" is known and "spellstable" is not.
    /// </summary>
    public static bool IsKnown(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>
    /// Fails loudly on an unknown name, listing the accepted ones; callers that want a quiet test
    /// use IsKnown first.
    /// </summary>
    public static MenuScreen Named(string name) =>
        Rows.FirstOrDefault(row => row.Name == name)
        ?? throw new ArgumentException($"No menu screen is named \"{name}\"; the names are {string.Join(", ", Names)}.", nameof(name));

    /// <summary>The row whose screen the menu manager holds in that field, none for no screen.</summary>
    public static MenuScreen? RowOf(MenuManager menu, GameObject? screen) => screen is null ? null : Rows.FirstOrDefault(row => row.Screen(menu) == screen);

    /// <summary>
    /// Leaves out panel rows, so the main menu's screen is not listed a second time through
    /// "store". The query is lazy and reads the manager's fields while being enumerated; a field
    /// not yet set comes out as null.
    /// </summary>
    public static IEnumerable<GameObject?> ScreensOf(MenuManager menu) => Rows.Where(row => row.IsOwnScreen).Select(row => row.Screen(menu));

    // The battle's quit panel, once shown, gives way to the panels that may still be up from the screen before.
    private static BackKeyTurn BattleBackKeyTurn(MenuManager menu) =>
        menu.battleScreenQuitToMenuPanel is { activeSelf: true } ? BackKeyTurn.AfterThePanels : BackKeyTurn.First;
}
