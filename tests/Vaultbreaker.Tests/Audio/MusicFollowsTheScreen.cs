/*
 * Drives the menu and battles through a headless host and checks which music object is active,
 * when its track starts and how loud it is. A screen change switches the music objects; the
 * controller on the active one waits two seconds, then fades in over five to its startingVolume.
 * The tracks must be synthesised before a test steps time, as otherwise a late clip would shift
 * these moments. The bed is new for each test and disposed after it.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Audio;

[Collection(SynthesisedSounds.Collection)]
public sealed class MusicFollowsTheScreen : IDisposable
{
    private readonly SoundTestBed bed = new();

    public MusicFollowsTheScreen(SynthesisedSounds sounds)
    {
        // Waiting here keeps synthesis time out of the timing checks. The bed already exists at
        // this point, because field initialisers run before the constructor body, so the settings
        // below apply to it.
        sounds.WaitForTheTracks();
        BattleTestBed.Profile.musicIsOn = true;
        bed.Host.frameTime = 0.01f;
    }

    [Fact]
    public void ATreasureBattleFromTheMenuStartsItsTrackTwoSecondsLaterAndReachesFullVolumeFiveSecondsAfter()
    {
        ShowTheMainMenu();
        Assert.True(bed.Menu.musicForMainMenuObject!.activeSelf);
        bed.Host.StepSeconds(3f);

        bed.Battle.Open(DungeonType.TREASURE, 0);

        Assert.False(bed.Menu.musicForMainMenuObject.activeSelf);
        Assert.False(Source(bed.Menu.musicForMainMenuObject).isPlaying);
        var treasure = Source(bed.Menu.musicForTreasureDungeonObject!);
        var full = bed.Menu.musicForTreasureDungeonObject!.GetComponent<MusicController>()!.startingVolume;
        Assert.True(bed.Menu.musicForTreasureDungeonObject.activeSelf);
        Assert.False(bed.Menu.musicForBaseDungeonObject!.activeSelf || bed.Menu.musicForEndlessDungeonObject!.activeSelf);
        // The checks sit just before and just after the two-second wait, at 1.95 and 2.05 seconds.
        bed.Host.StepSeconds(1.95f);
        Assert.False(treasure.isPlaying);
        Assert.Equal(0f, treasure.volume);
        bed.Host.StepSeconds(0.1f);
        Assert.True(treasure.isPlaying);
        Assert.Equal("musicForTreasureDungeonObject", treasure.clip!.name);
        // At 2.05 seconds the fade has run for about 0.05 of its 5 seconds, or 1 percent, so 3
        // percent leaves room for frame rounding.
        Assert.InRange(treasure.volume, 0f, 0.03f * full);
        // This reaches 4.5 seconds, which is 2.5 into the fade, so the volume should be near half.
        // The next step reaches 6.9 seconds, about 98 percent.
        bed.Host.StepSeconds(2.45f);
        Assert.InRange(treasure.volume, 0.45f * full, 0.55f * full);
        bed.Host.StepSeconds(2.4f);
        Assert.InRange(treasure.volume, 0.9f * full, full);
        // At 7.1 seconds the fade is over, and the volume must equal the target exactly rather
        // than approach or pass it.
        bed.Host.StepSeconds(0.2f);
        Assert.Equal(full, treasure.volume);
    }

    [Fact]
    public void LeavingABattleForTheMenuStopsTheDungeonTrackAndFadesTheMenuTrackInAnew()
    {
        bed.Battle.Open(DungeonType.BASIC, 0);
        // Eight seconds cover the wait and the fade, 2 + 5, so the dungeon track is at full volume
        // when the menu opens.
        bed.Host.StepSeconds(8f);
        var basic = Source(bed.Menu.musicForBaseDungeonObject!);
        Assert.True(basic.isPlaying);

        ShowTheMainMenu();

        Assert.False(basic.isPlaying);
        Assert.False(bed.Menu.musicForBaseDungeonObject!.activeSelf);
        var menuTrack = Source(bed.Menu.musicForMainMenuObject!);
        // The menu track has to begin again from silence, with the same wait and fade as on a
        // first start.
        Assert.Equal(0f, menuTrack.volume);
        bed.Host.StepSeconds(2.05f);
        Assert.True(menuTrack.isPlaying);
        bed.Host.StepSeconds(5.1f);
        Assert.Equal(bed.Menu.musicForMainMenuObject!.GetComponent<MusicController>()!.startingVolume, menuTrack.volume);
    }

    [Fact]
    public void MovingBetweenScreensOfTheSameKindLeavesTheTrackPlayingWithoutARestart()
    {
        ShowTheMainMenu();
        bed.Host.StepSeconds(8f);
        var menuTrack = Source(bed.Menu.musicForMainMenuObject!);
        // Played grows with each start, so an unchanged count shows that the track was not
        // restarted, which isPlaying alone could not tell.
        var starts = bed.Played.Count;

        bed.Battle.OpenScreen("preferences");
        bed.Host.StepSeconds(0.5f);

        Assert.True(menuTrack.isPlaying);
        Assert.Equal(starts, bed.Played.Count);
        Assert.Equal(bed.Menu.musicForMainMenuObject!.GetComponent<MusicController>()!.startingVolume, menuTrack.volume);
    }

    [Theory]
    [InlineData(DungeonType.BASIC, "musicForBaseDungeonObject")]
    [InlineData(DungeonType.TREASURE, "musicForTreasureDungeonObject")]
    [InlineData(DungeonType.ENDLESS, "musicForEndlessDungeonObject")]
    public void ABattleSwitchesOnTheTrackOfItsDungeonOnly(DungeonType dungeon, string track)
    {
        ShowTheMainMenu();

        bed.Battle.Open(dungeon, 0);

        // Comparing the whole list of active objects also proves that the menu track went off.
        Assert.Equal([track], MusicObjects().Where(o => o.activeSelf).Select(o => o.name));
    }

    [Fact]
    public void ABattleOfNoDungeonOnlySwitchesTheMenuTrackOff()
    {
        bed.Battle.Open(DungeonType.ENDLESS, 0);
        // The endless battle has already switched its track on. With NULL no dungeon track is
        // chosen and the running one is left alone, so it is still active after the call.
        bed.Menu.dungeonTypeToStart = DungeonType.NULL;

        bed.Menu.TurnMusicOnOrOff();

        Assert.Equal(["musicForEndlessDungeonObject"], MusicObjects().Where(o => o.activeSelf).Select(o => o.name));
    }

    [Fact]
    public void WithMusicOffEveryTrackIsSwitchedOffAtTheNextScreenChange()
    {
        ShowTheMainMenu();
        bed.Host.StepSeconds(3f);

        // The setting is changed while the menu track plays; opening the battle is the screen
        // change that applies it. The steps that follow outlast the two-second wait, so a delayed
        // start would be noticed.
        BattleTestBed.Profile.musicIsOn = false;
        bed.Battle.Open(DungeonType.BASIC, 0);
        bed.Host.StepSeconds(3f);

        Assert.All(MusicObjects(), o => Assert.False(o.activeSelf));
        Assert.All(MusicObjects(), o => Assert.False(Source(o).isPlaying));
    }

    public void Dispose() => bed.Dispose();

    private static AudioSource Source(GameObject musicObject) => musicObject.GetComponent<AudioSource>()!;

    private void ShowTheMainMenu() => bed.Battle.OpenScreen("main");

    /// <summary>
    /// Lists the four music objects that the tests compare, so a new track must be added here to be
    /// covered by them.
    /// </summary>
    private GameObject[] MusicObjects() =>
        [bed.Menu.musicForMainMenuObject!, bed.Menu.musicForBaseDungeonObject!, bed.Menu.musicForTreasureDungeonObject!, bed.Menu.musicForEndlessDungeonObject!];
}
