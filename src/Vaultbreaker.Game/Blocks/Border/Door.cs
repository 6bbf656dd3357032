using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;
using static Vaultbreaker.Game.Blocks.Border.DoorBlockData;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>The door in the middle of the field's upper edge, standing in two cells: indestructible, it recoils upward when a ball hits it.</summary>
public abstract class Door : HittableObject
{
    public LegacyAnimation? spriteHolderAnimation;
    public DoorBlockType doorBlockType;
    public SpriteRenderer? spriteRenderer;

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        BorderParts.PlayRecoil(spriteHolderAnimation, ClipNames.HitFromBottom);
        TakeDoorDamageFromBall(ballData);
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }

    /// <summary>What the hit does to the door itself, between its recoil and the hit counter; nothing for a plain door.</summary>
    protected virtual void TakeDoorDamageFromBall(BallData ballData)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        spriteHolderAnimation ??= BorderParts.FindSpriteHolderAnimation(this);
        spriteRenderer ??= BorderParts.FindPicture(this);
    }

    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayHitBorderSound();
}
