using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Hosting;

/// <summary>Sends the engine's log to the console and to a log file in the data folder.</summary>
public sealed class DesktopLog : IDisposable
{
    public const string FileName = "vaultbreaker.log";

    private readonly List<ILogSink> sinks = [];

    private DesktopLog()
    {
    }

    /// <summary>The log of this run on the console, until <see cref="AlsoToTheDataFolder"/> adds its file.</summary>
    public static DesktopLog Start(TextWriter console)
    {
        var log = new DesktopLog();
        log.Add(new TextWriterLogSink(console));
        return log;
    }

    /// <summary>Keeps the rest of the log in a file in the data folder too.</summary>
    public void AlsoToTheDataFolder(string folder)
    {
        var file = Path.Combine(folder, FileName);
        try
        {
            Add(new TextWriterLogSink(new StreamWriter(file, append: false), ownsWriter: true));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Log file {file} could not be opened ({error.Message}); logging to the console only.");
        }
    }

    public void Dispose()
    {
        foreach (var sink in sinks)
        {
            Log.RemoveSink(sink);
            (sink as IDisposable)?.Dispose();
        }
        sinks.Clear();
    }

    private void Add(ILogSink sink)
    {
        Log.AddSink(sink);
        sinks.Add(sink);
    }
}
