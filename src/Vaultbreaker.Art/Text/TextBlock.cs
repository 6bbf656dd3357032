namespace Vaultbreaker.Art.Text;

/// <summary>A text broken into shaped lines; its size is that of the widest line by the sum of the line heights.</summary>
public sealed record TextBlock(IReadOnlyList<ShapedLine> Lines)
{
    public float Width => Lines.Count == 0 ? 0 : Lines.Max(line => line.Width);

    public float Height => Lines.Sum(line => line.Height);
}
