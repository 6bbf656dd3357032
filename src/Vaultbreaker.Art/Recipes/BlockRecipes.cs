/*
 * Draws the blocks as two layers, a body and a top, at three stages each, and the small parts
 * shown with them. Looks pairs a block's name with a Body and an Emblem delegate, and Register
 * binds both to texture paths for the recipe book to draw from. Many delegates come from factory
 * methods that take a colour, and Boss wraps one body in another, so a new look is mostly a new
 * combination. Bodies draw straight onto the canvas; emblems go through DrawTop, which puts light
 * under them and a dark patch for the number over them.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>
/// The field's blocks: a body layer by material with cracks for damage stages 1 and 2, and a top layer with the
/// type's emblem (bomb, flame, beam, skull…). Chests use their stages as the frames of opening.
/// </summary>
public sealed class BlockRecipes : ISpriteRecipeSet
{
    /// <summary>
    /// Register completes these prefixes with the name and the stage, as in
    /// Textures/Battle/Blocks/StoneA_2 for a body and
    /// Textures/Battle/Blocks/TopSprites/StoneA_2_Top for its top layer. Code that asks for a
    /// sprite has to spell the path the same way.
    /// </summary>
    public const string BottomPath = "Textures/Battle/Blocks/";
    public const string TopPath = "Textures/Battle/Blocks/TopSprites/";

    private static readonly SKColor DarkWoodColor = new(0x4A, 0x30, 0x3A);
    private static readonly SKColor BrickColor = new(0xA8, 0x4A, 0x32);
    private static readonly SKColor Bone = new(0xE6, 0xDC, 0xC2);
    private static readonly SKColor MoonstoneColor = new(0xA9, 0xB8, 0xE8);
    private static readonly SKColor GreenCrystal = new(0x5C, 0xE0, 0x7A);
    private static readonly SKColor Iron = new(0x3A, 0x3C, 0x44);
    private static readonly SKColor BeamBlue = new(0x00, 0xF6, 0xFF);
    private static readonly SKColor BeamRed = new(0xFF, 0x27, 0x00);
    private static readonly SKColor SilverTrim = new(0xD8, 0xDC, 0xE4);
    private static readonly SKColor WardStone = new(0x4E, 0x6E, 0x7C);
    private static readonly SKColor MossStone = new(0x56, 0x6E, 0x4E);
    private static readonly SKColor HealSteel = new(0xB4, 0xE6, 0xC4);
    private static readonly SKColor HealBombColor = new(0x2E, 0x9E, 0x6A);

    /// <summary>
    /// Must stay below the colours above: static fields are initialised in the order they are
    /// written, and the factory calls here take their colours by value at that moment. A colour
    /// declared further down would still be zero, which is fully transparent.
    /// </summary>
    private static readonly Dictionary<string, (Body Body, Emblem Emblem)> Looks = new()
    {
        ["BombA"] = (Hazard(Palette.Bomb), Icon(Icons.Bomb, Palette.StoneDark)),
        ["BombHealing"] = (Hazard(HealBombColor), HealingBomb),
        ["ChestGold"] = (Chest(Palette.Gold), ChestLid(Palette.Gold)),
        ["ChestSilver"] = (Chest(SilverTrim), ChestLid(SilverTrim)),
        ["ChestRare"] = (Chest(Palette.Violet), RareChestLid),
        ["CrystalA"] = (Crystal(Palette.Crystal), Icon(Icons.Gem, Palette.Shade(Palette.Crystal, 0.5f))),
        ["CrystalGreen"] = (Crystal(GreenCrystal), Icon(Icons.Gem, Palette.Shade(GreenCrystal, 0.5f))),
        ["DarkA"] = (Material(Palette.Violet), Eye),
        ["DarkWood"] = (Strapped(DarkWoodColor), None),
        ["Gold"] = (Boss(Material(Palette.Gold)), Icon(Icons.Star, Palette.TorchYellow)),
        ["GreenGenerator"] = (Bricks(MossStone), Sprout),
        ["Healing"] = (Material(Palette.Heal), Plus(SKColors.White)),
        ["LaserEvil"] = (Material(Palette.StoneDark), EvilBeam),
        ["LaserHealing"] = (Material(HealSteel), Beam(SKColors.White, Palette.Heal, vertical: false)),
        ["LaserHorisontal"] = (Material(Palette.Steel), Beam(BeamBlue, BeamBlue, vertical: false)),
        ["LaserVertical"] = (Material(Palette.Steel), Beam(BeamBlue, BeamBlue, vertical: true)),
        ["Moonstone"] = (Material(MoonstoneColor), Crescent),
        ["RedBrick"] = (Bricks(BrickColor), None),
        ["StoneA"] = (Bricks(Palette.Stone), None),
        ["WoodA"] = (Planks(Palette.Wood), None),
        ["TorchA"] = (Bricks(Palette.StoneLight), Icon(Icons.Flame, Palette.TorchOrange)),
        ["NULL"] = (Material(Palette.StoneMid), None),
        ["Directional_AAA"] = (Armoured("AAA"), None),
        ["Directional_ABA"] = (Armoured("ABA"), None),
        ["Directional_AAB"] = (Armoured("AAB"), None),
        ["Directional_BAA"] = (Armoured("BAA"), None),
        ["Directional_BAB"] = (Armoured("BAB"), None),
        ["Directional_ABB"] = (Armoured("ABB"), None),
        ["Directional_BBA"] = (Armoured("BBA"), None),
        ["FirstHits"] = (Material(new SKColor(0x4A, 0x6C, 0xB0)), Bars(falling: true)),
        ["LastHits"] = (Material(new SKColor(0xB0, 0x6A, 0x2A)), Bars(falling: false)),
        ["StoneWithGrass"] = (Grass, None),
        ["StoneHard"] = (Boss(Bricks(Palette.StoneMid)), Icon(Icons.Shield, Palette.StoneLight)),
        ["WoodHard"] = (Boss(Planks(Palette.Shade(Palette.Wood, -0.2f))), Icon(Icons.Shield, Palette.Wood)),
        ["Skeleton"] = (Boss(Material(Bone)), Skull),
        ["GreenGeneratorBoss"] = (Boss(Bricks(Palette.Shade(MossStone, -0.3f))), Sprout),
        ["HealingBoss"] = (Boss(Material(Palette.Heal)), Icon(Icons.Heart, Palette.ButtonRed)),
        ["LastHitsBoss"] = (Boss(Material(new SKColor(0x9A, 0x52, 0x1E))), Bars(falling: false)),
        ["FirstHitsBoss"] = (Boss(Material(new SKColor(0x36, 0x56, 0x9A))), Bars(falling: true)),
        ["GoldOre"] = (Ore, None),
    };

    /// <summary>Where the health number's centre lies on a block, as a fraction of the sprite's height from its top.</summary>
    private const float NumberWellHeight = 0.69f;

    /// <summary>
    /// Paints the lower layer. The stage runs from 0 to 2 and means damage for ordinary materials
    /// but the degree of opening for chests.
    /// </summary>
    private delegate void Body(SpriteCanvas sprite, int stage);

    /// <summary>
    /// Paints the type's sign on the upper layer. Many emblems ignore the stage and look the same
    /// throughout; the chest lids do not.
    /// </summary>
    private delegate void Emblem(SpriteCanvas sprite, int stage);

    public void Register(SpriteRecipeBook book)
    {
        foreach (var (name, look) in Looks)
        {
            for (var stage = 0; stage <= 2; stage++)
            {
                // The loop variable is shared by all the lambdas made in this loop, which run
                // later, when it has already reached 3. The copy gives each recipe its own stage.
                var shown = stage;
                book.Add(BottomPath + name + "_" + stage, s => look.Body(s, shown));
                book.Add(TopPath + name + "_" + stage + "_Top", s => DrawTop(s, look.Emblem, shown));
            }
        }

        book.Add(BottomPath + "Parts/Shadow", DrawShadow);
        book.Add(BottomPath + "Parts/WhiteOverlay", DrawOverlay);
        book.Add(BottomPath + "Parts/AttackSword", DrawSword);
        book.Add(BottomPath + "Parts/InfoMarker", DrawInfoMarker);
        book.Add(BottomPath + "Parts/HealthBarBack", DrawHealthBarBack);
        book.Add(BottomPath + "Parts/HealthBarFill", s => s.Canvas.Clear(SKColors.White));
    }

    // Every top layer carries the light falling on the block's upper face, and a soft shade where the health number
    // sits, so the number reads on light and middle faces alike, and on the glow of an open chest.
    private static void DrawTop(SpriteCanvas sprite, Emblem emblem, int stage)
    {
        // Despite its name, None draws the sheen that every top layer needs. The test below keeps
        // a block without an emblem from getting it twice, which would lift the white at the upper
        // edge from 12% to about 23%. Comparing delegates works here because both refer to the
        // same static method.
        None(sprite, stage);
        if (emblem != None)
            emblem(sprite, stage);
        // Last, so that an emblem reaching down into the number's place is shaded too.
        NumberWell(sprite);
    }

    private static void NumberWell(SpriteCanvas s)
    {
        var centre = new SKPoint(s.Bounds.MidX, s.Bounds.Height * NumberWellHeight);
        var shade = Palette.WithAlpha(Palette.Mortar, 0.72f);
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient is a circle of 0.3 units, stretched by 1.25 sideways about its own centre
        // to 0.375, so it fades out just inside the oval's half-width of 0.38 and leaves no
        // visible rim. The outer stop is the same colour at zero alpha, which keeps the fade from
        // shifting in hue.
        paint.Shader = SKShader.CreateRadialGradient(centre, s.Unit * 0.3f, [shade, Palette.WithAlpha(shade, 0.55f), shade.WithAlpha(0)],
            [0, 0.6f, 1], SKShaderTileMode.Clamp, SKMatrix.CreateScale(1.25f, 1f, centre.X, centre.Y));
        s.Canvas.DrawOval(new SKRect(centre.X - s.Unit * 0.38f, centre.Y - s.Unit * 0.3f, centre.X + s.Unit * 0.38f, centre.Y + s.Unit * 0.3f), paint);
    }

    /// <summary>
    /// The plainest body: it hands the stage on to MaterialBlock. The patterned bodies pass 0 there
    /// and call Crack themselves at the end.
    /// </summary>
    private static Body Material(SKColor color) => (s, stage) => SpriteKit.MaterialBlock(s, color, stage);

    private static Body Bricks(SKColor color) => (s, stage) =>
    {
        // Stage 0 whatever the damage, because the cracks have to come after the seams; drawn here
        // they would be crossed by the mortar lines.
        SpriteKit.MaterialBlock(s, color, 0);
        var rect = s.Inset(0.12f);
        using var seam = Shapes.Stroke(Palette.WithAlpha(Palette.Mortar, 0.55f), Math.Max(1, s.Unit * 0.025f));
        for (var row = 1; row <= 2; row++)
        {
            var y = rect.Top + rect.Height * row / 3f;
            s.Canvas.DrawLine(rect.Left, y, rect.Right, y, seam);
        }

        // One upright joint per course, at half the width in the first and third and at 0.3 in the
        // middle one, so the joints are staggered as in a laid wall.
        for (var row = 0; row < 3; row++)
        {
            var x = rect.Left + rect.Width * (row % 2 == 0 ? 0.5f : 0.3f);
            s.Canvas.DrawLine(x, rect.Top + rect.Height * row / 3f, x, rect.Top + rect.Height * (row + 1) / 3f, seam);
        }

        Crack(s, stage);
    };

    private static Body Planks(SKColor color) => (s, stage) =>
    {
        SpriteKit.MaterialBlock(s, color, 0);
        var rect = s.Inset(0.1f);
        using var seam = Shapes.Stroke(Palette.WithAlpha(Palette.Shade(color, -0.7f), 0.8f), Math.Max(1, s.Unit * 0.03f));
        using var grain = Shapes.Stroke(Palette.WithAlpha(Palette.Shade(color, 0.3f), 0.35f), Math.Max(1, s.Unit * 0.012f));
        for (var plank = 1; plank <= 2; plank++)
            s.Canvas.DrawLine(rect.Left, rect.Top + rect.Height * plank / 3f, rect.Right, rect.Top + rect.Height * plank / 3f, seam);
        // Five grain lines at 0.08, 0.28, 0.48, 0.68 and 0.88 of the height. Every second one
        // stops at 0.2 of the width from the right instead of 0.1, so the ends do not line up.
        for (var line = 0; line < 5; line++)
        {
            var y = rect.Top + rect.Height * (0.08f + line * 0.2f);
            s.Canvas.DrawLine(rect.Left + rect.Width * 0.1f, y, rect.Right - rect.Width * (0.1f + 0.1f * (line % 2)), y, grain);
        }

        Crack(s, stage);
    };

    private static Body Crystal(SKColor color) => (s, stage) =>
    {
        // The block under the facet is darkened by a quarter so that the lighter diamond, whose
        // corners touch the middles of the four sides, stands out from it.
        SpriteKit.MaterialBlock(s, Palette.Shade(color, -0.25f), 0);
        var rect = s.Inset(0.1f);
        using var facet = new SKPath();
        facet.MoveTo(rect.MidX, rect.Top);
        facet.LineTo(rect.Right, rect.MidY);
        facet.LineTo(rect.MidX, rect.Bottom);
        facet.LineTo(rect.Left, rect.MidY);
        facet.Close();
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
            [Palette.WithAlpha(Palette.Shade(color, 0.6f), 0.85f), Palette.WithAlpha(color, 0.6f)], SKShaderTileMode.Clamp);
        s.Canvas.DrawPath(facet, paint);
        using var edge = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.5f), Math.Max(1, s.Unit * 0.015f));
        s.Canvas.DrawPath(facet, edge);
        Crack(s, stage);
    };

    private static Body Boss(Body inner) => (s, stage) =>
    {
        // The wrapped body comes first, cracks included, so the iron frame and its studs lie over
        // them and stay whole at every stage.
        inner(s, stage);
        var rect = s.Inset(0.05f);
        Shapes.Outline(s.Canvas, rect, s.Unit * 0.1f, Iron, s.Unit * 0.07f);
        Shapes.Outline(s.Canvas, Shapes.Inset(rect, s.Unit * 0.07f), s.Unit * 0.06f, Palette.WithAlpha(Palette.TorchYellow, 0.45f), Math.Max(1, s.Unit * 0.015f));
        var stud = s.Unit * 0.045f;
        foreach (var (x, y) in new[] { (rect.Left, rect.Top), (rect.Right, rect.Top), (rect.Left, rect.Bottom), (rect.Right, rect.Bottom) })
        {
            // Moves each corner towards the centre: Sign gives 1 for the left and top edges and -1
            // for the right and bottom ones, so one formula places all four studs 0.09 units in
            // from the frame's corners.
            var inward = new SKPoint(x + Math.Sign(rect.MidX - x) * s.Unit * 0.09f, y + Math.Sign(rect.MidY - y) * s.Unit * 0.09f);
            Shapes.Ball(s.Canvas, inward, stud, Palette.Steel);
        }
    };

    // Stage 0 is shut; at 1 the lid lifts off a dark gap with gold glinting in it, at 2 it stands open on a heap of gold.
    private static Body Chest(SKColor trim) => (s, stage) =>
    {
        // The planks are always drawn undamaged, since a chest's stage tells how far it is open
        // and must not bring cracks with it.
        Planks(Palette.Wood)(s, 0);
        var rect = s.Inset(0.05f);
        var bandY = rect.Top + rect.Height * 0.45f;
        // The dark gap hangs from a changing top down to the band: from 0.3 to 0.45 of the height
        // at stage 1, from 0.08 to 0.45 at stage 2. It is drawn before the band and the outline,
        // which then cover its edges.
        if (stage > 0)
            OpenChestInside(s, new SKRect(rect.Left + s.Unit * 0.08f, rect.Top + rect.Height * (stage == 1 ? 0.3f : 0.08f), rect.Right - s.Unit * 0.08f, bandY), stage);
        using var band = Shapes.Stroke(trim, s.Unit * 0.06f);
        s.Canvas.DrawLine(rect.Left + s.Unit * 0.08f, bandY, rect.Right - s.Unit * 0.08f, bandY, band);
        Shapes.Outline(s.Canvas, rect, s.Unit * 0.1f, trim, s.Unit * 0.05f);
    };

    private static void OpenChestInside(SpriteCanvas s, SKRect gap, int stage)
    {
        using var dark = new SKPaint { IsAntialias = true };
        dark.Shader = Shapes.VerticalGradient(gap, Palette.Mortar, Palette.Shade(Palette.Wood, -0.6f));
        s.Canvas.DrawRoundRect(gap, s.Unit * 0.04f, s.Unit * 0.04f, dark);
        Effects.Glow(s.Canvas, new SKPoint(gap.MidX, gap.Bottom), gap.Width * (stage == 1 ? 0.35f : 0.55f), Palette.WithAlpha(Palette.TorchYellow, 0.85f));
        using var heap = new SKPaint { IsAntialias = true, Color = Palette.Gold };
        // The gold is an oval that rises 0.35 of the gap's height at stage 1 and half of it at
        // stage 2. It also reaches 0.3 below the gap, so its widest part lies close to the band
        // and only a rounded heap shows above.
        var top = gap.Bottom - gap.Height * (stage == 1 ? 0.35f : 0.5f);
        s.Canvas.DrawOval(new SKRect(gap.Left + gap.Width * 0.1f, top, gap.Right - gap.Width * 0.1f, gap.Bottom + gap.Height * 0.3f), heap);
    }

    private static void Grass(SpriteCanvas s, int stage)
    {
        Bricks(Palette.Stone)(s, stage);
        var rect = s.Inset(0.04f);
        using var moss = new SKPath();
        moss.MoveTo(rect.Left, rect.Top + rect.Height * 0.12f);
        // Nine points across the width alternate between 0.3 and 0.18 of the height and make the
        // hanging tufts; the two points after the loop close the shape along the top edge. The
        // moss lies over the bricks' cracks and hides those near the top.
        for (var i = 0; i <= 8; i++)
            moss.LineTo(rect.Left + rect.Width * i / 8f, rect.Top + rect.Height * (i % 2 == 0 ? 0.3f : 0.18f));
        moss.LineTo(rect.Right, rect.Top);
        moss.LineTo(rect.Left, rect.Top);
        moss.Close();
        Shapes.FillWithOutline(s.Canvas, moss, new SKColor(0x5E, 0xA8, 0x3E), Math.Max(1, s.Unit * 0.015f));
    }

    private static void Ore(SpriteCanvas s, int stage)
    {
        Bricks(Palette.StoneMid)(s, stage);
        // Positions are fractions of the sprite and radii are in units. They are fixed, not
        // random, so the nuggets stay in place from one damage stage to the next.
        foreach (var (x, y, r) in new[] { (0.3f, 0.3f, 0.08f), (0.68f, 0.42f, 0.1f), (0.42f, 0.7f, 0.07f), (0.74f, 0.76f, 0.05f) })
            Shapes.Ball(s.Canvas, new SKPoint(s.Bounds.Width * x, s.Bounds.Height * y), s.Unit * r, Palette.Gold);
    }

    // Open sides glow with an arrow pointing in; closed sides and the underside are riveted iron.
    private static Body Armoured(string sides) => (s, stage) =>
    {
        Bricks(WardStone)(s, stage);
        var rect = s.Inset(0.04f);
        var thick = s.Unit * 0.13f;
        // The order is left, top, right and must match both the letters of the sides string and
        // the cases in OpenSide. ABA, for example, means open on the left, iron on top, open on
        // the right.
        var plates = new[]
        {
            SKRect.Create(rect.Left, rect.Top, thick, rect.Height),
            SKRect.Create(rect.Left, rect.Top, rect.Width, thick),
            SKRect.Create(rect.Right - thick, rect.Top, thick, rect.Height),
        };
        // Open sides are drawn in a pass of their own before any iron, because their glow spreads
        // beyond the arrow; plates drawn afterwards cover what falls on them. The string needs
        // three letters, and a letter other than A or B leaves its side bare.
        for (var side = 0; side < 3; side++)
        {
            if (sides[side] == 'A')
                OpenSide(s, rect, side);
        }

        // The underside has no letter of its own: it is iron for every pattern.
        IronPlate(s, SKRect.Create(rect.Left, rect.Bottom - thick, rect.Width, thick));
        for (var side = 0; side < 3; side++)
        {
            if (sides[side] == 'B')
                IronPlate(s, plates[side]);
        }
    };

    private static void IronPlate(SpriteCanvas s, SKRect plate)
    {
        // The thinner measure sets the bevel and the rivets, so upright and lying plates get the
        // same look whatever their length.
        var across = Math.Min(plate.Width, plate.Height);
        Shapes.BevelBlock(s.Canvas, plate, Iron, across * 0.3f, across * 0.22f);
        var horizontal = plate.Width > plate.Height;
        // Three rivets at a quarter, a half and three quarters of the plate's longer side, which
        // leaves the corners free where two plates overlap.
        for (var i = 1; i <= 3; i++)
        {
            var at = horizontal
                ? new SKPoint(plate.Left + plate.Width * i / 4f, plate.MidY)
                : new SKPoint(plate.MidX, plate.Top + plate.Height * i / 4f);
            Shapes.Ball(s.Canvas, at, across * 0.16f, Palette.StoneLight);
        }
    }

    private static void OpenSide(SpriteCanvas s, SKRect rect, int side)
    {
        var size = s.Unit * 0.22f;
        var margin = s.Unit * 0.04f;
        // The arrow sits just inside its edge and points away from it, into the block: the left
        // side gets an arrow to the right. The last case stands for side 2, the right, and would
        // also take any other number.
        var (box, direction) = side switch
        {
            0 => (SKRect.Create(rect.Left + margin, rect.MidY - size / 2, size, size), ArrowDirection.Right),
            1 => (SKRect.Create(rect.MidX - size / 2, rect.Top + margin, size, size), ArrowDirection.Down),
            _ => (SKRect.Create(rect.Right - size - margin, rect.MidY - size / 2, size, size), ArrowDirection.Left),
        };
        Effects.Glow(s.Canvas, new SKPoint(box.MidX, box.MidY), size, Palette.WithAlpha(Palette.TorchYellow, 0.55f));
        Shapes.Arrow(s.Canvas, box, direction, Palette.TorchYellow);
    }

    // A bomb's casing: its colour with a striped warning rim.
    private static Body Hazard(SKColor color) => (s, stage) =>
    {
        SpriteKit.MaterialBlock(s, color, stage);
        var outer = s.Inset(0.05f);
        var inner = Shapes.Inset(outer, s.Unit * 0.08f);
        var radius = s.Unit * 0.1f;
        // With the even-odd rule the area inside both rectangles counts as outside, so the clip
        // keeps only the rim between them. Under the default winding rule the stripes would cover
        // the whole face.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddRoundRect(outer, radius, radius);
        ring.AddRoundRect(inner, radius * 0.5f, radius * 0.5f);
        s.Canvas.Save();
        s.Canvas.ClipPath(ring, antialias: true);
        using var stripe = Shapes.Stroke(Palette.WithAlpha(Palette.Mortar, 0.7f), s.Unit * 0.05f);
        // Each stripe climbs from the bottom edge to the top and moves right by the full height on
        // its way. Starting at minus the height makes the first one end in the top-left corner, so
        // the left part of the rim is striped as well.
        for (var x = -s.Bounds.Height; x < s.Bounds.Width; x += s.Unit * 0.14f)
            s.Canvas.DrawLine(x, s.Bounds.Height, x + s.Bounds.Height, 0, stripe);
        s.Canvas.Restore();
    };

    private static void HealingBomb(SpriteCanvas s, int stage)
    {
        var box = EmblemBox(s);
        Icons.Bomb(s.Canvas, box, new SKColor(0xEC, 0xF6, 0xEE));
        var unit = Math.Min(box.Width, box.Height);
        // Shifted a little left and down from the middle of the box, to place the cross on the
        // bomb's body and not on the middle of the whole icon.
        var centre = new SKPoint(box.MidX - unit * 0.05f, box.MidY + unit * 0.08f);
        var arm = unit * 0.09f;
        var reach = unit * 0.22f;
        using var cross = new SKPath();
        cross.AddRect(new SKRect(centre.X - arm, centre.Y - reach, centre.X + arm, centre.Y + reach));
        cross.AddRect(new SKRect(centre.X - reach, centre.Y - arm, centre.X + reach, centre.Y + arm));
        // Merges the two bars into one contour, so the outline runs around the cross and not
        // through its middle. Simplify returns null when it fails, and the unmerged bars are then
        // drawn instead.
        using var plus = cross.Simplify();
        Shapes.FillWithOutline(s.Canvas, plus ?? cross, Palette.Heal, Math.Max(1, s.Unit * 0.012f));
    }

    // Dark planks held by two riveted iron straps.
    private static Body Strapped(SKColor color) => (s, stage) =>
    {
        // The planks bring their own cracks, and the straps come after, so the iron looks
        // undamaged at every stage.
        Planks(color)(s, stage);
        var rect = s.Inset(0.06f);
        var width = s.Unit * 0.09f;
        foreach (var x in new[] { 0.27f, 0.73f })
        {
            var strap = new SKRect(rect.Left + rect.Width * x - width / 2, rect.Top, rect.Left + rect.Width * x + width / 2, rect.Bottom);
            Shapes.BevelBlock(s.Canvas, strap, Iron, width * 0.2f, width * 0.2f);
            // Rivets at a sixth, a half and five sixths of the height, about the middle of each of
            // the three planks.
            for (var plank = 0; plank < 3; plank++)
                Shapes.Ball(s.Canvas, new SKPoint(strap.MidX, rect.Top + rect.Height * (plank + 0.5f) / 3f), width * 0.22f, Palette.StoneLight);
        }
    };

    private static void Crack(SpriteCanvas s, int stage)
    {
        var rect = s.Inset(0.03f);
        var radius = s.Unit * 0.12f;
        // The clip keeps cracks from running past the block's rounded corners. It has to be undone
        // before returning, because callers such as Boss and Grass go on drawing on the same
        // canvas.
        s.Canvas.Save();
        s.Canvas.ClipRoundRect(new SKRoundRect(rect, radius, radius), antialias: true);
        Effects.Cracks(s.Canvas, rect, s.Random, stage);
        s.Canvas.Restore();
    }

    /// <summary>
    /// The box spans 0.3 to 0.7 of the width and 0.1 to 0.5 of the height: on a 100 pixel square,
    /// 30 to 70 across and 10 to 50 down. Keeping emblems to the upper half leaves room for the
    /// health number centred at 0.69.
    /// </summary>
    private static SKRect EmblemBox(SpriteCanvas s) =>
        new(s.Bounds.Width * 0.3f, s.Bounds.Height * 0.1f, s.Bounds.Width * 0.7f, s.Bounds.Height * 0.5f);

    /// <summary>
    /// Adapts a plain icon drawing to the Emblem form by fixing its box and colour; the stage is
    /// dropped, so damage does not change the icon.
    /// </summary>
    private static Emblem Icon(Action<SKCanvas, SKRect, SKColor> icon, SKColor color) => (s, _) => icon(s.Canvas, EmblemBox(s), color);

    private static void None(SpriteCanvas s, int stage)
    {
        var rect = s.Inset(0.1f);
        using var sheen = new SKPaint { IsAntialias = true };
        // The gradient is laid over the full rect but only the upper half is filled, so the light
        // weakens downwards and ends at the block's middle.
        sheen.Shader = Shapes.VerticalGradient(rect, Palette.WithAlpha(SKColors.White, 0.12f), SKColors.Transparent);
        s.Canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top, rect.Right, rect.MidY), s.Unit * 0.08f, s.Unit * 0.08f, sheen);
    }

    private static Emblem ChestLid(SKColor trim) => (s, stage) =>
    {
        var box = EmblemBox(s);
        // A shut chest shows only its lock; at the other stages the lock is gone and the glow and
        // coins take its place.
        if (stage == 0)
        {
            Icons.Lock(s.Canvas, box, trim);
            return;
        }

        var glow = new SKPoint(s.Bounds.MidX, s.Bounds.Height * 0.45f);
        Effects.Glow(s.Canvas, glow, s.Unit * (stage == 1 ? 0.3f : 0.48f), Palette.WithAlpha(Palette.TorchYellow, 0.9f));
        // Two coins at stage 1 and four at stage 2. They start 0.14 of the width apart but are 0.2
        // units wide, so each later coin overlaps the one before, and every second one sits
        // slightly higher to make a loose row.
        for (var i = 0; i < stage * 2; i++)
            Icons.Coin(s.Canvas, SKRect.Create(s.Bounds.Width * (0.22f + i * 0.14f), s.Bounds.Height * (0.3f - 0.05f * (i % 2)), s.Unit * 0.2f, s.Unit * 0.2f), Palette.Gold);
    };

    private static Emblem Plus(SKColor color) => (s, _) =>
    {
        var box = EmblemBox(s);
        var arm = box.Width * 0.3f;
        using var path = new SKPath();
        path.AddRect(new SKRect(box.MidX - arm / 2, box.Top, box.MidX + arm / 2, box.Bottom));
        path.AddRect(new SKRect(box.Left, box.MidY - arm / 2, box.Right, box.MidY + arm / 2));
        path.Op(new SKPath(), SKPathOp.Union);
        Shapes.FillWithOutline(s.Canvas, path, color, Math.Max(1, s.Unit * 0.02f));
    };

    // A beam across the whole block between two emitters, with a lens in the middle.
    private static Emblem Beam(SKColor core, SKColor lens, bool vertical) => (s, _) =>
    {
        var mid = new SKPoint(s.Bounds.MidX, s.Bounds.Height * 0.32f);
        // An upright beam is shorter because its middle is at 0.32 of the height. On a square
        // sprite with the unit equal to its side, 0.26 puts the upper end at 0.06, still inside,
        // where 0.36 would put it above the edge.
        var reach = s.Unit * (vertical ? 0.26f : 0.36f);
        var along = vertical ? new SKPoint(0, reach) : new SKPoint(reach, 0);
        var from = mid - along;
        var to = mid + along;
        using var glow = Shapes.Stroke(Palette.WithAlpha(lens, 0.4f), s.Unit * 0.15f);
        using var ray = Shapes.Stroke(core, s.Unit * 0.05f);
        s.Canvas.DrawLine(from, to, glow);
        s.Canvas.DrawLine(from, to, ray);
        // The emitters cover the beam's two ends and the lens its middle, so both have to follow
        // the strokes.
        foreach (var end in new[] { from, to })
            Emitter(s, end, vertical);
        Shapes.Ball(s.Canvas, mid, s.Unit * 0.1f, lens);
    };

    private static void Emitter(SpriteCanvas s, SKPoint at, bool vertical)
    {
        var length = s.Unit * 0.2f;
        var depth = s.Unit * 0.07f;
        // An emitter lies across its beam: wide and flat for an upright beam, tall and narrow for
        // a level one.
        var box = vertical
            ? new SKRect(at.X - length / 2, at.Y - depth / 2, at.X + length / 2, at.Y + depth / 2)
            : new SKRect(at.X - depth / 2, at.Y - length / 2, at.X + depth / 2, at.Y + length / 2);
        Shapes.BevelBlock(s.Canvas, box, Iron, depth * 0.3f, depth * 0.25f);
    }

    // The evil laser glares with a red eye and fires straight down at the base.
    private static void EvilBeam(SpriteCanvas s, int stage)
    {
        var eye = new SKPoint(s.Bounds.MidX, s.Bounds.Height * 0.22f);
        var tip = new SKPoint(eye.X, s.Bounds.Height * 0.56f);
        using var glow = Shapes.Stroke(Palette.WithAlpha(BeamRed, 0.4f), s.Unit * 0.15f);
        using var ray = Shapes.Stroke(BeamRed, s.Unit * 0.05f);
        s.Canvas.DrawLine(eye, tip, glow);
        s.Canvas.DrawLine(eye, tip, ray);
        var head = s.Unit * 0.18f;
        Shapes.Arrow(s.Canvas, SKRect.Create(tip.X - head / 2, tip.Y - head * 0.4f, head, head), ArrowDirection.Down, BeamRed);
        Effects.Glow(s.Canvas, eye, s.Unit * 0.2f, Palette.WithAlpha(BeamRed, 0.7f));
        // The dark lid goes over the glow and the upper end of the beam, so the ray seems to leave
        // from under the eye; the red ball then goes on top.
        using var lid = new SKPaint { IsAntialias = true, Color = Palette.Mortar };
        s.Canvas.DrawOval(new SKRect(eye.X - s.Unit * 0.17f, eye.Y - s.Unit * 0.08f, eye.X + s.Unit * 0.17f, eye.Y + s.Unit * 0.08f), lid);
        Shapes.Ball(s.Canvas, eye, s.Unit * 0.065f, BeamRed);
    }

    private static Emblem Bars(bool falling) => (s, _) =>
    {
        var box = EmblemBox(s);
        for (var i = 0; i < 3; i++)
        {
            // All bars stand on the box's bottom edge. Their heights run 1, 0.7 and 0.4 of the box
            // when falling, and 0.4, 0.7 and 1 when rising.
            var height = box.Height * (falling ? 1f - i * 0.3f : 0.4f + i * 0.3f);
            var bar = new SKRect(box.Left + box.Width * i / 3f + box.Width * 0.04f, box.Bottom - height, box.Left + box.Width * (i + 1) / 3f - box.Width * 0.04f, box.Bottom);
            Shapes.BevelBlock(s.Canvas, bar, Palette.TorchYellow, box.Width * 0.04f, box.Width * 0.03f);
        }
    };

    private static void Eye(SpriteCanvas s, int stage)
    {
        var box = EmblemBox(s);
        using var white = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(new SKColor(0xE8, 0xD0, 0xFF), 0.9f) };
        // The white is a tenth of the box wider on each side and half its height. The iris, with a
        // radius of 0.2 of the height, therefore stays within the white's half-height of 0.25.
        s.Canvas.DrawOval(new SKRect(box.Left - box.Width * 0.1f, box.Top + box.Height * 0.25f, box.Right + box.Width * 0.1f, box.Bottom - box.Height * 0.25f), white);
        Shapes.Circle(s.Canvas, new SKPoint(box.MidX, box.MidY), box.Height * 0.2f, new SKColor(0x2A, 0x10, 0x40));
        Shapes.Circle(s.Canvas, new SKPoint(box.MidX, box.MidY), box.Height * 0.08f, Palette.Bomb);
    }

    // A cluster of green shards growing out of the stone: the generator that grows crystals.
    private static void Sprout(SpriteCanvas s, int stage)
    {
        var box = EmblemBox(s);
        // Each entry gives the foot's place across the box, the height as a part of the box and
        // the lean in degrees. The upright middle shard comes last so that it stands in front of
        // the two outer ones.
        foreach (var (x, height, tilt) in new[] { (0.25f, 0.6f, -24f), (0.75f, 0.65f, 22f), (0.5f, 1f, 0f) })
        {
            var foot = new SKPoint(box.Left + box.Width * x, box.Bottom);
            var half = box.Width * 0.13f;
            var top = box.Height * height;
            using var shard = new SKPath();
            shard.MoveTo(foot.X - half, foot.Y);
            shard.LineTo(foot.X - half, foot.Y - top * 0.72f);
            shard.LineTo(foot.X, foot.Y - top);
            shard.LineTo(foot.X + half, foot.Y - top * 0.72f);
            shard.LineTo(foot.X + half, foot.Y);
            shard.Close();
            // Turning about the foot keeps the shard rooted at the box's bottom edge; a negative
            // angle leans it to the left, a positive one to the right.
            shard.Transform(SKMatrix.CreateRotationDegrees(tilt, foot.X, foot.Y));
            Shapes.FillWithOutline(s.Canvas, shard, GreenCrystal, Math.Max(1, s.Unit * 0.014f));
        }
    }

    private static void RareChestLid(SpriteCanvas s, int stage)
    {
        ChestLid(Palette.Violet)(s, stage);
        // The sparkles belong to the shut chest only; once it opens, ChestLid has filled this area
        // with coins.
        if (stage != 0)
            return;
        foreach (var (x, y, size) in new[] { (0.22f, 0.14f, 0.14f), (0.8f, 0.3f, 0.1f), (0.7f, 0.08f, 0.08f) })
            Icons.Star(s.Canvas, SKRect.Create(s.Bounds.Width * x - s.Unit * size / 2, s.Bounds.Height * y, s.Unit * size, s.Unit * size), new SKColor(0xF0, 0xD8, 0xFF));
    }

    private static void Crescent(SpriteCanvas s, int stage)
    {
        var box = EmblemBox(s);
        using var moon = new SKPath();
        moon.AddCircle(box.MidX, box.MidY, box.Height * 0.45f);
        using var bite = new SKPath();
        // The bite is smaller than the moon but moved right and up by more than the difference of
        // their radii, so it breaks through the rim and leaves a crescent that is thickest at the
        // lower left.
        bite.AddCircle(box.MidX + box.Height * 0.2f, box.MidY - box.Height * 0.1f, box.Height * 0.38f);
        using var shape = moon.Op(bite, SKPathOp.Difference);
        // Op gives null when the shapes cannot be combined; the block then shows no moon, and
        // nothing throws.
        if (shape is not null)
            Shapes.FillWithOutline(s.Canvas, shape, new SKColor(0xF2, 0xF0, 0xFF), Math.Max(1, s.Unit * 0.015f));
    }

    private static void Skull(SpriteCanvas s, int stage)
    {
        var box = EmblemBox(s);
        // The round skull reaches 0.37 of the box's height below the middle and the jaw begins at
        // 0.2, so the two overlap, and being the same colour they read as one shape. The eye
        // sockets must follow them.
        Shapes.Circle(s.Canvas, new SKPoint(box.MidX, box.MidY - box.Height * 0.05f), box.Height * 0.42f, new SKColor(0xF8, 0xF2, 0xE2));
        var jaw = new SKRect(box.MidX - box.Width * 0.22f, box.MidY + box.Height * 0.2f, box.MidX + box.Width * 0.22f, box.Bottom);
        using var jawPaint = new SKPaint { IsAntialias = true, Color = new SKColor(0xF8, 0xF2, 0xE2) };
        s.Canvas.DrawRoundRect(jaw, box.Width * 0.06f, box.Width * 0.06f, jawPaint);
        foreach (var side in new[] { -1f, 1f })
            Shapes.Circle(s.Canvas, new SKPoint(box.MidX + side * box.Width * 0.17f, box.MidY - box.Height * 0.05f), box.Height * 0.12f, Palette.Mortar);
    }

    private static void DrawShadow(SpriteCanvas s)
    {
        var rect = s.Inset(0.06f);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(SKColors.Black, 0.7f) };
        // The blur spreads past the rectangle's edge; the inset leaves a margin around it for the
        // shadow to fade in before the sprite ends.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s.Unit * 0.035f);
        s.Canvas.DrawRoundRect(rect, s.Unit * 0.12f, s.Unit * 0.12f, paint);
    }

    private static void DrawOverlay(SpriteCanvas s)
    {
        var rect = s.Inset(0.03f);
        // The fill is only partly opaque, so a block under the overlay still shows through, while
        // the rim drawn next is solid white.
        using var fill = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(SKColors.White, 0.35f) };
        s.Canvas.DrawRoundRect(rect, s.Unit * 0.12f, s.Unit * 0.12f, fill);
        Shapes.Outline(s.Canvas, rect, s.Unit * 0.12f, SKColors.White, s.Unit * 0.07f);
    }

    // The attack badge: a dark plate with a sword on its left half; the attack number is drawn on its right half.
    private static void DrawSword(SpriteCanvas s)
    {
        var plate = s.Inset(0.04f);
        using var fill = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.Mortar, 0.88f) };
        s.Canvas.DrawRoundRect(plate, plate.Height / 2, plate.Height / 2, fill);
        Shapes.Outline(s.Canvas, plate, plate.Height / 2, Palette.WithAlpha(Palette.Bomb, 0.9f), Math.Max(1, s.Unit * 0.06f));
        // Side of the square in which the sword is laid out; the points below are fractions of it,
        // with the tip at the top and the grip at the bottom.
        var u = s.Unit * 0.8f;
        s.Canvas.Save();
        // Centres that square on the middle of the plate's rounded left end. The move comes before
        // the rotation, so the pivot at half of u is the square's own centre and the sword leans
        // to the upper right without leaving its place.
        s.Canvas.Translate(plate.Left + plate.Height * 0.5f - u / 2, plate.MidY - u / 2);
        s.Canvas.RotateDegrees(45f, u / 2, u / 2);
        using var blade = new SKPath();
        blade.MoveTo(u * 0.5f, u * 0.04f);
        blade.LineTo(u * 0.62f, u * 0.2f);
        blade.LineTo(u * 0.6f, u * 0.66f);
        blade.LineTo(u * 0.4f, u * 0.66f);
        blade.LineTo(u * 0.38f, u * 0.2f);
        blade.Close();
        Shapes.FillWithOutline(s.Canvas, blade, Palette.Steel, Math.Max(1, u * 0.04f));
        // The guard starts at 0.64, slightly above the blade's end at 0.66, and is drawn after it,
        // so no gap shows where they meet.
        Shapes.BevelBlock(s.Canvas, new SKRect(u * 0.2f, u * 0.64f, u * 0.8f, u * 0.76f), Palette.Gold, u * 0.04f, u * 0.02f);
        Shapes.BevelBlock(s.Canvas, new SKRect(u * 0.43f, u * 0.76f, u * 0.57f, u * 0.96f), Palette.Wood, u * 0.03f, u * 0.02f);
        s.Canvas.Restore();
    }

    private static void DrawInfoMarker(SpriteCanvas s)
    {
        var center = new SKPoint(s.Bounds.MidX, s.Bounds.MidY);
        Shapes.Ball(s.Canvas, center, s.Unit * 0.44f, new SKColor(0x3A, 0x7B, 0xD5));
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White };
        s.Canvas.DrawCircle(center.X, center.Y - s.Unit * 0.2f, s.Unit * 0.06f, dot);
        // The stem of a letter i. It starts 0.08 units above the centre and the dot ends 0.14
        // above it, which leaves a gap of 0.06 between them.
        s.Canvas.DrawRoundRect(new SKRect(center.X - s.Unit * 0.05f, center.Y - s.Unit * 0.08f, center.X + s.Unit * 0.05f, center.Y + s.Unit * 0.26f), s.Unit * 0.04f, s.Unit * 0.04f, dot);
    }

    private static void DrawHealthBarBack(SpriteCanvas s)
    {
        var rect = s.Inset(0.02f);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.Mortar, 0.85f) };
        // A corner radius of half the height turns the ends into half circles at any length of
        // bar.
        s.Canvas.DrawRoundRect(rect, rect.Height / 2, rect.Height / 2, paint);
    }
}
