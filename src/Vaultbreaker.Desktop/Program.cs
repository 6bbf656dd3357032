/*
 * Picks what the process does from its arguments and returns the exit code. The branches are tried
 * in order and the first match returns, so an audio export wins over an art sheet given with it.
 * Tools and headless runs come first; what remains opens a window through `DesktopHost`, after a
 * requested autoplay profile or replay has been checked.
 */
using Vaultbreaker.Desktop.Audio;
using Vaultbreaker.Desktop.Autoplay;
using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Desktop.Hosting;
using Vaultbreaker.Desktop.Packaging;
using Vaultbreaker.Desktop.Playthrough;
using Vaultbreaker.Desktop.Rendering;
using Vaultbreaker.Desktop.Replays;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tools.Replays;

namespace Vaultbreaker.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Handled ahead of the option parser, and only when "save" is the first argument, spelled
        // exactly so. The slice passes on the rest without that word.
        if (args is ["save", .. var saveArguments])
        {
            return SaveTool.Run(saveArguments, DesktopSystemLanguage.ForCurrentProcess(), Console.Out, Console.Error);
        }
        var parser = CommandLineParser.CreateDefault();
        LaunchOptions options;
        try
        {
            options = parser.Parse(args);
        }
        catch (CommandLineException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine(parser.Usage);
            return CommandLineParser.UsageExitCode;
        }
        if (options.AudioExportDirectory is { } audioDirectory)
        {
            return AudioExportTool.Run(audioDirectory, Console.Out, Console.Error);
        }
        if (options.ArtSheetFile is { } sheet)
        {
            return ArtSheetTool.Run(sheet, Console.Out, Console.Error);
        }
        if (options.IconFilesDirectory is { } iconDirectory)
        {
            return IconFilesTool.Run(iconDirectory, Console.Out, Console.Error);
        }
        if (options.ReportDirectory is not null)
        {
            return PlaythroughCommand.Run(options, Console.Out, Console.Error);
        }
        // Replay is tested before autoplay, so with both given and no window, the replay runs.
        if (options.ReplayFile is { } replayFile && !options.Window)
        {
            return HeadlessReplayCommand.Run(replayFile, Console.Out, Console.Error);
        }
        if (options.Autoplay && !options.Window)
        {
            return HeadlessAutoplayCommand.Run(options, Console.Out, Console.Error);
        }
        // Only windowed autoplay gets here, as the branch above has returned otherwise. A profile
        // that does not load ends the run before a window opens.
        if (options.Autoplay && !HeadlessAutoplayCommand.ProfileLoads(options, Console.Error))
        {
            return CommandLineParser.UsageExitCode;
        }
        Replay? replay = null;
        if (options.ReplayFile is { } windowReplay)
        {
            // Read before the host is created, so a refused replay, returned as null, ends with
            // the usage exit code and no window.
            replay = HeadlessReplayCommand.ReadOrRefuse(windowReplay, Console.Error);
            if (replay is null)
            {
                return CommandLineParser.UsageExitCode;
            }
        }
        // `replay` is still null here unless a replay file was given.
        return new DesktopHost(options).Run(desktop => DesktopGame.Start(desktop, options, replay));
    }
}
