/*
 * Sells gold and keys for gems in two steps, driven by the GemExchanges table. Pressing an
 * exchange button remembers its position in storePendingOption and fills the confirmation panel;
 * OK looks that position up again, moves the amounts in the GameData profile, saves it and
 * repaints the store. RefreshStore decides what can be bought by enabling or disabling each
 * button, so it has to run whenever the gems change while the store is open. Closing the store
 * then tidies up according to the screen that lies behind it.
 */
using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Menus;

// The store: gems exchanged for gold or keys, each exchange confirmed first.
public sealed partial class MenuManager
{
    /// <summary>
    /// Sizes the button array, which is indexed directly by store position, so it must stay above
    /// the highest position in GemExchanges, now 7.
    /// </summary>
    public const int StoreButtons = 8;
    /// <summary>
    /// Positions from here up pay out gold, except KeyExchange, which the OK handler tests first.
    /// </summary>
    public const int FirstGemExchange = 4;
    public const int KeyExchange = 7;
    public static readonly Color StoreButtonGrey = new(135f / 255f, 135f / 255f, 135f / 255f);
    public static readonly Color StoreButtonGreen = new(139f / 255f, 196f / 255f, 74f / 255f);

    /// <summary>The four gem exchanges by store position: the gems paid and what they buy.</summary>
    public static readonly IReadOnlyList<(int Position, int Gems, int Receives, string Icon)> GemExchanges =
    [
        (4, 5, 1000, CoinSprite),
        (5, 50, 12000, CoinSprite),
        (6, 500, 140000, CoinSprite),
        (KeyExchange, 10, 5, KeySprite),
    ];

    /// <summary>
    /// Indexed by store position rather than by row of GemExchanges, so RefreshStore reads slots 4
    /// to 7; an empty slot is skipped there.
    /// </summary>
    public GameObject?[] storeBackgroundButtonArray = new GameObject?[StoreButtons];
    /// <summary>
    /// Carries the chosen position from the button press to the OK press; cancelling leaves it as
    /// it is, and the next press overwrites it.
    /// </summary>
    public int storePendingOption;
    public GameObject? purchaseConfirmationPanel2Text1;
    public GameObject? purchaseConfirmationPanel2Text2;
    public GameObject? purchaseConfirmationPanel2Sprite2;

    /// <summary>
    /// Position 6 gives 500. A position without an exchange gives 0 rather than an exception,
    /// because FirstOrDefault returns a tuple of zeros.
    /// </summary>
    public static int GetPriceInGemsForThisPosition(int positionNumber) =>
        GemExchanges.FirstOrDefault(exchange => exchange.Position == positionNumber).Gems;

    public void GoldAndGemsPlusButtonPressed()
    {
        storePanel?.SetActive(true);
        RefreshStore();
    }

    /// <summary>The store over the battle, for a card's renewal that lacks gems, under the gold and gems panel; closing it returns to the battle.</summary>
    public void OpenTheStoreOverTheBattle()
    {
        coindsAndGemsStoremenuPanel?.SetActive(true);
        RefreshGoldAndGemsTopPanelWithoutAnimation();
        GoldAndGemsPlusButtonPressed();
    }

    /// <summary>
    /// Colours and enables each exchange by comparing its price with the gems held; an exact match
    /// is enough. With 50 gems, positions 4, 5 and 7 are green and pressable, while position 6 at
    /// 500 is grey and disabled.
    /// </summary>
    public void RefreshStore()
    {
        keyMenuPanel?.SetActive(true);
        RefreshKeyTopPanel();
        var gems = Singleton<GameData>.Instance!.gemsInPosession;
        foreach (var exchange in GemExchanges)
        {
            var button = storeBackgroundButtonArray[exchange.Position];
            var affordable = exchange.Gems <= gems;
            if (button?.GetComponent<SpriteRenderer>() is { } renderer)
                renderer.color = affordable ? StoreButtonGreen : StoreButtonGrey;
            if (button?.GetComponent<Clickable>() is { } clickable)
                clickable.enabled = affordable;
        }
    }

    public void StoreButton4Pressed() => StoreExchangeButtonPressed(4);

    public void StoreButton5Pressed() => StoreExchangeButtonPressed(5);

