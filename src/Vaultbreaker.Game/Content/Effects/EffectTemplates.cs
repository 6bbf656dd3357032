using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Content.Effects;

/// <summary>
/// The particle effects the battle copies onto the field. Each is a root burst with child bursts for its other layers
/// (flash, ring, smoke…); a one-shot effect removes itself once its last layer can have faded and its copies are
/// reused, the constant fire burns until its block goes.
/// </summary>
public static class EffectTemplates
{
    public const string FireGlowClip = "FireGlowFlicker";

    public static void Register()
    {
        RegisterSprites();
        Resources.RegisterClip(new AnimationClip(FireGlowClip, 0.5f, true,
            [new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Smooth((0f, 0.6f), (0.12f, 0.4f), (0.22f, 0.7f), (0.36f, 0.38f), (0.5f, 0.6f)))]));
        Register(PrefabsAndTextures.blockExplosionPath, BlockExplosion);
        Register(PrefabsAndTextures.blockDestructionPrefabPath, BlockDestruction);
        // The fire stays under its block's effect holder, which checks for it, until the block goes: copied, never reused.
        Resources.RegisterTemplate(PrefabsAndTextures.constantFireEffectPath, ConstantFire);
        Register(PrefabsAndTextures.fireMiniExplosionPath, FireMiniExplosion);
        Register(PrefabsAndTextures.healingEffectPath, () => HealthImplosion(PrefabsAndTextures.healingEffectPath, 1.15f, 1f));
        Register(PrefabsAndTextures.healingEffectSmallPath, () => HealthImplosion(PrefabsAndTextures.healingEffectSmallPath, 0.7f, 0.55f));
        Register(PrefabsAndTextures.healthExplosionObjectPath, HealthExplosion);
        Register(PrefabsAndTextures.laserHitParticlesPrefabPath, () => LaserHit(PrefabsAndTextures.laserHitParticlesPrefabPath, new(0.85f, 0.96f, 1f), new(0.25f, 0.7f, 1f)));
        Register(PrefabsAndTextures.laserHealingHitEffectPath, () => LaserHit(PrefabsAndTextures.laserHealingHitEffectPath, EffectLayers.HealLight, EffectLayers.HealDeep));
        Register(PrefabsAndTextures.evilLaserHitParticlesPrefabPath, () => LaserHit(PrefabsAndTextures.evilLaserHitParticlesPrefabPath, new(1f, 0.85f, 0.5f), new(1f, 0.2f, 0.05f)));
        Register(PrefabsAndTextures.goldHitParticlesPrefabPath, GoldHit);
        Register(PrefabsAndTextures.chestOpenGoldEffectPath, ChestOpenGold);
        Register(PrefabsAndTextures.goldFromGoldDoorEffectPath, GoldFromGoldDoor);
        Register(PrefabsAndTextures.ballDestructionPrefabPath, BallDestruction);
        Register(PrefabsAndTextures.earthquakeExplosionPath, EarthquakeDust);
    }

    private static void RegisterSprites()
    {
        foreach (var path in new[] { EffectLayers.GlowSprite, EffectLayers.SmokeSprite, EffectLayers.ShockRingSprite, EffectLayers.ChunkSprite, EffectLayers.HealCrossSprite, EffectLayers.CoinSprite })
            SceneParts.RegisterSprite(path, 1f, 1f);
        SceneParts.RegisterSprite(EffectLayers.SparkSprite, 1f, 0.25f);
        SceneParts.RegisterSprite(EffectLayers.FlameSprite, 0.7f, 1f);
    }

    // The one-shot effects are made and let go: nothing keeps a copy, so a copy gone is reused for the next.
    private static void Register(string path, Func<GameObject> build) => Resources.RegisterPooledTemplate(path, build);

    // The bomb: a white-hot flash, a shock ring as wide as the three-by-three blast, a fireball, flying sparks and smoke left behind.
    private static GameObject BlockExplosion() => Effect(PrefabsAndTextures.blockExplosionPath, EffectLayers.ExplosionSparks,
        ("Flash", b => EffectLayers.Flash(b, 2.6f, 0.2f, new Color(1f, 0.95f, 0.75f))),
        ("ShockRing", b => EffectLayers.ShockRing(b, 3.3f, 0.35f, new Color(1f, 0.75f, 0.4f))),
        ("Fireball", EffectLayers.Fireball),
        ("Smoke", EffectLayers.ExplosionSmoke));

    // A broken block: chunks of its colour thrown up that tumble, fall and fade, with a puff of dust of the same colour.
    private static GameObject BlockDestruction() => Effect(PrefabsAndTextures.blockDestructionPrefabPath, EffectLayers.Debris,
        ("Dust", EffectLayers.DebrisDust),
        ("Flash", b => EffectLayers.Flash(b, 1.3f, 0.14f, new Color(1f, 1f, 1f, 0.7f))));

    // Flames licking up from a burning block, a hot core inside them, embers and smoke rising above, and a warm light that flickers under them.
    private static GameObject ConstantFire()
    {
        var root = Effect(PrefabsAndTextures.constantFireEffectPath, EffectLayers.Flames,
            ("Core", EffectLayers.FlameCore),
            ("Embers", EffectLayers.Embers),
            ("Smoke", EffectLayers.FireSmoke));
        foreach (Transform layer in root.transform.children)
            layer.localPosition = new Vector3(0f, 0.15f, 0f);
        var glow = SceneParts.SpriteObject("Glow", root, EffectLayers.GlowSprite, new Vector3(0f, 0.1f, 0.05f), EffectLayers.FireOrder);
        glow.transform.localScale = new Vector3(2f, 1.8f, 1f);
        glow.GetComponent<SpriteRenderer>()!.color = new Color(1f, 0.55f, 0.2f, 1f);
        glow.AddComponent<LegacyAnimation>().playAutomatically = FireGlowClip;
        return root;
    }

    // Burning damage at the end of a turn: a short puff of fire with a few sparks.
    private static GameObject FireMiniExplosion() => Effect(PrefabsAndTextures.fireMiniExplosionPath, EffectLayers.FirePuff,
        ("Sparks", b => EffectLayers.Sparks(b, 10, 4.5f, 0.4f, 0.05f, EffectLayers.FireCore, EffectLayers.FireEdge)),
        ("Flash", b => EffectLayers.Flash(b, 1f, 0.12f, EffectLayers.FireCore)));

    // Healing drawn in: crosses and motes converge from a ring onto the block and light it up as they arrive.
    private static GameObject HealthImplosion(string path, float reach, float amount) =>
        Effect(path, b => EffectLayers.HealCrossesIn(b, reach, amount),
            ("Motes", b => EffectLayers.HealMotesIn(b, reach * 0.8f, amount)),
            ("Glow", b => EffectLayers.HealArrival(b, amount)));

    // A healing bomb bursts outward in green: flash, ring, crosses and motes.
    private static GameObject HealthExplosion() => Effect(PrefabsAndTextures.healthExplosionObjectPath, EffectLayers.HealCrossesOut,
        ("Flash", b => EffectLayers.Flash(b, 2.4f, 0.2f, EffectLayers.HealLight)),
        ("ShockRing", b => EffectLayers.ShockRing(b, 3.3f, 0.4f, EffectLayers.HealDeep)),
        ("Motes", EffectLayers.HealMotesOut));

    // Sparks spraying back from where a beam strikes, within a cone the effect's rotation turns to face the beam.
    private static GameObject LaserHit(string path, Color hot, Color cool) => Effect(path, b => EffectLayers.BeamSparks(b, hot, cool),
        ("Flash", b => EffectLayers.Flash(b, 0.8f, 0.14f, hot)));

    // Gold struck: golden sparks and glints thrown on along the ball's path.
    private static GameObject GoldHit() => Effect(PrefabsAndTextures.goldHitParticlesPrefabPath, EffectLayers.GoldSparks,
        ("Glints", b => EffectLayers.GoldGlints(b, 5, 0f, 90f)));

    // An opened chest: a fountain of coins that spin and rain down, glints and a golden flash.
    private static GameObject ChestOpenGold() => Effect(PrefabsAndTextures.chestOpenGoldEffectPath, b => EffectLayers.Coins(b, 16, 5.5f, 0f, 100f),
        ("Glints", b => EffectLayers.GoldGlints(b, 14, 0f, 360f)),
        ("Flash", b => EffectLayers.Flash(b, 1.6f, 0.2f, EffectLayers.GoldLight)));

    // The gold door paying out: coins spill down from it with glints.
    private static GameObject GoldFromGoldDoor() => Effect(PrefabsAndTextures.goldFromGoldDoorEffectPath, b => EffectLayers.Coins(b, 14, 3.5f, 180f, 80f),
        ("Glints", b => EffectLayers.GoldGlints(b, 10, 180f, 120f)));

    // A ball bursting: a small puff of motes in the ball's colour; one burst, whose colour the ball sets.
    private static GameObject BallDestruction() => Effect(PrefabsAndTextures.ballDestructionPrefabPath, EffectLayers.BallMotes);

    // The earthquake's dust: a low cloud of earth kicked up with pebbles.
    private static GameObject EarthquakeDust() => Effect(PrefabsAndTextures.earthquakeExplosionPath, EffectLayers.EarthDust,
        ("Pebbles", EffectLayers.Pebbles));

    private static GameObject Effect(string path, Action<ParticleBurst> root, params (string Name, Action<ParticleBurst> Look)[] layers)
    {
        var obj = new GameObject(path[(path.LastIndexOf('/') + 1)..]);
        var longest = Layer(obj, root);
        foreach (var (name, look) in layers)
            longest = MathF.Max(longest, Layer(SceneParts.Child(name, obj, Vector3.Zero), look));
        if (float.IsFinite(longest))
            obj.AddComponent<TimedDestroy>().seconds = longest + 0.05f;
        return obj;
    }

    private static float Layer(GameObject obj, Action<ParticleBurst> look)
    {
        var burst = obj.AddComponent<ParticleBurst>();
        burst.playOnEnable = true;
        burst.sortingOrder = EffectLayers.EffectOrder;
        burst.gravity = 0f;
        look(burst);
        return burst.longestLife;
    }
}
