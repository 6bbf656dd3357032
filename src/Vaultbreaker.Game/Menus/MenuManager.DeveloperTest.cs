/*
 * Lets a developer edit the live profile and see the resulting figures for one dungeon type at a
 * time. testType selects the dungeon, and the level, fail and figure methods all follow it through
 * TestDungeon. The changing methods write straight into the GameData profile, keep values from
 * going below zero and then rebuild the text. Play starts a battle of the chosen dungeon with
 * those same values.
 */
using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Levels;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

// The developer's test screen: the profile's levels, upgrades, fails and difficulty for a chosen dungeon, and a battle of it.
public sealed partial class MenuManager
{
    /// <summary>The chord that shows the hidden button to the test screen on the main menu: F12 while F1 is held.</summary>
    public const Key DeveloperChordHeldKey = Key.F1;
    public const Key DeveloperChordPressedKey = Key.F12;
    /// <summary>
    /// Has to agree with the cases of TestDungeon, where 0 and 1 are named and any other value
    /// means the endless dungeon.
    /// </summary>
    public const int NumberOfTestTypes = 3;

    public GameObject? selectDungeonTestButton;
    public GameObject? testScreenFiguresText;
    public int testType;

    /// <summary>
    /// Does nothing unless the main menu is the active screen, even though the chord is checked on
    /// each frame.
    /// </summary>
    public void RevealTheDeveloperTestButton()
    {
        if (activeScreen == mainMenuScreen)
            selectDungeonTestButton?.SetActive(true);
    }

    public void OpenTheDeveloperTestScreen() => SwitchScreenToThis(selectDungeonTestScreen, false);

    public void TestScreenNextType()
    {
        // Wraps round after the last type: 0, 1, 2 and then 0 again.
        testType = (testType + 1) % NumberOfTestTypes;
        RefreshTestScreen();
    }

    /// <summary>
    /// Adds a signed step to the stored level of the chosen dungeon, not going below 0. The endless
    /// dungeon has no level here, so only the text is redrawn.
    /// </summary>
    public void TestScreenChangeLevel(int by)
    {
        var profile = Singleton<GameData>.Instance!;
        if (TestDungeon == DungeonType.BASIC)
            profile.currentBaseDungeonLevel = Math.Max(0, profile.currentBaseDungeonLevel + by);
        else if (TestDungeon == DungeonType.TREASURE)
            profile.currentTreasureDungeonLevel = Math.Max(0, profile.currentTreasureDungeonLevel + by);
        RefreshTestScreen();
    }

    /// <summary>
    /// Passes the profile's field by reference, so the helper changes the profile itself and not a
    /// copy of the number.
    /// </summary>
    public void TestScreenChangeDamageLevel(int by) => ChangeTestValue(ref Singleton<GameData>.Instance!.ballBaseDamageLevel, by);

    public void TestScreenChangeBallsLevel(int by) => ChangeTestValue(ref Singleton<GameData>.Instance!.ballQuantityLevel, by);

    public void TestScreenChangeHealthLevel(int by) => ChangeTestValue(ref Singleton<GameData>.Instance!.bottomHealthLevel, by);

    /// <summary>
    /// Fails are counted separately for each dungeon, so the chosen type decides which field is
    /// handed on. The default case serves the endless dungeon.
    /// </summary>
    public void TestScreenChangeFails(int by)
    {
        var profile = Singleton<GameData>.Instance!;
        switch (TestDungeon)
        {
            case DungeonType.BASIC:
                ChangeTestValue(ref profile.numberOfFailsAtCurrentBaseDungeon, by);
                break;
            case DungeonType.TREASURE:
                ChangeTestValue(ref profile.numberOfFailsAtCurrentTreasureDungeon, by);
                break;
            default:
                ChangeTestValue(ref profile.numberOfFailsAtCurrentDungeon3, by);
                break;
        }
    }

    public void TestScreenChangeDifficulty(int by)
    {
        var profile = Singleton<GameData>.Instance!;
        // Unlike the other values this one has an upper limit as well, taken from the battle code.
        profile.adaptiveDifficulty = Math.Clamp(profile.adaptiveDifficulty + by, 0, BattleScript.MaxAdaptiveDifficulty);
        RefreshTestScreen();
    }

    public void TestScreenPlay()
    {
        // Set before the switch, so the choice is already in place when the battle screen comes
        // up.
        dungeonTypeToStart = TestDungeon;
        SwitchScreenToThis(battleScreen, true);
    }

