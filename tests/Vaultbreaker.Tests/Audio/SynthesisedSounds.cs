using System.Collections.Concurrent;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Audio.Mix;
using Vaultbreaker.Game.Content.Sounds;

namespace Vaultbreaker.Tests.Audio;

/// <summary>Every sound and track synthesised once for the whole run and exported into a temporary folder with its mix report (about 1 s on all cores).</summary>
public sealed class SynthesisedSounds : IDisposable
{
    public const string Collection = "Synthesised sounds";

    private readonly ConcurrentDictionary<string, WavSamples> files = new();

    public SynthesisedSounds()
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("vaultbreaker-audio-").FullName;
        Report = AudioExport.Run(Directory, Printed.Add);
    }

    public string Directory { get; }

    public MixReport Report { get; }

    /// <summary>What the export printed.</summary>
    public List<string> Printed { get; } = [];

    /// <summary>Makes sure the music objects find their tracks ready, as they would after a first play.</summary>
    public void WaitForTheTracks() => Task.WaitAll(SoundCatalogue.Music.Select(entry => MusicController.PrepareTrack(entry.path)).ToArray<Task>());

    /// <summary>The exported file of a sound object, read once.</summary>
    internal WavSamples Read(string objectName) => files.GetOrAdd(objectName, name => WavSamples.Read(Path.Combine(Directory, name + ".wav")));

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);
}
