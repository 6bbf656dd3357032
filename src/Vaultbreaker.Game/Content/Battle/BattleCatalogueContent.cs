/*
 * Registers the ball looks, the effect templates, three laser lines and the generator's sign.
 * Register does the ball and sign sprites first, then hands over to EffectTemplates and to one
 * helper each for the lines and the sign. Each helper registers the clip before the template whose
 * builder names it. The line and sign builders give their objects a TimedDestroy of the same
 * length as their clip, so one constant drives both the fade and the removal.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Effects;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Content.Battle;

/// <summary>The templates and sprites that the asset catalogue finds by kind: ball looks, effects, laser lines and the generator sign; the spell cards and their effects have their own content set.</summary>
public sealed class BattleCatalogueContent : IContentSet
{
    /// <summary>
    /// The ball paths are aliases of the PrefabsAndTextures constants, so a path changed there
    /// changes the registration here with it.
    /// </summary>
    public const string BallNormalSprite = PrefabsAndTextures.ballNormalSpritePath;
    public const string BallBurningSprite = PrefabsAndTextures.ballBurningSpritePath;
    public const string BallGoldSprite = PrefabsAndTextures.ballGoldSpritePath;
    public const string GreenGeneratorSignSprite = "Textures/Battle/Effects/GreenGeneratorSign";
    public const float BallSize = 0.26f;
    public const string LaserLineFadeClip = "LaserLineFade";
    public const float LaserLineSeconds = 0.35f;

    public const string GreenSignController = "GreenGeneratorSign";
    public const string GreenSignShowAndHideClip = "GreenGeneratorSignShowAndHide";
    public const float GreenSignSeconds = 0.9f;
    public const float LaserLineWidth = 0.34f;

    /// <summary>
    /// Pairs each line template's path with the beam texture drawn on it; another colour needs only
    /// another entry, as registration loops over this table.
    /// </summary>
    private static readonly (string Path, string Beam)[] LaserLines =
    [
        (PrefabsAndTextures.laserLineWhitePrefabPath, "Textures/Battle/Effects/LaserBeamWhite"),
        (PrefabsAndTextures.laserLineBluePrefabPath, "Textures/Battle/Effects/LaserBeamBlue"),
        (PrefabsAndTextures.laserLineRedPrefabPath, "Textures/Battle/Effects/LaserBeamRed"),
    ];

    public void Register()
    {
        foreach (var path in new[] { BallNormalSprite, BallBurningSprite, BallGoldSprite })
            SceneParts.RegisterSprite(path, BallSize, BallSize);
        SceneParts.RegisterSprite(GreenGeneratorSignSprite, 0.6f, 0.6f);
        EffectTemplates.Register();
        RegisterLaserLines();
        RegisterGreenSign();
    }

    // A beam strikes at full strength, flickers once and fades.
    private static void RegisterLaserLines()
    {
        // The last two keys follow the constant: full alpha holds until 0.4 × 0.35 = 0.14 seconds,
        // then falls to 0 at 0.35. Below 0.25 seconds in total, the 0.14 key would slip before the
        // fixed one at 0.1 and break the time order.
        Resources.RegisterClip(new AnimationClip(LaserLineFadeClip, LaserLineSeconds, false,
            [new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 0f), (0.02f, 1f), (0.06f, 0.65f), (0.1f, 1f), (LaserLineSeconds * 0.4f, 1f), (LaserLineSeconds, 0f)))]));
        foreach (var (path, beam) in LaserLines)
        {
            SceneParts.RegisterSprite(beam, LaserLineWidth, LaserLineWidth);
            Resources.RegisterPooledTemplate(path, () => BuildLaserLine(path, beam), LaserLineSeconds * 4f);
        }
    }

    // The generator's arrow pops up pointing at the new crystal, holds a moment and fades, then leaves the scene.
    private static void RegisterGreenSign()
    {
        // One curve serves both axes, so the sign keeps its proportions. It overshoots to 1.2,
        // settles at 1 and shrinks from 0.63 seconds on, while the alpha below already falls from
        // 0.54.
        var scale = AnimationCurve.Smooth((0f, 0.2f), (0.15f, 1.2f), (0.25f, 1f), (GreenSignSeconds * 0.7f, 1f), (GreenSignSeconds, 0.8f));
        Resources.RegisterClip(new AnimationClip(GreenSignShowAndHideClip, GreenSignSeconds, false,
        [
            new CurveBinding("", AnimatedProperty.ScaleX, scale),
            new CurveBinding("", AnimatedProperty.ScaleY, scale),
            new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 0f), (0.1f, 1f), (GreenSignSeconds * 0.6f, 1f), (GreenSignSeconds, 0f))),
        ]));
        // The sign starts in idle, which has no clip; the pop-up plays through the ShowAndHide
        // transition.
        Resources.RegisterController(new AnimatorController(GreenSignController, "idle",
            [new("idle", null), new("showAndHide", GreenSignShowAndHideClip)],
            [new(null, AnimatorNames.ShowAndHide, "showAndHide")]));
        Resources.RegisterTemplate(PrefabsAndTextures.greenGeneratorSignObjectPath, BuildGreenSign);
    }

    private static GameObject BuildGreenSign()
    {
        var sign = SceneParts.SpriteObject("GreenGeneratorSign", null, GreenGeneratorSignSprite, default, EffectLayers.EffectOrder);
        SceneParts.AddAnimator(sign, GreenSignController);
        sign.AddComponent<TimedDestroy>().seconds = GreenSignSeconds;
        return sign;
    }

    private static GameObject BuildLaserLine(string path, string beam)
    {
        // The object is named after the part of the path behind the last slash; without a slash
        // LastIndexOf gives -1, so the whole path is kept.
        var obj = new GameObject(path[(path.LastIndexOf('/') + 1)..]);
        var line = obj.AddComponent<LineRenderer>();
        line.width = LaserLineWidth;
        line.texture = Resources.LoadSprite(beam);
        line.sortingOrder = EffectLayers.EffectOrder;
        // Gives the line its two points, both at the origin, so it has no length until real ends
        // are set.
        line.SetPositions([Vector3.Zero, Vector3.Zero]);
        // Each laser hit draws a line of its own, which flashes and fades out.
        obj.AddComponent<LegacyAnimation>().playAutomatically = LaserLineFadeClip;
        obj.AddComponent<TimedDestroy>().seconds = LaserLineSeconds;
        return obj;
    }
}
