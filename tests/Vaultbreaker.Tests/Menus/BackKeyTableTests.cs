/*
 * Opens a screen in a BattleTestBed, presses the back key and checks which screen or panel is
 * shown after it. Where the key changes the screen, the test steps until the transition ends
 * before it looks; where it only shows or hides a panel, it looks at once. ScreenNamed turns the
 * names in the test data into the menu's screen objects.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>Escape does the first row of the back key table that applies to what is shown.</summary>
public sealed class BackKeyTableTests
{
    /// <summary>
    /// Languages and the spells table go back one level, to preferences and spells; the other rows
    /// go straight to the main menu.
    /// </summary>
    [Theory]
    [InlineData("dungeons", "main")]
    [InlineData("upgrades", "main")]
    [InlineData("spells", "main")]
    [InlineData("promotion", "main")]
    [InlineData("artifacts", "main")]
    [InlineData("achievements", "main")]
    [InlineData("preferences", "main")]
    [InlineData("credits", "main")]
    [InlineData("languages", "preferences")]
    [InlineData("spellsTable", "spells")]
    public void TheBackKeyLeadsFromEachScreenToItsParent(string screen, string expected)
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen(screen);

        bed.PressBack();
        // The call also reports whether the transition ended, so a stuck one fails here and not in
        // the checks below.
        Assert.True(bed.StepUntilTheTransitionEnds());

        Assert.Same(ScreenNamed(bed.Menu, expected), bed.Menu.activeScreen);
        Assert.True(bed.Menu.activeScreen!.activeSelf);
    }

    [Fact]
    public void OnTheMainMenuTheBackKeyOpensTheQuitPanelAndThenClosesIt()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("main");

        bed.PressBack();
        Assert.True(bed.Menu.quitGamePanel!.activeSelf);

        bed.PressBack();
        Assert.False(bed.Menu.quitGamePanel.activeSelf);
        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
    }

    [Fact]
    public void OnTheDungeonSelectionTheBackKeyGoesToTheMainMenuEvenWithItsInfoPanelOpen()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("dungeons");
        bed.Menu.ShowEndlessDungeonInfo();

        bed.PressBack();
        Assert.True(bed.StepUntilTheTransitionEnds());

        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
        // Uses activeInHierarchy, because a panel is also hidden when its screen is, whatever its
        // own flag says.
        Assert.False(bed.Menu.selectDungeonInfoPanel!.activeInHierarchy);
    }

    [Fact]
    public void InABattleTheBackKeyShowsTheQuitToMenuPanelAndPressedAgainLeavesItShown()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);

        bed.PressBack();
        Assert.True(bed.Menu.battleScreenQuitToMenuPanel!.activeSelf);

        // Unlike the quit panel of the main menu, this one is not closed by a second press.
        bed.PressBack();
        Assert.True(bed.Menu.battleScreenQuitToMenuPanel.activeSelf);
        Assert.Same(bed.Menu.battleScreen, bed.Menu.activeScreen);
    }

    [Fact]
    public void TheStoreOverTheDungeonSelectionIsLeftWithItsScreen()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("dungeons");
        bed.Menu.GoldAndGemsPlusButtonPressed();

        bed.PressBack();
        Assert.True(bed.StepUntilTheTransitionEnds());

        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
        // activeSelf reads the panel's own flag, so hiding a parent would not be enough: the store
        // itself has to be closed.
        Assert.False(bed.Menu.storePanel!.activeSelf);
    }

    /// <summary>
    /// An unknown name throws, since a null answer would match a null activeScreen and let a
    /// mistyped row pass.
    /// </summary>
    internal static GameObject? ScreenNamed(MenuManager menu, string name) => name switch
    {
        "main" => menu.mainMenuScreen,
        "dungeons" => menu.selectDungeonScreen,
        "upgrades" => menu.UpgradesScreen,
        "artifacts" => menu.artifactsScreen,
        "spells" => menu.spellsScreen,
        "spellsTable" => menu.spellsNumbersInfoScreen,
        "preferences" => menu.preferencesScreen,
        "languages" => menu.languageScreen,
        "credits" => menu.creditsScreen,
        "achievements" => menu.achievementsScreen,
        "promotion" => menu.lanternfallScreen,
        _ => throw new ArgumentException("no screen " + name, nameof(name)),
    };
}
