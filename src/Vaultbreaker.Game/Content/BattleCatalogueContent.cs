/*
 * Registers ball sprites, and for effects and laser lines it registers functions that build an
 * object under a resource path. The two tables hold what differs between effects of one kind, and
 * BuildBurst and BuildLaserLine turn a row into an object. To add an effect of either kind, a row
 * in its table is enough. The laser line also depends on a fade clip, registered here under a
 * shared name and with a shared duration.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Content;

/// <summary>The templates and sprites that the asset catalogue finds by kind: ball looks, effects and laser lines; the spell cards and their effects have their own content set.</summary>
public sealed class BattleCatalogueContent : IContentSet
{
    public const string BallNormalSprite = PrefabsAndTextures.ballNormalSpritePath;
    public const string BallBurningSprite = PrefabsAndTextures.ballBurningSpritePath;
    public const string BallGoldSprite = PrefabsAndTextures.ballGoldSpritePath;
    public const string GreenGeneratorSignSprite = "Textures/Battle/Effects/GreenGeneratorSign";
    /// <summary>
    /// One size for the three ball looks, so a ball that changes its sprite keeps its drawn size.
    /// </summary>
    public const float BallSize = 0.26f;
    public const string LaserLineFadeClip = "LaserLineFade";
    /// <summary>
    /// Used twice, as the length of the fade clip and as the lifetime of the line. If the lifetime
    /// were shorter the fade would be cut off; if longer, an invisible line would remain.
    /// </summary>
    public const float LaserLineSeconds = 0.35f;

    /// <summary>
    /// One row per effect: path, start colour, particle count, speed, size and gravity. BuildBurst
    /// passes the numbers on unchanged, and the path also decides the object's name.
    /// </summary>
    private static readonly (string Path, Color Color, int Count, float Speed, float Size, float Gravity)[] Bursts =
    [
        (PrefabsAndTextures.laserHealingHitEffectPath, new(0.45f, 0.95f, 0.55f), 10, 2f, 0.12f, 0f),
        (PrefabsAndTextures.earthquakeExplosionPath, new(0.62f, 0.52f, 0.42f), 40, 5f, 0.2f, 6f),
        (PrefabsAndTextures.healingEffectPath, new(0.36f, 0.9f, 0.45f), 24, 2.5f, 0.16f, -1f),
        (PrefabsAndTextures.healingEffectSmallPath, new(0.36f, 0.9f, 0.45f), 10, 1.5f, 0.12f, -1f),
        (PrefabsAndTextures.healthExplosionObjectPath, new(0.36f, 0.9f, 0.45f), 36, 5f, 0.18f, 2f),
        (PrefabsAndTextures.chestOpenGoldEffectPath, new(1f, 0.82f, 0.28f), 30, 4f, 0.16f, 5f),
        (PrefabsAndTextures.goldHitParticlesPrefabPath, new(1f, 0.82f, 0.28f), 8, 2.5f, 0.1f, 4f),
        (PrefabsAndTextures.laserHitParticlesPrefabPath, new(0.8f, 0.92f, 1f), 10, 2.5f, 0.1f, 0f),
        (PrefabsAndTextures.evilLaserHitParticlesPrefabPath, new(1f, 0.3f, 0.15f), 12, 3f, 0.12f, 0f),
        (PrefabsAndTextures.goldFromGoldDoorEffectPath, new(1f, 0.82f, 0.28f), 26, 3.5f, 0.16f, 4f),
        (PrefabsAndTextures.blockExplosionPath, new(1f, 0.45f, 0.2f), 40, 6f, 0.2f, 3f),
        (PrefabsAndTextures.constantFireEffectPath, new(1f, 0.55f, 0.15f), 6, 0.8f, 0.14f, -2f),
        (PrefabsAndTextures.fireMiniExplosionPath, new(1f, 0.5f, 0.15f), 16, 3f, 0.15f, 1f),
        (PrefabsAndTextures.ballDestructionPrefabPath, new(0.33f, 0.32f, 0.4f), 14, 2.5f, 0.1f, 3f),
        (PrefabsAndTextures.blockDestructionPrefabPath, new(0.6f, 0.6f, 0.62f), 22, 4f, 0.16f, 6f),
    ];

    /// <summary>
    /// The lines differ only in colour; width, fade and lifetime are the same for all and are set
    /// in BuildLaserLine.
    /// </summary>
    private static readonly (string Path, Color Color)[] LaserLines =
    [
        (PrefabsAndTextures.laserLineWhitePrefabPath, new(0.92f, 0.96f, 1f, 0.9f)),
        (PrefabsAndTextures.laserLineBluePrefabPath, new(0.35f, 0.85f, 1f, 0.9f)),
        (PrefabsAndTextures.laserLineRedPrefabPath, new(1f, 0.15f, 0f, 0.9f)),
    ];

    public void Register()
    {
        foreach (var path in new[] { BallNormalSprite, BallBurningSprite, BallGoldSprite })
            SceneParts.RegisterSprite(path, BallSize, BallSize);
        SceneParts.RegisterSprite(GreenGeneratorSignSprite, 0.6f, 0.6f);
        // Each pass of the loop has its own variable, so each function keeps its own row even when
        // it is called long after the loop has ended.
        foreach (var burst in Bursts)
            Resources.RegisterTemplate(burst.Path, () => BuildBurst(burst.Path, burst.Color, burst.Count, burst.Speed, burst.Size, burst.Gravity));
        // Alpha holds at 1 for the first 40 percent, 0.14 seconds, then falls evenly to 0 at 0.35;
        // at 0.245 seconds it is 0.5. The empty path in the binding means the animated object
        // itself, not a child.
        Resources.RegisterClip(new AnimationClip(LaserLineFadeClip, LaserLineSeconds, false,
            [new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (LaserLineSeconds * 0.4f, 1f), (LaserLineSeconds, 0f)))]));
        foreach (var (path, color) in LaserLines)
            Resources.RegisterTemplate(path, () => BuildLaserLine(path, color));
        Resources.RegisterTemplate(PrefabsAndTextures.greenGeneratorSignObjectPath, () => SceneParts.SpriteObject("GreenGeneratorSign", null, GreenGeneratorSignSprite, default));
    }

    private static GameObject BuildBurst(string path, Color color, int count, float speed, float size, float gravity)
    {
        // Names the object after the last part of its path: "A/B/Spark" gives "Spark". With no
        // slash LastIndexOf returns -1, the range starts at 0 and the whole path is the name.
        var obj = new GameObject(path[(path.LastIndexOf('/') + 1)..]);
        var burst = obj.AddComponent<ParticleBurst>();
        burst.startColor = color;
        burst.count = count;
        burst.speed = speed;
        burst.size = size;
        burst.gravity = gravity;
        burst.playOnEnable = true;
        // The constant fire lives under its burning block, which looks for it before lighting another; every other burst is one shot.
        burst.destroyWhenFinished = path != PrefabsAndTextures.constantFireEffectPath;
        return obj;
    }

    private static GameObject BuildLaserLine(string path, Color color)
    {
        var obj = new GameObject(path[(path.LastIndexOf('/') + 1)..]);
        var line = obj.AddComponent<LineRenderer>();
        line.color = color;
        line.width = 0.16f;
        // Gives the line its two ends straight away. Both are at the origin, so it has no length
        // until real positions are set.
        line.SetPositions([Vector3.Zero, Vector3.Zero]);
        // Each laser hit draws a line of its own, which flashes and fades out.
        obj.AddComponent<LegacyAnimation>().playAutomatically = LaserLineFadeClip;
        obj.AddComponent<TimedDestroy>().seconds = LaserLineSeconds;
        return obj;
    }
}
