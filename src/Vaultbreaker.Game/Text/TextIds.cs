/*
 * Holds the keys that callers pass to TranslationData.GetTextBasedOnTextID, and no texts. Single
 * texts are constants, numbered families such as spells and achievements are built from an id by
 * small methods, and the field objects take their keys from enumeration names. Keys are matched
 * exactly, case included, and a key that no row holds reads row 0 instead of failing, so a
 * misspelling shows up as a wrong text and not as an error. The builders check no range, so
 * callers must keep ids within the matching count.
 */
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Border;

namespace Vaultbreaker.Game.Text;

/// <summary>
/// Every text id the game asks the translation table for, grouped by where the text is shown.
/// A test checks that each one has a line with all sixteen languages in the translation file.
/// </summary>
public static class TextIds
{
    /// <summary>
    /// These are compile-time constants, copied into each assembly that uses them, so a changed key
    /// reaches another assembly only when that one is rebuilt too.
    /// </summary>
    public static class Common
    {
        public const string Ok = "ok";
        public const string Cancel = "cancel";
        public const string Yes = "yes";
        public const string No = "no";
        public const string Back = "back";
        public const string Close = "close";
        public const string Play = "play";
        public const string Menu = "menu";
        public const string TryAgain = "tryAgain";
        public const string Buy = "buy";
        public const string Gold = "gold";
        public const string Gems = "gems";
        public const string Keys = "keys";
        public const string Attack = "attack";
        public const string Health = "health";
    }

    public static class MainMenu
    {
        public const string Upgrades = "upgrades";
        public const string Spells = "spells";
        public const string Artifacts = "artifacts";
        public const string Achievements = "achievements";
        public const string Preferences = "preferences";
        public const string Credits = "credits";
        public const string Quit = "quit";
        public const string QuitGameQuestion = "quitGameQuestion";
        public const string MoreGames = "moreGames";
        public const string LanternfallText = "lanternfallText";
        public const string LanternfallVisit = "lanternfallVisit";
    }

    public static class DungeonSelection
    {
        /// <summary>
        /// The string is the key, not the constant's name: Title looks up "selectDungeon". The
        /// constant can be renamed freely, while a change to the string needs the same change in
        /// the translation file.
        /// </summary>
        public const string Title = "selectDungeon";
        public const string BasicDungeon = "dungeon";
        public const string TreasureDungeon = "treasureDungeon";
        public const string EndlessDungeon = "endlessDungeon";
        public const string Level = "level";
        public const string Highscore = "highscore";
        public const string BaseDescription = "baseDescription";
        public const string TreasureDescription = "treasureDescription";
        public const string EndlessDescription = "endlessDescription";
    }

    public static class Battle
    {
        public const string Stage = "stage";
        public const string Info = "info";
        public const string Restart = "restart";
        public const string EndVolley = "endVolley";
        public const string ChooseObjectInfo = "chooseObjectInfo";
        public const string QuitToMenuQuestion = "quitToMenuQuestion";
        /// <summary>
        /// SpellRepurchasePanel asks for this one at each opening, as its heading.
        /// </summary>
        public const string RenewSpell = "renewSpell";
        public const string ExplosionInstruction = "explosionInstruction";
        public const string LevelCompleted = "levelCompleted";
        public const string Loot = "loot";
        public const string Bonus = "bonus";
        public const string Reward = "reward";
        public const string LevelFailed = "levelFailed";
        /// <summary>
        /// A different row from DungeonSelection.Highscore, whose key is "highscore"; changing the
        /// text of one leaves the other as it was.
        /// </summary>
        public const string NewHighScore = "hscore";
        public const string YourScore = "yourScore";
        public const string NextLevel = "nextLevel";
        public const string AttackBadgeExplained = "attackBadgeExplained";
        public const string WaveReached = "waveReached";
        public const string BlocksBroken = "blocksBroken";
        public const string TipUpgradeDamage = "tipUpgradeDamage";
        public const string TipUpgradeBalls = "tipUpgradeBalls";
        public const string TipUpgradeHealth = "tipUpgradeHealth";
        public const string TipBankShots = "tipBankShots";
    }

