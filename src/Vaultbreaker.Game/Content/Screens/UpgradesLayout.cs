/*
 * Builds the upgrades screen by stacking three cards from one shared helper, with a button to the
 * artifacts below them. Each card hands its value text, price and buy button back through out
 * parameters straight into the menu's numbered fields, so the order of the calls ties card, action
 * and fields together. The values start empty and the buttons start with the disabled sprite,
 * since no upgrade state is read here.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The upgrades screen: a card for ball damage, ball count and base health, each with its emblem, its value now and
/// after the next level, and a buy button with the gold price; below them the way to the artifacts.
/// </summary>
public static class UpgradesLayout
{
    /// <summary>
    /// Card centres run downwards from here by CardStep: 2.75, -0.1 and -2.95 for indexes 0, 1 and
    /// 2.
    /// </summary>
    private const float FirstCardY = 2.75f;
    private const float CardStep = 2.85f;
    private const float TextX = -1.55f;

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("UpgradesScreen", TextIds.MainMenu.Upgrades, menu.UpgradesBackButtonClicked);
        Card(screen, 0, BattleScreenContent.AttackIconSprite, TextIds.Upgrades.Damage, menu.UpgradeClickOnDamageUpgradeButton,
            out menu.UpgradeNumbersBeforeAfter1, out menu.UpgradePrice1, out menu.UpgradeButtonBackground1);
        Card(screen, 1, BattleScreenContent.BallCountIconSprite, TextIds.Upgrades.Balls, menu.UpgradeClickOnBallsCountUpgradeButton,
            out menu.UpgradeNumbersBeforeAfter2, out menu.UpgradePrice2, out menu.UpgradeButtonBackground2);
        Card(screen, 2, BattleScreenContent.HealthIconSprite, TextIds.Upgrades.Health, menu.UpgradeClickOnHealthUpgradeButton,
            out menu.UpgradeNumbersBeforeAfter3, out menu.UpgradePrice3, out menu.UpgradeButtonBackground3);
        // Placed where a fourth card would be, raised by 0.35: 2.75 - 8.55 + 0.35 = -5.45. It
        // follows the cards if their start or step changes.
        MenuButton.Labelled("artifactsButton", screen, MenuContent.WideButtonSprite, new Vector2(MenuContent.WideButtonWidth, MenuContent.WideButtonHeight),
            new Vector3(0f, FirstCardY - 3 * CardStep + 0.35f, -0.2f), TextIds.MainMenu.Artifacts, menu.UpgradesClickOnArtifacts, UiLook.ScreenOrder + 2);
        menu.UpgradesScreen = screen;
        return screen;
    }

    /// <summary>
    /// The index counts from 0 and sets the height, while object names count from 1, matching the
    /// menu's field numbers.
    /// </summary>
    private static void Card(GameObject screen, int index, string icon, string nameID, Action buy, out GameObject? values, out GameObject? price, out GameObject? button)
    {
        var card = SceneParts.SpriteObject("upgradeCard" + (index + 1), screen, MenuContent.DungeonCardSprite, new Vector3(0f, FirstCardY - index * CardStep, -0.1f), UiLook.ScreenOrder);
        card.transform.localScale = new Vector3(1f, 0.92f, 1f);
        var emblem = SceneParts.SpriteObject("emblem", card, icon, new Vector3(MenuContent.CardPlateCentreX, 0f, -0.1f), UiLook.ScreenOrder + 1);
        // The card is squashed to 0.92 in height, so the emblem's height is divided by 0.92 to
        // come out at 3.2 both ways.
        emblem.transform.localScale = new Vector3(3.2f, 3.2f / 0.92f, 1f);
        var holder = SceneParts.Child("texts", card, new Vector3(0f, 0f, -0.1f));
        // Undoes the card's squash for everything under the holder, so texts and button keep their
        // proportions and their offsets are in unsquashed units. Change this together with the
        // card's 0.92.
        holder.transform.localScale = new Vector3(1f, 1f / 0.92f, 1f);
        MenuLabel.Translated("name", holder, nameID, new Vector3(TextX, 0.62f, 0f), 0.42f, TextAnchor.MiddleLeft, UiLook.TitleGold, UiLook.ScreenOrder + 2, 4.6f);
        values = MenuLabel.Plain("UpgradeNumbersBeforeAfter" + (index + 1), holder, "", new Vector3(TextX, -0.32f, 0f), 0.48f, TextAnchor.MiddleLeft, UiLook.TextLight, UiLook.ScreenOrder + 2);
        // A bought level pops the values it changed.
        MenuLabel.Pops(values);
        MenuLabel.OneLine(values, 2.9f);
        button = MenuButton.Round("UpgradeButtonBackground" + (index + 1), holder, MenuManager.UnlockButtonDisabledSprite,
            new Vector2(MenuContent.UnlockButtonWidth, MenuContent.UnlockButtonHeight), new Vector3(2.25f, -0.35f, -0.1f), buy, UiLook.ScreenOrder + 3);
        // Coin and price are children of the button, so they move and hide with it, and are drawn
        // one order above it.
        SceneParts.SpriteObject("coin", button, MenuManager.CoinSprite, new Vector3(-0.5f, 0f, -0.1f), UiLook.ScreenOrder + 4);
        price = MenuLabel.PriceOnAButton("UpgradePrice" + (index + 1), button, UiLook.ScreenOrder + 4);
    }
}
