/*
 * Pairs a typeface with what is needed to shape and draw with it: CreateFont yields a font at a
 * given size, and Shaper is built on first use and then kept.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vaultbreaker.Art.Text;

/// <summary>A typeface together with its HarfBuzz shaper and whether bold is faked by emboldening.</summary>
public sealed class FontFace
{
    private SKShaper? shaper;

    public FontFace(string name, SKTypeface typeface, bool embolden)
    {
        Name = name;
        Typeface = typeface;
        Embolden = embolden;
    }

    public string Name { get; }

    public SKTypeface Typeface { get; }

    public bool Embolden { get; }

    internal SKShaper Shaper => shaper ??= new SKShaper(Typeface);

    public bool Covers(int codepoint) => Typeface.ContainsGlyph(codepoint);

    /// <summary>
    /// Makes a new font on each call, which the caller has to dispose.
    /// </summary>
    public SKFont CreateFont(float sizePx) => new(Typeface, sizePx)
    {
        Embolden = Embolden,
        Subpixel = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
    };

    public override string ToString() => Name;
}
