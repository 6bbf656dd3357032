/*
 * Runs the spells screen, where one spell at a time is in focus and can be equipped, unlocked for
 * gems or upgraded for gold. The focus, the unlocked and equipped flags, the spell levels and the
 * balances live in the shared GameData profile, while SpellData supplies prices, limits and
 * strengths. Button handlers change the profile first and then switch to the spells screen;
 * RedrawSpellsScreen builds the whole view from the profile. Spells are also unlocked by completed
 * dungeon levels, and the total of those levels sets how many may be equipped.
 */
using System.Globalization;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

// The spells screen: the thirteen icons, the spell in focus with its description, and unlocking, equipping and upgrading it.
public sealed partial class MenuManager
{
    public const int SpellUpgradeModeDuration = SpellData.UpgradeModeDuration;
    public const int SpellUpgradeModeDamage = SpellData.UpgradeModeDamage;
    public const int AllSpellsAchievementID = 5;

    /// <summary>
    /// These five arrays are indexed by spell id, the same index as the profile's unlocked,
    /// equipped and level lists. An entry may be null, and the drawing code then skips it.
    /// </summary>
    public GameObject?[] spellAnimationHolders = new GameObject?[SpellData.NumberOfSpells];
    public GameObject?[] spellLockObject = new GameObject?[SpellData.NumberOfSpells];
    public GameObject?[] spellSolidColorObject = new GameObject?[SpellData.NumberOfSpells];
    public GameObject?[] spellSelectedFrameObject = new GameObject?[SpellData.NumberOfSpells];
    public GameObject?[] spellSpriteObject = new GameObject?[SpellData.NumberOfSpells];

    public GameObject? spellSelectionBrackets;
    public GameObject? selectXSpellsTextObject;
    public GameObject? numberOfSpellsSelectedTextObject;
    public GameObject? spellNameText;
    public GameObject? spellSelectButton;
    public GameObject? spellSelectButtonBackground;
    public GameObject? spellSelectButtonText;
    public GameObject? spellDescription;
    public GameObject? spellUnlockGroup;
    public GameObject? spellUnlockLevelText;
    public GameObject? spellUnlockGemsText;
    public GameObject? spellUnlockGemsPriceText;
    public GameObject? spellUnlockButtnBackgroundObject;
    public GameObject? spellUpgradeGroup;
    public GameObject? spellUpgradeTurnsOrStrengthText;
    public GameObject? spellUpgradeBeforeAfterText;
    public GameObject? spellUpgradeButtonGroup;
    public GameObject? spellUpgradeButtonBackgroundObject;
    public GameObject? spellUpgradeButtonPriceText;
    public GameObject? maxLevelText;
    public GameObject? spellUnlockConfirmationPanelPrice;

    /// <summary>Completed levels from which one more spell may be equipped: 11 allow two, 51 three, 201 four, 501 five.</summary>
    public static readonly IReadOnlyList<int> CompletedLevelsForEachMoreSpell = [11, 51, 201, 501];

    public static int GetNumberOfCompletedLevels()
    {
        var profile = Singleton<GameData>.Instance!;
        // Each stored level counts from zero, so it equals the number of levels completed in that
        // dungeon: 30 basic and 21 treasure levels make 51. Endless runs add nothing.
        return profile.currentBaseDungeonLevel + profile.currentTreasureDungeonLevel;
    }

    /// <summary>
    /// Stores the limit in the profile, where TrueIfMoreSpellsCanBeEquipped and the redraw read it,
    /// so it has to run before they do when the levels have changed.
    /// </summary>
    public void ChangeNumberOfSpellsThatThePlayerCanBringToBattle()
    {
        var completed = GetNumberOfCompletedLevels();
        // One spell is allowed from the start and each threshold reached adds one: 60 completed
        // levels pass 11 and 51, which gives 1 + 2 = 3.
        Singleton<GameData>.Instance!.numberOfSpellsThatPlayerCanTakeToBattle = 1 + CompletedLevelsForEachMoreSpell.Count(levels => completed >= levels);
    }

