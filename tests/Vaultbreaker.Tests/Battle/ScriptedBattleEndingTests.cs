/*
 * Plays battles to a win or a loss and follows the result into the end panel, the save file and
 * the next battle. A test sets profile values before opening the battle and changes
 * BattleTestBed.Data only afterwards, when the battle's own values are in place.
 * PlayUntilTheBattleEnds then fires at the given points, StepUntilShown waits for the panel, and
 * only after that is the save read. The tests that need just the ending preset the gold and call
 * HealthBecameZero instead of playing.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Tests.Battle;

/// <summary>Whole battles played through aiming and releasing until they end, then read back from the saved profile.</summary>
public sealed class ScriptedBattleEndingTests
{
    /// <summary>
    /// Release points fanned from left to right and all high on the field, so that successive
    /// volleys reach different columns.
    /// </summary>
    private static readonly Vector2[] SpreadAims = [new(-2.6f, 3f), new(-1.2f, 4f), new(-0.4f, 4.5f), new(0.5f, 4.5f), new(1.3f, 4f), new(2.7f, 3f)];

    [Fact]
    public void TheFirstBasicLevelIsWonAndItsRewardsAreSaved()
    {
        using var bed = new BattleTestBed();
        // Capturing starts before the battle is opened, so an error logged while the level is
        // built fails the test too.
        using var log = Log.Capture();
        MakeTheBallsCrushing();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);

        Assert.True(bed.PlayUntilTheBattleEnds(SpreadAims), "the battle never ended");
        Assert.Equal(GameState.END_GAME_WIN, BattleTestBed.Data.gameState);
        Assert.True(bed.StepUntilShown(bed.Menu.levelCompletedPanel));

        var gold = BattleTestBed.Data.currentGold;
        var saved = BattleTestBed.ReadMainSaveFile();
        Assert.True(gold > 0);
        // A win saves five times the gold of the battle: 12 gold would be stored as 60. The total
        // equals the gold in hand because this profile had earned nothing before. One key is
        // added, the level moves from 0 to 1 and the fail count stays at 0.
        Assert.Equal((5L * gold, 5L * gold, 1L, 1, 0), (saved.goldInPosession, saved.totalGoldEarned, saved.keysInPosession, saved.currentBaseDungeonLevel, saved.numberOfFailsAtCurrentBaseDungeon));
        Assert.Equal((1, 1), (saved.achievementProgress![4], saved.achievementProgress[7]));
        Assert.True(saved.thisSpellUnlocked![0]);
        Assert.Contains("Level_0_win", BattleTestBed.AnalyticsEvents());
        Assert.False(bed.Menu.battleScreen!.activeSelf);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void TheNextLevelButtonOfAWinStartsTheNextBasicLevel()
    {
        using var bed = new BattleTestBed();
        MakeTheBallsCrushing();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        Assert.True(bed.PlayUntilTheBattleEnds(SpreadAims));
        Assert.True(bed.StepUntilShown(bed.Menu.levelCompletedPanel));
        bed.Host.StepSeconds(2f);

        bed.ClickOn(bed.Menu.okButtonHolder!);

        Assert.False(bed.Menu.levelCompletedPanel!.activeSelf);
        Assert.True(bed.Menu.battleScreen!.activeSelf);
        // Level 0 was won, so the button has to open level 1 of the same dungeon type.
        Assert.Equal((DungeonType.BASIC, 1), (BattleTestBed.Data.dungeonType, BattleTestBed.Data.currentLevel));
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));
    }

    [Fact]
    public void ABasicBattleIsLostAndItsGoldAndFailAreSaved()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.adaptiveDifficulty = 5;
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        // Set after opening, on the battle's own data. With one damage per hit and a single
        // repeated aim, the blocks outlast the volleys and the base runs out of health.
        BattleTestBed.Data.ballBasicDamage = 1;

        Assert.True(bed.PlayUntilTheBattleEnds([new Vector2(-0.4f, 4f)]), "the battle never ended");
        Assert.Equal(GameState.GAME_OVER, BattleTestBed.Data.gameState);
        Assert.Equal(0, BattleTestBed.Data.currentHealth);
        Assert.True(bed.StepUntilShown(bed.Menu.levelFailedPanel));

        var gold = BattleTestBed.Data.currentGold;
        var saved = BattleTestBed.ReadMainSaveFile();
        // A loss saves the gold once, without the factor of five that a win brings. It also counts
        // one fail and keeps the level at 0. With adaptiveDifficulty set to 5 beforehand,
        // generalInt1 is expected to be 3 in the save.
        Assert.Equal((gold, gold, 1, 0, 3), ((int)saved.goldInPosession, (int)saved.totalGoldEarned, saved.numberOfFailsAtCurrentBaseDungeon, saved.currentBaseDungeonLevel, saved.generalInt1));
        Assert.Contains("Level_0_loose", BattleTestBed.AnalyticsEvents());
        Assert.True(bed.StepUntilShown(bed.Menu.failedGoldLootText));
        // The text may need time to arrive at the final amount, so it is polled for up to 3
        // seconds instead of being read once.
        Assert.True(bed.Host.StepUntil(() => bed.Menu.failedGoldLootText!.GetComponent<TextMesh>()!.text == gold.ToString(System.Globalization.CultureInfo.InvariantCulture), 3f));
    }

    [Fact]
    public void TryingAgainAfterALossStartsTheSameLevel()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        BattleTestBed.Data.ballBasicDamage = 1;
        Assert.True(bed.PlayUntilTheBattleEnds([new Vector2(-0.4f, 4f)]));
        Assert.True(bed.StepUntilShown(bed.Menu.levelFailedPanel));

        bed.ClickOn(bed.Menu.tryAgainText!);

        Assert.False(bed.Menu.levelFailedPanel!.activeSelf);
        // Read straight after the click with no further steps, while the new level is still being
        // created.
        Assert.Equal((DungeonType.BASIC, 0, GameState.CREATING_LEVEL), (BattleTestBed.Data.dungeonType, BattleTestBed.Data.currentLevel, BattleTestBed.Data.gameState));
    }

    [Fact]
    public void ATreasureBattleIsWonForFiveGemsAndTheNextTreasureLevelIsLockedInTheSave()
    {
        using var bed = new BattleTestBed();
        MakeTheBallsCrushing();
        // The unlock must be in the profile before the battle opens. The win is expected to use it
        // up, which the save check below sees as false.
        BattleTestBed.Profile.isCurrentTreasureDungeonUnlocked = true;
        bed.OpenAndWaitForThePlayer(DungeonType.TREASURE, 0);

        Assert.True(bed.PlayUntilTheBattleEnds(SpreadAims), "the battle never ended");
        Assert.Equal(GameState.END_GAME_WIN, BattleTestBed.Data.gameState);
        Assert.True(bed.StepUntilShown(bed.Menu.levelCompletedPanel, 4f));

        var saved = BattleTestBed.ReadMainSaveFile();
        // Gems take the place of the key here: five are added and the key count stays at 0. The
        // treasure level still moves on to 1.
        Assert.Equal((5L, 5L, 1, false, 0L), (saved.gemsInPosession, saved.totalGemsEarned, saved.currentTreasureDungeonLevel, saved.isCurrentTreasureDungeonUnlocked, saved.keysInPosession));
        Assert.Equal(5L * BattleTestBed.Data.currentGold, saved.goldInPosession);
        // The win panel uses the same icon object for both rewards, so its sprite has to be
        // switched to the gem.
        Assert.Equal(MenuManager.GemSprite, bed.Menu.levelCompletedKeyIcon!.GetComponent<SpriteRenderer>()!.sprite!.path);
    }

    [Fact]
    public void AnEndlessRunEndsWithItsScoreAsTheNewHighScore()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.endlessDungeonIsUnlocked = true;
        bed.OpenAndWaitForThePlayer(DungeonType.ENDLESS, 0);
        // Two damage is enough to break some blocks, which the score above zero needs, yet low
        // enough for the run to end in a loss.
        BattleTestBed.Data.ballBasicDamage = 2;

        Assert.True(bed.PlayUntilTheBattleEnds(SpreadAims, 120), "the run never ended");
        Assert.Equal(GameState.GAME_OVER, BattleTestBed.Data.gameState);
        Assert.True(bed.StepUntilShown(bed.Menu.levelScorePanel));

        var score = BattleTestBed.Data.currentGold;
        var saved = BattleTestBed.ReadMainSaveFile();
        Assert.True(score > 0);
        // The score is the gold of the run, saved one to one as high score, as achievement entry 6
        // and as gold in hand.
        Assert.Equal((score, score, (long)score), (saved.endlessDungeonHighScore, saved.achievementProgress![6], saved.goldInPosession));
        Assert.Equal(Translated(Game.Text.TextIds.Battle.NewHighScore), bed.Menu.scoreYourScoreText!.GetComponent<TextMesh>()!.text);
        // An endless run sends no analytics event, unlike the basic level's win and loss.
        Assert.Empty(BattleTestBed.AnalyticsEvents());
    }

    /// <summary>
    /// The old high score must be beaten, not matched. In the 100 against 100 row the stored number
    /// is 100 either way, so only the panel's title can tell the two outcomes apart.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false)]
    [InlineData(99, 100, true)]
    public void AnEndlessScoreThatOnlyEqualsTheHighScoreIsNoRecord(int highScore, int score, bool record)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.endlessDungeonHighScore = highScore;
        bed.OpenAndWaitForThePlayer(DungeonType.ENDLESS, 0);
        // The score is put in place directly and must be there before HealthBecameZero, which
        // settles the run with it.
        BattleTestBed.Data.currentGold = score;

        BattleTestBed.Battle.HealthBecameZero();
        Assert.True(bed.StepUntilShown(bed.Menu.levelScorePanel));

        Assert.Equal(record ? score : highScore, BattleTestBed.Profile.endlessDungeonHighScore);
        Assert.Equal(Translated(record ? Game.Text.TextIds.Battle.NewHighScore : Game.Text.TextIds.Battle.YourScore), bed.Menu.scoreYourScoreText!.GetComponent<TextMesh>()!.text);
    }

    [Fact]
    public void TryingAgainAfterAnEndlessRunStartsANewRun()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.ENDLESS, 0);
        // A value other than zero, so the check for 0 after the restart proves that the gold was
        // reset.
        BattleTestBed.Data.currentGold = 12;
        BattleTestBed.Battle.HealthBecameZero();
        Assert.True(bed.StepUntilShown(bed.Menu.levelScorePanel));

        bed.ClickOn(bed.Menu.scoreTryAgainText!);

        Assert.False(bed.Menu.levelScorePanel!.activeSelf);
        Assert.Equal((DungeonType.ENDLESS, 0, GameState.CREATING_LEVEL), (BattleTestBed.Data.dungeonType, BattleTestBed.Data.currentGold, BattleTestBed.Data.gameState));
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));
    }

    /// <summary>
    /// Raises the ball damage and base health levels so far that a scripted battle ends in a win.
    /// Both live in the profile, so call this after creating the bed and before opening the battle.
    /// </summary>
    private static void MakeTheBallsCrushing()
    {
        BattleTestBed.Profile.ballBaseDamageLevel = 990;
        BattleTestBed.Profile.bottomHealthLevel = 15;
    }

    /// <summary>
    /// Looks the text up in the translation singleton, so expected titles follow the active
    /// language. It needs a live bed, since a missing instance would throw here.
    /// </summary>
    private static string Translated(string textID) => Singleton<Game.Text.TranslationData>.Instance!.GetTextBasedOnTextID(textID);
}
