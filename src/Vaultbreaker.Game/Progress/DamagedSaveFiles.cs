using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Game.Progress;

/// <summary>
/// The save files that were on the disk at start-up but did not load. Before the first save writes over one of them
/// it is copied beside itself with the time in its name, so that whatever a repair could still get from it is kept;
/// while the copy cannot be made, the file is not written over.
/// </summary>
public sealed class DamagedSaveFiles
{
    public const string DamagedInfix = ".damaged-";

    private readonly HashSet<string> waiting = [];
    private readonly Func<DateTime> now;

    public DamagedSaveFiles(Func<DateTime> now) => this.now = now;

    /// <summary>Notes a file that did not load; one that is not there, or not a regular file, has nothing to keep.</summary>
    public void NoteFailedLoad(string path)
    {
        if (FileKinds.Of(path) == FileKind.RegularFile)
            waiting.Add(path);
    }

    /// <summary>True when the file may be written over: it loaded, or its copy has been made now.</summary>
    public bool KeepCopyBeforeWritingOver(string path)
    {
        if (!waiting.Contains(path))
            return true;
        if (!File.Exists(path))
        {
            waiting.Remove(path);
            return true;
        }
        var copy = ProfileSetAside.FreeNameBeside(path, DamagedInfix, now());
        try
        {
            File.Copy(path, copy);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save file {path} did not load and could not be copied to {copy}, so it is not written over: {error.Message}");
            return false;
        }
        waiting.Remove(path);
        Log.Warning($"Save file {path} did not load; it is kept as {copy} before the game writes over it.");
        return true;
    }
}
