using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Autoplay;

namespace Vaultbreaker.Desktop.Autoplay;

/// <summary>"--autoplay" without a window: one JSON line per battle on the output, the log's errors and any exception on the error stream.</summary>
public static class HeadlessAutoplayCommand
{
    public const int Success = 0;
    public const int Failed = 1;

    /// <param name="turnLimit">Turns after which a battle is cut off; tests lower it to keep runs short.</param>
    public static int Run(LaunchOptions options, TextWriter output, TextWriter error, int turnLimit = AutoplaySettings.DefaultTurnLimit)
    {
        if (options.ProfileFile is { } profile && !File.Exists(profile))
        {
            error.WriteLine($"--profile {profile}: no such file; give a save file the game wrote (or none for a new profile).");
            return CommandLineParser.UsageExitCode;
        }
        var errors = new ErrorLinesSink(error);
        Log.AddSink(errors);
        try
        {
            HeadlessAutoplay.Run(AutoplayOptions.From(options) with { turnLimit = turnLimit }, options.ProfileFile, report =>
            {
                output.WriteLine(report.ToJson());
                output.Flush();
            });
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
}