    /// <summary>Unlocks every spell whose dungeon now has enough completed levels, each with its own message.</summary>
    public void UnlockSpellsifConditionsAreMet()
    {
        var profile = Singleton<GameData>.Instance!;
        var catalogue = Singleton<SpellData>.Instance!;
        for (var spellID = 0; spellID < SpellData.NumberOfSpells; spellID++)
        {
            // Only the level of the spell's own dungeon counts here, not the sum used for the
            // equip limit.
            var completed = catalogue.GetDungeonTypeToUnlockThisSpell(spellID) == SpellData.TreasureDungeon
                ? profile.currentTreasureDungeonLevel
                : profile.currentBaseDungeonLevel;
            // Skipping spells that are already unlocked, including those bought with gems, means
            // that repeated calls show no second message.
            if (completed < catalogue.GetDungeonLevelToUnlockThisSpell(spellID) || profile.thisSpellUnlocked[spellID])
                continue;
            profile.thisSpellUnlocked[spellID] = true;
            var text = Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(TextIds.Spells.SpellUnlocked);
            Singleton<Messages>.Instance!.ShowMessage(new MessageData(text, MessageType.SpellUnlock));
        }
    }

    public static int GetNumberOfSelectedSpells() => Singleton<GameData>.Instance!.thisSpellSelected.Count(selected => selected);

    /// <summary>
    /// The test is strict, so with 3 of 3 equipped it is false and one spell must be deselected
    /// first.
    /// </summary>
    public static bool TrueIfMoreSpellsCanBeEquipped() => GetNumberOfSelectedSpells() < Singleton<GameData>.Instance!.numberOfSpellsThatPlayerCanTakeToBattle;

    /// <summary>
    /// The first three steps depend on their order: the limit is computed, then equipped spells
    /// beyond it are dropped, then the remaining number is shown. The icons and the select button
    /// come later, so they are drawn from the corrected flags.
    /// </summary>
    public void RedrawSpellsScreen()
    {
        ChangeNumberOfSpellsThatThePlayerCanBringToBattle();
        UnequipTheSpellsAboveTheAllowedNumber();
        ShowTheNumberOfEquippedSpells();
        var profile = Singleton<GameData>.Instance!;
        var focus = profile.thisSpellIsActiveInSpellsScreen;
        MoveTheSelectionBracketsTo(focus);
        for (var spellID = 0; spellID < SpellData.NumberOfSpells; spellID++)
            ShowSpellIcon(spellID, profile.thisSpellUnlocked[spellID], profile.thisSpellSelected[spellID]);
        ShowSelectButton(focus);
        SetText(spellNameText, Translate(TextIds.Spells.Name(focus)));
        ShowTextAnew(spellDescription, Translate(TextIds.Spells.Description(focus)));
        ShowUnlockGroup(focus);
        spellUpgradeGroup?.SetActive(profile.thisSpellUnlocked[focus]);
        // The upgrade texts and price are worked out only for an unlocked spell, as the group is
        // hidden for a locked one.
        if (profile.thisSpellUnlocked[focus])
            ShowUpgradeGroup(focus);
    }

    public void Spell0Activated() => FocusOnSpell(0);

    public void Spell1Activated() => FocusOnSpell(1);

    public void Spell2Activated() => FocusOnSpell(2);

    public void Spell3Activated() => FocusOnSpell(3);

    public void Spell4Activated() => FocusOnSpell(4);

    public void Spell5Activated() => FocusOnSpell(5);

    public void Spell6Activated() => FocusOnSpell(6);

    public void Spell7Activated() => FocusOnSpell(7);

    public void Spell8Activated() => FocusOnSpell(8);

    public void Spell9Activated() => FocusOnSpell(9);

    public void Spell10Activated() => FocusOnSpell(10);

    public void Spell11Activated() => FocusOnSpell(11);

    public void Spell12Activated() => FocusOnSpell(12);

