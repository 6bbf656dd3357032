/*
 * Registers the sprites and template builders for the frame around the field. Register walks the
 * side, top and door enums, and for each kind a helper registers a picture and a builder under a
 * path made from the kind's name. The three kinds of frame piece share BuildBorderObject, which
 * assembles the object around the class that SideBlockClass, TopBlockClass or DoorClass picks; the
 * builder then writes the kind into that component. The bottom object and the two signs are built
 * separately, since they have no info marker or press area.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Content.Blocks;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;
using static Vaultbreaker.Game.Blocks.Border.DoorBlockData;
using static Vaultbreaker.Game.Blocks.Border.SideBlockData;
using static Vaultbreaker.Game.Blocks.Border.TopBlockData;

namespace Vaultbreaker.Game.Content.Border;

/// <summary>The frame of the field: side walls, top blocks, doors, the bottom object and the cell signs, with their pictures.</summary>
public sealed class BorderContent : IContentSet
{
    public const string TexturesPath = "Textures/Battle/Boundaries/";
    public const string ShieldSignSprite = "Textures/Battle/Signs/ShieldSign";
    public const string DownSignSprite = "Textures/Battle/Signs/DownSign";

    // Presses on border objects open their info or start aiming, before the field's own press area gets them.
    private const int PressOrder = 5;
    /// <summary>
    /// The info marker is drawn one step above this and the cell signs one step below, so moving
    /// this value alone can change how the three overlap.
    /// </summary>
    public const int PictureOrder = 2;
    /// <summary>
    /// Distance in world units from the top and right edges of a piece to the centre of its info
    /// marker.
    /// </summary>
    private const float InfoMarkerInset = 0.2f;
    private const int SignOrder = 1;
    private const float WallWidth = 0.75f;
    private const float TopHeight = 0.75f;
    private const float SignSize = 0.8f;

    public void Register()
    {
        // Walking the enums means a new kind is registered without touching this method, but it
        // still needs an arm in the matching class switch and a picture named after it.
        foreach (var kind in Enum.GetValues<SideBlockType>())
            RegisterSideBlock(kind);
        foreach (var kind in Enum.GetValues<TopBlockType>())
            RegisterTopBlock(kind);
        foreach (var kind in Enum.GetValues<DoorBlockType>())
            RegisterDoor(kind);
        // The gold door has one picture per damage state, and the upper bound is inclusive because
        // BrokenState itself has a picture. RegisterDoor leaves these pictures out, so this loop
        // is where they are registered.
        for (var state = 0; state <= GoldDoorBlock.BrokenState; state++)
            RegisterSprite(GoldDoorBlock.DamageSpritePathPrefix + state, 2f, TopHeight);
        SceneParts.RegisterFieldObject(CreateFieldObjects.bottomObjectPath, BuildBottomObject);
        RegisterSign(TopBlockShield.ShieldSignPath, ShieldSignSprite, SignObject.SignObjectType.SHIELD);
        RegisterSign(DoorDownBlock.DownSignPath, DownSignSprite, SignObject.SignObjectType.DOWN);
    }

    private static void RegisterSideBlock(SideBlockType kind)
    {
        // The enum member's name becomes part of both the picture path and the template path
        // below, so renaming a member changes which asset and which key are used.
        var sprite = TexturesPath + "SideBlocks/" + kind;
        // SIDE_SMALL is one unit tall and the other side kinds are two; the same height sizes the
        // sprite and, in the builder, the press area and the marker position.
        var height = kind == SideBlockType.SIDE_SMALL ? 1f : 2f;
        RegisterSprite(sprite, WallWidth, height);
        SceneParts.RegisterFieldObject(CreateFieldObjects.sideBlocksPath + kind + CreateFieldObjects.prefabSuffix, () =>
        {
            var wall = BuildBorderObject(kind.ToString(), sprite, new Vector2(WallWidth, height), SideBlockClass(kind));
            // The lookup is by base class and its result is used unchecked, so each class
            // SideBlockClass returns has to be a SideBlock or derive from it. The top and door
            // builders rely on the same rule with TopBlock and Door.
            wall.GetComponent<SideBlock>()!.sideBlockType = kind;
            return wall;
        });
    }

    private static void RegisterTopBlock(TopBlockType kind)
    {
        var sprite = TexturesPath + "TopBlocks/" + kind;
        RegisterSprite(sprite, 1f, TopHeight);
        SceneParts.RegisterFieldObject(CreateFieldObjects.topBlocksPath + kind + CreateFieldObjects.prefabSuffix, () =>
        {
            var top = BuildBorderObject(kind.ToString(), sprite, new Vector2(1f, TopHeight), TopBlockClass(kind));
            // Top blocks and doors carry this component while side walls do not, so it is added
            // here and not in the shared BuildBorderObject.
            top.AddComponent<TopWallNormalGiver>();
            top.GetComponent<TopBlock>()!.topBlockType = kind;
            return top;
        });
    }

    private static void RegisterDoor(DoorBlockType kind)
    {
        // The gold door starts on the picture of damage state 0, whose path is the damage prefix
        // followed by 0; other doors use a single picture named after their kind.
        var sprite = kind == DoorBlockType.DOOR_GOLD ? GoldDoorBlock.DamageSpritePathPrefix + 0 : TexturesPath + "DoorBlocks/" + kind;
        // The gold door's picture is already covered by the damage state loop in Register, so it
        // is skipped here.
        if (kind != DoorBlockType.DOOR_GOLD)
            RegisterSprite(sprite, 2f, TopHeight);
        SceneParts.RegisterFieldObject(CreateFieldObjects.doorBlocksPath + kind + CreateFieldObjects.prefabSuffix, () =>
        {
            var door = BuildBorderObject(kind.ToString(), sprite, new Vector2(2f, TopHeight), DoorClass(kind));
            door.AddComponent<TopWallNormalGiver>();
            door.GetComponent<Door>()!.doorBlockType = kind;
            return door;
        });
    }

    // Only named kinds reach here, so a kind missing from a switch is the one thing the compiler reports.
#pragma warning disable CS8524
    /// <summary>The class a side wall of each kind carries.</summary>
    public static Type SideBlockClass(SideBlockType kind) => kind switch
    {
        SideBlockType.SIDE_SMALL or SideBlockType.SIDE_NORMAL => typeof(SideBlock),
        SideBlockType.SIDE_DARK => typeof(SideBlockDark),
        SideBlockType.SIDE_MOONSTONE => typeof(SideBlockMoonstone),
    };

    /// <summary>The class a top block of each kind carries.</summary>
    public static Type TopBlockClass(TopBlockType kind) => kind switch
    {
        TopBlockType.NORMAL_A or TopBlockType.TOP_TREASURE or TopBlockType.TOP_ENDLESS => typeof(TopBlock),
        TopBlockType.TOP_SHIELD => typeof(TopBlockShield),
        TopBlockType.TOP_TREASURE_GOLD => typeof(TopBlockGold),
    };

    /// <summary>The class a door of each kind carries.</summary>
    public static Type DoorClass(DoorBlockType kind) => kind switch
    {
        DoorBlockType.DOOR_BASE_A or DoorBlockType.DOOR_ENDLESS => typeof(DoorBlock),
        DoorBlockType.DOOR_GOLD => typeof(GoldDoorBlock),
        DoorBlockType.DOOR_DOWN => typeof(DoorDownBlock),
    };
#pragma warning restore CS8524

    /// <summary>A border object: its hittable class on the root, a recoiling sprite holder with the picture, the info marker, and a press area for info and aiming.</summary>
    private static GameObject BuildBorderObject(string name, string spritePath, Vector2 size, Type hittableClass)
    {
        // The picture hangs under a holder with its own animation component, so a clip can move
        // the holder while the root, which carries the hittable and the press area, stays in
        // place.
        var root = new GameObject(name);
        var holder = SceneParts.Child("SpriteHolder", root, Vector3.Zero);
        holder.AddComponent<LegacyAnimation>();
        SceneParts.SpriteObject("Sprite", holder, spritePath, Vector3.Zero, PictureOrder);
        var hittable = (HittableObject)root.AddComponent(hittableClass);
        // The marker sits in the top right corner, measured from the centre. A door of 2 by 0.75
        // puts it at (0.8, 0.175), and a tall side wall of 0.75 by 2 at (0.175, 0.8).
        var marker = SceneParts.SpriteObject("InfoSprite", root, BlockContent.InfoMarkerSprite, new Vector3(size.X / 2f - InfoMarkerInset, size.Y / 2f - InfoMarkerInset, -2f), PictureOrder + 1);
        marker.AddComponent<LegacyAnimation>();
        // The marker starts hidden, and the hittable gets a reference to it so that it can be
        // reached later without a search by name.
        marker.SetActive(false);
        hittable.infoSprite = marker;
        // The press area takes the full size of the picture, so the two stay equal when a piece's
        // size constants change.
        SceneParts.AddClickable(root, size, PressOrder);
        root.AddComponent<HittableObjectPressHandler>();
        return root;
    }

    /// <summary>
    /// It has a hittable component but no sprite, so no picture is registered for it.
    /// </summary>
    private static GameObject BuildBottomObject()
    {
        var bottom = new GameObject("BottomObject");
        bottom.AddComponent<BottomPanelHittable>();
        return bottom;
    }

    private static void RegisterSign(string templatePath, string spritePath, SignObject.SignObjectType kind)
    {
        RegisterSprite(spritePath, SignSize, SignSize);
        SceneParts.RegisterFieldObject(templatePath, () =>
        {
            // Only two sign kinds are told apart: anything other than SHIELD is named DownSign. A
            // third kind would need its own name here.
            var sign = new GameObject(kind == SignObject.SignObjectType.SHIELD ? "ShieldSign" : "DownSign");
            var holder = SceneParts.Child("SpriteHolder", sign, Vector3.Zero);
            var picture = SceneParts.SpriteObject("Sprite", holder, spritePath, Vector3.Zero, SignOrder);
            // On a sign the animation component sits on the picture itself, unlike border pieces,
            // where it sits on the holder.
            picture.AddComponent<LegacyAnimation>();
            var signObject = sign.AddComponent<SignObject>();
            signObject.signObjectType = kind;
            return sign;
        });
    }

    private static void RegisterSprite(string path, float width, float height) => SceneParts.RegisterSprite(path, width, height);
}
