/*
 * Hands the recipe book a drawing method for each sprite path; nothing is painted until the book
 * renders a path and calls the stored recipe. Each recipe gets a canvas already cleared to
 * transparent, so unpainted pixels stay see-through and later shapes cover earlier ones. Sizes are
 * fractions of the sprite's bounds or of its shorter side, which keeps proportions steady at any
 * pixel size. The class holds no state, and the book creates it by reflection, so it must keep a
 * parameterless constructor.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>The spells' sprites: the thirteen pictures, the card's frame, active frame, dark overlay, counter badge and used-card slot, the spell effects and the renewal panel.</summary>
public sealed class SpellRecipes : ISpriteRecipeSet
{
    private const string Pictures = "Textures/Battle/Spells/";
    private const string Parts = "Textures/Battle/Spells/Parts/";

    public void Register(SpriteRecipeBook book)
    {
        // The star stops at a slash, so paths under Parts/ miss this pattern and need the exact
        // entries below. The table's names double as sample paths, so an empty table, an empty
        // name or a name with a slash makes AddPattern throw.
        book.AddPattern(Pictures + "*", DrawPicture, SpellPictures.ByName.Keys.Select(name => Pictures + name).ToArray());
        book.Add(Parts + "CardFrame", DrawCardFrame);
        book.Add(Parts + "ActiveFrame", DrawActiveFrame);
        book.Add(Parts + "CardDark", DrawCardDark);
        // The path speaks of a plus sign, but the recipe paints the whole slot: fill, dashed edge,
        // disc and plus.
        book.Add(Parts + "PlusSign", DrawUsedCard);
        book.Add(Parts + "CounterBadge", DrawCounterBadge);
        book.Add("Textures/Battle/Effects/SpellLaserBeam", DrawLaserBeam);
        book.Add("Textures/Battle/Effects/SpellColumnHit", DrawColumnHit);
        book.Add("Textures/Battle/Effects/SpellShockRing", DrawShockRing);
        book.Add("Textures/Battle/Effects/SpellQuakeDust", DrawQuakeDust);
        book.Add("Textures/Battle/BattleUI/SpellRepurchasePanel", SpriteKit.Panel);
        // A recipe receives only the canvas, so the lambda binds the button colour here.
        book.Add("Textures/Battle/BattleUI/BattleButtonActive", s => SpriteKit.Button(s, Palette.ButtonGreen));
        book.Add("Textures/Battle/BattleUI/BattleButtonDisabled", s => SpriteKit.Button(s, Palette.StoneLight));
        book.Add("Textures/Battle/BattleUI/CloseButton", DrawCloseButton);
        book.Add("Textures/Battle/BattleUI/GemIcon", s => SpriteKit.Icon(s, Icons.Gem, Palette.Crystal));
    }

    /// <summary>
    /// Works only through the pattern, because an exact path comes with no wildcards and the index
    /// would throw. A name missing from the table gets a yellow star; the book still counts it as
    /// known and logs nothing.
    /// </summary>
    internal static void DrawPicture(SpriteCanvas sprite)
    {
        if (SpellPictures.ByName.TryGetValue(sprite.Wildcards[0], out var draw))
            draw(sprite);
        else
            SpriteKit.Icon(sprite, Icons.Star, Palette.TorchYellow);
    }

    private static void DrawCardFrame(SpriteCanvas sprite)
    {
        var rect = sprite.Inset(0.02f);
        Shapes.Panel(sprite.Canvas, rect, Palette.PanelFill, Palette.PanelBorder, sprite.Unit * 0.14f);
        // On a 100 by 100 sprite the card spans 2 to 98, and this strip runs from about 68 to 93
        // down the card, a quarter of its height.
        var strip = new SKRect(rect.Left + rect.Width * 0.08f, rect.Top + rect.Height * 0.69f, rect.Right - rect.Width * 0.08f, rect.Bottom - rect.Height * 0.05f);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(SKColors.Black, 0.45f) };
        sprite.Canvas.DrawRoundRect(strip, strip.Height * 0.3f, strip.Height * 0.3f, paint);
    }

    private static void DrawActiveFrame(SpriteCanvas sprite) =>
        SpriteKit.GlowingFrame(sprite, 0.04f, 0.14f, Palette.WithAlpha(Palette.TorchYellow, 0.6f), Palette.Parchment, 0.09f, 0.05f);

    private static void DrawCardDark(SpriteCanvas sprite)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(SKColors.Black, 0.58f) };
        // Inset and corner factor repeat those of DrawCardFrame; change them together, or the veil
        // no longer lines up with the card.
        var rect = sprite.Inset(0.02f);
        sprite.Canvas.DrawRoundRect(rect, sprite.Unit * 0.14f, sprite.Unit * 0.14f, paint);
    }

    // A used card leaves an empty slot whose plus invites the renewal.
    private static void DrawUsedCard(SpriteCanvas sprite)
    {
        var rect = sprite.Inset(0.04f);
        using var fill = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.StoneDark, 0.8f) };
        sprite.Canvas.DrawRoundRect(rect, sprite.Unit * 0.14f, sprite.Unit * 0.14f, fill);
        // Below a shorter side of 50 pixels the scaled width would drop under 2, so the floor
        // takes over: at 40 pixels, 1.6 becomes 2.
        using var edge = Shapes.Stroke(Palette.WithAlpha(Palette.Parchment, 0.55f), Math.Max(2, sprite.Unit * 0.04f));
        edge.PathEffect = SKPathEffect.CreateDash([sprite.Unit * 0.1f, sprite.Unit * 0.06f], 0);
        // The stroke straddles the rectangle's edge. At 100 pixels it is 4 wide and reaches 2
        // outside, which the inset of 4 leaves room for.
        sprite.Canvas.DrawRoundRect(rect, sprite.Unit * 0.14f, sprite.Unit * 0.14f, edge);
        var centre = new SKPoint(rect.MidX, rect.MidY);
        Shapes.Ball(sprite.Canvas, centre, sprite.Unit * 0.3f, Palette.ButtonGreen);
        using var plus = Shapes.Stroke(Palette.TextLight, sprite.Unit * 0.1f);
        // Round caps lengthen each arm by half the stroke, from 0.15 to 0.2 of the unit, still
        // inside the disc of 0.3.
        plus.StrokeCap = SKStrokeCap.Round;
        sprite.Canvas.DrawLine(centre.X - sprite.Unit * 0.15f, centre.Y, centre.X + sprite.Unit * 0.15f, centre.Y, plus);
        sprite.Canvas.DrawLine(centre.X, centre.Y - sprite.Unit * 0.15f, centre.X, centre.Y + sprite.Unit * 0.15f, plus);
    }

    private static void DrawCounterBadge(SpriteCanvas sprite)
    {
        var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        Shapes.Ball(sprite.Canvas, centre, sprite.Unit * 0.46f, Palette.TorchYellow);
    }

    // Bright along its whole length, since the laser-line animation stretches it from the base to the target.
    private static void DrawLaserBeam(SpriteCanvas sprite)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Colour changes only from top to bottom, so stretching the sprite sideways leaves the
        // beam's look intact. At 100 pixels high the white core sits at 50 and fades out towards 0
        // and 100. Each colour needs its position in the second list.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, sprite.Bounds.Top), new SKPoint(0, sprite.Bounds.Bottom),
            [Palette.WithAlpha(Palette.Crystal, 0f), Palette.WithAlpha(Palette.Crystal, 0.9f), SKColors.White, Palette.WithAlpha(Palette.Crystal, 0.9f), Palette.WithAlpha(Palette.Crystal, 0f)],
            [0, 0.3f, 0.5f, 0.7f, 1], SKShaderTileMode.Clamp);
        sprite.Canvas.DrawRect(sprite.Bounds, paint);
    }

    private static void DrawColumnHit(SpriteCanvas sprite)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Runs left to right and is lopsided on purpose of the stops: clear at the left edge,
        // white at 85% of the width, still half-opaque yellow at the right edge.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(sprite.Bounds.Left, 0), new SKPoint(sprite.Bounds.Right, 0),
            [SKColors.Transparent, Palette.WithAlpha(Palette.TorchOrange, 0.6f), Palette.WithAlpha(Palette.TorchYellow, 0.95f), SKColors.White, Palette.WithAlpha(Palette.TorchYellow, 0.5f)],
            [0, 0.35f, 0.7f, 0.85f, 1], SKShaderTileMode.Clamp);
        sprite.Canvas.DrawRect(sprite.Bounds, paint);
    }

    private static void DrawShockRing(SpriteCanvas sprite)
    {
        var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient ends clear exactly where the circle ends, so the rim shows no hard edge.
        // With a unit of 100, white peaks 45 pixels from the centre and is gone at 50.
        paint.Shader = SKShader.CreateRadialGradient(centre, sprite.Unit * 0.5f,
            [SKColors.Transparent, Palette.WithAlpha(Palette.TorchOrange, 0.25f), Palette.WithAlpha(Palette.TorchYellow, 0.95f), SKColors.White, SKColors.Transparent],
            [0, 0.55f, 0.8f, 0.9f, 1], SKShaderTileMode.Clamp);
        sprite.Canvas.DrawCircle(centre, sprite.Unit * 0.5f, paint);
    }

    // A ring of dust thrown up off the floor, grained so that it reads as earth rather than fire.
    private static void DrawQuakeDust(SpriteCanvas sprite)
    {
        var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        var dust = new SKColor(0xB8, 0x9A, 0x74);
        using var paint = new SKPaint { IsAntialias = true };
        // The first stop lies at 0.2 and Clamp extends it inwards, which keeps the middle clear.
        // With a unit of 100 the hole reaches 10 pixels out and the dust is densest at 41.
        paint.Shader = SKShader.CreateRadialGradient(centre, sprite.Unit * 0.5f,
            [SKColors.Transparent, Palette.WithAlpha(dust, 0.45f), Palette.WithAlpha(dust, 1f), SKColors.Transparent], [0.2f, 0.55f, 0.82f, 1], SKShaderTileMode.Clamp);
        sprite.Canvas.DrawCircle(centre, sprite.Unit * 0.5f, paint);
        for (var n = 0; n < 14; n++)
        {
            // Grains sit about 0.449 radians apart and the jitter stays below 0.3, so neighbours
            // never swap places. The random source is seeded by the path, so adding or reordering
            // draws changes the picture.
            var angle = n * MathF.PI * 2f / 14f + (float)sprite.Random.NextDouble() * 0.3f;
            // The farthest grain centre stays under 0.45 of the unit; with its own radius of 0.04
            // it remains inside the dust circle of 0.5.
            var radius = sprite.Unit * (0.3f + 0.15f * (float)sprite.Random.NextDouble());
            Shapes.Circle(sprite.Canvas, new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle)), sprite.Unit * 0.04f, Palette.Shade(dust, -0.45f));
        }
    }

    private static void DrawCloseButton(SpriteCanvas sprite)
    {
        var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        Shapes.Ball(sprite.Canvas, centre, sprite.Unit * 0.46f, Palette.ButtonRed);
        // On a square sprite the cross's box reaches 0.24 of the unit from the centre to each
        // side, so its corners, at about 0.34, stay on the disc of 0.46.
        Icons.Cross(sprite.Canvas, sprite.Inset(0.26f), Palette.TextLight);
    }
}
