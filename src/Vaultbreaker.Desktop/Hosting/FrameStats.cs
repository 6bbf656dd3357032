using System.Globalization;

using Vaultbreaker.Desktop.Rendering;

namespace Vaultbreaker.Desktop.Hosting;

/// <summary>
/// The time of each frame spent in the game's update and in drawing, and the two together (the frame's work without
/// the wait for the display), summed up as one JSON line.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> updateMs = new(4096);
    private readonly List<double> drawMs = new(4096);
    private readonly List<double> frameMs = new(4096);
    private readonly List<double> pictures = new(4096);
    private readonly List<double> batches = new(4096);
    private readonly List<double> overdraw = new(4096);
    private double drawnThisFrame;
    private double renderedThisFrame;

    public int frames => updateMs.Count;

    /// <summary>
    /// The host's render step of the frame now running took <paramref name="rendering"/>, of which drawing the scene
    /// was <paramref name="drawing"/>; the rest is handing the picture to the window, which waits for the display.
    /// </summary>
    public void Rendered(TimeSpan drawing, TimeSpan rendering, DrawCounts counts)
    {
        pictures.Add(counts.Pictures);
        batches.Add(counts.Batches);
        overdraw.Add(counts.Overdraw);
        drawnThisFrame += drawing.TotalMilliseconds;
        renderedThisFrame += rendering.TotalMilliseconds;
    }

    /// <summary>A whole frame ran in <paramref name="frame"/>, rendering included; the rest of it was the update.</summary>
    public void Ran(TimeSpan frame)
    {
        var update = Math.Max(0, frame.TotalMilliseconds - renderedThisFrame);
        updateMs.Add(update);
        drawMs.Add(drawnThisFrame);
        frameMs.Add(update + drawnThisFrame);
        drawnThisFrame = 0;
        renderedThisFrame = 0;
    }

    public string ToJson() =>
        $"{{\"frames\":{frames},\"updateMs\":{Summary(updateMs)},\"drawMs\":{Summary(drawMs)},\"frameMs\":{Summary(frameMs)}," +
        $"\"pictures\":{Summary(pictures)},\"batches\":{Summary(batches)},\"overdraw\":{Summary(overdraw)}}}";

    private static string Summary(List<double> times)
    {
        var sorted = times.Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"median\":{Round(Percentile(sorted, 0.5))},\"p99\":{Round(Percentile(sorted, 0.99))},\"max\":{Round(sorted.Length == 0 ? 0 : sorted[^1])}}}");
    }

    /// <summary>The nearest-rank percentile of sorted times; 0 when there are none.</summary>
    public static double Percentile(double[] sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static double Round(double ms) => Math.Round(ms, 2);
}
