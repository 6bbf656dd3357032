using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Sounds;
using Vaultbreaker.Game.Content.Sounds.Music;

namespace Vaultbreaker.Game.Audio.Mix;

/// <summary>
/// The measurements of every sound and track as the player hears them: each clip's own figures, its loudness at
/// its object's volume (an effect's at the mean of the volumes its plays pick), how even the bars of each of a
/// track's sections are, and how the effects and the music sit against each other.
/// </summary>
public sealed class MixReport
{
    public const string FileName = "mix-report.txt";

    /// <summary>The hits a volley makes most: balls on stone, on wood, on the walls.</summary>
    public static readonly IReadOnlyList<string> FrequentHits = ["soundBlockStone", "soundBlockWood", "soundBorderHitBase"];

    private MixReport(IReadOnlyList<MixReportRow> rows) => Rows = rows;

    public IReadOnlyList<MixReportRow> Rows { get; }

    public IEnumerable<MixReportRow> Effects => Rows.Where(row => !row.isMusic);

    public IEnumerable<MixReportRow> Tracks => Rows.Where(row => row.isMusic);

    /// <summary>The mean loudness of the effects at their volumes, the level the music is set against.</summary>
    public float EffectsMean => Effects.Average(row => row.loudnessAtVolume);

    /// <summary>From the quietest effect to the loudest, at their volumes, in dB.</summary>
    public float EffectsSpread => Effects.Max(row => row.loudnessAtVolume) - Effects.Min(row => row.loudnessAtVolume);

    /// <param name="synthesis">What the export says of each clip's synthesis, in the order of the entries.</param>
    public static MixReport Measure(IReadOnlyList<SoundObjectEntry> entries, IReadOnlyList<AudioClip> clips, IReadOnlyList<string> synthesis)
    {
        var rows = new MixReportRow[entries.Count];
        Parallel.For(0, entries.Count, i => rows[i] = Row(entries[i], clips[i], synthesis[i]));
        return new MixReport(rows);
    }

    public float UnderTheEffects(MixReportRow track) => EffectsMean - track.loudnessAtVolume;

    public IEnumerable<string> Lines()
    {
        yield return $"{"file",-34} {"length s",9} {"peak",7} {"DC offset",10} {"LUFS",7} {"volume",7} {"at volume",10} {"bars dB",8}  synthesis";
        foreach (var row in Rows)
            yield return Format(row);
        yield return Invariant($"Effects at their volumes: {Effects.Min(r => r.loudnessAtVolume):0.0} to {Effects.Max(r => r.loudnessAtVolume):0.0} LUFS, a spread of {EffectsSpread:0.0} dB, mean {EffectsMean:0.0} LUFS; the quietest is {Effects.MinBy(r => r.loudnessAtVolume)!.objectName}, the loudest {Effects.MaxBy(r => r.loudnessAtVolume)!.objectName}.");
        yield return "Frequent hits at their volumes: " + string.Join(", ", FrequentHits.Select(name => Invariant($"{name} {Row(name).loudnessAtVolume:0.0} LUFS (louder than {Effects.Count(r => r.loudnessAtVolume < Row(name).loudnessAtVolume)} of the {Effects.Count() - 1} others)"))) + ".";
        yield return "Music under the effects' mean: " + string.Join(", ", Tracks.Select(track => Invariant($"{track.objectName} {UnderTheEffects(track):0.0} dB"))) + ".";
    }

    public void Write(string path) => File.WriteAllLines(path, Lines());

    private MixReportRow Row(string objectName) => Rows.Single(row => row.objectName == objectName);

    private static MixReportRow Row(SoundObjectEntry entry, AudioClip clip, string synthesis)
    {
        var loops = entry.recipe.Loops;
        var measured = ClipMeasurement.Of(entry.objectName, clip.Samples, clip.sampleRate, loops);
        var heard = loops ? entry.volume : entry.volume * (1f - SoundObject.VolumeVariation / 2f);
        var bars = entry.recipe is MusicTrackRecipe track ? BarSpread(track, clip) : 0f;
        return new MixReportRow(entry.objectName, loops, measured, entry.volume, measured.loudness + ClipMeasurement.Db(heard), bars, synthesis);
    }

    // The bars of one section, where the same parts play, compared by their loudness whatever their chord: a chord whose
    // bass booms stands out. The largest difference in any section.
    private static float BarSpread(MusicTrackRecipe track, AudioClip clip)
    {
        var barLength = (int)MathF.Round(track.BarSeconds * clip.sampleRate);
        var weighted = ClipMeasurement.Weighted(clip.Samples, clip.sampleRate);
        var levels = track.BarPlan().Select((bar, index) => (bar, level: ClipMeasurement.Lufs(weighted, index * barLength, barLength)));
        return levels.GroupBy(b => b.bar.section).Max(group => group.Max(b => b.level) - group.Min(b => b.level));
    }

    private static string Format(MixReportRow row) => Invariant(
        $"{row.objectName + ".wav",-34} {row.measurement.seconds,9:0.000} {row.measurement.peak,7:0.000} {row.measurement.dcOffset,10:+0.0000;-0.0000;0.0000} {row.measurement.loudness,7:0.0} {row.volume,7:0.00} {row.loudnessAtVolume,10:0.0} {(row.isMusic ? row.barSpread.ToString("0.0", CultureInfo.InvariantCulture) : "-"),8}  {row.synthesis}");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
