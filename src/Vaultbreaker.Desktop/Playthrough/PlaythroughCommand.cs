/*
 * Turns battle lines, one battle each, into an HTML report. `Run` gets the lines either from an
 * earlier file or by having `CareerProcesses` play careers, then hands them to `WriteReport`,
 * which parses them, gathers statistics and draws the charts. Expected failures on the way become
 * one message and a failing exit code.
 */
using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Tools.Playthrough;

namespace Vaultbreaker.Desktop.Playthrough;

/// <summary>
/// "--playthrough": plays seeded careers with the shopping autoplayer in parallel processes and writes their lines and
/// the difficulty report into a folder; "--report DIR --from FILE" writes the report of lines played before.
/// </summary>
public static class PlaythroughCommand
{
    public const int DefaultCareers = 8;
    public const int DefaultBattles = 2000;
    public const string LinesFileName = "battles.jsonl";
    public const string ReportFileName = "report.html";

    public const int Success = 0;
    public const int Failed = 1;

    /// <summary>
    /// Needs `options.ReportDirectory` to be set; `Program.Main` checks this before calling.
    /// Without `processes`, careers run through the executable of this assembly.
    /// </summary>
    public static int Run(LaunchOptions options, TextWriter output, TextWriter error, CareerProcesses? processes = null)
    {
        var directory = options.ReportDirectory!;
        try
        {
            Directory.CreateDirectory(directory);
            IReadOnlyList<string> lines;
            if (options.FromFile is { } from)
            {
                // Empty lines go before parsing, so the numbers given to `PlayedBattle.Parse`
                // count only the remaining lines: after one blank line, the file's third line is
                // number 2.
                lines = File.ReadAllLines(from).Where(line => line.Length > 0).ToList();
            }
            else
            {
                lines = PlayCareers(options, error, processes ?? CareerProcesses.OfExecutable(typeof(PlaythroughCommand).Assembly));
                // Saved before the report is built, so a failure in parsing or drawing still
                // leaves the played battles on disk, ready to be read back through `FromFile`.
                File.WriteAllLines(Path.Combine(directory, LinesFileName), lines);
            }
            var report = Path.Combine(directory, ReportFileName);
            WriteReport(lines, report);
            output.WriteLine($"{lines.Count} battles; report written to {Path.GetFullPath(report)}");
            return Success;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException or AggregateException)
        {
            // An `AggregateException` can carry several failures, so each inner message gets its
            // own line.
            var reason = failure is AggregateException many ? string.Join("\n", many.InnerExceptions.Select(e => e.Message)) : failure.Message;
            error.WriteLine($"The playthrough report could not be made: {reason}");
            return Failed;
        }
    }

    /// <summary>Reads the lines into battles and writes the report page with every chart.</summary>
    public static void WriteReport(IReadOnlyList<string> lines, string file)
    {
        // `ToList` parses every line here, so a malformed one stops the work before the report
        // file is touched.
        var battles = lines.Select((line, index) => PlayedBattle.Parse(line, index + 1)).ToList();
        var statistics = new PlaythroughStatistics(battles);
        File.WriteAllText(file, ReportPage.Build(statistics, ReportCharts.Draw(statistics)));
    }

    private static IReadOnlyList<string> PlayCareers(LaunchOptions options, TextWriter error, CareerProcesses processes)
    {
        var careers = options.Seeds ?? DefaultCareers;
        var battles = options.Battles ?? DefaultBattles;
        var jobs = options.Jobs ?? Environment.ProcessorCount;
        // The bar's total is careers times battles: 8 × 2000 = 16000 with both defaults.
        var progress = new ConsoleProgressBar(error, careers * battles, careers);
        var lines = processes.Play(careers, battles, jobs, progress);
        progress.Finish();
        return lines;
    }
}
