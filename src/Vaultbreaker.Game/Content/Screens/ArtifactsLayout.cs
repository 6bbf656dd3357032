/*
 * Builds the artifacts screen's object tree in code and hands the parts that change to fields of
 * the MenuManager. Build makes the frame, picture and arrows, then BuildPanel hangs the texts and
 * the buy button under the panel. The texts start empty and the picture starts at artifact 0, so
 * what is shown later depends on those fields being set here. Presses go back to the menu's own
 * methods; no state is kept here.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The artifacts screen: the shown artifact's picture between the arrows that page through the seven, and a panel
/// with its name, what it does, whether it is owned and the button that buys it; swipes page as the arrows do.
/// </summary>
public static class ArtifactsLayout
{
    public const string LeftArrowSprite = "Textures/UI/ArtifactArrowLeft";
    public const string RightArrowSprite = "Textures/UI/ArtifactArrowRight";
    /// <summary>
    /// At this width the picture ends 1.5 from the centre and an arrow begins at 2.85 − 0.45 = 2.4,
    /// which leaves a gap of 0.9.
    /// </summary>
    public const float PictureSize = 3f;
    public const float ArrowSize = 0.9f;
    private const float PictureY = 2.15f;
    /// <summary>
    /// Above the panel (+1) and the arrows (+2); the price and its icon go one higher still,
    /// because the buy button itself is drawn at this order.
    /// </summary>
    private const int TextOrder = UiLook.ScreenOrder + 3;
    // Clear of the panel's rim on both sides.
    private const float TextWidth = ShopScreensContent.DescriptionPanelWidth - 1f;

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("artifactsScreen", TextIds.MainMenu.Artifacts, menu.BackToMainMenu);
        menu.artifactSpriteObject = SceneParts.SpriteObject("artifactSpriteObject", screen, MenuManager.ArtifactPicture(0), new Vector3(0f, PictureY, -0.1f), UiLook.ScreenOrder + 1);
        var arrowSize = new Vector2(ArrowSize, ArrowSize);
        menu.artifactLeftArrow = MenuButton.Round("artifactLeftArrow", screen, LeftArrowSprite, arrowSize, new Vector3(-2.85f, PictureY, -0.2f), menu.ArtifactSwipeLeft, UiLook.ScreenOrder + 2);
        menu.artifactRightArrow = MenuButton.Round("artifactRightArrow", screen, RightArrowSprite, arrowSize, new Vector3(2.85f, PictureY, -0.2f), menu.ArtifactSwipeRight, UiLook.ScreenOrder + 2);
        BuildPanel(menu, screen);
        // The swipe component sits on the menu's object, not on the screen, so a second Build for
        // the same menu would add another one.
        var swipes = menu.gameObject.AddComponent<SwipeControl>();
        swipes.menuManager = menu;
        menu.artifactsScreen = screen;
        return screen;
    }

    private static void BuildPanel(MenuManager menu, GameObject screen)
    {
        var panel = SceneParts.SpriteObject("artifactPanel", screen, ShopScreensContent.DescriptionPanelSprite, new Vector3(0f, -2.35f, -0.1f), UiLook.ScreenOrder + 1);
        menu.artifactName = MenuLabel.Plain("artifactName", panel, "", new Vector3(0f, 1.6f, -0.1f), 0.5f, TextAnchor.MiddleCenter, UiLook.TitleGold, TextOrder);
        MenuLabel.OneLine(menu.artifactName, TextWidth);
        menu.artifactDescriptionText = MenuLabel.Plain("artifactDescriptionText", panel, "", new Vector3(0f, 0.55f, -0.1f), 0.34f, TextAnchor.MiddleCenter, UiLook.TextLight, TextOrder, bold: false);
        // Centred on 0.55 and 1.3 high, the box spans −0.1 to 1.2, between the name at 1.6 and the
        // unlock text at −0.65.
        MenuLabel.InBox(menu.artifactDescriptionText, new Vector2(TextWidth, 1.3f));
        menu.artifactUnlockText = MenuLabel.Plain("artifactUnlockText", panel, "", new Vector3(0f, -0.65f, -0.1f), 0.38f, TextAnchor.MiddleCenter, UiLook.TextDim, TextOrder);
        var group = SceneParts.Child("artifactButtonGroup", panel, new Vector3(0f, -1.45f, -0.1f));
        menu.artifactButtonGroup = group;
        var button = MenuButton.Round("artifactButtonBackground", group, MenuManager.UnlockButtonDisabledSprite, new Vector2(MenuContent.UnlockButtonWidth, MenuContent.UnlockButtonHeight),
            Vector3.Zero, menu.ArifactBuyButtonPressed, TextOrder);
        // Only the background is stretched: the icon and price are its siblings under the group,
        // so they keep their proportions.
        button.transform.localScale = new Vector3(1.35f, 1.2f, 1f);
        menu.artifactButtonBackground = button;
        menu.artifactButtonGoldOrGemSpprite = SceneParts.SpriteObject("artifactButtonGoldOrGemSpprite", group, MenuManager.CoinSprite, new Vector3(-0.72f, 0f, -0.1f), TextOrder + 1);
        menu.artifactButtonPriceText = MenuLabel.OneLine(MenuLabel.Plain("artifactButtonPriceText", group, "", new Vector3(0.2f, 0.02f, -0.1f), 0.42f, TextAnchor.MiddleCenter, UiLook.TextLight, TextOrder + 1),
            1.4f, MenuLabel.AmountMinimumScale);
    }
}
