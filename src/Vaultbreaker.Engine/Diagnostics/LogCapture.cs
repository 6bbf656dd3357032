namespace Vaultbreaker.Engine;

/// <summary>Collects the log lines written while it is open, for tests to assert on.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = new();

    internal LogCapture() => Log.AddSink(this);

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
                return entries.ToArray();
        }
    }

    public IReadOnlyList<string> Lines => Entries.Select(e => e.text).ToArray();

    public bool Contains(string text) => Entries.Any(e => e.text == text);

    public void Write(LogEntry entry)
    {
        lock (entries)
            entries.Add(entry);
    }

    public void Dispose() => Log.RemoveSink(this);
}
