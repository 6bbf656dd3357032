using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The credits, as the game is really made: its fonts under the SIL Open Font License, the window and drawing
/// libraries, and its own art and sound, each name a plate that opens its page; then the thanks, the way to rate the
/// game, the support mail and the privacy policy.
/// </summary>
public static class CreditsLayout
{
    private const int TextOrder = UiLook.ScreenOrder + 3;

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("creditsScreen", TextIds.MainMenu.Credits, menu.BackToMainMenu);
        Heading(screen, TextIds.Credits.Fonts, 3.95f);
        Link(screen, "Noto Sans, Devanagari, CJK", 3.3f, menu.CreditsFonts);
        Link(screen, "SIL Open Font License 1.1", 2.55f, menu.CreditsFontLicence);
        Heading(screen, TextIds.Credits.Libraries, 1.8f);
        Link(screen, "Raylib-cs, raylib", 1.15f, menu.CreditsRaylib);
        Link(screen, "SkiaSharp", 0.4f, menu.CreditsSkiaSharp);
        Link(screen, "HarfBuzz", -0.35f, menu.CreditsHarfBuzz);
        Heading(screen, TextIds.Credits.ArtAndSound, -1.1f);
        Link(screen, MainMenuLayout.GameName, -1.75f, menu.CreditsOwnArtAndSound);
        MenuLabel.Translated("thanks", screen, TextIds.Credits.Thanks, new Vector3(0f, -2.65f, -0.1f), 0.42f, TextAnchor.MiddleCenter, UiLook.TitleGold, TextOrder, 6.6f);
        MenuButton.Labelled("rateButton", screen, MenuContent.PlayButtonSprite, new Vector2(MenuContent.WideButtonWidth, 1.2f), new Vector3(0f, -3.75f, -0.2f),
            TextIds.Credits.RateTheGame, menu.creditsRateTheApp, UiLook.ScreenOrder + 2, 0.46f);
        TranslatedLink(screen, TextIds.Preferences.Support, -4.85f, menu.creditsEmail);
        TranslatedLink(screen, TextIds.Preferences.PrivacyPolicy, -5.65f, menu.CreditsPrivacyPolicy);
        menu.creditsScreen = screen;
        return screen;
    }

    private static void Heading(GameObject screen, string textID, float y) =>
        MenuLabel.Translated("heading", screen, textID, new Vector3(0f, y, -0.1f), 0.34f, TextAnchor.MiddleCenter, UiLook.TitleGold, TextOrder, 6.6f);

    // Names of works keep their own spelling in every language.
    private static void Link(GameObject screen, string name, float y, Action open)
    {
        var label = MenuLabel.Plain("name", Plate(screen, y, open), name, new Vector3(0f, 0.02f, -0.1f), 0.3f, TextAnchor.MiddleCenter, UiLook.TextLight, TextOrder);
        label.GetComponent<TextMesh>()!.languageTag = LanguageTable.Tag(LanguageTable.English);
        MenuLabel.OneLine(label, SettingsScreensContent.LinkWidth - 0.3f);
    }

    private static void TranslatedLink(GameObject screen, string textID, float y, Action open) =>
        MenuLabel.Translated("label", Plate(screen, y, open), textID, new Vector3(0f, 0.02f, -0.1f), 0.32f, TextAnchor.MiddleCenter, UiLook.TextLight, TextOrder,
            SettingsScreensContent.LinkWidth - 0.3f);

    private static GameObject Plate(GameObject screen, float y, Action open) =>
        MenuButton.Round("link", screen, SettingsScreensContent.LinkPlateSprite, new Vector2(SettingsScreensContent.LinkWidth, SettingsScreensContent.LinkHeight),
            new Vector3(0f, y, -0.2f), open, UiLook.ScreenOrder + 2);
}
