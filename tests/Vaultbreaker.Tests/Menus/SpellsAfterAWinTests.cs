/*
 * Covers the progress rules that turn completed levels into spells: how many may be taken to
 * battle, which ones unlock, and what the catalogue says about each unlock. Tests write level
 * counts into the profile and call the menu methods directly, without playing a battle or opening
 * a screen. Unlocks are checked both as flags in the profile and as messages waiting in the
 * Messages singleton.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

public sealed class SpellsAfterAWinTests
{
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(10, 0, 1)]
    [InlineData(6, 5, 2)]
    [InlineData(50, 0, 2)]
    [InlineData(51, 0, 3)]
    [InlineData(200, 1, 4)]
    [InlineData(500, 0, 4)]
    [InlineData(400, 101, 5)]
    public void MoreCompletedLevelsLetMoreSpellsIntoBattle(int basicLevels, int treasureLevels, int spells)
    {
        // The two dungeons count together: 6 + 5 = 11 levels allow two spells, 400 + 101 = 501
        // allow five. The other rows sit on the limits, such as 50 against 51.
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.currentBaseDungeonLevel = basicLevels;
        BattleTestBed.Profile.currentTreasureDungeonLevel = treasureLevels;

        bed.Menu.ChangeNumberOfSpellsThatThePlayerCanBringToBattle();

        Assert.Equal(spells, BattleTestBed.Profile.numberOfSpellsThatPlayerCanTakeToBattle);
    }

    [Fact]
    public void CompletingBasicLevel3UnlocksIncreasingDamageWithOneMessage()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.currentBaseDungeonLevel = 3;

        bed.Menu.UnlockSpellsifConditionsAreMet();
        // The second call finds the spell already unlocked and must not queue another message, so
        // the method can be run repeatedly.
        bed.Menu.UnlockSpellsifConditionsAreMet();

        Assert.True(BattleTestBed.Profile.thisSpellUnlocked[(int)SpellType.IncreasingDamage]);
        // This spell depends on the treasure dungeon, where nothing has been completed.
        Assert.False(BattleTestBed.Profile.thisSpellUnlocked[(int)SpellType.SetballsOnFire]);
        var message = Assert.Single(Singleton<Messages>.Instance!.pendingMessageList);
        Assert.Equal(MessageType.SpellUnlock, message.messageType);
    }

    [Fact]
    public void OneTreasureLevelUnlocksTheBurningBallsAndSeveralSpellsGetAMessageEach()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.currentTreasureDungeonLevel = 7;

        bed.Menu.UnlockSpellsifConditionsAreMet();

        // Listed in ascending enum value, because Enum.GetValues returns that order and the
        // comparison is sequential.
        SpellType[] unlocked = [SpellType.Laser, SpellType.SetballsOnFire, SpellType.IncreaseBurningBallsStrength, SpellType.HitFromRight];
        Assert.Equal(unlocked, Enum.GetValues<SpellType>().Where(spell => BattleTestBed.Profile.thisSpellUnlocked[(int)spell]));
        // Four spells are unlocked but three messages wait: the laser belongs to the basic
        // dungeon, which has no completed level here, so this call did not unlock it.
        Assert.Equal(3, Singleton<Messages>.Instance!.pendingMessageList.Count);
    }

    [Theory]
    [InlineData(0, SpellData.BasicDungeon, 1)]
    [InlineData(1, SpellData.TreasureDungeon, 1)]
    [InlineData(10, SpellData.TreasureDungeon, 25)]
    [InlineData(11, SpellData.BasicDungeon, 200)]
    [InlineData(12, SpellData.BasicDungeon, 300)]
    [InlineData(13, SpellData.BasicDungeon, 10)]
    [InlineData(-1, SpellData.BasicDungeon, 10)]
    public void TheCatalogueTellsWhereAndWhenEachSpellUnlocks(int spellID, int dungeon, int level)
    {
        using var bed = new BattleTestBed();
        var catalogue = Singleton<SpellData>.Instance!;

        // An ID of -1 names no spell, yet it gets an answer, basic level 10, instead of an
        // exception; 13 gets the same.
        Assert.Equal((dungeon, level), (catalogue.GetDungeonTypeToUnlockThisSpell(spellID), catalogue.GetDungeonLevelToUnlockThisSpell(spellID)));
    }
}
