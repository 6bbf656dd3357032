/*
 * Builds blocks in code instead of loading them from prefabs: Register puts the clips, the health
 * text animator, the sprites and one building function per block type into the resource registry.
 * BuildBlock assembles one block from the behaviour class for its type and several child objects,
 * and stores these in the block's fields, through which the behaviour drives its looks. Paths are
 * joined from the enum member's name, so renaming a member also changes the picture and template
 * paths it needs. Child, Sprite and Text are the small helpers from which the parts are made. The
 * health bar is a separate template with its own root.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Types;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Blocks;

/// <summary>
/// The templates of all forty block types ("Prefabs/FieldObjects/Blocks/" + type + "_Prefab"), their sprites by damage
/// stage, the health bar template and the block clips.
/// </summary>
public static class BlockContent
{
    public const string TemplatePathPrefix = "Prefabs/FieldObjects/Blocks/";
    public const string BottomSpritePath = "Textures/Battle/Blocks/";
    public const string TopSpritePath = "Textures/Battle/Blocks/TopSprites/";
    public const string ShadowSprite = "Textures/Battle/Blocks/Parts/Shadow";
    public const string OverlaySprite = "Textures/Battle/Blocks/Parts/WhiteOverlay";
    public const string SwordSprite = "Textures/Battle/Blocks/Parts/AttackSword";
    public const string InfoMarkerSprite = "Textures/Battle/Blocks/Parts/InfoMarker";
    public const string HealthBarPath = PrefabsAndTextures.helthBarPath;
    public const string HealthBarBackSprite = "Textures/Battle/Blocks/Parts/HealthBarBack";
    public const string HealthBarFillSprite = "Textures/Battle/Blocks/Parts/HealthBarFill";
    public const string HealthTextController = "BlockHealthText";
    public const string HealthTextRestClip = "HealthTextRest";
    public const string HealthTextPopClip = "HealthTextPop";
    // Block templates are built at twice their drawn size under a root scaled by one half, which puts the health
    // bar the block creator places at (-0.264, 0.82) along the block's top edge.
    public const float RootScale = 0.5f;
    /// <summary>
    /// Drawn at half scale this is 0.94, so blocks one unit apart show a gap of 0.06 between them.
    /// </summary>
    public const float BlockSize = 1.88f;
    private const int ShadowOrder = 2;
    /// <summary>
    /// The layers follow from these orders: shadow 2, bottom picture 3, top picture 4, white
    /// overlay 5, number shadow and sword 6, the texts, info marker and bar background 7, and the
    /// bar's fill 8.
    /// </summary>
    private const int BodyOrder = 3;
    private const int NumberOrder = 6;
    // Glyph sizes are in the health text's own units; this keeps the number as large as the block's other labels.
    private const float HealthTextScale = 1.5f;

    /// <summary>
    /// Includes NULL, so that type gets sprites and a template like the rest.
    /// </summary>
    public static IEnumerable<Block.BlockType> AllTypes => Enum.GetValues<Block.BlockType>();

    public static string TemplatePath(Block.BlockType type) => TemplatePathPrefix + type + "_Prefab";

    /// <summary>
    /// StoneA at stage 0 gives "Textures/Battle/Blocks/StoneA_0"; TopSprite gives
    /// "Textures/Battle/Blocks/TopSprites/StoneA_0_Top" for the same block.
    /// </summary>
    public static string BottomSprite(Block.BlockType type, int stage) => BottomSpritePath + type + "_" + stage;

    public static string TopSprite(Block.BlockType type, int stage) => TopSpritePath + type + "_" + stage + "_Top";

    // Every block of a new row is built with its undamaged pictures, so their paths are joined once per type, not per block.
    private static readonly Dictionary<Block.BlockType, (string Bottom, string Top)> UndamagedSpritePaths =
        Enum.GetValues<Block.BlockType>().ToDictionary(type => type, type => (BottomSprite(type, 0), TopSprite(type, 0)));

    /// <summary>The behaviour class the template of each type carries.</summary>
    // Only named types reach here, so a type missing from the switch is the one thing the compiler reports.
#pragma warning disable CS8524
    public static Type BehaviourClass(Block.BlockType type) => type switch
    {
        Block.BlockType.StoneA or Block.BlockType.StoneHard => typeof(StoneBlock),
        Block.BlockType.StoneWithGrass => typeof(StoneWithGrass),
        Block.BlockType.WoodA or Block.BlockType.WoodHard or Block.BlockType.DarkWood => typeof(WoodBlock),
        Block.BlockType.TorchA => typeof(TorchBlock),
        Block.BlockType.RedBrick => typeof(RedBrick),
        Block.BlockType.Moonstone => typeof(MoonstoneBlock),
        Block.BlockType.CrystalA or Block.BlockType.CrystalGreen => typeof(CrystalBlock),
        Block.BlockType.Gold or Block.BlockType.GoldOre => typeof(GoldBlock),
        Block.BlockType.DarkA => typeof(DarkBlock),
        Block.BlockType.Skeleton => typeof(Skeleton),
        Block.BlockType.Directional_AAA or Block.BlockType.Directional_ABA or Block.BlockType.Directional_AAB
            or Block.BlockType.Directional_BAA or Block.BlockType.Directional_BAB or Block.BlockType.Directional_ABB
            or Block.BlockType.Directional_BBA => typeof(DirectionalBlock),
        Block.BlockType.FirstHits or Block.BlockType.FirstHitsBoss => typeof(FirstHits),
        Block.BlockType.LastHits or Block.BlockType.LastHitsBoss => typeof(LastHits),
        Block.BlockType.GreenGenerator or Block.BlockType.GreenGeneratorBoss => typeof(GreenBlock),
        Block.BlockType.HealingBoss => typeof(HealingBoss),
        Block.BlockType.Healing => typeof(HealingBlock),
        Block.BlockType.BombA => typeof(BombBlock),
        Block.BlockType.BombHealing => typeof(BombHealingBlock),
        Block.BlockType.ChestGold => typeof(ChestGold),
        Block.BlockType.ChestSilver => typeof(ChestSilver),
        Block.BlockType.ChestRare => typeof(ChestRare),
        Block.BlockType.LaserHorisontal => typeof(LaserHorisontal),
        Block.BlockType.LaserVertical => typeof(LaserVertical),
        Block.BlockType.LaserHealing => typeof(LaserHealing),
        Block.BlockType.LaserEvil => typeof(LaserEvilBlock),
        Block.BlockType.NULL => typeof(Block),
    };
#pragma warning restore CS8524

    /// <summary>
    /// Clips, controller and sprites go in before the templates, because building a block loads its
    /// sprites and names the controller.
    /// </summary>
    public static void Register()
    {
        BlockClips.Register();
        RegisterHealthTextAnimator();
        RegisterSprites();
        // The loop variable is new in each pass, so each function builds the type it was
        // registered for.
        foreach (var type in AllTypes)
            SceneParts.RegisterFieldObject(TemplatePath(type), () => BuildBlock(type));
        SceneParts.RegisterFieldObject(HealthBarPath, BuildHealthBar);
    }

    private static void RegisterSprites()
    {
        foreach (var type in AllTypes)
        {
            // Stages run from 0, undamaged, to 2, with two layers each, which makes six sprites
            // per type. A further damage stage needs a higher limit here as well as its pictures.
            for (var stage = 0; stage <= 2; stage++)
            {
                Resources.RegisterSprite(new Sprite(BottomSprite(type, stage), BlockSize, BlockSize));
                Resources.RegisterSprite(new Sprite(TopSprite(type, stage), BlockSize, BlockSize));
            }
        }

        Resources.RegisterSprite(new Sprite(ShadowSprite, BlockSize, BlockSize));
        Resources.RegisterSprite(new Sprite(OverlaySprite, BlockSize, BlockSize));
        Resources.RegisterSprite(new Sprite(SwordSprite, 1.0f, 0.6f));
        Resources.RegisterSprite(new Sprite(InfoMarkerSprite, 0.8f, 0.8f));
        Resources.RegisterSprite(new Sprite(HealthBarBackSprite, 0.66f, 0.14f));
        // The last argument puts the pivot at the middle of the left edge, so scaling the fill in
        // x shortens it from the right while its left end stays in place.
        Resources.RegisterSprite(new Sprite(HealthBarFillSprite, 1f, 1.6f, new Vector2(0f, 0.5f)));
    }

    private static GameObject BuildBlock(Block.BlockType type)
    {
        var root = new GameObject(type.ToString());
        root.transform.localScale = new Vector3(RootScale, RootScale, 1f);
        // The cast requires each class returned by BehaviourClass to derive from Block; another
        // class would compile there and fail here.
        var block = (Block)root.AddComponent(BehaviourClass(type));
        block.blockType = type;
        // OpenSidesOf returns the sides in the order left, top, right, and the assignment depends
        // on that order. All three values are booleans going by their use, so swapping two would
        // raise no error.
        if (block is DirectionalBlock directional)
            (directional.canTakeHitFromLeft, directional.canTakeHitFromTop, directional.canTakeHitFromRight) = DirectionalBlock.OpenSidesOf(type);
        block.particleColor = BlockLooks.ParticleColor(type);
        BuildSpriteLayers(root, block, type);
        BuildHealthNumber(root, block);
        block.effectHolder = Child(root, "EffectHolder", new Vector3(0f, 0f, -1f));
        BuildAttackIndicator(root, block);
        // Sits at the upper right, across from the attack sign at the upper left, and starts
        // hidden. At half scale the offset of 0.6 is drawn as 0.3.
        var info = Sprite(root, "InfoSprite", InfoMarkerSprite, new Vector3(0.6f, 0.6f, -2f), NumberOrder + 1);
        info.AddComponent<LegacyAnimation>();
        info.SetActive(false);
        block.infoSprite = info;
        var clickable = root.AddComponent<Clickable>();
        clickable.size = Vector2.One;
        clickable.sortingOrder = 5;
        root.AddComponent<HittableObjectPressHandler>();
        root.AddComponent<BoxNormalGiver>();
        return root;
    }

    private static void BuildSpriteLayers(GameObject root, Block block, Block.BlockType type)
    {
        var holder = Child(root, "SpriteHolder", Vector3.Zero);
        // Animates the holder and so moves shadow, pictures and overlay together. The bottom and
        // top pictures have animations of their own as well, so each can also move alone.
        block.spriteHolderAnimation = holder.AddComponent<LegacyAnimation>();
        var shadow = Sprite(holder, "Shadow", ShadowSprite, new Vector3(0.1f, -0.14f, 0.1f), ShadowOrder);
        block.shadowObject = shadow;
        var (bottomPath, topPath) = UndamagedSpritePaths[type];
        var bottom = Sprite(holder, "BottomSprite", bottomPath, Vector3.Zero, BodyOrder);
        block.bottomSpriteRenderer = bottom.GetComponent<SpriteRenderer>();
        block.bottomSpriteAnimation = bottom.AddComponent<LegacyAnimation>();
        var top = Sprite(holder, "TopSprite", topPath, new Vector3(0f, 0f, -0.01f), BodyOrder + 1);
        block.topSpriteRenderer = top.GetComponent<SpriteRenderer>();
        block.topSpriteAnimation = top.AddComponent<LegacyAnimation>();
        var whiteHolder = Child(holder, "WhiteHolder", new Vector3(0f, 0f, -0.02f));
        // The animation sits on the parent and not on the overlay, so it stays active while the
        // overlay is switched off. The overlay's name comes from BlockClips and has to stay the
        // same as the one used there.
        block.whiteAnimaton = whiteHolder.AddComponent<LegacyAnimation>();
        var white = Sprite(whiteHolder, BlockClips.WhiteChild, OverlaySprite, Vector3.Zero, BodyOrder + 2);
        white.GetComponent<SpriteRenderer>()!.color = new Color(0.85f, 0.95f, 1f, 1f);
        white.SetActive(false);
    }

    private static void BuildHealthNumber(GameObject root, Block block)
    {
        var holder = Child(root, "HealthText", new Vector3(0f, -0.36f, -0.05f));
        holder.transform.localScale = new Vector3(HealthTextScale, HealthTextScale, 1f);
        var number = holder.AddComponent<TextMesh>();
        number.bold = true;
        number.outline = BlockHealthText.OutlineWidth;
        var sharp = holder.AddComponent<SharpTextOnStart>();
        // The same TextMesh is handed to the sharpening component, and its glyph size comes from
        // BlockHealthText, so the outline and size settings have one source.
        sharp.textMesh = number;
        sharp.sizeInUnits = BlockHealthText.GlyphSize;
        SceneParts.AddAnimator(holder, HealthTextController);
        var health = holder.AddComponent<BlockHealthText>();
        health.sortingOrder = NumberOrder + 1;
        // A child of the number's holder, so it follows when the number pops. It is offset
        // slightly right and down, and drawn one order below the number.
        health.shadowTextMesh = Text(holder, "Shadow", new Vector3(0.035f, -0.035f, 0.01f), new Color(0.05f, 0.03f, 0.04f, 0.85f), NumberOrder);
        block.healthText = holder;
    }

    // The number pops in a little larger than it stays, then rests on the block until its health changes again.
    private static void RegisterHealthTextAnimator()
    {
        // Holds the scale at 1, the value at which the pop ends, so passing from one clip to the
        // other shows no jump.
        Resources.RegisterClip(new AnimationClip(HealthTextRestClip, 0.01f, false, ScaleBy(AnimationCurve.Linear((0f, 1f)))));
        // Grows from 0.35 to 1.3 within 0.09 seconds, then settles at 1 by 0.22.
        Resources.RegisterClip(new AnimationClip(HealthTextPopClip, 0.22f, false, ScaleBy(AnimationCurve.Smooth((0f, 0.35f), (0.09f, 1.3f), (0.22f, 1f)))));
        // Starts in "shown". The trigger leads to "pop" without naming a state to come from, and
        // "pop" goes back to "shown" by itself. The trigger's name is shared with BlockHealthText,
        // which keeps the two in step.
        Resources.RegisterController(new AnimatorController(HealthTextController, "shown",
            [new("shown", HealthTextRestClip), new("pop", HealthTextPopClip, "shown")],
            [new(null, BlockHealthText.ShowTrigger, "pop")]));
    }

    /// <summary>
    /// Uses one curve for both axes, so the number keeps its proportions while it grows.
    /// </summary>
    private static CurveBinding[] ScaleBy(AnimationCurve curve) =>
        [new CurveBinding("", AnimatedProperty.ScaleX, curve), new CurveBinding("", AnimatedProperty.ScaleY, curve)];

    private static void BuildAttackIndicator(GameObject root, Block block)
    {
        var group = Child(root, "AttackGroup", new Vector3(-0.42f, 0.54f, -0.1f));
        group.AddComponent<LegacyAnimation>();
        block.attackNumberGroup = group;
        block.attackSwordSpriteObject = Sprite(group, "Sword", SwordSprite, Vector3.Zero, NumberOrder);
        var text = Text(group, "AttackText", new Vector3(0.2f, 0.01f, -0.01f), new Color(1f, 0.62f, 0.52f, 1f), NumberOrder + 1);
        // Replaces the size of 40 set by Text, so the attack number is a little smaller than that
        // helper's default.
        text.fontSize = 36;
        block.atttackTextObject = text.gameObject;
    }

    private static GameObject BuildHealthBar()
    {
        var root = new GameObject("HealthBar");
        var bar = root.AddComponent<HealthBar>();
        // The offset of 0.264 cancels the -0.264 at which the bar is placed, so the background is
        // centred on the block.
        var back = Sprite(root, "Background", HealthBarBackSprite, new Vector3(0.264f, 0f, 0f), NumberOrder + 1);
        bar.healthBarBackgroundAnimation = back.AddComponent<LegacyAnimation>();
        var fill = Sprite(root, "Bar", HealthBarFillSprite, new Vector3(-0.036f, 0f, -0.01f), NumberOrder + 2);
        // A sprite 1 wide and 1.6 high becomes 0.6 by 0.096. Starting at -0.036 it ends at 0.564,
        // inside the background's -0.066 to 0.594, which leaves a rim of 0.03 at both ends. A full
        // bar therefore has an x scale of 0.6, not 1.
        fill.transform.localScale = new Vector3(0.6f, 0.06f, 1f);
        fill.GetComponent<SpriteRenderer>()!.color = new Color(0.36f, 0.86f, 0.42f, 1f);
        bar.healthBarAnimatioon = fill.AddComponent<LegacyAnimation>();
        bar.barTransform = fill.transform;
        bar.barTopSpriteHolder = fill;
        return root;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        // The parent is set before the position, so that the position is taken relative to it.
        child.transform.SetParent(parent.transform);
        child.transform.localPosition = localPosition;
        return child;
    }

    private static GameObject Sprite(GameObject parent, string name, string spritePath, Vector3 localPosition, int sortingOrder)
    {
        var child = Child(parent, name, localPosition);
        var renderer = child.AddComponent<SpriteRenderer>();
        // Looks the sprite up by path when the object is built, so the path must have been
        // registered by then.
        renderer.sprite = Resources.LoadSprite(spritePath);
        renderer.sortingOrder = sortingOrder;
        return child;
    }

    /// <summary>
    /// Returns the mesh and not its object, so callers can adjust it further; the object is still
    /// at hand through gameObject.
    /// </summary>
    private static TextMesh Text(GameObject parent, string name, Vector3 localPosition, Color color, int sortingOrder)
    {
        var mesh = Child(parent, name, localPosition).AddComponent<TextMesh>();
        mesh.color = color;
        mesh.fontSize = 40;
        mesh.characterSize = 0.17f;
        mesh.bold = true;
        mesh.sortingOrder = sortingOrder;
        return mesh;
    }
}
