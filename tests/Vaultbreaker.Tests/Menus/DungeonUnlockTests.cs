/*
 * Checks what keys buy on the dungeon screen and how the screen shows it. The tests set the
 * profile's keys before opening the screen, since the buttons are drawn from that number, then
 * click an unlock button and compare the profile with the signs, locks and texts. The last two
 * tests cover a new player's view and the play operations of dungeons that are still locked.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>Keys open the dungeons: five the current treasure level, ten the endless dungeon for good.</summary>
public sealed class DungeonUnlockTests
{
    /// <summary>
    /// Exactly 5 keys are enough and leave 0, 4 buy nothing and are all kept, and 12 leave 12 - 5 =
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(5, true, 0)]
    [InlineData(4, false, 4)]
    [InlineData(12, true, 7)]
    public void TheTreasureLevelOpensForFiveKeys(long keys, bool opens, long keysLeft)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.keysInPosession = keys;
        bed.OpenScreen("dungeons");

        bed.ClickOn(bed.Menu.unlockButton2!);

        Assert.Equal((opens, keysLeft), (BattleTestBed.Profile.isCurrentTreasureDungeonUnlocked, BattleTestBed.Profile.keysInPosession));
        // The play sign and the lock exclude each other: one shows exactly when the other is
        // hidden.
        Assert.Equal(opens, bed.Menu.playSignForDungeon2!.activeSelf);
        Assert.Equal(!opens, bed.Menu.lockForDungeon2!.activeSelf);
        Assert.Equal(keysLeft.ToString(System.Globalization.CultureInfo.InvariantCulture), bed.Menu.keymenuPanelText!.GetComponent<TextMesh>()!.text);
    }

    /// <summary>
    /// The two rows sit on either side of the price: 10 keys open the dungeon and leave 0, while 9
    /// stay untouched.
    /// </summary>
    [Theory]
    [InlineData(10, true, 0)]
    [InlineData(9, false, 9)]
    public void TheEndlessDungeonOpensForTenKeys(long keys, bool opens, long keysLeft)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.keysInPosession = keys;
        bed.OpenScreen("dungeons");

        bed.ClickOn(bed.Menu.unlockButton3!);

        Assert.Equal((opens, keysLeft), (BattleTestBed.Profile.endlessDungeonIsUnlocked, BattleTestBed.Profile.keysInPosession));
        Assert.Equal(opens, bed.Menu.dungeon3TextBelow!.activeSelf);
    }

    /// <summary>
    /// Each button is judged against the whole stock of keys. With 5 only the treasure button is
    /// active, and with 10 both are, although buying one would leave too few for the other.
    /// </summary>
    [Theory]
    [InlineData(4, MenuManager.UnlockButtonDisabledSprite, MenuManager.UnlockButtonDisabledSprite)]
    [InlineData(5, MenuManager.UnlockButtonActiveSprite, MenuManager.UnlockButtonDisabledSprite)]
    [InlineData(10, MenuManager.UnlockButtonActiveSprite, MenuManager.UnlockButtonActiveSprite)]
    public void TheUnlockButtonsShowBeforehandWhetherTheKeysSuffice(long keys, string treasureSprite, string endlessSprite)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.keysInPosession = keys;

        bed.OpenScreen("dungeons");

        Assert.Equal(treasureSprite, bed.Menu.unlockButton2Sprite!.GetComponent<SpriteRenderer>()!.sprite!.path);
        Assert.Equal(endlessSprite, bed.Menu.unlockButton3Sprite!.GetComponent<SpriteRenderer>()!.sprite!.path);
    }

    [Fact]
    public void ANewPlayerSeesLevelOneOfTheBasicDungeonWithTheArrowAtItsPlaySign()
    {
        using var bed = new BattleTestBed();

        bed.OpenScreen("dungeons");
        bed.Host.StepSeconds(0.3f);

        // The word for the level comes from the translations, so the check does not rest on one
        // language's wording.
        var level = Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(TextIds.DungeonSelection.Level);
        // The profile counts levels from 0 and the screen from 1, so a new player's level 0 reads
        // as 1.
        Assert.Equal(level + " 1", bed.Menu.dungeon1TextBelow!.GetComponent<TextMesh>()!.text);
        Assert.True(bed.Menu.greenArrow!.activeInHierarchy);
        var sign = bed.Menu.playSignForDungeon1!.transform.position;
        var arrow = bed.Menu.greenArrowPositionHolder!.transform.position;
        // The arrow is measured from the sign's own position, to four decimals, so moving the sign
        // does not break the test as long as the arrow follows.
        Assert.Equal(sign.X + 1.2f, arrow.X, 4);
        Assert.Equal(sign.Y + 0.03f, arrow.Y, 4);
    }

    [Fact]
    public void APlayButtonOfALockedDungeonDoesNothing()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("dungeons");

        // The operations are called directly, so the refusal must come from them and not from a
        // hidden button.
        bed.Menu.SelectDungeonTreasureDuneonPlayPressed();
        bed.Menu.SelectDungeonEndlessDuneonPlayPressed();
        // A second of frames gives a wrongly started transition time to change the screen.
        bed.Host.StepSeconds(1f);

        Assert.Same(bed.Menu.selectDungeonScreen, bed.Menu.activeScreen);
    }
}
