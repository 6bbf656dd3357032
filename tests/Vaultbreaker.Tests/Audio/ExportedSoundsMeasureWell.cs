/*
 * Checks the exported WAV files and the mix report against limits for format, length, level,
 * silence and looping. The SynthesisedSounds fixture has done the export before a test runs; tests
 * take samples from its files through Read and loudness figures from its Report. The theories run
 * by object name, which leads to the catalogue entry, the file and the report row alike. A new
 * sound in the catalogue is therefore tested without any change here.
 */
using Vaultbreaker.Game.Audio.Mix;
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
        // The report lies in the same folder and is left out; both lists are sorted, so a missing
        // file fails as much as an extra one.
        Assert.Equal(
            SoundCatalogue.All.Select(entry => entry.objectName + ".wav").Order(),
            Directory.GetFiles(sounds.Directory).Select(Path.GetFileName).Where(name => name != MixReport.FileName).Order());
    }

    [Theory]
    [MemberData(nameof(AllObjects))]
    public void TheFileIsMonoSixteenBitOfItsRecipesLengthAudibleAndFreeOfClipping(string objectName)
    {
        var wav = Read(objectName);

        Assert.Equal((1, Signal.Rate, 16), (wav.Channels, wav.SampleRate, wav.BitsPerSample));
        Assert.Equal(Entry(objectName).recipe.SampleCount, wav.Samples.Length);
        Assert.InRange(wav.Rms, 0.01f, 1f);
        // The lower bound catches a sound that is far too faint, and the upper one keeps room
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
        // A sound that starts or stops away from zero clicks. The start has to be exactly zero,
        // while the end may be off by 0.001, about 33 steps of a 16-bit sample.
        Assert.Equal(0f, wav.Samples[0]);
        Assert.InRange(MathF.Abs(wav.Samples[^1]), 0f, 0.001f);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ATrackLastsAMinuteAtLeastAndItsEndJoinsItsStartWithoutAClick(string objectName)
    {
        var samples = Read(objectName).Samples;
        // In a loop the first sample follows the last, so this is the jump heard at the join.
        var joinStep = MathF.Abs(samples[0] - samples[^1]);
        var stepsAround = samples.Take(200).Concat(samples.TakeLast(200)).ToArray();
        var largestStepAround = stepsAround.Zip(stepsAround.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

        Assert.True(samples.Length >= 60 * Signal.Rate, $"{objectName} lasts {samples.Length / (float)Signal.Rate} s");
        Assert.True(joinStep <= largestStepAround, $"the join steps by {joinStep}, the samples around it by at most {largestStepAround}");
    }

    [Theory]
    [MemberData(nameof(AllObjects))]
    public void EveryFileIsCentredOnZeroAndItsReportLineSaysSo(string objectName)
    {
        var wav = Read(objectName);
        // Single also fails when the report has no row for the object or more than one.
        var row = sounds.Report.Rows.Single(r => r.objectName == objectName);

        Assert.InRange(wav.Samples.Average(), -0.002f, 0.002f);
        Assert.InRange(row.measurement.dcOffset, -0.002f, 0.002f);
        // The tolerance leaves room for the rounding to 16 bits, where one step is about 0.00003.
        Assert.Equal(wav.Peak, row.measurement.peak, 0.001f);
        // The report gives the join as a ratio and not as a sample value: 1 means the jump is as
        // large as the largest step around it.
        Assert.True(row.measurement.joinStep <= 1f, $"{objectName} jumps at its loop point by {row.measurement.joinStep} times the largest step around it");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TheBarsOfEachSectionOfATrackAreWithinTwoDecibelsOfEachOtherWhateverTheirChord(string objectName)
    {
        var spread = sounds.Report.Rows.Single(r => r.objectName == objectName).barSpread;

        Assert.InRange(spread, 0f, 2f);
    }

    [Fact]
    public void AtTheirVolumesTheEffectsSitWithinSixDecibelsAndTheFrequentHitsAreNotAmongTheQuietest()
    {
        var report = sounds.Report;
        // The quietest effect, at the volume it is played with, gets index 0.
        var quietestFirst = report.Effects.OrderBy(row => row.loudnessAtVolume).Select(row => row.objectName).ToList();

        Assert.InRange(report.EffectsSpread, 0f, 6f);
        // With 12 effects the limit is 12 / 3 = 4, so a frequent hit has to be at index 4 or
        // later. A name missing from the report gets index -1 and fails as well.
        foreach (var hit in MixReport.FrequentHits)
            Assert.True(quietestFirst.IndexOf(hit) >= quietestFirst.Count / 3, $"{hit} is among the quietest third: {string.Join(", ", quietestFirst)}");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ATrackAtItsVolumeSitsEightToTwelveDecibelsUnderTheEffects(string objectName)
    {
        var report = sounds.Report;

        // The gap is positive when the track is quieter than the effects, so a track louder than
        // them fails at the lower bound.
        Assert.InRange(report.UnderTheEffects(report.Tracks.Single(r => r.objectName == objectName)), 8f, 12f);
    }

    [Fact]
    public void TheReportFileHoldsTheTableThatWasPrinted()
    {
        var written = File.ReadAllLines(Path.Combine(sounds.Directory, MixReport.FileName));

        // The report has one line for each catalogue entry and four more, the heading among them,
        // so a change to the table's layout has to change this number too.
        Assert.Equal(SoundCatalogue.All.Count() + 4, written.Length);
        // The export may print more after the table, so only as many printed lines as the file
        // holds are compared.
        Assert.Equal(written, sounds.Printed.Take(written.Length));
        Assert.StartsWith("file ", written[0]);
        Assert.Contains("DC offset", written[0]);
        // Two figures are pinned exactly, 0.160 and 0.850, and the others only by their form. A
        // change to the stone sound that moves either of the two has to be made here as well.
        Assert.Matches(@"^soundBlockStone\.wav +0\.160 +0\.850 +[-+]?0\.\d{4} +-\d+\.\d +0\.\d+ +-\d+\.\d +- +synthesised", written.Single(line => line.StartsWith("soundBlockStone.wav", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ATrackNeverFallsSilentForLong(string objectName)
    {
        var samples = Read(objectName).Samples;
        var second = Signal.Rate;

        // Only full seconds are looked at: a track of 61.5 s is checked in 61 windows, and its
        // last half second is not.
        for (var start = 0; start + second <= samples.Length; start += second)
            Assert.True(samples.AsSpan(start, second).ToArray().Max(MathF.Abs) > 0.02f, $"second {start / second} of {objectName} is silent");
    }

    /// <summary>
    /// Throws when the name is missing from the catalogue or stands in it twice.
    /// </summary>
    private static SoundObjectEntry Entry(string objectName) => SoundCatalogue.All.Single(entry => entry.objectName == objectName);

    private WavSamples Read(string objectName) => sounds.Read(objectName);
}
