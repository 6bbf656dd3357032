/*
 * Clicks through the menus and checks which screen is active after each click. Buttons are found
 * by their path below the screen, so renaming or moving an object in that tree breaks a test.
 * Where a switch is animated, the test waits for the transition to end before it clicks again. The
 * remaining tests cover the promotion link, the quit panel, and the sprites and animators that the
 * menus need.
 */
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>Every screen is reached from the main menu by its button and left by its back button.</summary>
public sealed class MenuScreensTests
{
    [Theory]
    [InlineData("playButton", "dungeons")]
    [InlineData("upgradesButton", "upgrades")]
    [InlineData("spellsButton", "spells")]
    [InlineData("artifactsButton", "artifacts")]
    [InlineData("achievementsButton", "achievements")]
    [InlineData("preferencesButton", "preferences")]
    [InlineData("creditsButton", "credits")]
    [InlineData("lanternfallButton", "promotion")]
    public void EachMainMenuButtonOpensItsScreenWhoseBackButtonReturns(string button, string screen)
    {
        using var bed = new BattleTestBed();
        // A new bed already shows the main menu, so one frame is enough before the click and no
        // screen is opened by name.
        bed.Host.Step();

        bed.ClickOn(bed.Menu.mainMenuScreen!.transform.Find(button)!.gameObject);
        Assert.True(bed.StepUntilTheTransitionEnds());
        var opened = BackKeyTableTests.ScreenNamed(bed.Menu, screen)!;
        Assert.Same(opened, bed.Menu.activeScreen);
        // Text lookups that come back empty would leave a blank title, which this line catches.
        Assert.NotEqual("", opened.transform.Find("titlePlaque/title")!.gameObject.GetComponent<TextMesh>()!.text);

        bed.ClickOn(opened.transform.Find("backButton")!.gameObject);
        Assert.True(bed.StepUntilTheTransitionEnds());

        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
    }

    [Fact]
    public void TheLanguageScreenIsReachedFromThePreferencesAndTheSpellsTableFromTheSpells()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("preferences");
        bed.ClickOn(bed.Menu.preferencesScreen!.transform.Find("languageButton")!.gameObject);
        Assert.True(bed.StepUntilTheTransitionEnds());
        Assert.Same(bed.Menu.languageScreen, bed.Menu.activeScreen);

        bed.OpenScreen("spells");
        bed.ClickOn(bed.Menu.spellsScreen!.transform.Find("spellsInfoButton")!.gameObject);
        // The spells table must be active directly after the click, without waiting for a
        // transition, and the way back is just as immediate.
        Assert.Same(bed.Menu.spellsNumbersInfoScreen, bed.Menu.activeScreen);
        bed.ClickOn(bed.Menu.spellsNumbersInfoScreen!.transform.Find("backButton")!.gameObject);
        Assert.Same(bed.Menu.spellsScreen, bed.Menu.activeScreen);
    }

    [Theory]
    [InlineData(true, ConfiguredLinks.LanternfallAndroidStorePage)]
    [InlineData(false, ConfiguredLinks.LanternfallIosStorePage)]
    public void ThePromotionOpensTheOtherGamesStorePageOfThePlatform(bool android, string link)
    {
        var opener = new RecordingUrlOpener();
        using var bed = new BattleTestBed(withServices: services => services with { UrlOpener = opener });
        bed.OpenScreen("promotion");
        // The flag changes after the screen has opened, so the link has to be chosen at the click
        // and not while the screen is being set up.
        bed.Menu.currentPlatformIsAndroid = android;

        bed.ClickOn(bed.Menu.lanternfallVisitText!);

        Assert.Equal([link], opener.Opened);
    }

    [Fact]
    public void EveryConfiguredLinkIsOneTheUrlServiceOpens() =>
        Assert.All(ConfiguredLinks.All, link => Assert.True(DesktopUrlOpener.IsOpenableLink(link), link));

    [Fact]
    public void TheQuitPanelsYesQuitsAndNoClosesIt()
    {
        using var bed = new BattleTestBed();
        bed.Host.Step();
        bed.ClickOn(bed.Menu.mainMenuScreen!.transform.Find("quitButton")!.gameObject);
        Assert.True(bed.Menu.quitGamePanel!.activeSelf);

        bed.ClickOn(bed.Menu.quitGamePanel.transform.Find("panel/cancelButton")!.gameObject);
        Assert.False(bed.Menu.quitGamePanel.activeSelf);
        // Cancelling must leave the quit request unset, or the check after the yes button would
        // prove nothing.
        Assert.False(BattleTestBed.Services.Application.QuitRequested);

        // The panel was closed by the cancel button, so it is opened again, this time by calling
        // the operation directly.
        bed.Menu.MainMenuQuitIcon();
        bed.ClickOn(bed.Menu.quitGamePanel.transform.Find("panel/okButton")!.gameObject);
        Assert.True(BattleTestBed.Services.Application.QuitRequested);
    }

    [Fact]
    public void EveryMenuSpriteHasARecipeAndEveryMenuAnimatorItsClips()
    {
        // No test bed is built here, so the content must be registered before Resources is asked
        // for sprites and controllers.
        GameContent.RegisterAll();
        var book = SpriteRecipeBook.CreateWithAllRecipes();

        var menuSprites = Resources.SpritePaths.Where(path => path.StartsWith("Textures/UI/", StringComparison.Ordinal)).ToList();

        // The two checks together make both sets equal: no menu sprite lacks a recipe, and no menu
        // recipe is without a registered sprite.
        Assert.DoesNotContain(menuSprites, path => !book.Has(path));
        Assert.DoesNotContain(book.KnownPaths.Where(path => path.StartsWith("Textures/UI/", StringComparison.Ordinal)), path => !menuSprites.Contains(path));
        // States without a clip are skipped, and each clip that is named must be loadable.
        foreach (var name in new[] { MenuContent.TransitionController, MenuContent.MessageController })
            Assert.All(Resources.LoadController(name)!.States.Where(s => s.clip is not null), s => Assert.NotNull(Resources.LoadClip(s.clip!)));
    }
}
