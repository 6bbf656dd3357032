/*
 * Mixes exported sounds into interleaved stereo buffers and sends them through a MixLimiter.
 * LoudestFrame builds the worst case, a volley of hits over the loudest part of the music, and
 * Stereo an ordinary one from a single clip. Process changes the buffer in place and the limiter
 * carries its gain from one call to the next, so the order of calls in a test matters.
 * MixLimiter.Bent, the curve for single peaks, is tested on its own.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio.Synthesis;
using Vaultbreaker.Game.Content.Sounds;

namespace Vaultbreaker.Tests.Audio;

/// <summary>The desktop device's limiter over the loudest mix a battle can make, and over an ordinary one.</summary>
[Collection(SynthesisedSounds.Collection)]
public sealed class FinalMixIsLimited(SynthesisedSounds sounds)
{
    private const int Channels = 2;

    // Thirty hits of a full volley landing within 15 ms: mostly stone, wood and walls, some gold and glass, blocks breaking and a bomb.
    private static readonly (string objectName, int count)[] Volley =
    [
        ("soundBlockStone", 8), ("soundBlockWood", 6), ("soundBorderHitBase", 6), ("soundBlockGold", 2), ("soundBlockGlassHit", 2),
        ("soundBlockDeath", 3), ("soundCrystalBlockDeath", 1), ("soundBombExplosion", 1), ("soundBallCreation", 1),
    ];

    [Fact]
    public void ThirtyHitsAtFullVolumeOverTheMusicSumPastFullScaleAndTheLimiterHoldsThemUnderIt()
    {
        var mix = LoudestFrame();
        Assert.Equal(30, Volley.Sum(hit => hit.count));
        // Makes sure the pile is well past full scale, as the limiter would otherwise have little
        // to hold back.
        Assert.True(Peak(mix) > 2f, $"the pile peaks at only {Peak(mix)}");

        new MixLimiter(Signal.Rate).Process(mix, Channels);

        // The lower bound shows that the limiter holds the mix under its ceiling without crushing
        // it.
        Assert.InRange(Peak(mix), 0.5f, MixLimiter.Ceiling);
    }

    [Fact]
    public void AnOrdinaryMixPassesUntouchedAndTheGainComesBackAfterAPile()
    {
        var limiter = new MixLimiter(Signal.Rate);
        var single = Stereo(Clip("soundBlockWood"), Entry("soundBlockWood").volume);
        // Copied first, because Process writes its result over the buffer it is given.
        var untouched = single.ToArray();

        limiter.Process(single, Channels);
        Assert.Equal(untouched, single);

        // Only the first 0.05 s goes in, so the gain is read while the hits still sound; the last
        // of them starts at 14.5 ms.
        limiter.Process(LoudestFrame().AsSpan(0, Signal.LengthOf(0.05f) * Channels), Channels);
        Assert.True(limiter.gainNow < 0.5f, $"the gain is {limiter.gainNow} in the pile");
        // A second of silence through the same limiter gives its gain time to rise again.
        limiter.Process(new float[Signal.Rate * Channels], Channels);
        Assert.True(limiter.gainNow > 0.95f, $"the gain is still {limiter.gainNow} a second later");
    }

    [Theory]
    [InlineData(0.81f)]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(40f)]
    public void APeakAboveTheThresholdIsBentBelowTheCeilingAndLouderStaysLouder(float peak)
    {
        var bent = MixLimiter.Bent(peak);

        Assert.InRange(bent, MixLimiter.Threshold, MixLimiter.Ceiling);
        // Equal results are allowed, since far above the threshold two peaks can come out as the
        // same float.
        Assert.True(MixLimiter.Bent(peak * 1.1f) >= bent);
    }

    // The music at its volume, and the volley over it at the full volume a play can pick, all at full master and channel volumes.
    private float[] LoudestFrame()
    {
        var music = Clip("musicForEndlessDungeonObject");
        var frames = Signal.LengthOf(1.5f);
        var mix = new float[frames * Channels];
        var loudest = LoudestStart(music, frames);
        for (var i = 0; i < frames; i++)
            AddToBoth(mix, i, music[loudest + i] * Entry("musicForEndlessDungeonObject").volume);
        // Counts on across all the sounds, so that each hit starts 0.5 ms after the one before:
        // the first stone at 0, the first wood, hit 8, at 4 ms and the last, hit 29, at 14.5 ms.
        // Starting again for each sound would pile them up on the same moments.
        var hit = 0;
        foreach (var (objectName, count) in Volley)
        {
            var samples = Clip(objectName);
            for (var n = 0; n < count; n++, hit++)
            {
                var start = Signal.LengthOf(0.0005f * hit);
                // A sound that runs past the end of the mix is cut off there.
                for (var i = 0; i < samples.Length && start + i < frames; i++)
                    AddToBoth(mix, start + i, samples[i] * Entry(objectName).volume);
            }
        }
        return mix;
    }

    private static int LoudestStart(float[] samples, int frames)
    {
        // MaxBy returns the sample itself with its sign, so IndexOf can find it even when the
        // loudest one is negative.
        var peakAt = Array.IndexOf(samples, samples.MaxBy(MathF.Abs));
        // Starts 10 ms before the peak, which puts it in the middle of the volley. The clamp keeps
        // the whole stretch inside the music, and it throws if the music is shorter than that
        // stretch.
        return Math.Clamp(peakAt - Signal.LengthOf(0.01f), 0, samples.Length - frames);
    }

    private static float[] Stereo(float[] samples, float volume)
    {
        var stereo = new float[samples.Length * Channels];
        for (var i = 0; i < samples.Length; i++)
            AddToBoth(stereo, i, samples[i] * volume);
        return stereo;
    }

    /// <summary>
    /// Adds to what is there, so that sounds pile up. Left and right alternate in the buffer: frame
    /// 3 is at indexes 6 and 7.
    /// </summary>
    private static void AddToBoth(float[] mix, int frame, float value)
    {
        mix[frame * Channels] += value;
        mix[frame * Channels + 1] += value;
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    private static SoundObjectEntry Entry(string objectName) => SoundCatalogue.All.Single(entry => entry.objectName == objectName);

    private float[] Clip(string objectName) => sounds.Read(objectName).Samples;
}
