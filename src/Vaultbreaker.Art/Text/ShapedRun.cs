using SkiaSharp;

namespace Vaultbreaker.Art.Text;

/// <summary>Glyphs of one face as HarfBuzz placed them: ids, pen positions from the line's start, and source clusters.</summary>
public sealed record ShapedRun(FontFace Face, ushort[] Glyphs, SKPoint[] Positions, uint[] Clusters, float Width);
