/*
 * Checks the sound switch and the random volume and pitch a SoundObject gives each start. The
 * tests read the AudioSource and SoundObject of one menu sound, trigger it through Sounds or
 * directly, and compare the source's values with the object's base volume and pitch.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Audio;

public sealed class SoundSwitchAndVariation
{
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void WithSoundOffNothingIsSwitchedOnButTheVolumeAndPitchValuesAreStillDrawn(bool pitchIsVariable, int valuesDrawn)
    {
        using var bed = new SoundTestBed();
        BattleTestBed.Profile.sounIsOn = false;
        var sound = bed.Menu.soundBlockGold!.GetComponent<SoundObject>()!;
        sound.pitchIsVariable = pitchIsVariable;
        GameRandom.Shared.InitState(77);
        var expected = new GameRandom(77);
        // The twin generator has the same seed and skips the expected draws, two when the pitch
        // varies and one when only the volume does. If the next values of both agree, the request
        // used up exactly that many, so muting does not shift later random results.
        for (var i = 0; i < valuesDrawn; i++)
            _ = expected.value;

        SoundTestBed.Sounds.PlayGoldHit();

        Assert.False(bed.Menu.soundBlockGold.activeSelf);
        Assert.Empty(bed.Played);
        Assert.Equal(["PlayGoldHit"], bed.Requested);
        Assert.Equal(expected.value, GameRandom.Shared.value);
    }

    [Fact]
    public void EachStartIsBetweenHalfAndFullVolumeAndWithinAnEighthOfItsPitch()
    {
        using var bed = new SoundTestBed();
        var source = bed.Menu.soundBlockStone!.GetComponent<AudioSource>()!;
        var sound = bed.Menu.soundBlockStone.GetComponent<SoundObject>()!;
        var volumes = new List<float>();
        var pitches = new List<float>();

        for (var i = 0; i < 200; i++)
        {
            // Calling the object directly with no frames in between gives 200 samples without
            // waiting for simulated time.
            sound.PlayAttachedSound();
            volumes.Add(source.volume);
            pitches.Add(source.pitch);
        }

        Assert.All(volumes, v => Assert.InRange(v, 0.5f * sound.baseVolume, sound.baseVolume));
        Assert.All(pitches, p => Assert.InRange(p, 0.875f * sound.basePitch, 1.125f * sound.basePitch));
        // A constant value would pass the range checks, so the spread must also exceed 0.3 of the
        // possible 0.5 in volume and 0.15 of the possible 0.25 in pitch.
        Assert.True(volumes.Max() - volumes.Min() > 0.3f * sound.baseVolume);
        Assert.True(pitches.Max() - pitches.Min() > 0.15f * sound.basePitch);
    }

    [Fact]
    public void ASoundWhosePitchDoesNotVaryKeepsItsPitch()
    {
        using var bed = new SoundTestBed();
        var source = bed.Menu.soundBombExplosion!.GetComponent<AudioSource>()!;
        var sound = bed.Menu.soundBombExplosion.GetComponent<SoundObject>()!;

        SoundTestBed.Sounds.PlayBombExplosion();

        Assert.False(sound.pitchIsVariable);
        Assert.Equal(sound.basePitch, source.pitch);
        Assert.Equal(["soundBombExplosion"], bed.Played);
    }
}
