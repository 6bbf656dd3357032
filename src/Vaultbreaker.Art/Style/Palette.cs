/*
 * Holds the fixed colours that drawing code shares, plus two helpers that derive variants from a
 * colour. The named colours are built once and are read-only, and the helpers return a new colour,
 * so deriving a shade leaves the palette untouched. Shade blends the three colour channels through
 * Mix and keeps alpha, while WithAlpha does the reverse.
 */
using SkiaSharp;

namespace Vaultbreaker.Art.Style;

/// <summary>The colours of a dark stone dungeon lit by warm torchlight; materials read at a glance by hue.</summary>
public static class Palette
{
    public static readonly SKColor Mortar = new(0x14, 0x11, 0x14);
    public static readonly SKColor StoneDark = new(0x26, 0x21, 0x26);
    public static readonly SKColor StoneMid = new(0x45, 0x3D, 0x42);
    public static readonly SKColor StoneLight = new(0x7A, 0x70, 0x72);

    public static readonly SKColor TorchYellow = new(0xFF, 0xD3, 0x6B);
    public static readonly SKColor TorchOrange = new(0xF2, 0x9A, 0x38);
    public static readonly SKColor Ember = new(0xC2, 0x45, 0x1E);

    public static readonly SKColor Stone = new(0x9A, 0x9E, 0xA6);
    public static readonly SKColor Wood = new(0x8E, 0x5B, 0x2E);
    public static readonly SKColor Gold = new(0xE8, 0xB9, 0x23);
    public static readonly SKColor Crystal = new(0x4F, 0xD6, 0xE8);
    public static readonly SKColor Violet = new(0x6E, 0x3F, 0xA6);
    public static readonly SKColor Bomb = new(0xD2, 0x3A, 0x2E);
    public static readonly SKColor Heal = new(0x4C, 0xC3, 0x6B);
    public static readonly SKColor Steel = new(0xC9, 0xD1, 0xDB);

    public static readonly SKColor PanelFill = new(0x2B, 0x23, 0x27);
    public static readonly SKColor PanelBorder = new(0x7A, 0x5C, 0x3A);
    public static readonly SKColor Parchment = new(0xEA, 0xD9, 0xB1);
    public static readonly SKColor TextLight = new(0xF6, 0xEE, 0xDC);
    public static readonly SKColor ButtonGold = new(0xD0, 0x8E, 0x2C);
    public static readonly SKColor ButtonGreen = new(0x4E, 0x9A, 0x3E);
    public static readonly SKColor ButtonRed = new(0xB0, 0x3A, 0x2E);

    /// <summary>
    /// The fourth argument is alpha: 0x90 is 144 of 255, so what lies beneath still shows through.
    /// </summary>
    public static readonly SKColor Shadow = new(0, 0, 0, 0x90);

    /// <summary>The colour moved toward white (amount &gt; 0) or black (amount &lt; 0), keeping alpha.</summary>
    public static SKColor Shade(SKColor color, float amount)
    {
        var target = amount >= 0 ? 255f : 0f;
        // The sign has already picked the target, so only the size counts here; past 1 the blend
        // would overshoot the byte range.
        var t = Math.Clamp(Math.Abs(amount), 0, 1);
        return new SKColor(Mix(color.Red, target, t), Mix(color.Green, target, t), Mix(color.Blue, target, t), color.Alpha);
    }

    /// <summary>
    /// Replaces the colour's alpha instead of scaling it. Clamping comes before the cast, which
    /// drops the fraction: 0.5 gives 127.5, stored as 127.
    /// </summary>
    public static SKColor WithAlpha(SKColor color, float alpha) => color.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));

    /// <summary>
    /// Rounds halves to the even number: 38 moved halfway to 255 is 146.5 and becomes 146.
    /// </summary>
    private static byte Mix(byte from, float to, float t) => (byte)Math.Round(from + (to - from) * t);
}
