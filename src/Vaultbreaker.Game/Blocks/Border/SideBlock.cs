/*
 * Starts the wall's recoil on a hit, then hands over to the base method, which counts the hit and
 * calls back into the PlayHitSound override here. The dark wall adds its effect after this
 * sequence, the gold wall before it.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;
using static Vaultbreaker.Game.Blocks.Border.SideBlockData;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>A side wall: indestructible, it recoils away from the ball that hit it.</summary>
public class SideBlock : HittableObject
{
    public enum Side
    {
        LEFT = 0,
        RIGHT = 1,
    }

    public SideBlockType sideBlockType;
    public Side thisBlockSide;
    public LegacyAnimation? spriteHolderAnimation;
    public SpriteRenderer? spriteRenderer;

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        // The ball comes from inside the field, so a RIGHT wall is struck from its left and takes
        // the from-left clip; LEFT takes the opposite one.
        BorderParts.PlayRecoil(spriteHolderAnimation, thisBlockSide == Side.RIGHT ? ClipNames.HitFromLeft : ClipNames.HitFromRight);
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
