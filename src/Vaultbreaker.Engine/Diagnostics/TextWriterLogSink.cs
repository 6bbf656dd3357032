namespace Vaultbreaker.Engine;

/// <summary>Writes log lines to a text writer (the console or a log file); warnings and errors are marked.</summary>
public sealed class TextWriterLogSink : ILogSink, IDisposable
{
    private readonly TextWriter writer;
    private readonly bool ownsWriter;

    public TextWriterLogSink(TextWriter writer, bool ownsWriter = false)
    {
        this.writer = writer;
        this.ownsWriter = ownsWriter;
    }

    public void Write(LogEntry entry)
    {
        var line = entry.level switch
        {
            LogLevel.Warning => "Warning: " + entry.text,
            LogLevel.Error => "Error: " + entry.text,
            _ => entry.text,
        };
        lock (writer)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }

    public void Dispose()
    {
        if (ownsWriter)
            writer.Dispose();
    }
}
