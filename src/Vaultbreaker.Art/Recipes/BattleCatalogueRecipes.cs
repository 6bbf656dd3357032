using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>The sprites the battle's asset catalogue names: the three ball looks, the spell pictures and the spell and generator effects.</summary>
public sealed class BattleCatalogueRecipes : ISpriteRecipeSet
{
    private static readonly Dictionary<string, (Action<SKCanvas, SKRect, SKColor> Icon, SKColor IconColour, SKColor Card)> Spells = new()
    {
        ["LaserSpell"] = (Icons.Bolt, Palette.Crystal, Palette.Violet),
        ["SetballsOnFire"] = (Icons.Flame, Palette.TorchOrange, Palette.Ember),
        ["IncreasingDamage"] = (Icons.Star, Palette.TorchYellow, Palette.ButtonGold),
        ["IncreaseBurningBallsStrength"] = (Icons.Flame, Palette.TorchYellow, Palette.Bomb),
        ["IgnoreNegativeEffects"] = (Icons.Shield, Palette.Steel, Palette.ButtonGreen),
        ["HitFromRight"] = (ArrowLeft, Palette.TextLight, Palette.Violet),
        ["Bounce2"] = (Icons.Check, Palette.Crystal, Palette.StoneLight),
        ["HitFromLeft"] = (ArrowRight, Palette.TextLight, Palette.Violet),
        ["Explosion"] = (Icons.Bomb, Palette.StoneMid, Palette.Bomb),
        ["BlocksToBombs"] = (Icons.Bomb, Palette.StoneMid, Palette.ButtonGold),
        ["IncreaseExplosionStrength"] = (Icons.Star, Palette.Bomb, Palette.Ember),
        ["LiftBlocksUp"] = (ArrowUp, Palette.TextLight, Palette.ButtonGreen),
        ["Earthquake"] = (Icons.Gear, Palette.Wood, Palette.StoneLight),
    };

    public void Register(SpriteRecipeBook book)
    {
        book.Add("Textures/Battle/Ball", s => SpriteKit.Ball(s, Palette.Steel));
        book.Add("Textures/Battle/BallBurning", s => SpriteKit.Ball(s, Palette.TorchOrange, Palette.Ember));
        book.Add("Textures/Battle/BallGold", s => SpriteKit.Ball(s, Palette.Gold, Palette.TorchYellow));
        book.AddPattern("Textures/Battle/Spells/*", DrawSpell, Spells.Keys.Select(name => "Textures/Battle/Spells/" + name).ToArray());
        book.Add("Textures/Battle/FirstBallMark", DrawFirstBallMark);
        book.Add("Textures/Battle/Effects/SpellColumnHit", DrawColumnHit);
        book.Add("Textures/Battle/Effects/GreenGeneratorSign", s => Shapes.Arrow(s.Canvas, s.Inset(0.1f), ArrowDirection.Up, Palette.Heal));
    }

    private static void DrawSpell(SpriteCanvas sprite)
    {
        var (icon, iconColour, card) = Spells.GetValueOrDefault(sprite.Wildcards[0], (Icons.Star, Palette.TorchYellow, Palette.StoneLight));
        var rect = sprite.Inset(0.04f);
        Shapes.BevelBlock(sprite.Canvas, rect, card, sprite.Unit * 0.16f, sprite.Unit * 0.07f);
        Effects.Glow(sprite.Canvas, new SKPoint(rect.MidX, rect.MidY), rect.Width * 0.45f, Palette.WithAlpha(iconColour, 0.35f));
        icon(sprite.Canvas, sprite.Inset(0.22f), iconColour);
    }

    private static void DrawFirstBallMark(SpriteCanvas sprite)
    {
        var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        Effects.Glow(sprite.Canvas, centre, sprite.Unit * 0.5f, Palette.WithAlpha(Palette.TorchYellow, 0.7f));
        using var ring = Shapes.Stroke(Palette.Gold, Math.Max(1, sprite.Unit * 0.07f));
        sprite.Canvas.DrawCircle(centre, sprite.Unit * 0.36f, ring);
    }

    private static void DrawColumnHit(SpriteCanvas sprite)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(sprite.Bounds.Left, 0), new SKPoint(sprite.Bounds.Right, 0),
            [SKColors.Transparent, Palette.WithAlpha(Palette.TorchYellow, 0.85f), SKColors.White, Palette.WithAlpha(Palette.TorchYellow, 0.85f), SKColors.Transparent],
            [0, 0.3f, 0.5f, 0.7f, 1], SKShaderTileMode.Clamp);
        sprite.Canvas.DrawRect(sprite.Bounds, paint);
    }

    private static void ArrowLeft(SKCanvas canvas, SKRect box, SKColor color) => Shapes.Arrow(canvas, box, ArrowDirection.Left, color);

    private static void ArrowRight(SKCanvas canvas, SKRect box, SKColor color) => Shapes.Arrow(canvas, box, ArrowDirection.Right, color);

    private static void ArrowUp(SKCanvas canvas, SKRect box, SKColor color) => Shapes.Arrow(canvas, box, ArrowDirection.Up, color);
}
