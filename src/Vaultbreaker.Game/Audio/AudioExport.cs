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
        var clips = SoundCatalogue.All.Select(entry => Resources.LoadSound(entry.path)!).ToArray();
        return Export(directory, clips, log);
    }

    /// <summary>Writes each clip as "&lt;clip name&gt;.wav", timing the synthesis of the clips whose samples are not made yet.</summary>
    public static IReadOnlyList<string> Export(string directory, IReadOnlyList<AudioClip> clips, Action<string> log)
    {
        Directory.CreateDirectory(directory);
        var written = new string[clips.Count];
        var lines = new string[clips.Count];
        var watch = Stopwatch.StartNew();
        Parallel.For(0, clips.Count, i =>
        {
            var clip = clips[i];
            var made = Synthesis(clip);
            written[i] = Path.Combine(directory, clip.name + ".wav");
            WavFile.Write(written[i], clip);
            lines[i] = string.Create(CultureInfo.InvariantCulture, $"{clip.name}.wav: {clip.length:0.000} s, {made}");
        });
        foreach (var line in lines)
            log(line);
        log(string.Create(CultureInfo.InvariantCulture, $"Wrote {written.Length} sounds to {Path.GetFullPath(directory)} in {watch.Elapsed.TotalSeconds:0.00} s."));
        return written;
    }

    // A clip's samples are made on their first use, so the synthesis is timed around that use, not around loading.
    private static string Synthesis(AudioClip clip)
    {
        if (clip.isSynthesised)
            return "synthesised before";
        var watch = Stopwatch.StartNew();
        clip.Synthesise();
        return string.Create(CultureInfo.InvariantCulture, $"synthesised in {watch.Elapsed.TotalMilliseconds:0} ms");
    }
}