    /// <summary>The icon operations in spell-id order, for the icons' buttons.</summary>
    public IReadOnlyList<Action> SpellActivatedOperations =>
    [
        Spell0Activated, Spell1Activated, Spell2Activated, Spell3Activated, Spell4Activated, Spell5Activated, Spell6Activated,
        Spell7Activated, Spell8Activated, Spell9Activated, Spell10Activated, Spell11Activated, Spell12Activated,
    ];

    /// <summary>
    /// Toggles the spell in focus. Deselecting works even when every place is taken; selecting
    /// needs a free place, and without one the flags stay as they are.
    /// </summary>
    public void SpellSelectButtonClicked()
    {
        var profile = Singleton<GameData>.Instance!;
        var focus = profile.thisSpellIsActiveInSpellsScreen;
        if (!profile.thisSpellUnlocked[focus])
            return;
        if (profile.thisSpellSelected[focus])
            profile.thisSpellSelected[focus] = false;
        else if (TrueIfMoreSpellsCanBeEquipped())
            profile.thisSpellSelected[focus] = true;
        SwitchScreenToThis(spellsScreen, false);
    }

    /// <summary>
    /// Only shows the price and opens the confirmation panel. Gems are deducted in
    /// SpellConfirmationPriceOK, so cancelling costs nothing.
    /// </summary>
    public void SpellsUnlockForGemsButtonPressed()
    {
        var price = Singleton<SpellData>.Instance!.GetPriceInGemsToUnlockThisSpell(Singleton<GameData>.Instance!.thisSpellIsActiveInSpellsScreen);
        ShowTextAnew(spellUnlockConfirmationPanelPrice, NumberText.Grouped(price));
        spellUnlockConfirmationPanel?.SetActive(true);
    }

    public void SpellConfirmationPriceOK()
    {
        var profile = Singleton<GameData>.Instance!;
        // The spell and its price are looked up again from the focus, because the confirmation
        // panel passes nothing on.
        var focus = profile.thisSpellIsActiveInSpellsScreen;
        profile.gemsInPosession -= Singleton<SpellData>.Instance!.GetPriceInGemsToUnlockThisSpell(focus);
        if (profile.gemsInPosession < 0)
        {
            Log.Info("ERROR: gems < 0");
            profile.gemsInPosession = 0;
        }

        ShowTextAnew(menuGemsText, NumberText.Grouped(profile.gemsInPosession));
        profile.thisSpellUnlocked[focus] = true;
        // This check has to follow the flag set above, or the spell just bought would be missing
        // from the count of unlocked ones.
        Singleton<Achievements>.Instance!.CheckIfAllSpellsAreUnlocked();
        spellUnlockConfirmationPanel?.SetActive(false);
        SwitchScreenToThis(spellsScreen, false);
        ChangeGemsValueAnimation();
        Singleton<Sounds>.Instance?.PlayPurchaseSound();
    }

    public void SpellConfirmationPriceCancel() => spellUnlockConfirmationPanel?.SetActive(false);

    public void spellPressUpgradeButton()
    {
        var profile = Singleton<GameData>.Instance!;
        var focus = profile.thisSpellIsActiveInSpellsScreen;
        // The price belongs to the level being left, so it is read before the level is raised
        // below. ShowUpgradeGroup asks for it with the same level, which keeps the shown and the
        // charged price equal.
        var price = Singleton<SpellData>.Instance!.GetUpgradePriceForThisSpellAndSpellLevel(focus, profile.spellLevels[focus]);
        if (profile.goldInPosession < price)
        {
            Log.Info("ERROR: tried to upgrade while not having enough money");
            return;
        }

        profile.goldInPosession -= price;
        ShowTextAnew(menuGoldText, NumberText.Grouped(profile.goldInPosession));
        // Raised before the switch to the spells screen, so that a redraw from the profile shows
        // the new strength and the next price.
        profile.spellLevels[focus]++;
        SwitchScreenToThis(spellsScreen, false);
        AnswerThePurchase(spellUpgradeBeforeAfterText);
    }

