/*
 * Exercises the spells screen end to end through a BattleTestBed. Each test creates a bed, writes
 * its starting state into the static profile, and only then opens the screen, because opening
 * reads the profile and settles the allowance. It then acts by clicking scene objects or calling
 * the menu's handlers. Results are checked on both sides: the profile for what was equipped,
 * unlocked or paid, and the scene objects for what the player sees.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The spells screen shows each spell's state, equips up to the allowed number, unlocks for gems after a confirmation and upgrades for gold.</summary>
public sealed class SpellsScreenTests
{
    /// <summary>
    /// The rows sit on both sides of each threshold: up to 10 completed levels allow one spell, 11
    /// to 50 two, 51 to 200 three, 201 to 500 four, and 501 five.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(50, 2)]
    [InlineData(51, 3)]
    [InlineData(200, 3)]
    [InlineData(201, 4)]
    [InlineData(500, 4)]
    [InlineData(501, 5)]
    public void TheCompletedLevelsSetHowManySpellsMayBeEquipped(int completed, int allowed)
    {
        using var bed = new BattleTestBed();
        // Spreads the total over both dungeon counters to show that their sum counts. For 11 this
        // gives 11 - 3 = 8 base levels and 3 treasure levels; the remainder of the integer
        // division stays in the base share, so no level is lost.
        BattleTestBed.Profile.currentBaseDungeonLevel = completed - completed / 3;
        BattleTestBed.Profile.currentTreasureDungeonLevel = completed / 3;

        bed.OpenScreen("spells");

        Assert.Equal(allowed, BattleTestBed.Profile.numberOfSpellsThatPlayerCanTakeToBattle);
        // The 1 before the slash is the spell a new profile already has equipped, as the test
        // equips none itself.
        Assert.Equal("(1/" + allowed + " equipped)", TextOf(bed.Menu.numberOfSpellsSelectedTextObject));
    }

    /// <summary>
    /// Eleven completed levels allow two spells, yet three are equipped beforehand. Opening the
    /// screen trims the surplus from the highest id down, so 3 and 5 stay and 8 loses both its flag
    /// and its frame.
    /// </summary>
    [Fact]
    public void WhenTheAllowedNumberFallsTheLowestEquippedIdsStay()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.currentBaseDungeonLevel = 11;
        UnlockAndEquip(3, 5, 8);

        bed.OpenScreen("spells");

        Assert.Equal([3, 5], EquippedSpells());
        Assert.True(bed.Menu.spellSelectedFrameObject[5]!.activeSelf);
        Assert.False(bed.Menu.spellSelectedFrameObject[8]!.activeSelf);
    }

    [Fact]
    public void AnUnequippedSpellStaysUnequippedWhileTheAllowedNumberIsEquipped()
    {
        using var bed = new BattleTestBed();
        UnlockAndEquip(0);
        BattleTestBed.Profile.thisSpellUnlocked[2] = true;
        bed.OpenScreen("spells");

        bed.ClickOn(bed.Menu.spellAnimationHolders[2]!);
        // Calls the handler directly, because the button's Clickable is disabled in this state.
        // The handler itself has to refuse a spell beyond the allowance.
        bed.Menu.SpellSelectButtonClicked();

        Assert.Equal([0], EquippedSpells());
        Assert.False(bed.Menu.spellSelectButtonBackground!.GetComponent<Clickable>()!.enabled);
        Assert.Equal("All places taken", TextOf(bed.Menu.spellSelectButtonText));
    }

    [Fact]
    public void TheSelectButtonUnequipsAndEquipsTheSpellInFocus()
    {
        using var bed = new BattleTestBed();
        UnlockAndEquip(0);
        BattleTestBed.Profile.thisSpellUnlocked[2] = true;
        bed.OpenScreen("spells");

        // The order matters: the first click unequips spell 0 and frees the only place, the second
        // moves the focus to spell 2, and the third equips it. Without the first click the places
        // would still be taken.
        bed.ClickOn(bed.Menu.spellSelectButtonBackground!);
        bed.ClickOn(bed.Menu.spellAnimationHolders[2]!);
        bed.ClickOn(bed.Menu.spellSelectButtonBackground!);

        Assert.Equal([2], EquippedSpells());
        // The brackets mark the focus by becoming a child of the focused spell's holder.
        Assert.Same(bed.Menu.spellAnimationHolders[2]!.transform, bed.Menu.spellSelectionBrackets!.transform.parent);
        Assert.True(bed.Menu.spellSelectedFrameObject[2]!.activeSelf);
    }

    [Fact]
    public void ALockedSpellShowsItsLockItsUnlockConditionAndNoSelectButton()
    {
        using var bed = new BattleTestBed();
        // The profile remembers which spell is in focus, so setting this before opening makes the
        // screen show the details of the locked spell.
        BattleTestBed.Profile.thisSpellIsActiveInSpellsScreen = (int)SpellType.SetballsOnFire;

        bed.OpenScreen("spells");

        Assert.True(bed.Menu.spellLockObject[(int)SpellType.SetballsOnFire]!.activeSelf);
        Assert.True(bed.Menu.spellSolidColorObject[(int)SpellType.SetballsOnFire]!.activeSelf);
        Assert.False(bed.Menu.spellSelectButton!.activeSelf);
        Assert.False(bed.Menu.spellUpgradeGroup!.activeSelf);
        Assert.Equal("Complete Treasure Dungeon Level 1", TextOf(bed.Menu.spellUnlockLevelText));
    }

    /// <summary>
    /// The first parameter is added to the price minus one: 0 leaves the player one gem short, and
    /// 1 gives exactly the price.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheUnlockButtonIsPressableExactlyWhenTheGemsReachThePrice(int gemsAbovePriceMinusOne, bool pressable)
    {
        using var bed = new BattleTestBed();
        var spell = (int)SpellType.SetballsOnFire;
        BattleTestBed.Profile.thisSpellIsActiveInSpellsScreen = spell;
        BattleTestBed.Profile.gemsInPosession = UnlockPrice(spell) - 1 + gemsAbovePriceMinusOne;

        bed.OpenScreen("spells");

        Assert.Equal(pressable, bed.Menu.spellUnlockButtnBackgroundObject!.GetComponent<Clickable>()!.enabled);
    }

    [Fact]
    public void UnlockingForGemsAsksFirstAndThenTakesThePrice()
    {
        using var bed = new BattleTestBed();
        var spell = (int)SpellType.SetballsOnFire;
        BattleTestBed.Profile.thisSpellIsActiveInSpellsScreen = spell;
        BattleTestBed.Profile.gemsInPosession = UnlockPrice(spell);
        bed.OpenScreen("spells");

        // This click only opens the panel with the price. The spell has to remain locked until the
        // confirmation handler runs.
        bed.ClickOn(bed.Menu.spellUnlockButtnBackgroundObject!);
        Assert.True(bed.Menu.spellUnlockConfirmationPanel!.activeSelf);
        Assert.Equal(UnlockPrice(spell).ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(bed.Menu.spellUnlockConfirmationPanelPrice));
        Assert.False(BattleTestBed.Profile.thisSpellUnlocked[spell]);

        bed.Menu.SpellConfirmationPriceOK();

        Assert.True(BattleTestBed.Profile.thisSpellUnlocked[spell]);
        // The player held exactly the price, so a remainder of zero shows that it was taken once
        // and in full.
        Assert.Equal(0L, BattleTestBed.Profile.gemsInPosession);
        Assert.False(bed.Menu.spellUnlockConfirmationPanel.activeSelf);
        Assert.True(bed.Menu.spellSelectButton!.activeSelf);
    }

    [Fact]
    public void CancellingTheUnlockKeepsTheGems()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.thisSpellIsActiveInSpellsScreen = 4;
        BattleTestBed.Profile.gemsInPosession = 100;
        bed.OpenScreen("spells");
        bed.Menu.SpellsUnlockForGemsButtonPressed();

        bed.Menu.SpellConfirmationPriceCancel();

        Assert.False(bed.Menu.spellUnlockConfirmationPanel!.activeSelf);
        // Comparing gems and unlock flag as one pair shows that cancelling leaves both sides of
        // the trade untouched.
        Assert.Equal((100L, false), (BattleTestBed.Profile.gemsInPosession, BattleTestBed.Profile.thisSpellUnlocked[4]));
    }

    [Fact]
    public void TheLaserAtLevelOneShowsItsShareOfAFirstVolley()
    {
        using var bed = new BattleTestBed();

        bed.OpenScreen("spells");

        Assert.Equal(1, BattleTestBed.Profile.spellLevels[0]);
        // The text reads as the value now and the value after the next level. Buying that level
        // moves the right number to the left, which is why the purchase test below expects 7 → 8.
        Assert.Equal("5 → 7", TextOf(bed.Menu.spellUpgradeBeforeAfterText));
    }

    [Fact]
    public void ExactlyTheUpgradePriceBuysTheNextLevelAndLeavesNoGold()
    {
        using var bed = new BattleTestBed();
        // Asks SpellData for the price of leaving level 1 of spell 0, so the test follows a change
        // to the price table.
        var price = Singleton<SpellData>.Instance!.GetUpgradePriceForThisSpellAndSpellLevel(0, 1);
        BattleTestBed.Profile.goldInPosession = price;
        bed.OpenScreen("spells");

        bed.ClickOn(bed.Menu.spellUpgradeButtonBackgroundObject!);

        Assert.Equal((2, 0L), (BattleTestBed.Profile.spellLevels[0], BattleTestBed.Profile.goldInPosession));
        Assert.Equal("7 → 8", TextOf(bed.Menu.spellUpgradeBeforeAfterText));
        // The refresh after the purchase has to compare the empty purse with the next level's
        // price, which disables the button again.
        Assert.False(bed.Menu.spellUpgradeButtonBackgroundObject!.GetComponent<Clickable>()!.enabled);
    }

    [Fact]
    public void AtTheHighestLevelTheUpgradeButtonGivesWayToTheMaxLevelLabel()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.spellLevels[0] = Singleton<SpellData>.Instance!.GetMaxLevelForThisSpell(0);

        bed.OpenScreen("spells");

        Assert.True(bed.Menu.maxLevelText!.activeSelf);
        Assert.False(bed.Menu.spellUpgradeButtonGroup!.activeSelf);
        Assert.DoesNotContain("->", TextOf(bed.Menu.spellUpgradeBeforeAfterText));
    }

    /// <summary>
    /// Rows count from zero, so the lit row is the allowed number minus one: 10 levels allow one
    /// spell and light row 0, while 600 allow five and light row 4.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(600, 4)]
    public void TheTableLightsTheRowOfTheAllowedNumber(int completed, int litRow)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.currentBaseDungeonLevel = completed;

        bed.OpenScreen("spellsTable");

        Assert.Equal("Levels completed: " + completed, TextOf(bed.Menu.spellsNumbersInfoLevelsCompletedText));
        for (var row = 0; row < MenuManager.SpellsTableRows; row++)
        {
            // Checking both columns of each row against white or grey shows that no second row is
            // lit.
            var expected = row == litRow ? new Color(1f, 1f, 1f) : MenuManager.SpellsTableRowGrey;
            Assert.Equal(expected, bed.Menu.spellsNumbersInfoLevelsNumbers[row]!.GetComponent<TextMesh>()!.color);
            Assert.Equal(expected, bed.Menu.spellsNumbersInfoSpellsNumbers[row]!.GetComponent<TextMesh>()!.color);
        }
    }

    /// <summary>
    /// Clears the equipped flags first, since a new profile starts with a spell equipped that would
    /// otherwise be counted too. Unlock flags already set are kept. The first id gets the focus, so
    /// at least one id must be passed.
    /// </summary>
    private static void UnlockAndEquip(params int[] spells)
    {
        Array.Fill(BattleTestBed.Profile.thisSpellSelected, false);
        foreach (var spell in spells)
            (BattleTestBed.Profile.thisSpellUnlocked[spell], BattleTestBed.Profile.thisSpellSelected[spell]) = (true, true);
        BattleTestBed.Profile.thisSpellIsActiveInSpellsScreen = spells[0];
    }

    /// <summary>
    /// Lists the ids in ascending order, whatever order they were equipped in, so tests can compare
    /// with a sorted literal.
    /// </summary>
    private static int[] EquippedSpells() => Enumerable.Range(0, SpellData.NumberOfSpells).Where(id => BattleTestBed.Profile.thisSpellSelected[id]).ToArray();

    private static int UnlockPrice(int spell) => Singleton<SpellData>.Instance!.GetPriceInGemsToUnlockThisSpell(spell);

    private static string TextOf(GameObject? text) => text!.GetComponent<TextMesh>()!.text;
}
