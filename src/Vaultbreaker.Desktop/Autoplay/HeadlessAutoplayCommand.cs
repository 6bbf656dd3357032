using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tools.Autoplay;
using Vaultbreaker.Tools.Replays;

namespace Vaultbreaker.Desktop.Autoplay;

/// <summary>"--autoplay" without a window: one JSON line per battle on the output, the log's errors and any exception on the error stream.</summary>
public static class HeadlessAutoplayCommand
{
    public const int Success = 0;
    public const int Failed = 1;

    /// <param name="turnLimit">Turns after which a battle is cut off; tests lower it to keep runs short.</param>
    public static int Run(LaunchOptions options, TextWriter output, TextWriter error, int turnLimit = AutoplaySettings.DefaultTurnLimit)
    {
        if (!ProfileLoads(options, error))
        {
            return CommandLineParser.UsageExitCode;
        }
        if (options.RecordDirectory is { } directory && !CanWriteInto(directory, error))
        {
            return CommandLineParser.UsageExitCode;
        }
        var errors = new ErrorLinesSink(error);
        Log.AddSink(errors);
        try
        {
            var settings = AutoplayOptions.From(options) with { turnLimit = turnLimit };
            var recording = options.RecordDirectory is null ? null : new AutoplayRecording(settings, options.ProfileFile);
            HeadlessAutoplay.Run(settings, options.ProfileFile, report =>
            {
                output.WriteLine(report.ToJson());
                output.Flush();
                if (recording is not null)
                {
                    WriteReplay(recording, report, options.RecordDirectory!);
                }
            }, recorder: recording?.recorder);
            return Success;
        }
        catch (Exception exception)
        {
            error.WriteLine(exception.ToString());
            return Failed;
        }
        finally
        {
            Log.RemoveSink(errors);
        }
    }

    /// <summary>
    /// False, with the reason on the error stream, when --profile names a file that does not load as a save: the
    /// game would start a new profile in its place and play battles that say nothing about the one asked for.
    /// </summary>
    public static bool ProfileLoads(LaunchOptions options, TextWriter error)
    {
        if (options.ProfileFile is not { } profile)
            return true;
        if (!File.Exists(profile))
        {
            error.WriteLine($"--profile {profile}: no such file; give a save file the game wrote (or none for a new profile).");
            return false;
        }
        if (!SaveFile.TryLoad(profile, out _, out var reason))
        {
            error.WriteLine($"--profile {profile}: the save file does not load: {reason}");
            return false;
        }
        return true;
    }

    private static bool CanWriteInto(string directory, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(directory);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"--record-dir {directory}: the folder cannot be made: {failure.Message}");
            return false;
        }
    }

    /// <summary>Writes the replay of the battle just reported into the folder, named after its number and dungeon.</summary>
    public static void WriteReplay(AutoplayRecording recording, BattleReport report, string directory) =>
        ReplayFile.Write(Path.Combine(directory, ReplayFileName(report)), recording.ReplayOf(report));

    public static string ReplayFileName(BattleReport report) =>
        FormattableString.Invariant($"battle-{report.battle:D3}-{report.dungeon.ToString().ToLowerInvariant()}-level-{report.level}.vbreplay");
}
