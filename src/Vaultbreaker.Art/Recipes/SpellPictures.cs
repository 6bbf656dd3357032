/*
 * Draws the spell pictures from simple scenes laid out in fractions of the sprite, so one layout
 * serves any size. ByName leads from a spell's name to its method, and its keys also supply the
 * texture names registered for the spell icons. Every picture paints its Medallion first and then
 * adds layers from back to front. P and Box turn fractions into canvas coordinates, while radii
 * and line widths are scaled by Unit. The only shared state is read-only colours and the table, so
 * pictures can be drawn in any order.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>
/// The thirteen spell pictures. Each is a medallion in its family's colour (cyan light, fire, gold, steel, violet
/// strikes, red blasts, green lifts, earth) with a scene of what the spell does, so no two read alike at card size.
/// </summary>
internal static class SpellPictures
{
    private static readonly SKColor Teal = new(0x2E, 0x8C, 0x8F);
    private static readonly SKColor Earth = new(0x6B, 0x4A, 0x2E);

    /// <summary>
    /// The keys become the last part of the texture path and are matched with case, so the
    /// lower-case b in SetballsOnFire has to stay. The two side strikes share one method and differ
    /// in the flag bound here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<SpriteCanvas>> ByName = new Dictionary<string, Action<SpriteCanvas>>
    {
        ["LaserSpell"] = Laser,
        ["SetballsOnFire"] = FireBalls,
        ["IncreasingDamage"] = RisingDamage,
        ["IncreaseBurningBallsStrength"] = HotterFlames,
        ["IgnoreNegativeEffects"] = Ward,
        ["HitFromRight"] = s => SideStrike(s, fromLeft: false),
        ["Bounce2"] = Bounces,
        ["HitFromLeft"] = s => SideStrike(s, fromLeft: true),
        ["Explosion"] = Explosion,
        ["BlocksToBombs"] = BlocksToBombs,
        ["IncreaseExplosionStrength"] = BiggerBlasts,
        ["LiftBlocksUp"] = Lift,
        ["Earthquake"] = Earthquake,
    };

    private static void Laser(SpriteCanvas s)
    {
        Medallion(s, Palette.Violet);
        MiniBlock(s, 0.2f, 0.14f, 0.6f, 0.2f, Palette.Stone);
        // The beams start at 0.34, exactly the lower edge of the block (0.14 + 0.2). Each reaches
        // 0.07 to either side, so neighbours 0.2 apart do not touch.
        foreach (var x in new[] { 0.3f, 0.5f, 0.7f })
            Beam(s, x, 0.34f, 0.86f, 0.07f, Palette.Crystal);
        // A second loop puts the muzzle glows over all the beams and the block's edge.
        foreach (var x in new[] { 0.3f, 0.5f, 0.7f })
            Effects.Glow(s.Canvas, P(s, x, 0.34f), s.Unit * 0.09f, SKColors.White);
    }

    private static void FireBalls(SpriteCanvas s)
    {
        Medallion(s, Palette.Ember);
        Icons.Flame(s.Canvas, Box(s, 0.18f, 0.08f, 0.82f, 0.8f), Palette.TorchOrange);
        Shapes.Ball(s.Canvas, P(s, 0.5f, 0.62f), s.Unit * 0.17f, Palette.Steel);
        // The half-transparent glow goes over the steel ball, not behind it, so the ball itself
        // looks heated.
        Effects.Glow(s.Canvas, P(s, 0.5f, 0.62f), s.Unit * 0.25f, Palette.WithAlpha(Palette.TorchYellow, 0.5f));
    }

    private static void RisingDamage(SpriteCanvas s)
    {
        Medallion(s, Palette.ButtonGold);
        Shapes.Ball(s.Canvas, P(s, 0.32f, 0.68f), s.Unit * 0.15f, Palette.Steel);
        // The chevrons climb through y 0.72, 0.52 and 0.32, and each is a step lighter than the
        // one below.
        for (var k = 0; k < 3; k++)
            Chevron(s, 0.66f, 0.72f - k * 0.2f, 0.22f, Palette.Shade(Palette.TorchYellow, 0.1f * k));
    }

    private static void HotterFlames(SpriteCanvas s)
    {
        Medallion(s, Palette.Bomb);
        Icons.Flame(s.Canvas, Box(s, 0.1f, 0.12f, 0.66f, 0.88f), Palette.TorchYellow);
        // The white flame's box lies wholly inside the yellow one and shares its middle at x 0.38,
        // so it reads as a hotter core.
        Icons.Flame(s.Canvas, Box(s, 0.24f, 0.4f, 0.52f, 0.82f), SKColors.White);
        Plus(s, 0.74f, 0.3f, 0.2f, Palette.TorchYellow);
    }

    private static void Ward(SpriteCanvas s)
    {
        Medallion(s, Palette.ButtonGreen);
        Icons.Shield(s.Canvas, Box(s, 0.16f, 0.1f, 0.84f, 0.9f), Palette.Steel);
        using var bar = Shapes.Stroke(Palette.Bomb, s.Unit * 0.08f);
        bar.StrokeCap = SKStrokeCap.Round;
        // The dark disc is drawn before the bar, although the bar's paint is made first. Both are
        // centred on 0.5, 0.48, and the bar is longer than the disc is wide, so its ends stick out
        // on both sides.
        Shapes.Circle(s.Canvas, P(s, 0.5f, 0.48f), s.Unit * 0.14f, Palette.StoneDark);
        s.Canvas.DrawLine(P(s, 0.38f, 0.36f), P(s, 0.62f, 0.6f), bar);
    }

    private static void SideStrike(SpriteCanvas s, bool fromLeft)
    {
        Medallion(s, Palette.Violet);
        // The flag mirrors the whole scene: blocks span 0.18 to 0.42 for a strike from the left
        // and 0.58 to 0.82 for one from the right. Any position changed for one side needs its
        // mirror, 1 minus the value, on the other.
        var blockX = fromLeft ? 0.18f : 0.58f;
        for (var k = 0; k < 3; k++)
            MiniBlock(s, blockX, 0.16f + k * 0.24f, 0.24f, 0.2f, Palette.Stone);
        var slashX = fromLeft ? 0.12f : 0.88f;
        using var slash = new SKPaint { IsAntialias = true };
        // Min and Max put the edges in order, giving 0.12 to 0.5 from the left and 0.5 to 0.88
        // from the right. This rectangle only places the gradient and is not drawn itself.
        var rect = Box(s, Math.Min(slashX, 0.5f), 0.1f, Math.Max(slashX, 0.5f), 0.9f);
        // The gradient starts at the outer side and turns white at the middle, so the slash
        // brightens in the direction of the blow.
        slash.Shader = SKShader.CreateLinearGradient(new SKPoint(fromLeft ? rect.Left : rect.Right, 0), new SKPoint(fromLeft ? rect.Right : rect.Left, 0),
            [Palette.WithAlpha(Palette.TorchYellow, 0f), Palette.WithAlpha(Palette.TorchYellow, 0.9f), SKColors.White], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        // The drawn area is wider than the gradient. Clamping keeps the outer margin transparent
        // and extends the white as a thin leading edge, from 0.5 to 0.54 for a strike from the
        // left.
        s.Canvas.DrawRect(Box(s, fromLeft ? 0.06f : 0.46f, 0.1f, fromLeft ? 0.54f : 0.94f, 0.9f), slash);
        Shapes.Arrow(s.Canvas, Box(s, fromLeft ? 0.56f : 0.14f, 0.32f, fromLeft ? 0.88f : 0.46f, 0.68f), fromLeft ? ArrowDirection.Right : ArrowDirection.Left, Palette.TextLight);
    }

    private static void Bounces(SpriteCanvas s)
    {
        Medallion(s, Teal);
        using var path = new SKPath();
        path.MoveTo(P(s, 0.5f, 0.9f));
        path.LineTo(P(s, 0.12f, 0.62f));
        path.LineTo(P(s, 0.88f, 0.36f));
        path.LineTo(P(s, 0.12f, 0.14f));
        path.LineTo(P(s, 0.4f, 0.06f));
        using var dots = Shapes.Stroke(Palette.TextLight, s.Unit * 0.06f);
        dots.StrokeCap = SKStrokeCap.Round;
        // The dash is only 0.01 long, but round caps on a 0.06 line stretch it to 0.07. With a
        // period of 0.1 that leaves gaps of 0.03 and looks dotted; flat caps would leave thin
        // slivers.
        dots.PathEffect = SKPathEffect.CreateDash([s.Unit * 0.01f, s.Unit * 0.09f], 0);
        s.Canvas.DrawPath(path, dots);
        // These are the path's three turning points at the walls, so move them together with the
        // path.
        foreach (var (x, y) in new[] { (0.12f, 0.62f), (0.88f, 0.36f), (0.12f, 0.14f) })
            Effects.Glow(s.Canvas, P(s, x, y), s.Unit * 0.08f, Palette.Crystal);
        // Drawn last to cover the lower start of the trail.
        Shapes.Ball(s.Canvas, P(s, 0.5f, 0.86f), s.Unit * 0.1f, Palette.Steel);
    }

    private static void Explosion(SpriteCanvas s)
    {
        Medallion(s, Palette.Bomb);
        // The larger orange burst has to come first, or it would hide the yellow one.
        Burst(s, 0.5f, 0.5f, 0.42f, Palette.TorchOrange);
        Burst(s, 0.5f, 0.5f, 0.26f, Palette.TorchYellow);
        using var aim = Shapes.Stroke(SKColors.White, s.Unit * 0.045f);
        s.Canvas.DrawCircle(P(s, 0.5f, 0.5f), s.Unit * 0.13f, aim);
        // Four ticks, above, below, left and right, begin 0.16 from the centre, just outside the
        // ring of radius 0.13, and complete a crosshair.
        foreach (var (x0, y0, x1, y1) in new[] { (0.5f, 0.22f, 0.5f, 0.34f), (0.5f, 0.66f, 0.5f, 0.78f), (0.22f, 0.5f, 0.34f, 0.5f), (0.66f, 0.5f, 0.78f, 0.5f) })
            s.Canvas.DrawLine(P(s, x0, y0), P(s, x1, y1), aim);
    }

    private static void BlocksToBombs(SpriteCanvas s)
    {
        Medallion(s, Palette.ButtonGold);
        MiniBlock(s, 0.08f, 0.14f, 0.34f, 0.34f, Palette.Wood);
        // The arrow's box overlaps both the block's and the bomb's, so the drawing order layers
        // the scene from left to right with the bomb on top.
        Shapes.Arrow(s.Canvas, Box(s, 0.34f, 0.3f, 0.62f, 0.6f), ArrowDirection.Right, Palette.TextLight);
        Icons.Bomb(s.Canvas, Box(s, 0.46f, 0.4f, 0.96f, 0.92f), Palette.Bomb);
    }

    private static void BiggerBlasts(SpriteCanvas s)
    {
        Medallion(s, Palette.Ember);
        Burst(s, 0.5f, 0.55f, 0.44f, Palette.TorchYellow);
        Icons.Bomb(s.Canvas, Box(s, 0.2f, 0.26f, 0.74f, 0.84f), Palette.StoneMid);
        Plus(s, 0.76f, 0.24f, 0.22f, SKColors.White);
    }

    private static void Lift(SpriteCanvas s)
    {
        Medallion(s, Palette.ButtonGreen);
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
                MiniBlock(s, 0.12f + column * 0.26f, 0.12f + row * 0.2f, 0.22f, 0.16f, row == 0 ? Palette.StoneLight : Palette.Stone);
        }

        Shapes.Arrow(s.Canvas, Box(s, 0.28f, 0.5f, 0.72f, 0.94f), ArrowDirection.Up, Palette.TextLight);
    }

    private static void Earthquake(SpriteCanvas s)
    {
        Medallion(s, Earth);
        MiniBlock(s, 0.12f, 0.5f, 0.34f, 0.38f, Palette.Stone);
        MiniBlock(s, 0.54f, 0.54f, 0.34f, 0.34f, Palette.Stone);
        using var crack = Shapes.Stroke(Palette.Mortar, s.Unit * 0.07f);
        crack.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(P(s, 0.5f, 0.1f));
        // The zigzag swings between 0.42 and 0.56, wider than the gap from 0.46 to 0.54 between
        // the blocks, so the crack cuts into both. It must be drawn after them.
        foreach (var (x, y) in new[] { (0.42f, 0.26f), (0.56f, 0.4f), (0.44f, 0.56f), (0.54f, 0.72f), (0.48f, 0.92f) })
            path.LineTo(P(s, x, y));
        s.Canvas.DrawPath(path, crack);
        using var shake = Shapes.Stroke(Palette.Parchment, s.Unit * 0.045f);
        shake.StrokeCap = SKStrokeCap.Round;
        foreach (var (x, y) in new[] { (0.12f, 0.22f), (0.8f, 0.22f), (0.12f, 0.36f), (0.8f, 0.36f) })
            s.Canvas.DrawLine(P(s, x, y), P(s, x + 0.1f, y - 0.04f), shake);
    }

    private static void Medallion(SpriteCanvas s, SKColor colour)
    {
        // This covers nearly the whole sprite, so it must run before anything else in a picture.
        // The glow is a lighter shade of the same colour and lifts the middle behind the scene.
        var rect = s.Inset(0.03f);
        Shapes.BevelBlock(s.Canvas, rect, colour, s.Unit * 0.18f, s.Unit * 0.06f);
        Effects.Glow(s.Canvas, new SKPoint(rect.MidX, rect.MidY), rect.Width * 0.42f, Palette.WithAlpha(Palette.Shade(colour, 0.5f), 0.5f));
    }

    /// <summary>
    /// Takes a corner and a size, whereas Box takes four edges, hence the sums.
    /// </summary>
    private static void MiniBlock(SpriteCanvas s, float x, float y, float width, float height, SKColor colour) =>
        Shapes.BevelBlock(s.Canvas, Box(s, x, y, x + width, y + height), colour, s.Unit * 0.03f, s.Unit * 0.025f);

    private static void Beam(SpriteCanvas s, float x, float top, float bottom, float width, SKColor colour)
    {
        // The width counts to each side of x, so 0.07 makes a beam 0.14 wide. The gradient runs
        // across it and fades to nothing at both sides.
        var rect = Box(s, x - width, top, x + width, bottom);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0),
            [Palette.WithAlpha(colour, 0f), colour, SKColors.White, colour, Palette.WithAlpha(colour, 0f)], [0, 0.3f, 0.5f, 0.7f, 1], SKShaderTileMode.Clamp);
        s.Canvas.DrawRect(rect, paint);
    }

    private static void Chevron(SpriteCanvas s, float x, float y, float size, SKColor colour)
    {
        using var path = new SKPath();
        // The size is the full width, and the height is half of it: the feet lie 0.3 of the size
        // below y and the tip 0.2 above. The path stays open so that no base line is stroked.
        path.MoveTo(P(s, x - size / 2, y + size * 0.3f));
        path.LineTo(P(s, x, y - size * 0.2f));
        path.LineTo(P(s, x + size / 2, y + size * 0.3f));
        using var stroke = Shapes.Stroke(colour, s.Unit * 0.07f);
        stroke.StrokeCap = SKStrokeCap.Round;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        s.Canvas.DrawPath(path, stroke);
    }

    private static void Plus(SpriteCanvas s, float x, float y, float size, SKColor colour)
    {
        // The line width is 0.32 of the size, so the sign keeps its weight at any scale. Round
        // caps add half that width at each end: size 0.2 at a Unit of 100 gives arms 20 long, 26.4
        // with caps.
        using var stroke = Shapes.Stroke(colour, s.Unit * size * 0.32f);
        stroke.StrokeCap = SKStrokeCap.Round;
        s.Canvas.DrawLine(P(s, x - size / 2, y), P(s, x + size / 2, y), stroke);
        s.Canvas.DrawLine(P(s, x, y - size / 2), P(s, x, y + size / 2), stroke);
    }

    private static void Burst(SpriteCanvas s, float x, float y, float radius, SKColor colour)
    {
        using var path = new SKPath();
        // Twenty points 18 degrees apart alternate between the full radius and 0.55 of it, giving
        // ten spikes. The count must stay even, or two outer points would meet where the path
        // closes, and the angle step must change with it.
        for (var i = 0; i < 20; i++)
        {
            var r = (i % 2 == 0 ? radius : radius * 0.55f) * s.Unit;
            var angle = i * MathF.PI / 10f;
            // The centre follows the sprite's width and height but the radius follows Unit alone,
            // so the burst stays round in a sprite that is not square.
            var point = new SKPoint(P(s, x, y).X + r * MathF.Cos(angle), P(s, x, y).Y + r * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }

        path.Close();
        Shapes.FillWithOutline(s.Canvas, path, colour, Math.Max(1, s.Unit * 0.025f));
    }

    /// <summary>
    /// Maps 0 to 1 onto the sprite, with 0, 0 at the top left: x 0.3 in bounds 200 wide starting at
    /// 0 gives 60. Each axis scales on its own, and values outside the range land outside the
    /// bounds.
    /// </summary>
    private static SKPoint P(SpriteCanvas s, float x, float y) => new(s.Bounds.Left + x * s.Bounds.Width, s.Bounds.Top + y * s.Bounds.Height);

    /// <summary>
    /// Takes edges, not a size, and does not sort them, so left must be below right and top below
    /// bottom.
    /// </summary>
    private static SKRect Box(SpriteCanvas s, float left, float top, float right, float bottom) => new(P(s, left, top).X, P(s, left, top).Y, P(s, right, bottom).X, P(s, right, bottom).Y);
}