    /// <summary>The one-line hints shown the first time a player meets a thing of the field.</summary>
    public static class Hints
    {
        public const string ShieldSign = "hintShieldSign";
        public const string DownSign = "hintDownSign";
        public const string AttackBadge = "hintAttackBadge";
        public const string Bomb = "hintBomb";
        public const string Laser = "hintLaser";
        public const string Chest = "hintChest";
        public const string Healing = "hintHealing";
        public const string Boss = "hintBoss";
        public const string Directional = "hintDirectional";
        public const string HintsSwitch = "hintsSwitch";
        /// <summary>
        /// This key and the next lack the "hint" prefix of the others in this group, so a search by
        /// that prefix misses them.
        /// </summary>
        public const string ReduceMotion = "reduceMotion";
        public const string LargerNumbers = "largerNumbers";
    }

    public static class Upgrades
    {
        public const string Damage = "upgradeDamage";
        public const string Balls = "upgradeBalls";
        public const string Health = "upgradeHealth";
        public const string MaxLevel = "maxl";
        /// <summary>
        /// One letter away from MainMenu.Upgrades, whose key is "upgrades"; the two read separate
        /// rows.
        /// </summary>
        public const string Upgrade = "upgrade";
    }

    public static class Artifacts
    {
        public const int Count = 7;
        public const string Unlock = "unlock";
        public const string Unlocked = "unlocked";

        /// <summary>
        /// The number is padded to two digits: 3 gives "art03Name" and 12 gives "art12Name". The
        /// rows in the translation file must be padded the same way.
        /// </summary>
        public static string Name(int artifactId) => "art" + TwoDigits(artifactId) + "Name";

        public static string Description(int artifactId) => "art" + TwoDigits(artifactId) + "Description";

        /// <summary>
        /// Adds the zero only below ten, and does not compare the id with Count.
        /// </summary>
        static string TwoDigits(int artifactId) => (artifactId < 10 ? "0" : "") + artifactId;
    }

    public static class Spells
    {
        /// <summary>
        /// Matches the SpellType values 0 to 12. A new spell needs a higher count here, a new
        /// enumeration value, and rows for its name and description.
        /// </summary>
        public const int Count = 13;
        /// <summary>
        /// SelectSpells has one key for each allowed number, "selectSpN1" to "selectSpN5", so
        /// raising this limit also calls for new rows.
        /// </summary>
        public const int MaxSpellsInBattle = 5;
        public const string Selected = "selected";
        public const string Select = "select";
        public const string Deselect = "deselect";
        public const string AllPlacesTaken = "allPlacesTaken";
        public const string UpgradeStrength = "upgradeStrength";
        public const string UpgradeDuration = "upgradeDuration";
        public const string CompleteTheseLevel = "completeTheseLevel";
        public const string UnlockNow = "unlockNow";
        public const string UnlockSpellQuestion = "unlockSpellQuestion";
        public const string SpellUnlocked = "spellUnlocked";
        public const string LevelsCompleted = "levelsCompleted";
        public const string TableTitle = "spellsTableTitle";
        public const string TableLevels = "spellsTableLevels";
        public const string TableSpells = "spellsTableSpells";

        /// <summary>
        /// Unlike the artifact keys, the id is not padded: Laser, id 0, gives "spellName0" and
        /// Earthquake, id 12, gives "spellName12".
        /// </summary>
        public static string Name(int spellId) => "spellName" + spellId;

        /// <summary>
        /// The prefix is "spellFull" and not "spellDescription", so id 12 reads "spellFull12".
        /// </summary>
        public static string Description(int spellId) => "spellFull" + spellId;

        /// <param name="numberOfSpells">How many spells the player may take into battle, 1 to 5.</param>
        public static string SelectSpells(int numberOfSpells) => "selectSpN" + numberOfSpells;
    }

