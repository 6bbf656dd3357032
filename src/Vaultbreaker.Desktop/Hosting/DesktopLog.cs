using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Desktop.Hosting;

/// <summary>Sets up the desktop's application services and sends the engine's log to the console and to a log file in the data folder.</summary>
public sealed class DesktopLog : IDisposable
{
    public const string FileName = "vaultbreaker.log";

    private readonly List<ILogSink> sinks = [];

    private DesktopLog()
    {
    }

    /// <summary>The log of this run, in the host's data folder (the player's own when the host names none), and a copy on the console.</summary>
    public static DesktopLog Start(GameHost host, TextWriter console)
    {
        var log = new DesktopLog();
        log.Add(new TextWriterLogSink(console));
        var services = PlatformServices.ForHost(host, ConfiguredLinks.All);
        PlatformServices.Current = services;
        var file = Path.Combine(services.DataDirectories.PersistentDataPath, FileName);
        try
        {
            log.Add(new TextWriterLogSink(new StreamWriter(file, append: false), ownsWriter: true));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Log file {file} could not be opened ({error.Message}); logging to the console only.");
        }
        return log;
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
