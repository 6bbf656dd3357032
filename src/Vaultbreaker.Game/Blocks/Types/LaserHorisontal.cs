using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>The horizontal laser: a ball's hit fires a blue beam that damages the nearest objects left and right.</summary>
public sealed class LaserHorisontal : SideLaserBlock
{
    public static readonly Color BlueBeam = new(0f, 246f / 255f, 1f, 1f);

    protected override Color BeamColor => BlueBeam;

    protected override AnimationType HitParticles => AnimationType.SHOW_LASER_HIT_PARTICLES;

    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlaylaserSound();

    public void ApplyDatameToObectsThatWereHit(BallData ballData)
    {
        ApplyDamageToObjectThatWasHit(objectToTheLeft, DamageDirection.FROM_RIGHT, ballData);
        ApplyDamageToObjectThatWasHit(objectToTheRight, DamageDirection.FROM_LEFT, ballData);
    }

    public override void ApplyDamageToObjectThatWasHit(GameObject? object1, DamageDirection direction, BallData ballData) =>
        LaserTargets.Strike(object1, DamageSource.DAMAGE_FROM_LASER, LaserDamage(ballData), direction);

    /// <summary>A laser beam deals the ball's damage divided by 2.4, at least 1.</summary>
    public static int LaserDamage(BallData ballData) => (int)MathF.Max(1f, ballData.GetCurrentBallDamage() / 2.4f);

    protected override void ApplyLaserToTargets(BallData ballData) => ApplyDatameToObectsThatWereHit(ballData);
}