    /// <summary>The strength the screen shows at a level: damage spells show the damage their share of a whole volley makes.</summary>
    public static int ShownSpellStrength(int spellID, int spellLevel)
    {
        var catalogue = Singleton<SpellData>.Instance!;
        var strength = catalogue.GetSpellStrengthBasedOnLevel(spellID, spellLevel);
        // For spells outside the damage mode, the catalogue's number is shown as it is.
        if (catalogue.GetThisSpellUpgradeMode(spellID) != SpellUpgradeModeDamage)
            return strength;
        var profile = Singleton<GameData>.Instance!;
        var volley = UpgradesData.GetDamageValueFromDamageLevel(profile.ballBaseDamageLevel) * UpgradesData.GetBallsCountFromBallsCountLevel(profile.ballQuantityLevel);
        // Strength is a percentage of the volley: with 3 damage per ball and 10 balls the volley
        // is 30, and a strength of 25 gives 7.5, shown as 7 because the cast cuts off the
        // fraction. Dividing by 100f keeps a share below 100 from becoming zero, as it would in
        // integer division.
        return (int)(strength / 100f * volley);
    }

    /// <summary>
    /// The focus is kept in the profile, which is how the select, unlock and upgrade handlers know
    /// their spell without being given an id. The id must lie within 0 and NumberOfSpells - 1,
    /// since it indexes the profile's lists.
    /// </summary>
    private void FocusOnSpell(int spellID)
    {
        Singleton<GameData>.Instance!.thisSpellIsActiveInSpellsScreen = spellID;
        SwitchScreenToThis(spellsScreen, false);
    }

    // The lowest ids stay equipped.
    private static void UnequipTheSpellsAboveTheAllowedNumber()
    {
        var profile = Singleton<GameData>.Instance!;
        var equipped = 0;
        for (var spellID = 0; spellID < SpellData.NumberOfSpells; spellID++)
        {
            if (!profile.thisSpellSelected[spellID])
                continue;
            equipped++;
            // The count includes the current spell: with 2 allowed and ids 1, 4 and 9 equipped, id
            // 9 is the third and is dropped.
            if (equipped > profile.numberOfSpellsThatPlayerCanTakeToBattle)
                profile.thisSpellSelected[spellID] = false;
        }
    }

    /// <summary>
    /// Expects the limit and the equipped flags to be up to date. With two of three places taken,
    /// the counter starts with "(2/3", followed by the translated word and the closing bracket.
    /// </summary>
    private void ShowTheNumberOfEquippedSpells()
    {
        var allowed = Singleton<GameData>.Instance!.numberOfSpellsThatPlayerCanTakeToBattle;
        ShowTextAnew(selectXSpellsTextObject, Translate(TextIds.Spells.SelectSpells(allowed)));
        var count = "(" + GetNumberOfSelectedSpells().ToString(CultureInfo.InvariantCulture) + "/" + allowed.ToString(CultureInfo.InvariantCulture) + " " + Translate(TextIds.Spells.Selected) + ")";
        ShowTextAnew(numberOfSpellsSelectedTextObject, count);
    }

    private void MoveTheSelectionBracketsTo(int spellID)
    {
        if (spellSelectionBrackets is null || spellAnimationHolders[spellID] is not { } holder)
            return;
        spellSelectionBrackets.SetParent(holder);
        // Set after the change of parent, so the offset is measured from the new holder and the
        // brackets sit centred on that icon.
        spellSelectionBrackets.transform.localPosition = new Vector3(0f, 0f, -1f);
    }

    private void ShowSpellIcon(int spellID, bool unlocked, bool equipped)
    {
        spellLockObject[spellID]?.SetActive(!unlocked);
        spellSolidColorObject[spellID]?.SetActive(!unlocked);
        // The frame needs both flags, so a locked spell shows none even if it is marked as
        // equipped.
        spellSelectedFrameObject[spellID]?.SetActive(unlocked && equipped);
    }

