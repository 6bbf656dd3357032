/*
 * Runs the playthrough command in process and checks the two files it writes, the battle lines and
 * the HTML report. One test plays the same careers with one job and with two through Play and
 * compares the lines; the other skips playing and builds the report from a lines file written by
 * hand. Both pass the finished HTML to AssertEveryChartIsIn. Reports go into subfolders of one
 * temporary folder, which Dispose deletes.
 */
using System.Text.RegularExpressions;
using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Desktop.Playthrough;
using Vaultbreaker.Tools.Playthrough;

namespace Vaultbreaker.Tests.Desktop;

public sealed class PlaythroughTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test gets its own folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("vaultbreaker-playthrough-").FullName;

    [Fact]
    public void TwoCareersInTwoProcessesGiveTheLinesOfOneProcessAndAReportWithEveryChart()
    {
        var one = Play(jobs: 1);
        var two = Play(jobs: 2);

        var lines = File.ReadAllLines(Path.Combine(one, PlaythroughCommand.LinesFileName));
        Assert.Equal(lines, File.ReadAllLines(Path.Combine(two, PlaythroughCommand.LinesFileName)));
        Assert.Equal(6, lines.Length);
        // Two seeds of three battles give six lines. They must stand in career order, then battle
        // order, however the jobs finished.
        Assert.Equal(["1 1 1", "1 1 2", "1 1 3", "2 2 1", "2 2 2", "2 2 3"], lines.Select(CareerSeedAndBattle));
        Assert.All(lines, line => Assert.Contains(",\"shop\":{\"bought\":", line));
        // Elapsed time differs from run to run, so a line holding it could not be compared between
        // the two runs.
        Assert.All(lines, line => Assert.DoesNotContain("wallSeconds", line));
        AssertEveryChartIsIn(File.ReadAllText(Path.Combine(one, PlaythroughCommand.ReportFileName)));
    }

    [Fact]
    public void TheReportOfLinesPlayedBeforeHasEveryChartAndABadLineIsNamed()
    {
        var lines = Path.Combine(folder, "lines.jsonl");
        File.WriteAllLines(lines, [
            "{\"battle\":1,\"dungeon\":\"BASIC\",\"level\":1,\"result\":\"WIN\",\"turns\":14,\"gold\":37,\"health\":3}",
            "{\"battle\":2,\"dungeon\":\"BASIC\",\"level\":2,\"result\":\"LOSS\",\"turns\":9,\"gold\":5,\"health\":0}",
            "{\"battle\":3,\"dungeon\":\"BASIC\",\"level\":2,\"result\":\"LOSS\",\"turns\":8,\"gold\":4,\"health\":0}",
        ]);
        var report = Path.Combine(folder, "report");
        var error = new StringWriter();

        Assert.Equal(PlaythroughCommand.Success, PlaythroughCommand.Run(new LaunchOptions { ReportDirectory = report, FromFile = lines }, TextWriter.Null, error));
        AssertEveryChartIsIn(File.ReadAllText(Path.Combine(report, PlaythroughCommand.ReportFileName)));
        // Level 2 was fought twice in the lines above and lost both times, hence two battles, no
        // wins and 0%.
        Assert.Contains("<td>2</td><td>2</td><td>0</td><td>0%</td>", File.ReadAllText(Path.Combine(report, PlaythroughCommand.ReportFileName)));

        // This line parses as JSON but lacks the level, the result and the rest. It is the fourth
        // line of the file, and the message counts from one.
        File.AppendAllLines(lines, ["{\"battle\":4,\"dungeon\":\"BASIC\"}"]);
        Assert.Equal(PlaythroughCommand.Failed, PlaythroughCommand.Run(new LaunchOptions { ReportDirectory = report, FromFile = lines }, TextWriter.Null, error));
        Assert.Contains("line 4 is not an autoplayed battle's line", error.ToString());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Play(int jobs)
    {
        var report = Path.Combine(folder, "jobs" + jobs);
        var error = new StringWriter();
        var options = new LaunchOptions { Playthrough = true, Seeds = 2, Battles = 3, Jobs = jobs, ReportDirectory = report };

        Assert.Equal(PlaythroughCommand.Success, PlaythroughCommand.Run(options, TextWriter.Null, error));
        Assert.Contains("] 6/6 battles, 2/2 careers, ", error.ToString());
        return report;
    }

    private static string CareerSeedAndBattle(string line)
    {
        // A line that does not start with these three keys in this order gives empty groups, so
        // the comparison with the expected text fails.
        var match = Regex.Match(line, "^\\{\"career\":(\\d+),\"seed\":(\\d+),\"battle\":(\\d+),");
        return $"{match.Groups[1]} {match.Groups[2]} {match.Groups[3]}";
    }

    private static void AssertEveryChartIsIn(string html)
    {
        foreach (var id in ReportCharts.Ids)
        {
            var image = Regex.Match(html, $"<h2 id=\"{id}\">[^<]+</h2>\\n<img alt=\"[^\"]+\" src=\"data:image/png;base64,([A-Za-z0-9+/=]+)\">");
            Assert.True(image.Success, $"the report has no chart {id}");
            // A PNG file begins with these four bytes, so decoding the embedded data shows that a
            // picture was written and not just an img tag.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], Convert.FromBase64String(image.Groups[1].Value)[..4]);
        }

        Assert.Contains("<h2 id=\"hardest-levels\">", html);
    }
}
