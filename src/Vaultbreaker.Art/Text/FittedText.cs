namespace Vaultbreaker.Art.Text;

/// <summary>A text laid out to fit its box: its lines and the font size they were shaped at.</summary>
public sealed record FittedText(TextBlock Block, float FontSizePx);