    public void StoreButton6Pressed() => StoreExchangeButtonPressed(6);

    public void StoreButton7Pressed() => StoreExchangeButtonPressed(7);

    /// <summary>The exchange operations by store position 4 to 7, for the store's buttons.</summary>
    public IReadOnlyList<Action> StoreExchangeOperations => [StoreButton4Pressed, StoreButton5Pressed, StoreButton6Pressed, StoreButton7Pressed];

    /// <summary>
    /// Changes no balance: it only prepares the confirmation. The position must be in GemExchanges,
    /// since First throws when nothing matches.
    /// </summary>
    public void StoreExchangeButtonPressed(int positionNumber)
    {
        Log.Info("store button " + positionNumber.ToString(CultureInfo.InvariantCulture) + " pressed");
        storePendingOption = positionNumber;
        var exchange = GemExchanges.First(e => e.Position == positionNumber);
        SetAmount(purchaseConfirmationPanel2Text1, exchange.Gems);
        SetAmount(purchaseConfirmationPanel2Text2, exchange.Receives);
        if (purchaseConfirmationPanel2Sprite2?.GetComponent<SpriteRenderer>() is { } icon)
            icon.sprite = Resources.LoadSprite(exchange.Icon);
        purchaseConfirmationPanel2?.SetActive(true);
    }

    public void PurchaseConfirmationPanel2OK()
    {
        var profile = Singleton<GameData>.Instance!;
        // For an unknown position this is the zero tuple, whose Position 0 matches neither branch
        // below, so nothing is exchanged.
        var exchange = GemExchanges.FirstOrDefault(e => e.Position == storePendingOption);
        if (exchange.Position == KeyExchange)
            ExchangeGemsForKeys(profile, exchange.Gems, exchange.Receives);
        else if (exchange.Position >= FirstGemExchange)
            ExchangeGemsForGold(profile, exchange.Gems, exchange.Receives);
        // The floor of zero is applied before SaveData, so a negative count is not what gets
        // saved.
        if (profile.gemsInPosession < 0)
        {
            Log.Info("ERROR! gems less than 0");
            profile.gemsInPosession = 0;
        }

        profile.SaveData();
        RefreshStore();
        purchaseConfirmationPanel2?.SetActive(false);
    }

    public void PurchaseConfirmationPanel2Cancel() => purchaseConfirmationPanel2?.SetActive(false);

    /// <summary>Closes the store; the keys panel stays only over the screens where something is bought, and a shop screen behind shows what the gems now afford.</summary>
    public void StoreCloseButtonPressed()
    {
        storePanel?.SetActive(false);
        if (!IsAShopScreen(activeScreen))
            keyMenuPanel?.SetActive(false);
        // The battle has no currency panel of its own, so the one that OpenTheStoreOverTheBattle
        // switched on is switched off again here.
        if (activeScreen == battleScreen)
            coindsAndGemsStoremenuPanel?.SetActive(false);
        else if (activeScreen == UpgradesScreen || activeScreen == spellsScreen || activeScreen == artifactsScreen)
            SwitchScreenToThis(activeScreen, false);
        else if (activeScreen == mainMenuScreen)
            RefreshMainMenuScreen();
    }

    /// <summary>
    /// The running total grows together with the balance but is not reduced by spending. For
    /// position 4, 5 gems leave and both gold figures rise by 1000.
    /// </summary>
    private void ExchangeGemsForGold(GameData profile, int gems, int gold)
    {
        profile.gemsInPosession -= gems;
        profile.goldInPosession += gold;
        profile.totalGoldEarned += gold;
        RefreshGoldAndGemsTopPanelWithoutAnimation();
        AnswerThePurchase();
    }

    private void ExchangeGemsForKeys(GameData profile, int gems, int keys)
    {
        profile.gemsInPosession -= gems;
        profile.keysInPosession += keys;
        profile.totalKeysEarned += keys;
        ChangeNumberOfKeysInTopPanel();
        ChangeGemsValueAnimation();
        Singleton<Sounds>.Instance?.PlayPurchaseSound();
        // The dungeon selection is refreshed right here because StoreCloseButtonPressed has no
        // branch that refreshes it.
        if (selectDungeonScreen is { activeSelf: true })
            ChangeBelowTextsAndButtons();
    }
}
