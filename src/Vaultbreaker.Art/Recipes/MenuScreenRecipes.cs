/*
 * Registers the drawings of the shop, artifact, settings, language and store screens under their
 * texture keys. Register gives the book a delegate for each fixed key, then adds the spell
 * pictures as one pattern whose names come from the SpellPictures table. The private methods draw
 * what takes more than one helper call or shares its measures with another sprite. Several sprites
 * are meant to lie over each other, such as slot, veil, frame and brackets, so their insets and
 * radii have to be changed with one another in mind.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>
/// The shop screens: the slots of the spell icons with their dark veil, the green frame of an equipped spell and the
/// gold brackets of the one in focus, the larger spell pictures, the artifacts' emblems and paging arrows, the gem of a
/// gem price, the rounded panel under a description, check boxes, setting rows, the volume sliders' groove and
/// knob and the volume's speaker, link plates,
/// the language highlight, and the store's panel with its light exchange buttons that the game tints.
/// </summary>
public sealed class MenuScreenRecipes : ISpriteRecipeSet
{
    private const string SpellIcons = "Textures/UI/SpellIcons/";

    public void Register(SpriteRecipeBook book)
    {
        // The inset of 0.03 and the corner radius of 0.16 units are repeated in DrawSlotVeil;
        // change them in both places or the veil no longer matches the slot.
        book.Add("Textures/UI/SpellSlot", s => Shapes.Panel(s.Canvas, s.Inset(0.03f), Palette.PanelFill, Palette.PanelBorder, s.Unit * 0.16f));
        book.Add("Textures/UI/SpellSlotDark", DrawSlotVeil);
        book.Add("Textures/UI/SpellEquippedFrame", DrawEquippedFrame);
        book.Add("Textures/UI/SpellFocusBrackets", DrawFocusBrackets);
        book.Add("Textures/UI/DescriptionPanel", SpriteKit.Panel);
        book.Add("Textures/UI/ArtifactArrowLeft", s => SpriteKit.RoundButton(s, Palette.ButtonGold, (c, r, col) => Shapes.Arrow(c, r, ArrowDirection.Left, col)));
        book.Add("Textures/UI/ArtifactArrowRight", s => SpriteKit.RoundButton(s, Palette.ButtonGold, (c, r, col) => Shapes.Arrow(c, r, ArrowDirection.Right, col)));
        // This key lies under the battle's path, unlike the others here, so a search for the UI
        // path alone misses it.
        book.Add("Textures/Battle/BattleUI/Gem_battle", s => SpriteKit.Icon(s, Icons.Gem, Palette.Crystal));
        // The artifact emblems pair a ground colour with an icon colour of their own; the lambdas
        // ignore the colour Emblem offers, so changing that one has no effect on these icons.
        book.Add("Textures/UI/Artifact_00", s => MenuArt.Emblem(s, Palette.Stone, (c, r, col) => Icons.Star(c, r, Palette.TorchYellow)));
        book.Add("Textures/UI/Artifact_01", s => MenuArt.Emblem(s, Palette.Heal, (c, r, col) => MenuArt.Plus(c, r, Palette.TextLight)));
        book.Add("Textures/UI/Artifact_02", s => MenuArt.Emblem(s, Palette.Gold, (c, r, col) => Icons.Bomb(c, r, Palette.Bomb)));
        book.Add("Textures/UI/Artifact_03", s => MenuArt.Emblem(s, Palette.Crystal, (c, r, col) => Icons.Shield(c, r, Palette.Steel)));
        book.Add("Textures/UI/Artifact_04", s => MenuArt.Emblem(s, Palette.Violet, (c, r, col) => Icons.Bolt(c, r, Palette.TorchYellow)));
        book.Add("Textures/UI/Artifact_05", s => MenuArt.Emblem(s, Palette.Ember, (c, r, col) => Icons.Flame(c, r, Palette.TorchOrange)));
        book.Add("Textures/UI/Artifact_06", s => MenuArt.Emblem(s, Palette.Wood, (c, r, col) => Icons.Key(c, r, Palette.Gold)));
        book.Add("Textures/UI/MenuBoxEmpty", DrawEmptyBox);
        book.Add("Textures/UI/MenuBoxFull", DrawFullBox);
        book.Add("Textures/UI/SettingRow", s => Shapes.Panel(s.Canvas, s.Inset(0.02f), Palette.PanelFill, Palette.PanelBorder, s.Bounds.Height * 0.3f));
        book.Add("Textures/UI/SliderTrack", DrawSliderTrack);
        // The radius comes from the width alone: 50 pixels give 21, a ball 42 across. The sprite
        // must be at least 0.84 times as high as it is wide, or the ball is cut off.
        book.Add("Textures/UI/SliderKnob", s => Shapes.Ball(s.Canvas, new SKPoint(s.Bounds.MidX, s.Bounds.MidY), s.Bounds.Width * 0.42f, Palette.ButtonGold));
        book.Add("Textures/UI/VolumeIcon", s => SpriteKit.Icon(s, Icons.Speaker, Palette.Parchment));
        book.Add("Textures/UI/LinkPlate", s => SpriteKit.Button(s, Palette.StoneMid));
        book.Add("Textures/UI/LanguagePlate", s => SpriteKit.Button(s, Palette.StoneMid));
        book.Add("Textures/UI/LanguageHighlight", s => SpriteKit.GlowingFrame(s, 0.06f, 0.22f, Palette.WithAlpha(Palette.TorchYellow, 0.7f), Palette.TorchYellow, 0.09f, 0.05f));
        book.Add("Textures/UI/StorePanel", SpriteKit.Panel);
        // Near-white, 244 of 255 in each channel, so a tint that multiplies keeps about 96% of its
        // strength; a darker base would dull it.
        book.Add("Textures/UI/StoreButton", s => SpriteKit.Button(s, new SKColor(0xF4, 0xF4, 0xF4)));
        // One drawing method serves the whole pattern, and the names are listed beside it because
        // a wildcard alone doesn't say which pictures exist. The list is built from the table's
        // keys when Register runs, so a spell added to the table gets its key without a change
        // here, but one added after that call is not in it.
        book.AddPattern(SpellIcons + "*", SpellRecipes.DrawPicture, SpellPictures.ByName.Keys.Select(name => SpellIcons + name).ToArray());
    }

    private static void DrawSlotVeil(SpriteCanvas sprite)
    {
        // At 0.62 opacity the veil lets 38% of the icon beneath show, so a covered spell can still
        // be recognised.
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(SKColors.Black, 0.62f) };
        var rect = sprite.Inset(0.03f);
        sprite.Canvas.DrawRoundRect(rect, sprite.Unit * 0.16f, sprite.Unit * 0.16f, paint);
    }

    private static void DrawEquippedFrame(SpriteCanvas sprite) =>
        SpriteKit.GlowingFrame(sprite, 0.05f, 0.16f, Palette.WithAlpha(Palette.Heal, 0.7f), Palette.Heal, 0.08f, 0.045f);

    private static void DrawSliderTrack(SpriteCanvas sprite)
    {
        var rect = sprite.Inset(0.03f);
        // The radius is half the height of the inset rectangle, not of the whole sprite, so the
        // ends are true half circles: a groove 20 high gets a radius of 10.
        Shapes.Panel(sprite.Canvas, rect, Palette.Mortar, Palette.StoneMid, rect.Height / 2f);
    }

    private static void DrawEmptyBox(SpriteCanvas sprite) =>
        Shapes.Panel(sprite.Canvas, sprite.Inset(0.08f), Palette.Mortar, Palette.Parchment, sprite.Unit * 0.14f);

    private static void DrawFullBox(SpriteCanvas sprite)
    {
        // Starts from the empty box so that ticking it moves neither border nor corners; the tick
        // goes on afterwards, as the panel's fill would hide it.
        DrawEmptyBox(sprite);
        Icons.Check(sprite.Canvas, sprite.Inset(0.2f), Palette.Heal);
    }

    // Four corners only, so the focus reads without hiding the equipped frame inside it.
    private static void DrawFocusBrackets(SpriteCanvas sprite)
    {
        var rect = sprite.Inset(0.04f);
        // The arm is measured from the width for both directions, so the two arms of a corner are
        // equally long. On a width of 100 they take 26 from each end and leave a gap of 48.
        var arm = rect.Width * 0.26f;
        // The stroke never gets thinner than 2 pixels: a unit of 20 would give 1.2 and is raised
        // to 2, while a unit of 100 gives 6.
        using var paint = Shapes.Stroke(Palette.TorchYellow, Math.Max(2, sprite.Unit * 0.06f));
        // The arms are separate lines meeting at the corner, and round caps fill the notch that
        // flat ends would leave there.
        paint.StrokeCap = SKStrokeCap.Round;
        // The signs point each arm inwards. As y grows downwards, the top corners use 1 for dy and
        // the bottom ones -1.
        foreach (var (x, y, dx, dy) in new[] { (rect.Left, rect.Top, 1, 1), (rect.Right, rect.Top, -1, 1), (rect.Left, rect.Bottom, 1, -1), (rect.Right, rect.Bottom, -1, -1) })
        {
            sprite.Canvas.DrawLine(x, y, x + dx * arm, y, paint);
            sprite.Canvas.DrawLine(x, y, x, y + dy * arm, paint);
        }
    }
}