    /// <summary>
    /// In LanguageNames the position plus 10 is the language id, which TranslationData also uses as
    /// the table column: "languageFr" at position 2 is id 12. Inserting a name in the middle would
    /// shift all the later ones against their columns, so a new language belongs at the end.
    /// </summary>
    public static class Preferences
    {
        public const string Sound = "sound";
        public const string Music = "music";
        public const string Language = "language";
        public const string Support = "support";
        public const string PrivacyPolicy = "privacyPolicy";

        /// <summary>The language names, each in its own script, in language-id order 10 to 25.</summary>
        public static readonly IReadOnlyList<string> LanguageNames =
        [
            "languageEng", "languageRus", "languageFr", "languageDe", "languagePort", "languageIta",
            "languageSpa", "languagePolsk", "languageHinde", "languageKor", "languageJap",
            "languageChinSimp", "languageChinTrad", "languageDutch", "languageSwed", "languageTur",
        ];
    }

    public static class Credits
    {
        public const string Fonts = "creditsFonts";
        public const string Libraries = "creditsLibraries";
        public const string ArtAndSound = "creditsArtAndSound";
        public const string Thanks = "creditsThanks";
        public const string RateTheGame = "rateTheGame";
    }

    public static class RatingPrompt
    {
        public const string Title = "rateTitle";
        public const string Text = "rateText";
        /// <summary>
        /// Separate from Common.Yes and Common.No, so the answers to the rating question can be
        /// worded on their own.
        /// </summary>
        public const string Yes = "rateYes";
        public const string No = "rateNo";
    }

    public static class Store
    {
        public const string Title = "store";
        public const string ExchangeGems = "storeExchangeGems";
        public const string GetGold = "storeGetGold";
        public const string GetKeys = "storeGetKeys";
        public const string ConfirmExchange = "confirmExchange";
        public const string YouPay = "youPay";
        public const string YouGet = "youGet";
    }

    public static class Achievements
    {
        public const int Count = 8;
        public const string AchievementUnlocked = "achievementUnlocked";

        /// <summary>
        /// The unpadded id stands in the middle of the key: 3 gives "ach3Name", and its description
        /// is "ach3Description".
        /// </summary>
        public static string Name(int achievementId) => "ach" + achievementId + "Name";

        public static string Description(int achievementId) => "ach" + achievementId + "Description";
    }

    public static class DeveloperTest
    {
        public const string Fails = "testFails";
        public const string Difficulty = "testDifficulty";
        public const string LevelDifficulty = "testLevelDifficulty";
        public const string VolleyDamage = "testVolleyDamage";
        public const string Restore = "testRestore";
        public const string Next = "testNext";
    }

    public static class Tutorial
    {
        /// <summary>
        /// Has to agree with the rows "tutorial1" to "tutorial7". Panel numbers start at 1, and
        /// Panel(8) would still return a key, one beyond this count.
        /// </summary>
        public const int NumberOfPanels = 7;

        /// <param name="panelNumber">1 to 7.</param>
        public static string Panel(int panelNumber) => "tutorial" + panelNumber;
    }

    /// <summary>Info texts of the field's objects: the translation id of each kind is its enumeration name.</summary>
    public static class FieldObjects
    {
        /// <summary>The 40 block type names, in the order of their values 0 to 39.</summary>
        public static readonly IReadOnlyList<string> BlockTypes = Enum.GetNames<Block.BlockType>();

        /// <summary>
        /// The names are read from the enumeration when the class is initialized, so a new member
        /// joins the list by itself but still needs its row. Renaming a member changes its key, and
        /// the look-up then falls to row 0 until the translation file follows.
        /// </summary>
        public static readonly IReadOnlyList<string> SideBlockTypes = Enum.GetNames<SideBlockData.SideBlockType>();

        public static readonly IReadOnlyList<string> TopBlockTypes = Enum.GetNames<TopBlockData.TopBlockType>();

        /// <summary>
        /// Enum.GetNames orders by value, not by place in the source, so a position in the list
        /// equals the enumeration value only while the values run from 0 without gaps.
        /// </summary>
        public static readonly IReadOnlyList<string> DoorBlockTypes = Enum.GetNames<DoorBlockData.DoorBlockType>();
    }
}
