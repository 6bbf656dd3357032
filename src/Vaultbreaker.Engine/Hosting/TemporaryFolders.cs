using System.Runtime.InteropServices;

namespace Vaultbreaker.Engine;

/// <summary>
/// The temporary folders of this process (headless hosts, throwaway data folders). Each is removed by its owner when
/// done, and whatever is left when the process ends is removed then: at a normal exit, and on SIGTERM and Ctrl+C
/// (SIGINT), which end the process without running its owners' clean-up.
/// </summary>
public static class TemporaryFolders
{
    public const int ExitCodeOnTerminate = 128 + 15;
    public const int ExitCodeOnInterrupt = 128 + 2;

    private static readonly HashSet<string> Folders = [];
    private static readonly List<PosixSignalRegistration> Signals = [];
    private static bool watching;

    /// <summary>A fresh folder under the system's temporary folder, named with the prefix, removed at the latest when the process ends.</summary>
    public static string Create(string prefix)
    {
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        lock (Folders)
        {
            Folders.Add(folder);
            WatchTheProcessEnd();
        }
        return folder;
    }

    /// <summary>Removes the folder and everything in it now; a failure is handed to <paramref name="report"/>, and the folder is tried again at the end.</summary>
    public static void Remove(string folder, Action<string>? report = null)
    {
        if (TryDelete(folder, out var problem))
        {
            lock (Folders)
                Folders.Remove(folder);
        }
        else
            report?.Invoke($"Temporary data folder {folder} could not be removed: {problem}");
    }

    /// <summary>The folders not yet removed.</summary>
    public static IReadOnlyList<string> Remaining
    {
        get
        {
            lock (Folders)
                return Folders.ToArray();
        }
    }

    private static void WatchTheProcessEnd()
    {
        if (watching)
            return;
        watching = true;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveAll();
        try
        {
            Signals.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => EndOnSignal(context, ExitCodeOnTerminate)));
            Signals.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, context => EndOnSignal(context, ExitCodeOnInterrupt)));
        }
        catch (PlatformNotSupportedException)
        {
            // Without signals the folders are still removed at a normal exit.
        }
    }

    // The signal's own ending would skip every owner's clean-up, so the process ends here instead, folders removed,
    // with the exit code a shell gives a process the signal ended.
    private static void EndOnSignal(PosixSignalContext context, int exitCode)
    {
        context.Cancel = true;
        RemoveAll();
        Environment.Exit(exitCode);
    }

    private static void RemoveAll()
    {
        foreach (var folder in Remaining)
            Remove(folder, Console.Error.WriteLine);
    }

    private static bool TryDelete(string folder, out string problem)
    {
        problem = "";
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = error.Message;
            return false;
        }
    }
}
