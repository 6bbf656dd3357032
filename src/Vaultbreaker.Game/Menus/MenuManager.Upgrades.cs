/*
 * Shows and sells the three permanent upgrades: ball damage, ball count and base health. Values
 * and prices come from UpgradesData, looked up by the levels held in the GameData profile. A click
 * asks PayForUpgrade to take the gold, raises the level by one if it could, and then redraws
 * through AfterUpgradeClick whether or not the payment succeeded. The three click handlers share
 * this path and differ in the level, the price function and the text that answers the purchase.
 */
using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

// The upgrades screen: ball damage, ball count and base health, one level per click, paid in gold.
public sealed partial class MenuManager
{
    /// <summary>
    /// Also used by the store's static GemExchanges table; being a constant, it does not depend on
    /// the order in which static fields are initialised.
    /// </summary>
    public const string CoinSprite = "Textures/UI/CoinWithOutline";

    /// <summary>
    /// The endings 1, 2 and 3 mean ball damage, ball count and base health here and in the price
    /// and button fields below.
    /// </summary>
    public GameObject? UpgradeNumbersBeforeAfter1;
    public GameObject? UpgradeNumbersBeforeAfter2;
    public GameObject? UpgradeNumbersBeforeAfter3;
    public GameObject? UpgradePrice1;
    public GameObject? UpgradePrice2;
    public GameObject? UpgradePrice3;
    public GameObject? UpgradeButtonBackground1;
    public GameObject? UpgradeButtonBackground2;
    public GameObject? UpgradeButtonBackground3;

    public void RefreshUpgradesScreenValues()
    {
        RefreshUpgradeValues();
        ShowButtonPrices();
    }

    public void RefreshUpgradeValues()
    {
        var profile = Singleton<GameData>.Instance!;
        SetText(UpgradeNumbersBeforeAfter1, BeforeAfter(profile.ballBaseDamageLevel, UpgradesData.maxDamageLevel, UpgradesData.GetDamageValueFromDamageLevel));
        SetText(UpgradeNumbersBeforeAfter2, BeforeAfter(profile.ballQuantityLevel, UpgradesData.maxBallsNumberLevel, UpgradesData.GetBallsCountFromBallsCountLevel));
        SetText(UpgradeNumbersBeforeAfter3, BeforeAfter(profile.bottomHealthLevel, UpgradesData.maxBaseHealthLevel, UpgradesData.GetHealthValeuFromHealthLevel));
    }

    /// <summary>
    /// Each price is that of the step from the current level to the next, so the prices must be
    /// shown again after a level or the gold changes.
    /// </summary>
    public void ShowButtonPrices()
    {
        var profile = Singleton<GameData>.Instance!;
        ShowUpgradePrice(UpgradePrice1, UpgradeButtonBackground1, UpgradesData.GetDamageUpgradePriceFromThisLevelToNext(profile.ballBaseDamageLevel));
        ShowUpgradePrice(UpgradePrice2, UpgradeButtonBackground2, UpgradesData.GetBallCountUpgradePriceFromThisLevelToNext(profile.ballQuantityLevel));
        ShowUpgradePrice(UpgradePrice3, UpgradeButtonBackground3, UpgradesData.GetHealthUpgradePriceFromThisLevelToNext(profile.bottomHealthLevel));
    }

    /// <summary>
    /// The price is looked up and paid before the level rises, because it depends on the level:
    /// raising it first would charge for the following step.
    /// </summary>
    public void UpgradeClickOnDamageUpgradeButton()
    {
        var profile = Singleton<GameData>.Instance!;
        if (PayForUpgrade(UpgradesData.GetDamageUpgradePriceFromThisLevelToNext(profile.ballBaseDamageLevel)))
        {
            profile.ballBaseDamageLevel++;
            AfterUpgradeClick();
            AnswerThePurchase(UpgradeNumbersBeforeAfter1);
            return;
        }

        // Reached when the gold did not suffice; the level is unchanged, but the screen and the
        // gold panel are still redrawn.
        AfterUpgradeClick();
    }

    public void UpgradeClickOnBallsCountUpgradeButton()
    {
        var profile = Singleton<GameData>.Instance!;
        if (PayForUpgrade(UpgradesData.GetBallCountUpgradePriceFromThisLevelToNext(profile.ballQuantityLevel)))
        {
            profile.ballQuantityLevel++;
            AfterUpgradeClick();
            AnswerThePurchase(UpgradeNumbersBeforeAfter2);
            return;
        }

        AfterUpgradeClick();
    }

    public void UpgradeClickOnHealthUpgradeButton()
    {
        var profile = Singleton<GameData>.Instance!;
        if (PayForUpgrade(UpgradesData.GetHealthUpgradePriceFromThisLevelToNext(profile.bottomHealthLevel)))
        {
            profile.bottomHealthLevel++;
            AfterUpgradeClick();
            AnswerThePurchase(UpgradeNumbersBeforeAfter3);
            return;
        }

        AfterUpgradeClick();
    }

    public void UpgradesClickOnArtifacts() => SwitchScreenToThis(artifactsScreen, false);

    /// <summary>Shows a pressable button in the active sprite, an unpressable one in the disabled sprite.</summary>
    public static void ShowButtonState(GameObject? button, bool pressable)
    {
        // The sprite and the Clickable are set from the same flag, so a button that looks disabled
        // does not take presses either.
        if (button is null)
            return;
        if (button.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.sprite = Resources.LoadSprite(pressable ? UnlockButtonActiveSprite : UnlockButtonDisabledSprite);
        if (button.GetComponent<Clickable>() is { } clickable)
            clickable.enabled = pressable;
    }

    /// <summary>
    /// Below the maximum it pairs the value of this level with that of the next, so level 3 shows
    /// value(3) and value(4). At the maximum or above it shows the translated text instead and
    /// never asks for a value beyond the last level.
    /// </summary>
    private static string BeforeAfter(int level, int maxLevel, Func<int, int> value) =>
        level < maxLevel
            ? NumberText.BeforeAfter(value(level).ToString(CultureInfo.InvariantCulture), value(level + 1).ToString(CultureInfo.InvariantCulture))
            : Translate(TextIds.Upgrades.MaxLevel);

    private static void ShowUpgradePrice(GameObject? priceText, GameObject? button, int price)
    {
        SetAmount(priceText, price);
        // The same boundary as in PayForUpgrade: gold equal to the price is enough, so a button
        // shown as pressable can be paid for.
        ShowButtonState(button, Singleton<GameData>.Instance!.goldInPosession >= price);
    }

    /// <summary>
    /// Takes the whole price or nothing. With 100 gold a price of 100 leaves 0 and returns true; a
    /// price of 101 returns false and leaves the 100 untouched. The caller must raise the level
    /// only on true.
    /// </summary>
    private static bool PayForUpgrade(int price)
    {
        var profile = Singleton<GameData>.Instance!;
        if (profile.goldInPosession < price)
            return false;
        profile.goldInPosession -= price;
        return true;
    }

    // Nothing is saved here: the upgrade reaches the save files at the next save moment.
    private void AfterUpgradeClick()
    {
        RefreshGoldAndGemsTopPanelWithoutAnimation();
        SwitchScreenToThis(UpgradesScreen, false);
    }
}
