using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Content.Effects;

/// <summary>
/// The looks of the particle layers effects are built from. Each sets a fresh burst that starts with no gravity:
/// white-based pictures tinted per layer; light (fire, glows, sparks) is added to the scene, smoke and debris cover it.
/// </summary>
public static class EffectLayers
{
    public const string SpriteFolder = "Textures/Battle/Effects/";
    public const string GlowSprite = SpriteFolder + "Glow";
    public const string SparkSprite = SpriteFolder + "Spark";
    public const string SmokeSprite = SpriteFolder + "Smoke";
    public const string ShockRingSprite = SpriteFolder + "ShockRing";
    public const string FlameSprite = SpriteFolder + "Flame";
    public const string ChunkSprite = SpriteFolder + "Chunk";
    public const string HealCrossSprite = SpriteFolder + "HealCross";
    public const string CoinSprite = SpriteFolder + "Coin";

    /// <summary>Above the blocks and their numbers, below the panels.</summary>
    public const int EffectOrder = 9;

    /// <summary>A block's fire burns over its body and under its health number.</summary>
    public const int FireOrder = 5;

    /// <summary>Seconds healing takes to converge on its block.</summary>
    public const float HealTravel = 0.45f;

    public static readonly Color FireCore = new(1f, 0.86f, 0.45f);
    public static readonly Color FireEdge = new(0.95f, 0.25f, 0.05f);
    public static readonly Color HealLight = new(0.6f, 1f, 0.65f);
    public static readonly Color HealDeep = new(0.25f, 0.9f, 0.4f);
    public static readonly Color GoldLight = new(1f, 0.9f, 0.45f);
    private static readonly Color GoldDeep = new(1f, 0.65f, 0.15f);
    private static readonly Color Soot = new(0.2f, 0.17f, 0.17f, 0.6f);

    public static void ExplosionSparks(ParticleBurst b) => Sparks(b, 34, 7.5f, 0.5f, 0.08f, FireCore, FireEdge);

    public static void Fireball(ParticleBurst b)
    {
        Glows(b, 14, 2.8f, 0.55f, 0.7f, FireCore, FireEdge);
        b.sizeAtEnd = 1.8f;
        b.drag = 4f;
    }

    public static void ExplosionSmoke(ParticleBurst b)
    {
        Smoke(b, 12, 1.1f, 0.8f, Soot);
        Spread(b, 2.4f, 2.4f);
        b.delay = 0.08f;
    }

    /// <summary>Chunks tinted by the destroyed block's colour, which the destruction sets as the start colour.</summary>
    public static void Debris(ParticleBurst b)
    {
        Look(b, ChunkSprite, 12, 0.8f, 3.4f, 0.26f, Color.white);
        Spread(b, 0.8f, 0.8f);
        b.cone = 150f;
        b.gravity = 12f;
        b.spin = 600f;
        b.sizeAtEnd = 0.6f;
        b.lifetimeVariation = 0.35f;
    }

    /// <summary>Half-transparent dust of the block's colour: the renderer's own alpha keeps it thin whatever colour it is given.</summary>
    public static void DebrisDust(ParticleBurst b)
    {
        Smoke(b, 7, 0.55f, 0.45f, Color.white);
        Spread(b, 0.9f, 0.9f);
        b.color = new Color(1f, 1f, 1f, 0.5f);
    }

    public static void Flames(ParticleBurst b)
    {
        Look(b, FlameSprite, 0, 0.55f, 1.1f, 0.7f, new Color(1f, 0.62f, 0.2f, 0.9f));
        Rising(b, 24f, new Vector2(0.65f, 0.15f), 16f, -1.5f);
        b.endColor = new Color(0.85f, 0.18f, 0.05f, 0.6f);
        b.sizeAtEnd = 0.35f;
        b.fadeIn = 0.12f;
    }

    public static void FlameCore(ParticleBurst b)
    {
        Look(b, FlameSprite, 0, 0.4f, 0.9f, 0.45f, FireCore);
        Rising(b, 20f, new Vector2(0.45f, 0.1f), 12f, -1f);
        b.sizeAtEnd = 0.3f;
        b.fadeIn = 0.1f;
        b.additive = true;
    }

    public static void Embers(ParticleBurst b)
    {
        Look(b, GlowSprite, 0, 0.9f, 1.3f, 0.1f, new Color(1f, 0.65f, 0.25f));
        Rising(b, 6f, new Vector2(0.6f, 0.3f), 60f, -0.7f);
        b.additive = true;
    }

