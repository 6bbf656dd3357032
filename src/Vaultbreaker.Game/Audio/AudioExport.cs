using System.Diagnostics;
using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Sounds;

namespace Vaultbreaker.Game.Audio;

/// <summary>Writes every sound object's and music object's clip into a folder as "&lt;object name&gt;.wav", for listening and measuring.</summary>
public static class AudioExport
{
    /// <summary>Synthesises what is not yet synthesised, on all cores, and writes the files; returns the paths written.</summary>
    public static IReadOnlyList<string> Run(string directory, Action<string> log)
    {
        GameContent.RegisterAll();
        Directory.CreateDirectory(directory);
        var entries = SoundCatalogue.All.ToArray();
        var written = new string[entries.Length];
        var lines = new string[entries.Length];
        var watch = Stopwatch.StartNew();
        Parallel.For(0, entries.Length, i =>
        {
            var entry = entries[i];
            var made = Stopwatch.StartNew();
            var clip = Resources.LoadSound(entry.path)!;
            var synthesis = made.Elapsed.TotalMilliseconds;
            written[i] = Path.Combine(directory, entry.objectName + ".wav");
            WavFile.Write(written[i], clip);
            lines[i] = string.Create(CultureInfo.InvariantCulture, $"{entry.objectName}.wav: {clip.length:0.000} s, synthesised in {synthesis:0} ms");
        });
        foreach (var line in lines)
            log(line);
        log(string.Create(CultureInfo.InvariantCulture, $"Wrote {written.Length} sounds to {Path.GetFullPath(directory)} in {watch.Elapsed.TotalSeconds:0.00} s."));
        return written;
    }
}
