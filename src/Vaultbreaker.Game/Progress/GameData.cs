/*
 * Holds the player's profile as plain public fields and moves it to and from three save files. On
 * Awake it tries the three files in a fixed order, takes over the first record that loads and
 * brings its values into range, or sets defaults when none does. ProfileRecordMapping pairs the
 * fields with the members of SerializedData, and both copying directions walk those pairs. Saving
 * is started by callers, one file per method, and file failures are logged rather than thrown.
 * Loading and saving share damagedSaveFiles, so a file that failed to load is copied aside before
 * a save replaces it.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Game.Progress;

/// <summary>The player profile: settings, upgrades, spells, artifacts, achievements, currencies and dungeon progress.</summary>
public class GameData : Component
{
    /// <summary>
    /// The names start with a slash because they are appended directly to a directory path. The
    /// main and second files lie under PersistentDataPath, the third under DataPath.
    /// </summary>
    public const string MainSaveFileName = "/gameSave.dat";
    public const string SecondSaveFileName = "/spareGameSave.dat";
    public const string ThirdSaveFileName = "/spareGameSave3.dat";
    public const string NoProfileSavedYet = "No profile is saved yet: a new one begins.";
    /// <summary>
    /// The slot counts set the lengths of the profile's arrays here and in the default methods.
    /// Code that indexes by id relies on these lengths, so an array must not be replaced by a
    /// shorter one.
    /// </summary>
    public const int SpellSlots = 30;
    public const int ArtifactSlots = 30;
    public const int AchievementSlots = 20;

    /// <summary>
    /// Found by name in Awake and null when there is no such object or component; the profile works
    /// without it.
    /// </summary>
    public IGoldAndGemsTopPanel? menuManagerReference;
    public bool firstLaunch = true;
    public bool sounIsOn = true;
    public bool musicIsOn;
    public int languageID = LanguageTable.English;
    public bool languageWasChangedInMenuBefore;
    public int quality = 1;
    public bool showTutorial = true;
    public bool playerPressedMenuInfoButton;
    public bool menuBool2;
    public int menuInt1;
    public int menuInt2;
    public int ballBaseDamageLevel;
    public int ballQuantityLevel;
    public int bottomHealthLevel;
    public int upgradeInt1;
    public int upgradeInt2;
    public int upgradeInt3;
    public int upgradeInt4;
    public int upgradeInt5;
    public float upgradeFloat1;
    public float upgradeFloat2;
    public float upgradeFloat3;
    public float upgradeFloat4;
    public float upgradeFloat5;
    public int numberOfSpellsThatPlayerCanTakeToBattle = 1;
    public int thisSpellIsActiveInSpellsScreen;
    /// <summary>
    /// The first spell alone is unlocked, selected and at level 1, so a new player has one to take
    /// to battle.
    /// </summary>
    public bool[] thisSpellUnlocked = OnlyFirstSet(SpellSlots);
    public int[] spellLevels = FirstLevelOnly(SpellSlots);
    public bool[] thisSpellSelected = OnlyFirstSet(SpellSlots);
    public int[] spellIntArray1 = new int[SpellSlots];
    public int[] spellIntArray2 = new int[SpellSlots];
    public bool[] spellBoolArray1 = new bool[SpellSlots];
    public bool[] spellBoolArray2 = new bool[SpellSlots];
    public int lastArtifactShownInTheMenuID;
    public bool[] thisArtifactUnlocked = new bool[ArtifactSlots];
    public int[] artifactIntArray1 = new int[ArtifactSlots];
    public int[] artifactIntArray2 = new int[ArtifactSlots];
    public bool[] artifactBoolArray1 = new bool[ArtifactSlots];
    /// <summary>
    /// Indexed by achievement id, as is achievementProgress. Achievements sets an entry to true
    /// when it announces the achievement, and that entry keeps it from being announced again.
    /// </summary>
    public bool[] achievementUnlocked = new bool[AchievementSlots];
    public int[] achievementProgress = new int[AchievementSlots];
    public int[] achievementsIntArray1 = new int[AchievementSlots];
    public int[] achievementsIntArray2 = new int[AchievementSlots];
    public bool[] achievementsBoolArray1 = new bool[AchievementSlots];
    public long goldInPosession;
    public long totalGoldEarned;
    public long gemsInPosession;
    public long totalGemsEarned;
    public long keysInPosession;
    public long totalKeysEarned;
    public bool endlessDungeonIsUnlocked;
    public int endlessDungeonHighScore;
    public int currentBaseDungeonLevel;
    public int currentTreasureDungeonLevel;
    public bool isCurrentTreasureDungeonUnlocked;
    public int numberOfFailsAtCurrentBaseDungeon;
    public int numberOfFailsAtCurrentTreasureDungeon;
    public int numberOfFailsAtCurrentDungeon3;
    public int numberOfFailsAtCurrentDungeon4;
    public int numberOfFailsAtCurrentDungeon5;
    public int numberOfFailsAtCurrentDungeon6;
    public int numberOfFailsAtCurrentDungeon7;
    public int numberOfFailsAtCurrentDungeon8;
    public int numberOfFailsAtCurrentDungeon9;
    public int numberOfFailsAtCurrentDungeon10;
    public bool endlessDungeon2IsUnlocked;
    public int endlessDungeon2HighScore;
    public bool endlessDungeon3IsUnlocked;
    public int endlessDungeon3HighScore;
    public bool endlessDungeon4IsUnlocked;
    public int endlessDungeon4HighScore;
    public bool endlessDungeon5IsUnlocked;
    public int endlessDungeon5HighScore;
    public int currentDungeon3Level;
    public bool isDungeon3Unlocked;
    public int currentDungeon4Level;
    public bool isDungeon4Unlocked;
    public int currentDungeon5Level;
    public bool isDungeon5Unlocked;
    public int currentDungeon6Level;
    public bool isDungeon6Unlocked;
    public int currentDungeon7Level;
    public bool isDungeon7Unlocked;
    public int currentDungeon8Level;
    public bool isDungeon8Unlocked;
    public int currentDungeon9Level;
    public bool isDungeon9Unlocked;
    public int currentDungeon10Level;
    public bool isDungeon10Unlocked;
    public bool noAdsWasBought;
    public bool generalBool1 = true;
    public bool generalBool2 = true;
    public bool generalBool3 = true;
    public int adaptiveDifficulty = 4;
    public int generalInt2;
    public int generalInt3;
    public float generalFloat1;
    public float generalFloat2;
    public float generalFloat3;
    public float secondsPlayedSinceFirstLaunch;
    public long gameLaunches;
    public long blocksDestroyed;
    public long blocksExloded;
    public float ballSpeed = 10f;

    /// <summary>
    /// Remembers which files failed to load from TryToLoadFile until SaveToFile needs to know. The
    /// clock is passed as a function, so the time in a copy's name is that of the copying, not of
    /// the profile's creation.
    /// </summary>
    private readonly DamagedSaveFiles damagedSaveFiles = new(() => DateTime.Now);

    /// <summary>
    /// Looked up through the scene on each use, so it needs a component that is attached to an
    /// object.
    /// </summary>
    private PlatformServices Services => PlatformServices.Of(gameObject.scene);

    /// <summary>
    /// The order matters: the panel is found first, starting values are set, loading replaces what
    /// the record holds, and only then is the panel refreshed, so it shows the loaded gold and
    /// gems.
    /// </summary>
    protected override void Awake()
    {
        menuManagerReference = GameObject.Find("GameManager")?.GetComponent<IGoldAndGemsTopPanel>();
        musicIsOn = false;
        languageWasChangedInMenuBefore = false;
        SetLanguageToSystem();
        ballSpeed = 10f;
        TryToLoadData();
        menuManagerReference?.RefreshGoldAndGemsTopPanelWithoutAnimation();
    }

    public void SetLanguageToSystem() => SetLanguageToSystem(Services.SystemLanguage);

    /// <summary>
    /// Takes the language source as a parameter so that NewProfileRecord can use it on a profile
    /// that has no scene.
    /// </summary>
    private void SetLanguageToSystem(ISystemLanguage systemLanguage) =>
        languageID = LanguageTable.LanguageIdOfCulture(systemLanguage.CultureName);

    public void SetHardcodedValues() => ballSpeed = 10f;

    public void SetDefaultValues() => SetDefaultValues(Services.SystemLanguage);

    /// <summary>
    /// Does the work for both the attached profile and NewProfileRecord. It changes only the fields
    /// in memory; nothing reaches the disk until one of the save methods is called.
    /// </summary>
    private void SetDefaultValues(ISystemLanguage systemLanguage)
    {
        firstLaunch = true;
        sounIsOn = true;
        musicIsOn = false;
        SetLanguageToSystem(systemLanguage);
        languageWasChangedInMenuBefore = false;
        menuBool2 = false;
        SetDefaultUpgrades();
        quality = 1;
        showTutorial = true;
        playerPressedMenuInfoButton = false;
        menuInt1 = 0;
        menuInt2 = 0;
        SetDefaultValuesForSpells();
        SetDefaultValuesForArtifacts();
        SetDefaultValuesForAchievements();
        noAdsWasBought = false;
        generalBool1 = true;
        generalBool2 = true;
        generalBool3 = true;
        SetDefaultCurrenciesAndDungeons();
        adaptiveDifficulty = 4;
        SetDefaultStatistics();
    }

    /// <summary>
    /// New arrays are assigned instead of clearing the old ones. A record from
    /// GetSerializedCopyOfGameData shares the profile's arrays, so clearing in place would also
    /// change a record made earlier. The artifact and achievement defaults work the same way.
    /// </summary>
    public void SetDefaultValuesForSpells()
    {
        numberOfSpellsThatPlayerCanTakeToBattle = 1;
        thisSpellIsActiveInSpellsScreen = 0;
        thisSpellUnlocked = OnlyFirstSet(SpellSlots);
        thisSpellSelected = OnlyFirstSet(SpellSlots);
        spellLevels = FirstLevelOnly(SpellSlots);
        spellIntArray1 = new int[SpellSlots];
        spellIntArray2 = new int[SpellSlots];
        spellBoolArray1 = new bool[SpellSlots];
        spellBoolArray2 = new bool[SpellSlots];
    }

    public void SetDefaultValuesForArtifacts()
    {
        lastArtifactShownInTheMenuID = 0;
        thisArtifactUnlocked = new bool[ArtifactSlots];
        artifactIntArray1 = new int[ArtifactSlots];
        artifactIntArray2 = new int[ArtifactSlots];
        artifactBoolArray1 = new bool[ArtifactSlots];
    }

    public void SetDefaultValuesForAchievements()
    {
        achievementUnlocked = new bool[AchievementSlots];
        achievementProgress = new int[AchievementSlots];
        achievementsIntArray1 = new int[AchievementSlots];
        achievementsIntArray2 = new int[AchievementSlots];
        achievementsBoolArray1 = new bool[AchievementSlots];
    }

    public void TryToLoadData()
    {
        string persistent = Services.DataDirectories.PersistentDataPath;
        string application = Services.DataDirectories.DataPath;
        // A first start finds none of the three files; it says so first, so the three error lines that follow are not taken for a failure.
        if (!File.Exists(persistent + MainSaveFileName) && !File.Exists(persistent + SecondSaveFileName) && !File.Exists(application + ThirdSaveFileName))
            Log.Info(NoProfileSavedYet);
        // All three files are read even when the first one loads, so that each damaged file is
        // noted before a later save can write over it.
        SerializedData? first = TryToLoadFile(persistent + MainSaveFileName, "Save file 1 load successfull", "Error loading main save file");
        SerializedData? second = TryToLoadFile(persistent + SecondSaveFileName, "Save file 2 load successfull", "Error loading second save file");
        SerializedData? third = TryToLoadFile(application + ThirdSaveFileName, "Save file 3 load successfull", "Error loading third save file");
        // The order alone decides: if the main file fails and the other two load, the second is
        // used, whichever of them is newer.
        SerializedData? chosen = first ?? second ?? third;
        if (chosen is null)
        {
            SetDefaultValues();
        }
        else
        {
            CopyDataFromSerializedData(chosen);
            // Runs after the copy because it works on the profile's fields, not on the record.
            // Log.Warning is handed over for its reports.
            ProfileRanges.BringIntoRange(this, Log.Warning);
        }
    }

    /// <summary>
    /// Takes every saved field from the record. Arrays are taken over as they are when they hold at least the
    /// profile's slots; a shorter or absent one (an old or hand-edited file) is filled up with zero and false,
    /// because the game indexes every slot and must not fail on a file that loaded.
    /// </summary>
    public void CopyDataFromSerializedData(SerializedData data)
    {
        // Only fields listed in the mapping are restored; a new profile field that should survive
        // a restart needs a pair there.
        foreach (var (member, profileField, slots) in ProfileRecordMapping.Pairs)
        {
            object? value = member.GetValue(data);
            // Only arrays pass through TakeOver: with 30 slots, a saved array of 12 flags gets 18
            // more that are false. Other values are set as they are.
            profileField.SetValue(this, member.IsArray ? ProfileRecordMapping.TakeOver((Array?)value, member.ValueType, slots) : value);
        }
    }

    /// <summary>A new record of every saved field; its arrays are the profile's own, not copies.</summary>
    public SerializedData GetSerializedCopyOfGameData()
    {
        var data = new SerializedData();
        foreach (var (member, profileField, _) in ProfileRecordMapping.Pairs)
        {
            // Plain values are copied, but arrays are shared, so a later change to an array slot
            // shows in the record too. SaveToFile avoids this by making its record at the moment
            // of writing.
            member.SetValue(data, profileField.GetValue(this));
        }
        return data;
    }

    /// <summary>
    /// Each save method writes one file only, so keeping the spare files current takes separate
    /// calls to SaveSecondData and SaveData3.
    /// </summary>
    public void SaveData() =>
        SaveToFile(Services.DataDirectories.PersistentDataPath + MainSaveFileName, "ERROR: saving first save file was not successfull");

    public void SaveSecondData() =>
        SaveToFile(Services.DataDirectories.PersistentDataPath + SecondSaveFileName, "ERROR: saving second file was not successfull");

    public void SaveData3() =>
        SaveToFile(Services.DataDirectories.DataPath + ThirdSaveFileName, "ERROR: saving third file was not successfull");

    /// <summary>The record of a new player's profile on a system of that language, as the defaults make it.</summary>
    public static SerializedData NewProfileRecord(ISystemLanguage systemLanguage)
    {
        // A separate object is filled, so nothing from a running profile gets into the record. The
        // language is passed in because this object is made with new and Services would need its
        // scene.
        var profile = new GameData();
        profile.SetDefaultValues(systemLanguage);
        return profile.GetSerializedCopyOfGameData();
    }

    /// <summary>
    /// Reports a failed save only in the log; the caller gets no result and goes on.
    /// </summary>
    private void SaveToFile(string path, string errorText)
    {
        // When a damaged file could not be copied aside, this save is given up. The file stays
        // noted, so the next save tries the copy again.
        if (!damagedSaveFiles.KeepCopyBeforeWritingOver(path))
        {
            Log.Info(errorText);
            return;
        }
        // Only failures that SaveFile.IsFileFailure recognises are caught; any other exception
        // passes on to the caller.
        try
        {
            SaveFile.Save(path, GetSerializedCopyOfGameData());
        }
        catch (Exception error) when (SaveFile.IsFileFailure(error))
        {
            TellIfNotAFile(path, error.Message);
            Log.Info(errorText);
        }
    }

    private SerializedData? TryToLoadFile(string path, string successText, string errorText)
    {
        bool loaded = SaveFile.TryLoad(path, out SerializedData? record, out string reason);
        if (!loaded)
            TellIfNotAFile(path, reason);
        Log.Info(loaded ? successText : errorText);
        // Noted for each failed path, including a missing file; NoteFailedLoad itself keeps only
        // regular files.
        if (!loaded)
            damagedSaveFiles.NoteFailedLoad(path);
        // TryToLoadData picks the first record that is not null, so a failed load must give null
        // here.
        return record;
    }

    // The fixed lines do not say why; a save path that is a pipe, a device or a folder is named, since nobody guesses it.
    private static void TellIfNotAFile(string path, string reason)
    {
        // A missing or regular file is left out because the fixed success and error lines already
        // cover those cases.
        if (FileKinds.Of(path) is not (FileKind.Missing or FileKind.RegularFile))
            Log.Info(reason);
    }

    private void SetDefaultUpgrades()
    {
        ballBaseDamageLevel = 0;
        ballQuantityLevel = 0;
        bottomHealthLevel = 0;
        upgradeInt1 = upgradeInt2 = upgradeInt3 = upgradeInt4 = upgradeInt5 = 0;
        upgradeFloat1 = upgradeFloat2 = upgradeFloat3 = upgradeFloat4 = upgradeFloat5 = 0f;
    }

    private void SetDefaultCurrenciesAndDungeons()
    {
        goldInPosession = totalGoldEarned = 0;
        gemsInPosession = totalGemsEarned = 0;
        keysInPosession = totalKeysEarned = 0;
        endlessDungeonIsUnlocked = false;
        endlessDungeonHighScore = 0;
        currentBaseDungeonLevel = 0;
        currentTreasureDungeonLevel = 0;
        isCurrentTreasureDungeonUnlocked = false;
    }

    private void SetDefaultStatistics()
    {
        generalInt2 = generalInt3 = 0;
        generalFloat1 = generalFloat2 = generalFloat3 = 0f;
        secondsPlayedSinceFirstLaunch = 0f;
        gameLaunches = blocksDestroyed = blocksExloded = 0;
    }

    /// <summary>
    /// The length must be at least 1, as slot 0 is written without a check.
    /// </summary>
    private static bool[] OnlyFirstSet(int length)
    {
        var flags = new bool[length];
        flags[0] = true;
        return flags;
    }

    /// <summary>
    /// For 30 slots this gives a 1 followed by 29 zeros, matching the single unlocked spell from
    /// OnlyFirstSet.
    /// </summary>
    private static int[] FirstLevelOnly(int length)
    {
        var levels = new int[length];
        levels[0] = 1;
        return levels;
    }
}