    public static void FireSmoke(ParticleBurst b)
    {
        Look(b, SmokeSprite, 0, 1f, 0.6f, 0.25f, Soot.WithAlpha(0.4f));
        Rising(b, 4f, new Vector2(0.4f, 0.1f), 30f, -0.3f);
        b.sizeAtEnd = 2.2f;
        b.fadeIn = 0.25f;
        b.spin = 60f;
    }

    public static void FirePuff(ParticleBurst b)
    {
        Glows(b, 14, 2.8f, 0.35f, 0.32f, FireCore, FireEdge);
        b.drag = 4f;
        b.sizeAtEnd = 0.3f;
    }

    public static void HealCrossesIn(ParticleBurst b, float reach, float amount)
    {
        Look(b, HealCrossSprite, (int)(12 * amount), HealTravel, reach / HealTravel, 0.24f * MathF.Sqrt(amount), HealLight);
        Converging(b, reach);
    }

    public static void HealMotesIn(ParticleBurst b, float reach, float amount)
    {
        Look(b, GlowSprite, (int)(16 * amount), HealTravel, reach / HealTravel, 0.12f, HealDeep);
        Converging(b, reach);
    }

    /// <summary>The glow on the block as the healing reaches it.</summary>
    public static void HealArrival(ParticleBurst b, float amount)
    {
        Flash(b, 1.3f * MathF.Sqrt(amount), 0.3f, HealLight);
        b.delay = HealTravel * 0.8f;
    }

    public static void HealCrossesOut(ParticleBurst b)
    {
        Look(b, HealCrossSprite, 16, 0.8f, 4.5f, 0.24f, HealLight);
        b.drag = 2.5f;
        b.gravity = -0.6f;
        b.sizeAtEnd = 0.4f;
        b.additive = true;
    }

    public static void HealMotesOut(ParticleBurst b)
    {
        Glows(b, 24, 6f, 0.6f, 0.12f, HealLight, HealDeep);
        b.drag = 3f;
    }

    public static void BeamSparks(ParticleBurst b, Color hot, Color cool)
    {
        Sparks(b, 14, 5.5f, 0.32f, 0.07f, hot, cool);
        b.cone = 110f;
        b.drag = 3f;
    }

    public static void GoldSparks(ParticleBurst b)
    {
        Sparks(b, 9, 4f, 0.35f, 0.05f, GoldLight, GoldDeep);
        b.cone = 70f;
        b.gravity = 6f;
    }

    public static void GoldGlints(ParticleBurst b, int count, float direction, float cone)
    {
        Glows(b, count, 2.2f, 0.5f, 0.13f, GoldLight, GoldDeep);
        b.direction = direction;
        b.cone = cone;
        b.drag = 2f;
    }

    /// <summary>Coins drawn in their own gold, thrown within a cone and flipping over as they fall.</summary>
    public static void Coins(ParticleBurst b, int count, float speed, float direction, float cone)
    {
        Look(b, CoinSprite, count, 1.1f, speed, 0.22f, Color.white);
        b.direction = direction;
        b.cone = cone;
        b.speedVariation = 0.45f;
        b.sizeVariation = 0.2f;
        b.gravity = 11f;
        b.spin = 540f;
        b.tumble = true;
    }

    /// <summary>Motes tinted by the ball, which sets the start colour as it bursts.</summary>
    public static void BallMotes(ParticleBurst b)
    {
        Look(b, GlowSprite, 12, 0.4f, 2.4f, 0.16f, Color.white);
        b.drag = 3f;
        b.gravity = 2f;
        b.sizeAtEnd = 0.25f;
    }

    public static void EarthDust(ParticleBurst b)
    {
        Smoke(b, 14, 0.9f, 0.5f, new Color(0.66f, 0.57f, 0.46f, 0.9f));
        Spread(b, 1f, 0.4f);
        b.speed = 1.4f;
        b.cone = 120f;
    }

    public static void Pebbles(ParticleBurst b)
    {
        Look(b, ChunkSprite, 10, 0.6f, 3.2f, 0.15f, new Color(0.5f, 0.43f, 0.36f));
        b.cone = 100f;
        b.gravity = 10f;
        b.spin = 500f;
    }

