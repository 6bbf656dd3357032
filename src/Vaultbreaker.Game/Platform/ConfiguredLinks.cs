/*
 * Holds the link texts as compile-time constants and gathers them into one list that can be handed
 * to a URL opener as its configured links. The opener compares whole strings, so callers should
 * pass these constants rather than retype a link.
 */
namespace Vaultbreaker.Game.Platform;

/// <summary>Every link the game may open, in one place: the URL service opens these and nothing else.</summary>
public static class ConfiguredLinks
{
    public const string PrivacyPolicy = "https://vaultbreaker.example.org/privacy";
    public const string SupportMail = "mailto:support@vaultbreaker.example.org";
    public const string AndroidStorePage = "https://play.google.com/store/apps/details?id=org.example.vaultbreaker";
    public const string IosStorePage = "https://apps.apple.com/app/vaultbreaker/id0000000001";
    public const string LanternfallAndroidStorePage = "https://play.google.com/store/apps/details?id=org.example.lanternfall";
    public const string LanternfallIosStorePage = "https://apps.apple.com/app/lanternfall/id0000000002";
    public const string NotoFontsPage = "https://fonts.google.com/noto";
    public const string OpenFontLicensePage = "https://openfontlicense.org";
    public const string RaylibCsPage = "https://github.com/raylib-cs/raylib-cs";
    public const string SkiaSharpPage = "https://github.com/mono/SkiaSharp";
    public const string HarfBuzzPage = "https://harfbuzz.github.io";
    public const string GamePage = "https://vaultbreaker.example.org";

    /// <summary>
    /// Filled by hand: a constant added above but not here is missing from the list, and an opener
    /// built from the list refuses it with a log line and false.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
        [PrivacyPolicy, SupportMail, AndroidStorePage, IosStorePage, LanternfallAndroidStorePage, LanternfallIosStorePage, NotoFontsPage,
        OpenFontLicensePage, RaylibCsPage, SkiaSharpPage, HarfBuzzPage, GamePage];
}
