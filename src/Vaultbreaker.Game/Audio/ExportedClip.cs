using System.Globalization;

namespace Vaultbreaker.Game.Audio;

/// <summary>A clip written by the export: its file, and how long its synthesis took (null when it was made before).</summary>
public sealed record ExportedClip(string path, double? synthesisMilliseconds)
{
    public string Synthesis => synthesisMilliseconds is { } ms ? string.Create(CultureInfo.InvariantCulture, $"synthesised in {ms:0} ms") : "synthesised before";
}
