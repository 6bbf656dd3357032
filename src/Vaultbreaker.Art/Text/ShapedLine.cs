namespace Vaultbreaker.Art.Text;

/// <summary>One line of shaped text: its runs left to right, its advance width and its vertical metrics in pixels.</summary>
public sealed record ShapedLine(string Text, IReadOnlyList<ShapedRun> Runs, float Width, float Ascent, float Descent)
{
    public float Height => Ascent + Descent;

    public int GlyphCount => Runs.Sum(run => run.Glyphs.Length);
}
