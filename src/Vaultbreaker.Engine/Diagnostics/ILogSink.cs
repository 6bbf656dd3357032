namespace Vaultbreaker.Engine;

/// <summary>Receives every line written to the log.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