    /// <summary>One soft light that swells and fades where the effect is.</summary>
    public static void Flash(ParticleBurst b, float size, float lifetime, Color color)
    {
        Look(b, GlowSprite, 1, lifetime, 0f, size, color);
        Steady(b);
        b.sizeAtEnd = 1.3f;
        b.additive = true;
    }

    /// <summary>A ring that widens to <paramref name="width"/> world units across as it fades.</summary>
    public static void ShockRing(ParticleBurst b, float width, float lifetime, Color color)
    {
        Look(b, ShockRingSprite, 1, lifetime, 0f, width * 0.2f, color);
        Steady(b);
        b.sizeAtEnd = 5f;
        b.additive = true;
    }

    /// <summary>Streaks that point where they fly, slowed by drag, cooling from one colour to another.</summary>
    public static void Sparks(ParticleBurst b, int count, float speed, float lifetime, float size, Color hot, Color cool)
    {
        Look(b, SparkSprite, count, lifetime, speed, size, hot);
        b.endColor = cool;
        b.stretch = 0.06f;
        b.drag = 2.5f;
        b.gravity = 3f;
        b.additive = true;
    }

    /// <summary>Bits of coloured foil falling and tumbling over the top of a won battle's panel for two and a half seconds.</summary>
    public static void Confetti(ParticleBurst b, Color color)
    {
        Look(b, ChunkSprite, 0, 2.2f, 1.8f, 0.24f, color);
        b.endColor = color with { a = 0.6f };
        Spread(b, 6f, 0.3f);
        b.rate = 34f;
        b.duration = 2.5f;
        b.lifetimeVariation = 0.5f;
        b.speedVariation = 0.6f;
        b.sizeVariation = 0.4f;
        b.gravity = 2.2f;
        b.drag = 0.6f;
        b.tumble = true;
        b.spin = 260f;
        b.playOnEnable = true;
    }

    /// <summary>A warm light that swells behind a won battle's title and settles.</summary>
    public static void VictoryLight(ParticleBurst b)
    {
        Glows(b, 5, 0.25f, 1.6f, 2.6f, GoldLight, GoldDeep with { a = 0f });
        b.sizeAtEnd = 1.4f;
        b.fadeIn = 0.3f;
        b.playOnEnable = true;
    }

    private static void Glows(ParticleBurst b, int count, float speed, float lifetime, float size, Color hot, Color cool)
    {
        Look(b, GlowSprite, count, lifetime, speed, size, hot);
        b.endColor = cool;
        b.additive = true;
    }

    private static void Smoke(ParticleBurst b, int count, float lifetime, float size, Color color)
    {
        Look(b, SmokeSprite, count, lifetime, 0.6f, size, color);
        b.sizeAtEnd = 2f;
        b.fadeIn = 0.2f;
        b.drag = 1.5f;
        b.gravity = -0.6f;
        b.spin = 50f;
    }

    private static void Look(ParticleBurst b, string sprite, int count, float lifetime, float speed, float size, Color color)
    {
        b.particleSprite = Resources.LoadSprite(sprite);
        b.count = count;
        b.lifetime = lifetime;
        b.speed = speed;
        b.size = size;
        b.startColor = color;
    }

    private static void Spread(ParticleBurst b, float width, float height)
    {
        b.shape = EmissionShape.Box;
        b.boxSize = new Vector2(width, height);
    }

    /// <summary>A steady stream from a strip, within a narrow cone, rising by negative gravity.</summary>
    private static void Rising(ParticleBurst b, float rate, Vector2 box, float cone, float lift)
    {
        b.rate = rate;
        Spread(b, box.X, box.Y);
        b.cone = cone;
        b.gravity = lift;
        b.sortingOrder = FireOrder;
    }

    /// <summary>Born on a ring and flying straight at its centre, arriving as they fade.</summary>
    private static void Converging(ParticleBurst b, float reach)
    {
        b.shape = EmissionShape.Ring;
        b.radius = reach;
        b.radial = true;
        b.speed = -b.speed;
        b.speedVariation = 0f;
        b.lifetimeVariation = 0.05f;
        b.fadeIn = 0.3f;
        b.sizeAtEnd = 0.4f;
        b.additive = true;
    }

    private static void Steady(ParticleBurst b)
    {
        b.speedVariation = 0f;
        b.sizeVariation = 0f;
        b.lifetimeVariation = 0f;
    }
}
