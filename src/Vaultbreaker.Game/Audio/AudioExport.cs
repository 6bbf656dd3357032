using System.Diagnostics;
using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio.Mix;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Sounds;

namespace Vaultbreaker.Game.Audio;

/// <summary>
/// Writes every sound object's and music object's clip into a folder as "&lt;object name&gt;.wav", for listening and
/// measuring, and the mix report of them all beside them.
/// </summary>
public static class AudioExport
{
    /// <summary>Synthesises what is not yet synthesised, on all cores, writes the files and the report, and prints the report.</summary>
    public static MixReport Run(string directory, Action<string> log)
    {
        GameContent.RegisterAll();
        var entries = SoundCatalogue.All.ToArray();
        var clips = entries.Select(entry => Resources.LoadSound(entry.path)!).ToArray();
        var watch = Stopwatch.StartNew();
        var exported = Export(directory, clips);
        var report = MixReport.Measure(entries, clips, exported.Select(clip => clip.Synthesis).ToArray());
        report.Write(Path.Combine(directory, MixReport.FileName));
        foreach (var line in report.Lines())
            log(line);
        log(string.Create(CultureInfo.InvariantCulture, $"Wrote {exported.Count} sounds and {MixReport.FileName} to {Path.GetFullPath(directory)} in {watch.Elapsed.TotalSeconds:0.00} s."));
        return report;
    }

    /// <summary>Writes each clip as "&lt;clip name&gt;.wav", timing the synthesis of the clips whose samples are not made yet.</summary>
    public static IReadOnlyList<ExportedClip> Export(string directory, IReadOnlyList<AudioClip> clips)
    {
        Directory.CreateDirectory(directory);
        var exported = new ExportedClip[clips.Count];
        Parallel.For(0, clips.Count, i =>
        {
            var clip = clips[i];
            var synthesis = Synthesise(clip);
            var path = Path.Combine(directory, clip.name + ".wav");
            WavFile.Write(path, clip);
            exported[i] = new ExportedClip(path, synthesis);
        });
        return exported;
    }

    // A clip's samples are made on their first use, so the synthesis is timed around that use, not around loading.
    private static double? Synthesise(AudioClip clip)
    {
        if (clip.isSynthesised)
            return null;
        var watch = Stopwatch.StartNew();
        clip.Synthesise();
        return watch.Elapsed.TotalMilliseconds;
    }
}
