/*
 * Registers a set of sample sprites under Textures/Demo and draws the two families among them,
 * blocks and icons, from lookup tables. Register builds the list of concrete names from a table's
 * keys, and the matching draw method reads the same key back from the sprite's wildcards to find
 * its colour or shape. Adding an entry to Materials or IconSet therefore brings both the name and
 * the picture. The single samples pass straight to SpriteKit, apart from the background, which is
 * layered here.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>Samples of the house style kit (material blocks, icons, balls, panel, button, background) outside the game's own sprite paths, drawn by the recipe checks and the rasterising benchmark.</summary>
public sealed class DemoRecipes : ISpriteRecipeSet
{
    private static readonly Dictionary<string, SKColor> Materials = new()
    {
        ["Stone"] = Palette.Stone,
        ["Wood"] = Palette.Wood,
        ["Gold"] = Palette.Gold,
        ["Crystal"] = Palette.Crystal,
        ["Dark"] = Palette.Violet,
        ["Bomb"] = Palette.Bomb,
    };

    private static readonly Dictionary<string, (Action<SKCanvas, SKRect, SKColor> Draw, SKColor Color)> IconSet = new()
    {
        ["Star"] = (Icons.Star, Palette.TorchYellow),
        ["Heart"] = (Icons.Heart, Palette.Bomb),
        ["Coin"] = (Icons.Coin, Palette.Gold),
        ["Gem"] = (Icons.Gem, Palette.Crystal),
        ["Key"] = (Icons.Key, Palette.Gold),
        ["Lock"] = (Icons.Lock, Palette.Steel),
        ["Flame"] = (Icons.Flame, Palette.TorchOrange),
        ["Bolt"] = (Icons.Bolt, Palette.TorchYellow),
        ["Cross"] = (Icons.Cross, Palette.ButtonRed),
        ["Check"] = (Icons.Check, Palette.Heal),
        ["Shield"] = (Icons.Shield, Palette.Steel),
        ["Bomb"] = (Icons.Bomb, Palette.StoneMid),
        ["Gear"] = (Icons.Gear, Palette.Steel),
        ["Speaker"] = (Icons.Speaker, Palette.Parchment),
        ["Note"] = (Icons.Note, Palette.Parchment),
    };

    public void Register(SpriteRecipeBook book)
    {
        // Each material is listed at stages 0 and 2, so six materials give twelve names, such as
        // Stone_0 and Stone_2.
        book.AddPattern("Textures/Demo/Blocks/*_*", DrawBlock, Materials.Keys.SelectMany(m => new[] { $"Textures/Demo/Blocks/{m}_0", $"Textures/Demo/Blocks/{m}_2" }).ToArray());
        book.AddPattern("Textures/Demo/Icons/*", DrawIcon, IconSet.Keys.Select(name => "Textures/Demo/Icons/" + name).ToArray());
        book.Add("Textures/Demo/Ball", s => SpriteKit.Ball(s, Palette.Steel));
        book.Add("Textures/Demo/BallBurning", s => SpriteKit.Ball(s, Palette.TorchOrange, Palette.Ember));
        book.Add("Textures/Demo/Panel", SpriteKit.Panel);
        book.Add("Textures/Demo/Button", s => SpriteKit.Button(s, Palette.ButtonGold));
        book.Add("Textures/Demo/Background", DrawBackground);
    }

    private static void DrawBlock(SpriteCanvas sprite)
    {
        // The first wildcard picks the colour and the second the stage: Gold_2 gives gold at stage
        // 2. An unlisted material falls back to stone, and a stage that is not a whole number
        // falls back to 0, so neither throws.
        var color = Materials.GetValueOrDefault(sprite.Wildcards[0], Palette.Stone);
        SpriteKit.MaterialBlock(sprite, color, int.TryParse(sprite.Wildcards[1], out var stage) ? stage : 0);
    }

    private static void DrawIcon(SpriteCanvas sprite)
    {
        // An unlisted icon name draws the yellow star instead of failing.
        var (draw, color) = IconSet.GetValueOrDefault(sprite.Wildcards[0], (Icons.Star, Palette.TorchYellow));
        SpriteKit.Icon(sprite, draw, color);
    }

    private static void DrawBackground(SpriteCanvas sprite)
    {
        var canvas = sprite.Canvas;
        // The gradient fills the whole sprite, so it goes down first; the vignette comes last so
        // that it also shades the glow.
        using var paint = new SKPaint { Shader = Shapes.VerticalGradient(sprite.Bounds, Palette.StoneMid, Palette.Mortar) };
        canvas.DrawRect(sprite.Bounds, paint);
        Effects.Noise(canvas, sprite.Bounds, 0, sprite.Seed, 0.3f);
        Effects.Glow(canvas, new SKPoint(sprite.Bounds.MidX, sprite.Bounds.Height * 0.15f), sprite.Unit * 0.8f, Palette.WithAlpha(Palette.TorchOrange, 0.35f));
        Effects.Vignette(canvas, sprite.Bounds, 0.7f);
    }
}
