namespace Vaultbreaker.Art.Text;

/// <summary>How a text is set: the language (a BCP 47 tag) decides the fonts tried first and the shaping rules.</summary>
public readonly record struct TextStyle(string LanguageTag, float FontSizePx, bool Bold);
