/*
 * Ties the menus' texture keys to the code that draws them. Register is the way in: it hands the
 * book a delegate for each key, and a delegate takes the sizes it needs from the SpriteCanvas it
 * is given, not from fixed pixels. Many entries only pick a colour and an icon for a shared
 * helper, while the wall and the top bar are built up by the private methods below. Nothing is
 * kept between sprites, so no drawing relies on another having run first.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>
/// The menus: a torch-lit wall of dungeon stone behind every screen, the vault-door emblem, gold-rimmed plaques and
/// cards, pill and round buttons in the battle's colours, locks, keys, the black transition and the notice plate.
/// </summary>
public sealed class MenuRecipes : ISpriteRecipeSet
{
    public void Register(SpriteRecipeBook book)
    {
        book.Add("Textures/UI/MenuBackground", DrawStoneWall);
        // Clear overwrites the canvas with opaque black instead of drawing a shape, so no soft
        // edge can let the screen behind show through.
        book.Add("Textures/UI/TransitionBlack", s => s.Canvas.Clear(SKColors.Black));
        book.Add("Textures/UI/TorchLight", s => Effects.Glow(s.Canvas, new SKPoint(s.Bounds.MidX, s.Bounds.MidY), s.Unit / 2, Palette.WithAlpha(Palette.TorchOrange, 0.32f)));
        book.Add("Textures/UI/Logo", MenuArt.VaultEmblem);
        book.Add("Textures/UI/TitlePlaque", MenuArt.Plaque);
        book.Add("Textures/UI/MenuPanel", SpriteKit.Panel);
        book.Add("Textures/UI/DungeonCard", MenuArt.Card);
        book.Add("Textures/UI/MenuButton", s => SpriteKit.Button(s, Palette.ButtonGold));
        book.Add("Textures/UI/PlayButton", s => SpriteKit.Button(s, Palette.ButtonGreen));
        book.Add("Textures/UI/HalfButton", s => SpriteKit.Button(s, Palette.ButtonGreen));
        book.Add("Textures/UI/DangerButton", s => SpriteKit.Button(s, Palette.ButtonRed));
        book.Add("Textures/UI/UpgradeButtonActive", s => SpriteKit.Button(s, Palette.ButtonGreen));
        // Takes the same call as the active button with only the colour changed; keep the two
        // alike so that swapping them alters no outline.
        book.Add("Textures/UI/UpgradeButtonDisabled", s => SpriteKit.Button(s, Palette.StoneLight));
        // The lambda fits Arrow, which also wants a direction, to the canvas, rectangle and colour
        // that RoundButton passes to its icon.
        book.Add("Textures/UI/BackButton", s => SpriteKit.RoundButton(s, Palette.ButtonGold, (c, r, col) => Shapes.Arrow(c, r, ArrowDirection.Left, col)));
        book.Add("Textures/UI/QuitButton", s => SpriteKit.RoundButton(s, Palette.ButtonRed, Icons.Cross));
        book.Add("Textures/UI/InfoButton", s => SpriteKit.RoundButton(s, Palette.ButtonGold, Icons.Info));
        book.Add("Textures/UI/BattleMenuButton", s => SpriteKit.RoundButton(s, Palette.StoneLight, MenuArt.MenuBars));
        book.Add("Textures/UI/PreferencesButton", s => SpriteKit.RoundButton(s, Palette.StoneLight, Icons.Gear));
        book.Add("Textures/UI/CreditsButton", s => SpriteKit.RoundButton(s, Palette.ButtonGold, Icons.Star));
        book.Add("Textures/UI/LanternfallButton", s => SpriteKit.RoundButton(s, Palette.Violet, MenuArt.Lantern));
        book.Add("Textures/UI/PlusButton", s => SpriteKit.RoundButton(s, Palette.ButtonGreen, MenuArt.Plus));
        book.Add("Textures/UI/TopPanel", DrawTopBar);
        // The corner radius follows the height: 100 pixels give 45, close to half, so the ends
        // come out almost round however wide the plate is.
        book.Add("Textures/UI/CounterPlate", s => Shapes.Panel(s.Canvas, s.Inset(0.02f), Palette.Mortar, Palette.PanelBorder, s.Bounds.Height * 0.45f));
        book.Add("Textures/UI/HintDot", s => Shapes.Circle(s.Canvas, new SKPoint(s.Bounds.MidX, s.Bounds.MidY), s.Unit * 0.42f, SKColors.White));
        // The shield takes the colour that Emblem passes in, while the gem and the flame below
        // ignore it and set their own.
        book.Add("Textures/UI/DungeonBasic", s => MenuArt.Emblem(s, Palette.Stone, (c, r, col) => Icons.Shield(c, r, col)));
        book.Add("Textures/UI/DungeonTreasure", s => MenuArt.Emblem(s, Palette.Gold, (c, r, col) => Icons.Gem(c, r, Palette.Crystal)));
        book.Add("Textures/UI/DungeonEndless", s => MenuArt.Emblem(s, Palette.Violet, (c, r, col) => Icons.Flame(c, r, Palette.TorchOrange)));
        book.Add("Textures/UI/PlaySign", s => SpriteKit.RoundButton(s, Palette.ButtonGreen, (c, r, col) => MenuArt.PlayTriangle(c, r, col)));
        book.Add("Textures/UI/CoinWithOutline", s => SpriteKit.Icon(s, Icons.Coin, Palette.Gold));
        book.Add("Textures/UI/Lock", s => SpriteKit.Icon(s, Icons.Lock, Palette.Steel));
        book.Add("Textures/UI/MessagePanel", MenuArt.NoticePlate);
        book.Add("Textures/UI/LanternfallArt", MenuArt.LanternfallPicture);
    }

    /// <summary>
    /// Layers run from back to front: gradient, bricks, grain, torches, vignette. The torches
    /// follow the noise so that no grain lands on them, and the vignette comes last so that it
    /// covers them too.
    /// </summary>
    private static void DrawStoneWall(SpriteCanvas sprite)
    {
        var canvas = sprite.Canvas;
        using var paint = new SKPaint { Shader = Shapes.VerticalGradient(sprite.Bounds, Palette.StoneDark, Palette.Mortar) };
        canvas.DrawRect(sprite.Bounds, paint);
        MenuArt.Bricks(sprite);
        Effects.Noise(canvas, sprite.Bounds, 0, sprite.Seed, 0.22f);
        // In the narrow margins beside the menus' rows of buttons, which are 6.8 units wide on this 9.5-unit wall.
        MenuArt.Torch(sprite, 0.122f);
        // Mirrors the first torch, as 1 - 0.122 = 0.878. With the buttons centred, each margin is
        // (9.5 - 6.8) / 2 = 1.35 units, or about 0.142 of the wall, so 0.122 falls inside it; move
        // both together.
        MenuArt.Torch(sprite, 0.878f);
        Effects.Vignette(canvas, sprite.Bounds, 0.8f);
    }

    private static void DrawTopBar(SpriteCanvas sprite)
    {
        // Both ends are black and only the opacity changes, from 0.75 to 0, so the bar fades out
        // without a visible edge or a shift in hue.
        using var paint = new SKPaint { Shader = Shapes.VerticalGradient(sprite.Bounds, Palette.WithAlpha(SKColors.Black, 0.75f), Palette.WithAlpha(SKColors.Black, 0f)) };
        sprite.Canvas.DrawRect(sprite.Bounds, paint);
    }
}
