/*
 * Supplies the textures of the battle screen's controls and aiming aids. Register maps each path
 * either to a shared helper with a colour and an icon, or to one of the private methods below for
 * shapes the helpers lack. Those methods work in fractions of the sprite's unit or inset box, with
 * minimum stroke widths so that lines survive at small sizes.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>The battle screen's interface: round buttons, counter icons, the aiming path's dots and markers, the hint arrow and the info panel.</summary>
public sealed class BattleInterfaceRecipes : ISpriteRecipeSet
{
    public void Register(SpriteRecipeBook book)
    {
        book.Add("Textures/Battle/BattleUI/CardsHealthInfo", s => SpriteKit.RoundButton(s, Palette.ButtonGold, Icons.Info));
        book.Add("Textures/Battle/BattleUI/CardsHealthInfoCancel", s => SpriteKit.RoundButton(s, Palette.ButtonRed, Icons.Cross));
        book.Add("Textures/Battle/BattleUI/InfoButtonDark", DrawDarkOverlay);
        // The lambda drops the colour the button hands to its icon and draws the bomb in mid stone
        // instead.
        book.Add("Textures/Battle/BattleUI/DestroyBallsButton", s => SpriteKit.RoundButton(s, Palette.ButtonRed, (c, r, col) => Icons.Bomb(c, r, Palette.StoneMid)));
        book.Add("Textures/Battle/BattleUI/FastForwardButton", s => SpriteKit.RoundButton(s, Palette.ButtonGold, Icons.FastForward));
        book.Add("Textures/Battle/BattleUI/GoldIcon", s => SpriteKit.Icon(s, Icons.Coin, Palette.Gold));
        book.Add("Textures/Battle/BattleUI/HealthIcon", s => SpriteKit.Icon(s, Icons.Heart, Palette.Bomb));
        book.Add("Textures/Battle/BattleUI/AttackIcon", DrawSword);
        book.Add("Textures/Battle/BattleUI/BallCountIcon", s => SpriteKit.Ball(s, Palette.Steel));
        book.Add("Textures/Battle/BattleUI/AimPath", DrawAimDot);
        book.Add("Textures/Battle/BattleUI/AimPathEnd", DrawAimEnd);
        book.Add("Textures/Battle/BattleUI/GreenArrow", s => Shapes.Arrow(s.Canvas, s.Inset(0.06f), ArrowDirection.Right, Palette.Heal));
        book.Add("Textures/Battle/BattleUI/InfoPanel", SpriteKit.Panel);
    }

    private static void DrawDarkOverlay(SpriteCanvas sprite)
    {
        var rect = sprite.Inset(0.04f);
        Shapes.Circle(sprite.Canvas, new SKPoint(rect.MidX, rect.MidY), rect.Width / 2, Palette.WithAlpha(SKColors.Black, 0.6f));
    }

    private static void DrawSword(SpriteCanvas sprite)
    {
        var box = sprite.Inset(0.1f);
        // The blade lies along the diagonal with its tip in the top right corner. Its other points
        // are mirror pairs across that diagonal in a square box, such as (0.88, 0.3) and (0.7,
        // 0.12), so moving one point means moving its partner.
        using var blade = new SKPath();
        blade.MoveTo(box.Right, box.Top);
        blade.LineTo(box.Right - box.Width * 0.12f, box.Top + box.Height * 0.3f);
        blade.LineTo(box.Left + box.Width * 0.38f, box.Bottom - box.Height * 0.28f);
        blade.LineTo(box.Left + box.Width * 0.28f, box.Bottom - box.Height * 0.38f);
        blade.LineTo(box.Right - box.Width * 0.3f, box.Top + box.Height * 0.12f);
        blade.Close();
        Shapes.FillWithOutline(sprite.Canvas, blade, Palette.Steel, Math.Max(1, sprite.Unit * 0.04f));
        // Drawn after the blade so that the guard crosses and hides its squared-off base; the grip
        // then runs from there to the bottom left corner.
        using var guard = Shapes.Stroke(Palette.Gold, Math.Max(2, sprite.Unit * 0.09f));
        sprite.Canvas.DrawLine(box.Left + box.Width * 0.18f, box.Bottom - box.Height * 0.5f, box.Left + box.Width * 0.5f, box.Bottom - box.Height * 0.18f, guard);
        using var grip = Shapes.Stroke(Palette.Wood, Math.Max(2, sprite.Unit * 0.1f));
        sprite.Canvas.DrawLine(box.Left + box.Width * 0.28f, box.Bottom - box.Height * 0.28f, box.Left, box.Bottom, grip);
    }

    // One dot per repeat of the line's texture; the scrolling offset makes the dots travel toward the aim.
    private static void DrawAimDot(SpriteCanvas sprite)
    {
        var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        Effects.Glow(sprite.Canvas, centre, sprite.Unit * 0.5f, Palette.WithAlpha(Palette.TorchYellow, 0.5f));
        Shapes.Circle(sprite.Canvas, centre, sprite.Unit * 0.24f, Palette.TextLight);
    }

    private static void DrawAimEnd(SpriteCanvas sprite)
    {
        var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        Effects.Glow(sprite.Canvas, centre, sprite.Unit * 0.5f, Palette.WithAlpha(Palette.TorchYellow, 0.6f));
        // The stroke covers radii from 0.25 to 0.35 units, an open ring that tells the path's end
        // apart from the filled dots along it.
        using var ring = Shapes.Stroke(Palette.TextLight, Math.Max(1, sprite.Unit * 0.1f));
        sprite.Canvas.DrawCircle(centre, sprite.Unit * 0.3f, ring);
    }
}
