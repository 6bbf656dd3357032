/*
 * Answers a hit on the upper edge with a recoil, then leaves the count and the sound to the base
 * method, which calls the PlayHitSound override here. The crystal and gold variants act on the
 * ball before this runs.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;
using static Vaultbreaker.Game.Blocks.Border.TopBlockData;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>A top block of the field's upper edge: indestructible, it recoils upward when a ball hits it.</summary>
public class TopBlock : HittableObject
{
    public TopBlockType topBlockType;
    public LegacyAnimation? spriteHolderAnimation;
    public SpriteRenderer? spriteRenderer;
    /// <summary>
    /// The shield variant seeds its draw with this and lays its signs in this column, so it must be
    /// set before Start runs.
    /// </summary>
    public int column;

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        BorderParts.PlayRecoil(spriteHolderAnimation, ClipNames.HitFromBottom);
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }

    protected override void Awake()
    {
        base.Awake();
        spriteHolderAnimation ??= BorderParts.FindSpriteHolderAnimation(this);
        spriteRenderer ??= BorderParts.FindPicture(this);
    }

    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayHitBorderSound();
}
