using Vaultbreaker.Desktop.Autoplay;
using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Engine;
using Vaultbreaker.Tools.Replays;

namespace Vaultbreaker.Desktop.Replays;

/// <summary>"--replay FILE" without a window: the recorded run played at full speed, one JSON line per battle as the autoplayer prints them.</summary>
public static class HeadlessReplayCommand
{
    public const int Success = 0;
    public const int Diverged = 1;

    public static int Run(string file, TextWriter output, TextWriter error)
    {
        if (ReadOrRefuse(file, error) is not { } replay)
        {
            return CommandLineParser.UsageExitCode;
        }
        var errors = new ErrorLinesSink(error);
        Log.AddSink(errors);
        try
        {
            var differences = HeadlessReplay.Run(replay, report =>
            {
                output.WriteLine(report.ToJson());
                output.Flush();
            });
            return TellDifferences(differences, error);
        }
        catch (Exception exception)
        {
            error.WriteLine(exception.ToString());
            return Diverged;
        }
        finally
        {
            Log.RemoveSink(errors);
        }
    }

    /// <summary>The replay in the file, or null after saying on the error stream why the file is refused.</summary>
    public static Replay? ReadOrRefuse(string file, TextWriter error)
    {
        try
        {
            return ReplayFile.Read(file);
        }
        catch (ReplayFileException refused)
        {
            error.WriteLine(refused.Message);
            return null;
        }
    }

    /// <summary>Says on the error stream how a replay left the recorded course; the exit code of the replay.</summary>
    public static int TellDifferences(IReadOnlyList<string> differences, TextWriter error)
    {
        if (differences.Count == 0)
        {
            return Success;
        }
        error.WriteLine("The replay did not end as the recording did:");
        foreach (var difference in differences)
        {
            error.WriteLine("  " + difference);
        }
        return Diverged;
    }
}
