using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Spells;

/// <summary>
/// The thirteen spell card templates ("Prefabs/Spells/" + name), each with the spell class, id and animation time of
/// its row in the spell catalogue and its visual parts: the card face with frame, picture, name, active frame, turn
/// counter and dark overlay, and the plus sign of a used card.
/// </summary>
public sealed class SpellCardContent : IContentSet
{
    public const string CardFrameSprite = "Textures/Battle/Spells/Parts/CardFrame";
    public const string ActiveFrameSprite = "Textures/Battle/Spells/Parts/ActiveFrame";
    public const string CardDarkSprite = "Textures/Battle/Spells/Parts/CardDark";
    public const string PlusSignSprite = "Textures/Battle/Spells/Parts/PlusSign";
    public const string CounterBadgeSprite = "Textures/Battle/Spells/Parts/CounterBadge";
    private const float CounterBadgeSize = 0.34f;
    public const float CardWidth = 0.76f;
    public const float CardHeight = 1.06f;
    public const float PictureSize = 0.56f;
    public const int NumberOfBounces = 4;
    public const float NameLineHeight = 0.13f;
    private const float NameBoxHeight = 0.3f;
    // The frame's drawn rim, inside which the name stays.
    private const float FrameRim = 0.07f;

    // The width of a bold letter of the card's name as a share of the line height, a little over the font's average.
    public const int CardOrder = BattleScreenLayout.ButtonSortingOrder;

    public static string TemplatePath(SpellType type) => PrefabsAndTextures.SpellTemplatePath(type);

    public static string PicturePath(SpellType type) => PrefabsAndTextures.SpellPicturePath(type);

    public void Register()
    {
        SceneParts.RegisterSprite(CardFrameSprite, CardWidth, CardHeight);
        SceneParts.RegisterSprite(ActiveFrameSprite, CardWidth + 0.08f, CardHeight + 0.08f);
        SceneParts.RegisterSprite(CardDarkSprite, CardWidth, CardHeight);
        SceneParts.RegisterSprite(PlusSignSprite, CardWidth, CardHeight);
        SceneParts.RegisterSprite(CounterBadgeSprite, CounterBadgeSize, CounterBadgeSize);
        SpellBattleScreenParts.RegisterSprites();
        foreach (var type in Enum.GetValues<SpellType>())
        {
            SceneParts.RegisterSprite(PicturePath(type), PictureSize, PictureSize);
            Resources.RegisterTemplate(TemplatePath(type), () => BuildCard(type));
        }
    }

    private static GameObject BuildCard(SpellType type)
    {
        var descriptor = SpellCatalogue.Of(type);
        var root = new GameObject(descriptor.TemplateName);
        var spell = (Spell)root.AddComponent(descriptor.SpellClass);
        spell.typeOfThisSpell = type;
        spell.thisSpellID = (int)type;
        spell.timeThisSpellTakesToAnimate = descriptor.AnimationTime;
        if (spell is HitColumn strike)
            strike.strikeDirection = type == SpellType.HitFromLeft ? StrikeDirection.from_left : StrikeDirection.from_right;
        if (spell is BounceSpell bounce)
            bounce.numberOfBounces = NumberOfBounces;
        BuildFace(root, spell, type);
        spell.spellPlusSign = SceneParts.SpriteObject("spellPlusSign", root, PlusSignSprite, Vector3.Zero, CardOrder);
        spell.spellPlusSign.SetActive(false);
        var clickable = SceneParts.AddClickable(root, new Vector2(CardWidth, CardHeight), CardOrder);
        clickable.Pressed += () => MenuManager.Find()?.BattleButtonPushed();
        clickable.Clicked += spell.SpellClicked;
        return root;
    }

    private static void BuildFace(GameObject root, Spell spell, SpellType type)
    {
        var face = SceneParts.Child("scaleAndDisplacementObject", root, Vector3.Zero);
        spell.scaleAndDisplacementObject = face;
        spell.spriteHolderForAnimationsAnimator = SceneParts.AddAnimator(face, BattleAnimations.ButtonController);
        SceneParts.SpriteObject("CardFrame", face, CardFrameSprite, Vector3.Zero, CardOrder);
        SceneParts.SpriteObject("SpellPicture", face, PicturePath(type), new Vector3(0f, 0.16f, -0.01f), CardOrder + 1);
        spell.spellNameText = NameText(face, type);
        spell.whiteFrame = SceneParts.SpriteObject("whiteFrame", face, ActiveFrameSprite, new Vector3(0f, 0f, -0.02f), CardOrder + 2);
        spell.whiteFrame.AddComponent<LegacyAnimation>().playAutomatically = SpellClips.ActiveFramePulse;
        spell.whiteFrame.SetActive(false);
        spell.stepsCounterText = CounterText(face);
        var dark = SceneParts.SpriteObject("solidSprite", face, CardDarkSprite, new Vector3(0f, 0f, -0.05f), CardOrder + 5);
        spell.solidSprite = dark;
        spell.solidSpriteAnimator = SceneParts.AddAnimator(dark, BattleAnimations.InfoOverlayController);
    }

    private static GameObject NameText(GameObject face, SpellType type)
    {
        var text = Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(TextIds.Spells.Name((int)type));
        // The narrow card's name takes up to two lines below the picture, its letters smaller where a word is too wide.
        var name = SceneParts.TextObject("spellNameText", face, new Vector3(0f, -0.31f, -0.02f), NameLineHeight, TextAnchor.MiddleCenter, new Color(0.96f, 0.93f, 0.86f));
        var mesh = name.GetComponent<TextMesh>()!;
        mesh.text = text;
        (mesh.maxWidth, mesh.maxHeight) = (CardWidth - 2f * FrameRim, NameBoxHeight);
        mesh.sortingOrder = CardOrder + 2;
        return name;
    }

    private static GameObject CounterText(GameObject face)
    {
        // The turns left until the card is ready again, one line inside its round badge.
        var counter = MenuLabel.OneLine(MenuLabel.Plain("stepsCounterText", face, "", new Vector3(0.25f, 0.39f, -0.03f), 0.22f, TextAnchor.MiddleCenter,
            new Color(0.2f, 0.12f, 0.05f), CardOrder + 4), CounterBadgeSize, MenuLabel.AmountMinimumScale);
        SceneParts.SpriteObject("CounterBadge", counter, CounterBadgeSprite, new Vector3(0f, 0f, 0.01f), CardOrder + 3);
        counter.SetActive(false);
        return counter;
    }
}
