/*
 * Lets the player pick a battle and pay keys to open the treasure and endless dungeons.
 * ChangeSelectDungeonScreen draws levels, high score and locks from the shared GameData profile,
 * then starts a delayed hint arrow. The play buttons go through PlayTheDungeon, which stores the
 * chosen type before it switches to the battle screen. An unlock tests the price, spends the keys
 * and sets the profile flag before it switches to the selection screen, so that anything reading
 * the profile during the switch finds the new state.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

// The dungeon selection: the three dungeons, their locks, the keys that open them and their descriptions.
public sealed partial class MenuManager
{
    public const int TreasureUnlockPrice = 5;
    public const int EndlessUnlockPrice = 10;
    public const int UnlockTreasureAchievementID = 1;
    public const string UnlockButtonActiveSprite = "Textures/UI/UpgradeButtonActive";
    public const string UnlockButtonDisabledSprite = "Textures/UI/UpgradeButtonDisabled";

    public GameObject? dungeon2Name;
    public GameObject? dungeon3Name;
    public GameObject? dungeon1TextBelow;
    public GameObject? dungeon2TextBelow;
    public GameObject? dungeon3TextBelow;
    public GameObject? playSignForDungeon1;
    public GameObject? playSignForDungeon2;
    public GameObject? playSignForDungeon3;
    public GameObject? lockForDungeon2;
    public GameObject? lockForDungeon3;
    public GameObject? unlockButton2;
    public GameObject? unlockButton3;
    public GameObject? unlockButton2Sprite;
    public GameObject? unlockButton3Sprite;
    public GameObject? unlockText2;
    public GameObject? unlockText3;
    public GameObject? leaderboardSign;
    public GameObject? selectDungeonInfoText;

    public void ChangeSelectDungeonScreen()
    {
        ChangeBelowTextsAndButtons();
        leaderboardSign?.SetActive(false);
        StartCoroutine(ShowTheDungeonSelectionHint(0.2f));
    }

    /// <summary>
    /// Writes only to the scene objects and reads everything from the profile, so it can be called
    /// again after any change to levels, keys or locks.
    /// </summary>
    public void ChangeBelowTextsAndButtons()
    {
        var profile = Singleton<GameData>.Instance!;
        // The stored level counts from zero, so one is added for display: a stored 0 reads as
        // level 1.
        SetText(dungeon1TextBelow, Translate(TextIds.DungeonSelection.Level) + " " + (profile.currentBaseDungeonLevel + 1).ToString(CultureInfo.InvariantCulture));
        SetText(dungeon2TextBelow, Translate(TextIds.DungeonSelection.Level) + " " + (profile.currentTreasureDungeonLevel + 1).ToString(CultureInfo.InvariantCulture));
        SetText(dungeon3TextBelow, Translate(TextIds.DungeonSelection.Highscore) + " " + NumberText.Grouped(profile.endlessDungeonHighScore));
        // The price test is inclusive: exactly 5 keys already give the treasure button its active
        // sprite.
        ShowTheLockOf(profile.isCurrentTreasureDungeonUnlocked, dungeon2Name, playSignForDungeon2, lockForDungeon2, unlockButton2, unlockButton2Sprite, profile.keysInPosession >= TreasureUnlockPrice);
        ShowTheLockOf(profile.endlessDungeonIsUnlocked, dungeon3Name, playSignForDungeon3, lockForDungeon3, unlockButton3, unlockButton3Sprite, profile.keysInPosession >= EndlessUnlockPrice);
        // While the endless dungeon is locked, its high score line is hidden, although its text
        // was set above.
        dungeon3TextBelow?.SetActive(profile.endlessDungeonIsUnlocked);
    }

    public void ShowBaseDungeonInfo() => ShowDungeonInfo(TextIds.DungeonSelection.BaseDescription);

    public void ShowTreasureDungeonInfo() => ShowDungeonInfo(TextIds.DungeonSelection.TreasureDescription);

    public void ShowEndlessDungeonInfo() => ShowDungeonInfo(TextIds.DungeonSelection.EndlessDescription);

    public void CloseDungeonInfoPanel() => selectDungeonInfoPanel?.SetActive(false);

    public void SelectDungeonBaseDuneonPlayPressed() => PlayTheDungeon(DungeonType.BASIC, true);

    public void SelectDungeonTreasureDuneonPlayPressed() => PlayTheDungeon(DungeonType.TREASURE, Singleton<GameData>.Instance!.isCurrentTreasureDungeonUnlocked);

    public void SelectDungeonEndlessDuneonPlayPressed() => PlayTheDungeon(DungeonType.ENDLESS, Singleton<GameData>.Instance!.endlessDungeonIsUnlocked);

    /// <summary>Five keys open the current treasure level only: winning it locks the next one again.</summary>
    public void SelectDungeonUnlockTreasureDungeon()
    {
        var profile = Singleton<GameData>.Instance!;
        // SpendKeys does not test the balance, so this return is what keeps the key count from
        // going below zero.
        if (profile.keysInPosession < TreasureUnlockPrice)
            return;
        SpendKeys(profile, TreasureUnlockPrice);
        profile.isCurrentTreasureDungeonUnlocked = true;
        SwitchScreenToThis(selectDungeonScreen, false);
        Singleton<Achievements>.Instance!.CheckForAchievementWithoutProgress(UnlockTreasureAchievementID);
    }

    /// <summary>Ten keys open the endless dungeon for good.</summary>
    public void SelectDungeonUnlockEndlessDungeon()
    {
        var profile = Singleton<GameData>.Instance!;
        if (profile.keysInPosession < EndlessUnlockPrice)
            return;
        SpendKeys(profile, EndlessUnlockPrice);
        profile.endlessDungeonIsUnlocked = true;
        SwitchScreenToThis(selectDungeonScreen, false);
    }

    public void SelectDungeonBackButtonPressed() => BackToMainMenu();

    /// <summary>
    /// The caller must have compared the balance with the price already. The top panel is refreshed
    /// after the subtraction because it has to show the new count.
    /// </summary>
    private void SpendKeys(GameData profile, int keys)
    {
        HideGreenArrow();
        profile.keysInPosession -= keys;
        ChangeNumberOfKeysInTopPanel();
        Singleton<Sounds>.Instance?.PlayPurchaseSound();
    }

    /// <summary>
    /// A press on a locked dungeon still puts the hint arrow away, but starts nothing.
    /// </summary>
    private void PlayTheDungeon(DungeonType dungeonType, bool open)
    {
        HideGreenArrow();
        if (!open)
            return;
        // Must come before the switch: the choice of battle music, for one, reads this field to
        // find the dungeon's track.
        dungeonTypeToStart = dungeonType;
        SwitchScreenToThis(battleScreen, true);
    }

    private void ShowDungeonInfo(string textID)
    {
        SetText(selectDungeonInfoText, Translate(textID));
        selectDungeonInfoPanel?.SetActive(true);
    }

    private static void ShowTheLockOf(bool unlocked, GameObject? name, GameObject? playSign, GameObject? lockSign, GameObject? button, GameObject? buttonSprite, bool enoughKeys)
    {
        if (name?.GetComponent<TextMesh>() is { } text)
            text.color = unlocked ? new Color(1f, 1f, 1f) : new Color(0.65f, 0.65f, 0.65f);
        playSign?.SetActive(unlocked);
        lockSign?.SetActive(!unlocked);
        button?.SetActive(!unlocked);
        // The sprite is chosen only while locked, since the button is hidden otherwise.
        if (!unlocked && buttonSprite?.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.sprite = Resources.LoadSprite(enoughKeys ? UnlockButtonActiveSprite : UnlockButtonDisabledSprite);
    }

    private IEnumerator ShowTheDungeonSelectionHint(float delay)
    {
        yield return new WaitForSeconds(delay);
        // The profile is read after the wait, so the hint fits the locks and keys of that moment
        // rather than those at the time the screen opened.
        var profile = Singleton<GameData>.Instance!;
        // The first hint wins over the second: a player at stored level 0 or 1 with no fails is
        // pointed to the basic dungeon even when 5 keys are in hand. From level 2, or after a
        // fail, the arrow can point to the treasure unlock instead.
        if (profile.currentBaseDungeonLevel is 0 or 1 && profile.numberOfFailsAtCurrentBaseDungeon == 0)
            PointTheArrowBeside(playSignForDungeon1, new Vector2(1.2f, 0.03f));
        else if (!profile.isCurrentTreasureDungeonUnlocked && profile.keysInPosession >= TreasureUnlockPrice)
            PointTheArrowBeside(unlockText2, new Vector2(1.4f, 0f));
    }

    private void PointTheArrowBeside(GameObject? target, Vector2 shift)
    {
        if (target is null)
            return;
        // The shift is added to the target's world position: a target at (1, 2) with shift (1.2,
        // 0.03) puts the arrow at (2.2, 2.03).
        var at = target.transform.position;
        ShowGreenArrowAbsolutePos(at.X + shift.X, at.Y + shift.Y, false);
    }

    private static string Translate(string textID) => Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(textID);
}
