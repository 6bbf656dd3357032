namespace Vaultbreaker.Engine;

/// <summary>The engine's log: plain lines to every registered sink (console, log file, test captures).</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = Array.Empty<ILogSink>();

    public static void Info(string text) => Write(new LogEntry(LogLevel.Info, text));

    public static void Warning(string text) => Write(new LogEntry(LogLevel.Warning, text));

    public static void Error(string text) => Write(new LogEntry(LogLevel.Error, text));

    /// <summary>Starts collecting lines until the capture is disposed.</summary>
    public static LogCapture Capture() => new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
            sinks = sinks.Append(sink).ToArray();
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
            sinks = sinks.Where(s => s != sink).ToArray();
    }

    private static void Write(LogEntry entry)
    {
        foreach (var sink in sinks)
            sink.Write(entry);
    }
}
