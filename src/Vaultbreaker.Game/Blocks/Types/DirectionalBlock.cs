using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A directional block: full damage only through its open sides; any other hit deals a sixth and counts for nothing.</summary>
public sealed class DirectionalBlock : Block
{
    public bool canTakeHitFromLeft;
    public bool canTakeHitFromTop;
    public bool canTakeHitFromRight;

    /// <summary>The open sides of a directional type, one letter per side in the order left, top, right: A open, B closed.</summary>
    public static (bool Left, bool Top, bool Right) OpenSidesOf(BlockType type)
    {
        var name = type.ToString();
        var letters = name[(name.IndexOf('_') + 1)..];
        return (letters[0] == 'A', letters[1] == 'A', letters[2] == 'A');
    }

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        var side = GetDamageDirectionFromHitPosition(hitPos);
        if (IsOpen(side))
        {
            base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
            return;
        }

        PlayHitSound();
        TakeDamage(DamageSource.DAMAGE_FROM_BALL, Math.Max(1, ballData.GetCurrentBallDamage() / 6), side, 0f);
    }

    private bool IsOpen(DamageDirection side) => side switch
    {
        DamageDirection.FROM_UP => canTakeHitFromTop,
        DamageDirection.FROM_LEFT => canTakeHitFromLeft,
        DamageDirection.FROM_RIGHT => canTakeHitFromRight,
        _ => false,
    };
}
