using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Vaultbreaker.Art.Text;

/// <summary>Splits a line into runs by the font that covers each character and shapes every run with HarfBuzz.</summary>
public sealed class TextShaper
{
    private readonly FontLibrary fonts;

    public TextShaper(FontLibrary fonts)
    {
        this.fonts = fonts;
    }

    /// <summary>Shapes one line (line breaks are not interpreted) in the given style.</summary>
    public ShapedLine ShapeLine(string text, TextStyle style)
    {
        var tag = style.LanguageTag;
        var chain = fonts.Chain(FontLibrary.ScriptOf(tag), style.Bold);
        var runs = new List<ShapedRun>();
        var x = 0f;
        foreach (var (face, runText) in Itemise(text, chain, style.Bold, tag))
        {
            var run = ShapeRun(face, runText, x, style.FontSizePx, tag);
            runs.Add(run);
            x += run.Width;
        }
        var (ascent, descent) = CommonMetrics(style);
        return new ShapedLine(text, runs, x, ascent, descent);
    }

    /// <summary>The advance width of a line in pixels.</summary>
    public float Measure(string text, TextStyle style) => ShapeLine(text, style).Width;

    private IEnumerable<(FontFace Face, string Text)> Itemise(string text, IReadOnlyList<FontFace> chain, bool bold, string tag)
    {
        FontFace? current = null;
        var pending = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            // A mark stays with the current face even if that face lacks it; a space, joiner or
            // control character stays only if the face covers it. Other characters are looked up
            // from the head of the chain. When no font has the character, the current face or else
            // the chain's first takes it, so no text is dropped.
            var face = current is not null && StaysWithPrevious(rune) && (IsMark(rune) || current.Covers(rune.Value))
                ? current
                : fonts.FaceFor(rune.Value, chain, bold, tag) ?? current ?? chain[0];
            if (current is not null && face != current)
            {
                yield return (current, pending.ToString());
                pending.Clear();
            }
            current = face;
            pending.Append(rune.ToString());
        }
        if (current is not null)
        {
            yield return (current, pending.ToString());
        }
    }

    // Marks, joiners and spaces must be shaped with the letter before them, or conjuncts and accents fall apart.
    private static bool StaysWithPrevious(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.Format or UnicodeCategory.SpaceSeparator
            or UnicodeCategory.Control;

    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark;

    private static ShapedRun ShapeRun(FontFace face, string text, float x, float sizePx, string tag)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text);
        buffer.Language = new Language(tag);
        // Script and direction are guessed from the text; the language set above stays, as only
        // unset properties are filled in.
        buffer.GuessSegmentProperties();
        using var font = face.CreateFont(sizePx);
        var result = face.Shaper.Shape(buffer, 0, 0, font);
        // After shaping, Codepoints holds glyph ids, no longer characters.
        var glyphs = result.Codepoints.Select(id => (ushort)id).ToArray();
        // The run is shaped from 0, then shifted by the width of the runs before it: with x at 40,
        // a glyph at 5 lands at 45.
        var positions = result.Points.Select(p => new SKPoint(p.X + x, p.Y)).ToArray();
        return new ShapedRun(face, glyphs, positions, result.Clusters, result.Width);
    }

    // Every script's line takes the Latin face's ascent and descent, so that texts of all languages anchored alike
    // share one baseline; the taller fonts' own metrics would centre Devanagari and CJK higher in their boxes.
    private (float Ascent, float Descent) CommonMetrics(TextStyle style)
    {
        using var font = fonts.Chain(FontScript.Latin, style.Bold)[0].CreateFont(style.FontSizePx);
        var metrics = font.Metrics;
        return (-metrics.Ascent, metrics.Descent);
    }
}
