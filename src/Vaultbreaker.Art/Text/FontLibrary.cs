using System.Collections.Concurrent;
using SkiaSharp;

namespace Vaultbreaker.Art.Text;

/// <summary>The bundled fonts, the order in which they are tried for each language, and the system fallback.</summary>
public sealed class FontLibrary
{
    private const string ResourcePrefix = "Vaultbreaker.Art.Fonts.";
    /// <summary>
    /// Lazy runs the constructor once even when several threads read it first; if a font fails to
    /// load, the exception is kept and thrown again at later reads.
    /// </summary>
    private static readonly Lazy<FontLibrary> SharedInstance = new(() => new FontLibrary());

    private readonly Dictionary<string, FontFace> bundled = [];
    private readonly ConcurrentDictionary<(FontScript, bool), IReadOnlyList<FontFace>> chains = new();
    /// <summary>
    /// A null result is stored too, so a character that no system font has is not searched for
    /// again.
    /// </summary>
    private readonly ConcurrentDictionary<(int, bool, string), FontFace?> systemFaces = new();

    private FontLibrary()
    {
        AddBundled("Noto Sans", "NotoSans-Regular.ttf", "NotoSans-Bold.ttf");
        AddBundled("Noto Sans Devanagari", "NotoSansDevanagari-Regular.ttf", "NotoSansDevanagari-Bold.ttf");
        AddBundled("Noto Sans CJK KR", "NotoSansCJKKR-Subset.otf", null);
        AddBundled("Noto Sans CJK JP", "NotoSansCJKJP-Subset.otf", null);
        AddBundled("Noto Sans CJK SC", "NotoSansCJKSC-Subset.otf", null);
        AddBundled("Noto Sans CJK TC", "NotoSansCJKTC-Subset.otf", null);
    }

    /// <summary>The one library of the process; typefaces are immutable and shared by every rasteriser.</summary>
    public static FontLibrary Shared => SharedInstance.Value;

    /// <summary>
    /// The script whose bundled family a language's texts try first, by its BCP 47 tag ("hi", "ja", "zh-Hant", …):
    /// Chinese is traditional with the Hant script subtag and simplified without; Latin, Cyrillic and every other
    /// language start with the Latin family.
    /// </summary>
    public static FontScript ScriptOf(string languageTag)
    {
        var subtags = languageTag.ToLowerInvariant().Split('-', '_');
        return subtags[0] switch
        {
            "hi" => FontScript.Devanagari,
            "ko" => FontScript.Korean,
            "ja" => FontScript.Japanese,
            "zh" => subtags.Contains("hant") ? FontScript.ChineseTraditional : FontScript.ChineseSimplified,
            _ => FontScript.Latin,
        };
    }

    /// <summary>Bundled faces in the order they are tried for a text in that script: its own family first.</summary>
    public IReadOnlyList<FontFace> Chain(FontScript script, bool bold) =>
        chains.GetOrAdd((script, bold), key => BuildChain(key.Item1, key.Item2));

    /// <summary>The first face of the chain that has a glyph for the character, else a system font that has one.</summary>
    public FontFace? FaceFor(int codepoint, IReadOnlyList<FontFace> chain, bool bold, string languageTag)
    {
        foreach (var face in chain)
        {
            if (face.Covers(codepoint))
            {
                return face;
            }
        }
        return systemFaces.GetOrAdd((codepoint, bold, languageTag), key => MatchSystemFace(key.Item1, key.Item2, key.Item3));
    }

    private static FontFace? MatchSystemFace(int codepoint, bool bold, string languageTag)
    {
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var typeface = SKFontManager.Default.MatchCharacter(null, style, [languageTag], codepoint);
        // The match is checked for the glyph before it is accepted. Emboldening is asked for only
        // when the matched typeface is not bold already, so real bold letters are not thickened
        // further.
        return typeface is null || !typeface.ContainsGlyph(codepoint)
            ? null
            : new FontFace("system " + typeface.FamilyName, typeface, bold && !typeface.IsBold);
    }

    private IReadOnlyList<FontFace> BuildChain(FontScript script, bool bold)
    {
        var order = script switch
        {
            FontScript.Devanagari => new[] { "Noto Sans Devanagari", "Noto Sans" },
            FontScript.Korean => ["Noto Sans CJK KR", "Noto Sans"],
            FontScript.Japanese => ["Noto Sans CJK JP", "Noto Sans"],
            FontScript.ChineseSimplified => ["Noto Sans CJK SC", "Noto Sans"],
            FontScript.ChineseTraditional => ["Noto Sans CJK TC", "Noto Sans"],
            _ => ["Noto Sans"],
        };
        // The other families follow the script's own, so mixed text still finds a bundled glyph,
        // and Distinct keeps the first occurrence: Korean gives CJK KR, Sans, Devanagari, CJK JP,
        // CJK SC, CJK TC. A family named here must be registered in the constructor, or the lookup
        // throws.
        var rest = new[] { "Noto Sans", "Noto Sans Devanagari", "Noto Sans CJK JP", "Noto Sans CJK SC", "Noto Sans CJK TC", "Noto Sans CJK KR" };
        return order.Concat(rest).Distinct().Select(family => bundled[Key(family, bold)]).ToArray();
    }

    private void AddBundled(string family, string regularFile, string? boldFile)
    {
        var regular = LoadTypeface(regularFile);
        bundled[Key(family, false)] = new FontFace(family, regular, embolden: false);
        // Without a bold file both entries share the regular typeface and the bold one is
        // emboldened, so a lookup succeeds for either weight.
        bundled[Key(family, true)] = boldFile is null
            ? new FontFace(family + " (emboldened)", regular, embolden: true)
            : new FontFace(family + " Bold", LoadTypeface(boldFile), embolden: false);
    }

    private static string Key(string family, bool bold) => bold ? family + " Bold" : family;

    private static SKTypeface LoadTypeface(string file)
    {
        using var stream = typeof(FontLibrary).Assembly.GetManifestResourceStream(ResourcePrefix + file)
            ?? throw new InvalidOperationException($"Bundled font {file} is missing from Vaultbreaker.Art; run tools/subset_fonts.py and rebuild.");
        var data = SKData.Create(stream);
        return SKTypeface.FromData(data)
            ?? throw new InvalidOperationException($"Bundled font {file} could not be read; run tools/subset_fonts.py and rebuild.");
    }
}