    private void ShowSelectButton(int focus)
    {
        var profile = Singleton<GameData>.Instance!;
        spellSelectButton?.SetActive(profile.thisSpellUnlocked[focus]);
        var equipped = profile.thisSpellSelected[focus];
        // An equipped spell keeps its button active when all places are taken, because pressing it
        // frees one.
        var pressable = equipped || TrueIfMoreSpellsCanBeEquipped();
        // A greyed button says why: every place for a spell in battle is taken.
        SetText(spellSelectButtonText, Translate(equipped ? TextIds.Spells.Deselect : pressable ? TextIds.Spells.Select : TextIds.Spells.AllPlacesTaken));
        ShowButtonState(spellSelectButtonBackground, pressable);
    }

    private void ShowUnlockGroup(int focus)
    {
        var profile = Singleton<GameData>.Instance!;
        spellUnlockGroup?.SetActive(!profile.thisSpellUnlocked[focus]);
        // An unlocked spell needs no requirement or price, so the hidden group's texts are left as
        // they were.
        if (profile.thisSpellUnlocked[focus])
            return;
        var catalogue = Singleton<SpellData>.Instance!;
        var dungeon = catalogue.GetDungeonTypeToUnlockThisSpell(focus) == SpellData.TreasureDungeon ? TextIds.DungeonSelection.TreasureDungeon : TextIds.DungeonSelection.BasicDungeon;
        // The required level is shown without adding one, because it is a number of completed
        // levels, the same number UnlockSpellsifConditionsAreMet compares with.
        SetText(spellUnlockLevelText, Translate(TextIds.Spells.CompleteTheseLevel) + " " + Translate(dungeon) + " " + Translate(TextIds.DungeonSelection.Level) + " "
            + catalogue.GetDungeonLevelToUnlockThisSpell(focus).ToString(CultureInfo.InvariantCulture));
        var price = catalogue.GetPriceInGemsToUnlockThisSpell(focus);
        // The test is inclusive: a balance equal to the price gives the active look.
        ShowButtonState(spellUnlockButtnBackgroundObject, profile.gemsInPosession >= price);
        SetAmount(spellUnlockGemsPriceText, price);
    }

    private void ShowUpgradeGroup(int focus)
    {
        var profile = Singleton<GameData>.Instance!;
        var catalogue = Singleton<SpellData>.Instance!;
        var mode = catalogue.GetThisSpellUpgradeMode(focus);
        SetText(spellUpgradeTurnsOrStrengthText, Translate(mode == SpellUpgradeModeDuration ? TextIds.Spells.UpgradeDuration : TextIds.Spells.UpgradeStrength));
        var level = profile.spellLevels[focus];
        var now = ShownSpellStrength(focus, level).ToString(CultureInfo.InvariantCulture);
        // At the maximum level only the present strength is shown. The early return below also
        // means that no price and no next strength are looked up beyond the last level.
        var belowMax = level < catalogue.GetMaxLevelForThisSpell(focus);
        maxLevelText?.SetActive(!belowMax);
        spellUpgradeButtonGroup?.SetActive(belowMax);
        if (!belowMax)
        {
            SetText(spellUpgradeBeforeAfterText, now);
            return;
        }

        // Both values go through ShownSpellStrength, so for a damage spell they are volley damage
        // and change with the ball upgrades as well as with the spell's level.
        SetText(spellUpgradeBeforeAfterText, NumberText.BeforeAfter(now, ShownSpellStrength(focus, level + 1).ToString(CultureInfo.InvariantCulture)));
        var price = catalogue.GetUpgradePriceForThisSpellAndSpellLevel(focus, level);
        SetAmount(spellUpgradeButtonPriceText, price);
        ShowButtonState(spellUpgradeButtonBackgroundObject, profile.goldInPosession >= price);
    }

    // Switching a text off and on shows it anew, so that its appearing animation runs again.
    private static void ShowTextAnew(GameObject? textObject, string text)
    {
        textObject?.SetActive(false);
        // The text is replaced while the object is off, so it comes back on with the new words
        // already in place.
        SetText(textObject, text);
        textObject?.SetActive(true);
    }
}
