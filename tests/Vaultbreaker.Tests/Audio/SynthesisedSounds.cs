using System.Collections.Concurrent;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Content.Sounds;

namespace Vaultbreaker.Tests.Audio;

/// <summary>Every sound and track synthesised once for the whole run and exported into a temporary folder.</summary>
public sealed class SynthesisedSounds : IDisposable
{
    public const string Collection = "Synthesised sounds";

    private readonly ConcurrentDictionary<string, WavSamples> files = new();

    public SynthesisedSounds()
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("vaultbreaker-audio-").FullName;
        Files = AudioExport.Run(Directory, _ => { });
    }

    public string Directory { get; }

    public IReadOnlyList<string> Files { get; }

    /// <summary>Makes sure the music objects find their tracks ready, as they would after a first play.</summary>
    public void WaitForTheTracks() => Task.WaitAll(SoundCatalogue.Music.Select(entry => MusicController.PrepareTrack(entry.path)).ToArray<Task>());

    /// <summary>The exported file of a sound object, read once.</summary>
    internal WavSamples Read(string objectName) => files.GetOrAdd(objectName, name => WavSamples.Read(Path.Combine(Directory, name + ".wav")));

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);
}
