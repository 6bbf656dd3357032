/*
 * Decides a log line's prefix in TextWriterLogSink: Info, also the default value, gets none.
 */
namespace Vaultbreaker.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
