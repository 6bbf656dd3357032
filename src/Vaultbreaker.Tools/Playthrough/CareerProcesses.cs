using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vaultbreaker.Tools.Playthrough;

/// <summary>
/// Plays careers in processes of this executable, a number of them at a time: each is "--autoplay --shop" from a new
/// profile with its own seed, and its lines are kept in order, marked with the career and its seed and without the
/// wall-clock time, so that a playthrough repeats line for line however many processes play it.
/// </summary>
public sealed partial class CareerProcesses
{
    private readonly IReadOnlyList<string> launcher;

    /// <param name="launcher">The command that starts this executable, before its own arguments.</param>
    public CareerProcesses(IReadOnlyList<string> launcher) => this.launcher = launcher;

    /// <summary>
    /// The running executable whose main assembly is <paramref name="executable"/>, started as it runs now: through the
    /// dotnet host with its assembly, or as its own program.
    /// </summary>
    public static CareerProcesses OfExecutable(Assembly executable)
    {
        var assembly = executable.Location;
        var process = Environment.ProcessPath;
        if (process is not null && Path.GetFileNameWithoutExtension(process) == Path.GetFileNameWithoutExtension(assembly))
        {
            return new CareerProcesses([process]);
        }
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host))
        {
            host = process is not null && Path.GetFileNameWithoutExtension(process) == "dotnet" ? process : "dotnet";
        }
        return new CareerProcesses([host, assembly]);
    }

    /// <summary>The lines of careers 1 to <paramref name="careers"/> (seeds alike), career after career.</summary>
    /// <exception cref="InvalidOperationException">A career's process failed; the message has its error output.</exception>
    public IReadOnlyList<string> Play(int careers, int battles, int jobs, ConsoleProgressBar? progress)
    {
        var lines = new List<string>[careers];
        Parallel.For(1, careers + 1, new ParallelOptions { MaxDegreeOfParallelism = jobs }, career =>
        {
            lines[career - 1] = PlayCareer(career, battles, progress);
            progress?.CareerFinished();
        });
        return lines.SelectMany(career => career).ToList();
    }

    private List<string> PlayCareer(int career, int battles, ConsoleProgressBar? progress)
    {
        var start = new ProcessStartInfo(launcher[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in launcher.Skip(1).Concat(CareerArguments(career, battles)))
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Career {career}: {launcher[0]} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(MarkedLine(line, career));
            progress?.BattlePlayed();
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"Career {career} (seed {career}) failed with exit code {process.ExitCode}:\n{errors.Result}");
        }
        return lines;
    }

    public static IReadOnlyList<string> CareerArguments(int career, int battles) =>
        ["--autoplay", "--shop", "--battles", battles.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", career.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    /// <summary>The line with the career and its seed in front and the wall-clock time taken out.</summary>
    public static string MarkedLine(string line, int career) =>
        FormattableString.Invariant($"{{\"career\":{career},\"seed\":{career},") + WallSeconds().Replace(line, "").Substring(1);

    [GeneratedRegex(",\"wallSeconds\":[0-9.]+")]
    private static partial Regex WallSeconds();
}
