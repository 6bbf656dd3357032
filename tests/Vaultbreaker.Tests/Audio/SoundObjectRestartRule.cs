/*
 * Checks when a repeated request restarts a sound and when SoundObject's time since its last start
 * advances. Each test builds a SoundTestBed, asks for sounds through the shared Sounds instance
 * and steps the host in short frames. The outcome is read from the clip names the device recorded.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;

namespace Vaultbreaker.Tests.Audio;

public sealed class SoundObjectRestartRule
{
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.07f, 1)]
    [InlineData(0.1f, 2)]
    [InlineData(0.5f, 2)]
    public void ASecondRequestWithinEightHundredthsOfASecondIsDroppedAndLaterOneRestartsTheClip(float apart, int starts)
    {
        using var bed = new SoundTestBed();
        bed.Host.frameTime = 0.01f;

        SoundTestBed.Sounds.PlayStoneHit();
        bed.Host.StepSeconds(apart);
        SoundTestBed.Sounds.PlayStoneHit();

        // The device's list counts real starts, so a dropped request leaves it at one entry
        // although both calls were made.
        Assert.Equal(starts, bed.Played.Count(name => name == "soundBlockStone"));
        Assert.True(bed.Menu.soundBlockStone!.activeSelf);
    }

    [Fact]
    public void AVolleyOfThirtyBallsATenthOfASecondApartStartsTheLaunchSoundThirtyTimes()
    {
        using var bed = new SoundTestBed();
        bed.Host.frameTime = 0.01f;

        for (var ball = 0; ball < 30; ball++)
        {
            SoundTestBed.Sounds.PlayBallCreationSound();
            bed.Host.StepSeconds(0.1f);
        }

        Assert.Equal(30, bed.Played.Count(name => name == "soundBallCreation"));
    }

    [Fact]
    public void RapidHitsOnStoneGiveAtMostOneStartPerEightHundredthsOfASecond()
    {
        using var bed = new SoundTestBed();
        bed.Host.frameTime = 0.01f;

        for (var hit = 0; hit < 100; hit++)
        {
            SoundTestBed.Sounds.PlayStoneHit();
            bed.Host.Step();
        }

        // A hundred frames of 0.01 s last one second, so a ShortestRestart of 0.08 gives a ceiling
        // of 12 + 1 = 13 starts.
        Assert.InRange(bed.Played.Count(name => name == "soundBlockStone"), 10, (int)(1f / SoundObject.ShortestRestart) + 1);
    }

    [Fact]
    public void TheTimeSinceTheLastStartGrowsOnlyWhileTheSoundObjectIsOn()
    {
        using var bed = new SoundTestBed();
        var sound = bed.Menu.soundBlockWood!.GetComponent<SoundObject>()!;
        // A full second passes with the object still off, which must leave its timer at zero.
        bed.Host.StepSeconds(1f);
        Assert.Equal(0f, sound.timeSinceLastActivation);

        SoundTestBed.Sounds.PlayWoodHit();
        bed.Host.StepSeconds(0.5f);

        Assert.InRange(sound.timeSinceLastActivation, 0.49f, 0.52f);
    }
}
