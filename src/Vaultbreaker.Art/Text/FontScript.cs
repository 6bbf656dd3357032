namespace Vaultbreaker.Art.Text;

/// <summary>The family of bundled fonts a language's texts are set in first.</summary>
public enum FontScript
{
    Latin,
    Devanagari,
    Korean,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
}
