using System.Text.Json;

namespace Vaultbreaker.Game.Platform;

/// <summary>Appends each custom event as one JSON line with its UTC time to a file (analytics.jsonl).</summary>
public sealed class JsonLinesAnalytics(string path, Action<string> log, Func<DateTime> utcNow) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    public void CustomEvent(string eventName)
    {
        string line = JsonSerializer.Serialize(new AnalyticsLine(utcNow().ToUniversalTime().ToString("O"), eventName));
        try
        {
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log($"Analytics event {eventName} could not be written to {path}: {error.Message}");
        }
    }

    private sealed record AnalyticsLine(string time, string @event);
}
