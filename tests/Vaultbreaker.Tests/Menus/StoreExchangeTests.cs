/*
 * Covers the exchange of gems for gold or keys at store positions 4 to 7. Pressing a button only
 * records the pending position and opens a confirmation; OK takes the gems, credits the goods and
 * writes the main save, while Cancel leaves the balance alone. Tests set the gems before opening
 * the store, because opening decides which buttons are enabled. The last test opens the store over
 * the dungeon selection to check that the screen beneath is refreshed.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The store exchanges gems for gold or keys after a confirmation, offers only what the gems afford, and saves the profile.</summary>
public sealed class StoreExchangeTests
{
    /// <summary>
    /// Positions 3 and 8, just outside the exchanges, cost 0 gems, so a price of 0 does not mean a
    /// free offer.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 5)]
    [InlineData(5, 50)]
    [InlineData(6, 500)]
    [InlineData(7, 10)]
    [InlineData(8, 0)]
    public void EachPositionHasItsGemPrice(int position, int price) => Assert.Equal(price, MenuManager.GetPriceInGemsForThisPosition(position));

    [Theory]
    [InlineData(4, 5L, 0L, 1000L, 0L)]
    [InlineData(5, 60L, 10L, 12000L, 0L)]
    [InlineData(6, 500L, 0L, 140000L, 0L)]
    [InlineData(7, 10L, 0L, 0L, 5L)]
    public void AConfirmedExchangeTakesTheGemsGivesItsGoodsAndWritesTheMainSave(int position, long gems, long gemsLeft, long gold, long keys)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.gemsInPosession = gems;
        bed.OpenScreen("store");
        // Guards the click that follows: three rows hold exactly the price, which must already be
        // enough. The row with 60 gems pays 50 and keeps 10.
        Assert.True(bed.Menu.storeBackgroundButtonArray[position]!.GetComponent<Clickable>()!.enabled);

        bed.ClickOn(bed.Menu.storeBackgroundButtonArray[position]!);
        Assert.True(bed.Menu.purchaseConfirmationPanel2!.activeSelf);
        bed.Menu.PurchaseConfirmationPanel2OK();

        var profile = BattleTestBed.Profile;
        Assert.Equal((gemsLeft, gold, keys), (profile.gemsInPosession, profile.goldInPosession, profile.keysInPosession));
        // The lifetime totals grow with the exchange too, and equal the balances because both
        // started at zero.
        Assert.Equal((gold, keys), (profile.totalGoldEarned, profile.totalKeysEarned));
        var saved = BattleTestBed.ReadMainSaveFile();
        Assert.Equal((gemsLeft, gold, keys), (saved.gemsInPosession, saved.goldInPosession, saved.keysInPosession));
        Assert.False(bed.Menu.purchaseConfirmationPanel2.activeSelf);
    }

    [Fact]
    public void TheConfirmationShowsWhatIsPaidAndWhatIsGot()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.gemsInPosession = 10;
        bed.OpenScreen("store");
        using var log = Log.Capture();

        bed.Menu.StoreButton7Pressed();

        // The first text is the price in gems, the second the number of keys received.
        Assert.Equal(("10", "5"), (TextOf(bed.Menu.purchaseConfirmationPanel2Text1), TextOf(bed.Menu.purchaseConfirmationPanel2Text2)));
        Assert.Equal(MenuManager.KeySprite, bed.Menu.purchaseConfirmationPanel2Sprite2!.GetComponent<SpriteRenderer>()!.sprite!.path);
        // OK takes no argument, so this stored position is how it knows which exchange to carry
        // out.
        Assert.Equal(7, bed.Menu.storePendingOption);
        Assert.Contains("store button 7 pressed", log.Lines);
    }

    /// <summary>
    /// The rows sit around the prices 5, 50, 500 and 10: 9 gems reach only the first, 10 also the
    /// keys, and 499 everything but the third.
    /// </summary>
    [Theory]
    [InlineData(4L, false, false, false, false)]
    [InlineData(9L, true, false, false, false)]
    [InlineData(10L, true, false, false, true)]
    [InlineData(499L, true, true, false, true)]
    [InlineData(500L, true, true, true, true)]
    public void AnExchangeTheGemsDoNotReachIsGreyAndNotPressable(long gems, bool first, bool second, bool third, bool keys)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.gemsInPosession = gems;

        bed.OpenScreen("store");

        bool[] expected = [first, second, third, keys];
        for (var position = 4; position <= 7; position++)
        {
            var button = bed.Menu.storeBackgroundButtonArray[position]!;
            // Positions start at 4 and the array at 0, hence the offset. Colour and clickability
            // are checked together, so a button cannot look available while being disabled.
            Assert.Equal(expected[position - 4], button.GetComponent<Clickable>()!.enabled);
            Assert.Equal(expected[position - 4] ? MenuManager.StoreButtonGreen : MenuManager.StoreButtonGrey, button.GetComponent<SpriteRenderer>()!.color);
        }
    }

    [Fact]
    public void CancellingAnExchangeChangesNothing()
    {
        using var bed = new BattleTestBed();
        // Fifty gems are exactly the price of position 5, so the exchange would go through if it
        // were confirmed.
        BattleTestBed.Profile.gemsInPosession = 50;
        bed.OpenScreen("store");
        bed.Menu.StoreButton5Pressed();

        bed.Menu.PurchaseConfirmationPanel2Cancel();

        Assert.False(bed.Menu.purchaseConfirmationPanel2!.activeSelf);
        Assert.Equal((50L, 0L), (BattleTestBed.Profile.gemsInPosession, BattleTestBed.Profile.goldInPosession));
    }

    [Fact]
    public void KeysBoughtOverTheDungeonSelectionOpenItsUnlockButtonAtOnce()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.gemsInPosession = 10;
        bed.OpenScreen("dungeons");
        // Opens the store from the dungeon selection, which remains the screen to be updated.
        bed.Menu.GoldAndGemsPlusButtonPressed();

        bed.Menu.StoreButton7Pressed();
        bed.Menu.PurchaseConfirmationPanel2OK();

        // Checked right after OK, without a step or a screen switch: the purchase itself has to
        // refresh the unlock button and the key count.
        Assert.Equal(MenuManager.UnlockButtonActiveSprite, bed.Menu.unlockButton2Sprite!.GetComponent<SpriteRenderer>()!.sprite!.path);
        Assert.Equal("5", TextOf(bed.Menu.keymenuPanelText));
    }

    private static string TextOf(GameObject? text) => text!.GetComponent<TextMesh>()!.text;
}
