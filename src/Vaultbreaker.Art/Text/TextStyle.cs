namespace Vaultbreaker.Art.Text;

/// <summary>How a text is set: the language decides the fonts tried first and the shaping rules.</summary>
public readonly record struct TextStyle(int LanguageId, float FontSizePx, bool Bold);
