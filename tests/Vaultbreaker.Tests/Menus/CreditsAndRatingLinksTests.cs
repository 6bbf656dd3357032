/*
 * Runs the menu operations that lead out to a web page, a mail or a store, and checks which link
 * reaches the URL service. The theory pairs a MenuManager method name with its configured link and
 * calls the method by reflection, while the fact goes through the yes button of the rating prompt.
 * Both use WithRecordedLinks, which puts a recording opener into a fresh test bed, runs the given
 * action and hands back the recorded links.
 */
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>Every credit, the support mail, the privacy policy and the rating open their configured link through the URL service.</summary>
public sealed class CreditsAndRatingLinksTests
{
    public static TheoryData<string, string> Links => new()
    {
        { nameof(MenuManager.CreditsFonts), ConfiguredLinks.NotoFontsPage },
        { nameof(MenuManager.CreditsFontLicence), ConfiguredLinks.OpenFontLicensePage },
        { nameof(MenuManager.CreditsRaylib), ConfiguredLinks.RaylibCsPage },
        { nameof(MenuManager.CreditsSkiaSharp), ConfiguredLinks.SkiaSharpPage },
        { nameof(MenuManager.CreditsHarfBuzz), ConfiguredLinks.HarfBuzzPage },
        { nameof(MenuManager.CreditsOwnArtAndSound), ConfiguredLinks.GamePage },
        { nameof(MenuManager.creditsEmail), ConfiguredLinks.SupportMail },
        { nameof(MenuManager.MailButton), ConfiguredLinks.SupportMail },
        { nameof(MenuManager.CreditsPrivacyPolicy), ConfiguredLinks.PrivacyPolicy },
        { nameof(MenuManager.PrivacyPolicyButton), ConfiguredLinks.PrivacyPolicy },
        { nameof(MenuManager.creditsRateTheApp), ConfiguredLinks.AndroidStorePage },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void TheOperationOpensItsConfiguredLink(string operation, string link)
    {
        var opened = WithRecordedLinks(bed =>
        {
            bed.OpenScreen("credits");
            // GetMethod finds public methods by name, and the null argument list fits only one
            // without parameters. The nameof entries in the table turn a renamed operation into a
            // compile error instead of a failed lookup here.
            typeof(MenuManager).GetMethod(operation)!.Invoke(bed.Menu, null);
        });

        // Comparing whole lists also fails when an operation opens its link twice or opens a
        // second one.
        Assert.Equal([link], opened);
        Assert.Contains(link, ConfiguredLinks.All);
    }

    [Fact]
    public void RateNowOpensTheGamesStorePageOfThePlatformAndClosesThePrompt()
    {
        var opened = WithRecordedLinks(bed =>
        {
            // The flag chooses the store, so false has to lead to the iOS page.
            bed.Menu.currentPlatformIsAndroid = false;
            bed.Menu.rateTheGamePanel!.SetActive(true);

            bed.Menu.RatePanelYesButton();

            Assert.False(bed.Menu.rateTheGamePanel.activeSelf);
            Assert.Contains("PleaseRateYesClick", BattleTestBed.AnalyticsEvents());
        });

        Assert.Equal([ConfiguredLinks.IosStorePage], opened);
    }

    private static List<string> WithRecordedLinks(Action<BattleTestBed> act)
    {
        var opener = new RecordingUrlOpener();
        // The with expression exchanges the URL service alone and keeps the bed's other services.
        using var bed = new BattleTestBed(withServices: services => services with { UrlOpener = opener });
        act(bed);
        return opener.Opened;
    }
}
