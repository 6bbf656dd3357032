/*
 * Builds a difficulty report as one HTML string; nothing is written to disk here. Build appends to
 * a single StringBuilder that it hands to Summary and Hardest, so the order of its calls is the
 * order of the page. The private formatters at the end turn counts, shares and text into a form
 * the page can hold, whatever the machine's culture.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Vaultbreaker.Tools.Playthrough;

/// <summary>The report as one self-contained HTML page: a summary, every chart embedded as a PNG, and the hardest levels.</summary>
public static class ReportPage
{
    /// <summary>
    /// The number of levels Build asks the statistics for, and so the intended length of the
    /// closing table.
    /// </summary>
    public const int HardestLevels = 10;

    /// <summary>
    /// Charts appear in the order given, and an empty list just leaves the summary and the table.
    /// Each PNG is inlined as base64, about a third larger than its bytes, so the page needs no
    /// image files beside it.
    /// </summary>
    public static string Build(PlaythroughStatistics statistics, IReadOnlyList<ReportChart> charts)
    {
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html>\n<html lang=\"en\"><head><meta charset=\"utf-8\"><title>Vaultbreaker difficulty report</title>\n<style>")
            .Append("body{font-family:sans-serif;background:#1d1a17;color:#eee4d4;margin:24px auto;max-width:1140px}h1{color:#f0c060}")
            .Append("h2{color:#f0c060;margin-top:32px}img{background:#fff;border-radius:6px;width:100%}p.caption{color:#c8bca8}")
            .Append("table{border-collapse:collapse}td,th{padding:4px 12px;border-bottom:1px solid #4a4238;text-align:right}th{color:#f0c060}")
            .Append("</style></head><body>\n<h1>Vaultbreaker difficulty report</h1>\n");
        Summary(html, statistics);
        foreach (var chart in charts)
        {
            html.Append("<h2 id=\"").Append(chart.id).Append("\">").Append(Text(chart.title)).Append("</h2>\n<img alt=\"").Append(Text(chart.title))
                .Append("\" src=\"data:image/png;base64,").Append(Convert.ToBase64String(chart.png)).Append("\">\n<p class=\"caption\">")
                .Append(Text(chart.caption)).Append("</p>\n");
        }
        Hardest(html, statistics.HardestLevels(HardestLevels));
        return html.Append("</body></html>\n").ToString();
    }

    private static void Summary(StringBuilder html, PlaythroughStatistics statistics)
    {
        var battles = statistics.battles;
        var wins = battles.Count(b => b.won);
        var ends = statistics.CareerEnds();
        // The three dungeon counts are separate filters over the same battles, so they add up to
        // the total only while every battle is of one of these kinds. With no battles the share is
        // set to 0, since 0.0 / 0 would print NaN.
        html.Append("<p>").Append(Number(statistics.careers.Count)).Append(" careers, ").Append(Number(battles.Count)).Append(" battles (")
            .Append(Number(battles.Count(b => b.dungeon == PlayedBattle.Basic))).Append(" basic, ")
            .Append(Number(battles.Count(b => b.dungeon == PlayedBattle.Treasure))).Append(" treasure, ")
            .Append(Number(battles.Count(b => b.dungeon == PlayedBattle.Endless))).Append(" endless), ")
            .Append(Percent(battles.Count == 0 ? 0 : (double)wins / battles.Count)).Append(" won.");
        // Min and Max throw on an empty sequence of ints, so the sentence is left out when no
        // career ended.
        if (ends.Count > 0)
        {
            html.Append(" The careers ended at basic levels ").Append(Number(ends.Min(e => e.level))).Append(" to ").Append(Number(ends.Max(e => e.level))).Append('.');
        }
        html.Append("</p>\n");
    }

    private static void Hardest(StringBuilder html, IReadOnlyList<LevelFigures> levels)
    {
        html.Append("<h2 id=\"hardest-levels\">The hardest basic levels</h2>\n<table><tr><th>Level</th><th>Battles</th><th>Won</th><th>Win rate</th><th>Turns per battle</th><th>Most battles to pass</th></tr>\n");
        foreach (var level in levels)
        {
            // A mostBattlesToPass of 0 is shown as words, because as a number it would read like a
            // level passed without a battle.
            html.Append("<tr><td>").Append(Number(level.level)).Append("</td><td>").Append(Number(level.battles)).Append("</td><td>").Append(Number(level.wins))
                .Append("</td><td>").Append(Percent(level.winRate)).Append("</td><td>").Append(level.meanTurns.ToString("0.0", CultureInfo.InvariantCulture))
                .Append("</td><td>").Append(level.mostBattlesToPass == 0 ? "not passed" : Number(level.mostBattlesToPass)).Append("</td></tr>\n");
        }
        html.Append("</table>\n");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds to whole percents: 2 wins in 3 give 67%, and 299 in 300 give 100%, so 100% does not
    /// prove that no battle was lost.
    /// </summary>
    private static string Percent(double share) => (100 * share).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Encodes quotes as well as angle brackets, which lets the same title stand in a heading and
    /// inside the quoted alt attribute.
    /// </summary>
    private static string Text(string text) => WebUtility.HtmlEncode(text);
}
