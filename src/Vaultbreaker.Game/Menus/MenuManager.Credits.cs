using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Game.Menus;

// The credits: what the game is really made with, each opening its configured page, and the way to rate the game.
public sealed partial class MenuManager
{
    public void CreditsFonts() => OpenLink(ConfiguredLinks.NotoFontsPage);

    public void CreditsFontLicence() => OpenLink(ConfiguredLinks.OpenFontLicensePage);

    public void CreditsRaylib() => OpenLink(ConfiguredLinks.RaylibCsPage);

    public void CreditsSkiaSharp() => OpenLink(ConfiguredLinks.SkiaSharpPage);

    public void CreditsHarfBuzz() => OpenLink(ConfiguredLinks.HarfBuzzPage);

    public void CreditsOwnArtAndSound() => OpenLink(ConfiguredLinks.GamePage);

    public void creditsEmail() => MailButton();

    public void CreditsPrivacyPolicy() => PrivacyPolicyButton();

    /// <summary>Opens the game's page in the store of the platform it runs on.</summary>
    public void creditsRateTheApp() => OpenLink(currentPlatformIsAndroid ? ConfiguredLinks.AndroidStorePage : ConfiguredLinks.IosStorePage);

    private void OpenLink(string link) => platformServices.UrlOpener.OpenURL(link);
}
