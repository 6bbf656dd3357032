using System.Diagnostics;

namespace Vaultbreaker.Tools.Playthrough;

/// <summary>A one-line progress bar redrawn in place on the error stream: battles played of all, careers finished, time taken.</summary>
public sealed class ConsoleProgressBar
{
    public const int Width = 30;
    private static readonly TimeSpan RedrawEvery = TimeSpan.FromMilliseconds(200);

    private readonly TextWriter writer;
    private readonly int total;
    private readonly int careers;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Lock gate = new();
    private TimeSpan nextDraw = TimeSpan.Zero;
    private int played;
    private int careersDone;

    public ConsoleProgressBar(TextWriter writer, int total, int careers)
    {
        this.writer = writer;
        this.total = Math.Max(1, total);
        this.careers = careers;
    }

    public void BattlePlayed()
    {
        lock (gate)
        {
            played++;
            DrawIfDue();
        }
    }

    public void CareerFinished()
    {
        lock (gate)
        {
            careersDone++;
            DrawIfDue();
        }
    }

    /// <summary>Draws the last state and ends the line.</summary>
    public void Finish()
    {
        lock (gate)
        {
            writer.Write(Line());
            writer.WriteLine();
            writer.Flush();
        }
    }

    /// <summary>The bar as it stands, starting with a carriage return so that it overwrites itself.</summary>
    public string Line()
    {
        var filled = (int)((long)Width * Math.Min(played, total) / total);
        var elapsed = clock.Elapsed;
        return FormattableString.Invariant($"\r[{new string('#', filled)}{new string('-', Width - filled)}] {played}/{total} battles, {careersDone}/{careers} careers, {(int)elapsed.TotalMinutes}:{elapsed.Seconds:D2}");
    }

    private void DrawIfDue()
    {
        if (clock.Elapsed < nextDraw)
        {
            return;
        }
        nextDraw = clock.Elapsed + RedrawEvery;
        writer.Write(Line());
        writer.Flush();
    }
}