    public void TestScreenBack() => SwitchScreenToThis(mainMenuScreen, false);

    public void TestScreenRestoreDefaults()
    {
        var profile = Singleton<GameData>.Instance!;
        profile.SetDefaultValues();
        // Sound and tutorial are turned off after the defaults are set, so that the defaults
        // cannot overwrite these two choices.
        profile.sounIsOn = false;
        profile.showTutorial = false;
        RefreshTestScreen();
    }

    /// <summary>The figures of the chosen dungeon, one per line.</summary>
    public string TestScreenFigures()
    {
        var profile = Singleton<GameData>.Instance!;
        // The profile stores upgrade levels, not strengths, so the real damage, ball count and
        // health are looked up from them first.
        var damage = UpgradesData.GetDamageValueFromDamageLevel(profile.ballBaseDamageLevel);
        var balls = UpgradesData.GetBallsCountFromBallsCountLevel(profile.ballQuantityLevel);
        var health = UpgradesData.GetHealthValeuFromHealthLevel(profile.bottomHealthLevel);
        // The endless dungeon has no stored level and is treated as level 0.
        var level = TestDungeon switch
        {
            DungeonType.BASIC => profile.currentBaseDungeonLevel,
            DungeonType.TREASURE => profile.currentTreasureDungeonLevel,
            _ => 0,
        };
        // Dungeon levels are stored from 0 but shown from 1, so a stored 4 reads as level 5, while
        // upgrade levels appear as stored. Volley damage is damage times balls: 7 damage with 10
        // balls gives 70. The level difficulty is asked for with the stored level; from level 5
        // on, that call also reseeds the shared random generator.
        string[] lines =
        [
            Translate(TestDungeonName) + ", " + Translate(TextIds.DungeonSelection.Level) + " " + Number(level + 1),
            Figure(TextIds.Upgrades.Damage, damage, profile.ballBaseDamageLevel),
            Figure(TextIds.Upgrades.Balls, balls, profile.ballQuantityLevel),
            Figure(TextIds.Upgrades.Health, health, profile.bottomHealthLevel),
            Translate(TextIds.DeveloperTest.VolleyDamage) + ": " + Number(damage * balls),
            Translate(TextIds.DeveloperTest.Fails) + ": " + Number(TestFails(profile)),
            Translate(TextIds.DeveloperTest.Difficulty) + ": " + Number(profile.adaptiveDifficulty),
            Translate(TextIds.DeveloperTest.LevelDifficulty) + ": " + Number(Singleton<LevelsData>.Instance!.GetLevelDifficulty(level, TestDungeon)),
        ];
        return string.Join("\n", lines);
    }

    public void RefreshTestScreen() => SetText(testScreenFiguresText, TestScreenFigures());

    /// <summary>
    /// Derived from testType on each read, so there is no second field to keep in step.
    /// </summary>
    private DungeonType TestDungeon => testType switch
    {
        0 => DungeonType.BASIC,
        1 => DungeonType.TREASURE,
        _ => DungeonType.ENDLESS,
    };

    private string TestDungeonName => TestDungeon switch
    {
        DungeonType.BASIC => TextIds.DungeonSelection.BasicDungeon,
        DungeonType.TREASURE => TextIds.DungeonSelection.TreasureDungeon,
        _ => TextIds.DungeonSelection.EndlessDungeon,
    };

    // A value with the upgrade level it comes from, as "Ball damage: 7 (Level 0)".
    private static string Figure(string nameID, int value, int level) =>
        Translate(nameID) + ": " + Number(value) + " (" + Translate(TextIds.DungeonSelection.Level) + " " + Number(level) + ")";

    /// <summary>
    /// Reads the same three counters that TestScreenChangeFails writes, so the two must be changed
    /// together.
    /// </summary>
    private int TestFails(GameData profile) => TestDungeon switch
    {
        DungeonType.BASIC => profile.numberOfFailsAtCurrentBaseDungeon,
        DungeonType.TREASURE => profile.numberOfFailsAtCurrentTreasureDungeon,
        _ => profile.numberOfFailsAtCurrentDungeon3,
    };

    /// <summary>
    /// Stops at 0 instead of refusing the step: 3 changed by -5 becomes 0. The refresh follows the
    /// write, so the text shows the new value.
    /// </summary>
    private void ChangeTestValue(ref int value, int by)
    {
        value = Math.Max(0, value + by);
        RefreshTestScreen();
    }

    /// <summary>
    /// The invariant culture keeps the figures in the same form whatever the device's regional
    /// settings are.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
