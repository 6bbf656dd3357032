using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Autoplay;

/// <summary>Passes only the log's error lines on, so that a headless run's output stays its JSON lines.</summary>
public sealed class ErrorLinesSink : ILogSink
{
    private readonly TextWriter writer;

    public ErrorLinesSink(TextWriter writer) => this.writer = writer;

    public void Write(LogEntry entry)
    {
        if (entry.level != LogLevel.Error)
        {
            return;
        }
        lock (writer)
        {
            writer.WriteLine("Error: " + entry.text);
            writer.Flush();
        }
    }
}
