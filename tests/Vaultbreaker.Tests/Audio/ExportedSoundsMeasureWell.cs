/*
 * Measures the WAV files written from the sound catalogue: format, length, loudness, clean edges
 * for effects and clean loops for music. The SynthesisedSounds fixture supplies the directory and
 * reads the files, while SoundCatalogue supplies the names, recipes and volumes to compare with.
 * The theories take their rows from the catalogue, so a new entry is measured without changes
 * here.
 */
using Vaultbreaker.Game.Audio.Synthesis;
using Vaultbreaker.Game.Content.Sounds;

namespace Vaultbreaker.Tests.Audio;

[Collection(SynthesisedSounds.Collection)]
public sealed class ExportedSoundsMeasureWell(SynthesisedSounds sounds)
{
    public static TheoryData<string> AllObjects => new(SoundCatalogue.All.Select(entry => entry.objectName));

    public static TheoryData<string> Effects => new(SoundCatalogue.Effects.Select(entry => entry.objectName));

    public static TheoryData<string> Tracks => new(SoundCatalogue.Music.Select(entry => entry.objectName));

    [Fact]
    public void EverySoundAndTrackIsWrittenAndNothingElse()
    {
        // Both lists are sorted before the comparison, as the file system promises no order. A
        // missing file and a stray one both fail.
        Assert.Equal(
            SoundCatalogue.All.Select(entry => entry.objectName + ".wav").Order(),
            Directory.GetFiles(sounds.Directory).Select(Path.GetFileName).Order());
    }

    [Theory]
    [MemberData(nameof(AllObjects))]
    public void TheFileIsMonoSixteenBitOfItsRecipesLengthAudibleAndFreeOfClipping(string objectName)
    {
        var wav = Read(objectName);

        Assert.Equal((1, Signal.Rate, 16), (wav.Channels, wav.SampleRate, wav.BitsPerSample));
        Assert.Equal(Entry(objectName).recipe.SampleCount, wav.Samples.Length);
        Assert.InRange(wav.Rms, 0.01f, 1f);
        // The lower bound rejects a sound that is too faint, and the upper one leaves headroom
        // below full scale.
        Assert.InRange(wav.Peak, 0.3f, 0.9f);
        Assert.True(wav.Samples.Count(s => MathF.Abs(s) > 0.99f) == 0, "clipped samples");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsShortAndStartsAndEndsInSilence(string objectName)
    {
        var wav = Read(objectName);

        Assert.InRange(wav.Samples.Length / (float)wav.SampleRate, 0.05f, 1.2f);
        // A clip that starts or ends away from zero makes a click, so the first sample must be
        // exactly 0 and the last within 0.001 of it.
        Assert.Equal(0f, wav.Samples[0]);
        Assert.InRange(MathF.Abs(wav.Samples[^1]), 0f, 0.001f);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ATrackLastsAMinuteAtLeastAndItsEndJoinsItsStartWithoutAClick(string objectName)
    {
        var samples = Read(objectName).Samples;
        // When the track loops, its last sample is followed by its first. That step must be no
        // larger than the largest one measured over the 200 samples at either end, or it would
        // stand out as a click.
        var joinStep = MathF.Abs(samples[0] - samples[^1]);
        var stepsAround = samples.Take(200).Concat(samples.TakeLast(200)).ToArray();
        var largestStepAround = stepsAround.Zip(stepsAround.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

        Assert.True(samples.Length >= 60 * Signal.Rate, $"{objectName} lasts {samples.Length / (float)Signal.Rate} s");
        Assert.True(joinStep <= largestStepAround, $"the join steps by {joinStep}, the samples around it by at most {largestStepAround}");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ATrackAtItsVolumeIsQuieterThanEveryEffectAtItsAverageVolume(string objectName)
    {
        var track = Read(objectName).Rms * Entry(objectName).volume;

        foreach (var effect in SoundCatalogue.Effects)
        {
            // The effect's loudest stretch is used because a whole-file average would be pulled
            // down by its decay. The factor 0.75 scales the catalogue volume to the average used
            // here: a volume of 0.4 counts as 0.3.
            var loudness = Read(effect.objectName).LoudestRms(0.05f) * effect.volume * 0.75f;
            Assert.True(track < loudness, $"{objectName} at {track} is not quieter than {effect.objectName} at {loudness}");
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ATrackNeverFallsSilentForLong(string objectName)
    {
        var samples = Read(objectName).Samples;
        var second = Signal.Rate;

        // The track is cut into whole seconds, each of which needs a peak above 0.02. A shorter
        // rest at the end is not measured: 62.5 seconds give seconds 0 to 61.
        for (var start = 0; start + second <= samples.Length; start += second)
            Assert.True(samples.AsSpan(start, second).ToArray().Max(MathF.Abs) > 0.02f, $"second {start / second} of {objectName} is silent");
    }

    /// <summary>
    /// Single throws if the name is missing or listed twice, so catalogue names must be unique.
    /// </summary>
    private static SoundObjectEntry Entry(string objectName) => SoundCatalogue.All.Single(entry => entry.objectName == objectName);

    private WavSamples Read(string objectName) => sounds.Read(objectName);
}
