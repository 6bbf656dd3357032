using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>What a particle burst is set to throw: a value, so that a reused burst puts back its built look in one copy.</summary>
internal struct BurstLook
{
    public BurstLook()
    {
    }

    public int count = 20;

    public float lifetime = 0.6f;

    public float lifetimeVariation = 0.3f;

    public float speed = 3f;

    public float speedVariation = 0.6f;

    public float size = 0.12f;

    public float sizeVariation = 0.4f;

    public float sizeAtEnd = 1f;

    public Color startColor = Color.white;

    public float gravity = 4f;

    public EmissionShape shape = EmissionShape.Point;

    public float radius = 0.5f;

    public Vector2 boxSize = Vector2.One;

    public float cone = 360f;

    public Color? endColor;

    public float fadeIn;

    public float drag;

    public float spin;

    public bool radial;

    public float direction;

    public Sprite? particleSprite;

    public float stretch;

    public bool tumble;

    public bool additive;

    public float delay;

    public float rate;

    public float duration;

    public bool playOnEnable;

    public bool destroyWhenFinished;
}
