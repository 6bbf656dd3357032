/*
 * Supplies the colour, sparks, sound and healing effect for a beam whose targets are held in
 * fields inherited from SideLaserBlock.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>The healing laser: a ball's hit fires a white beam that heals the nearest blocks left and right by half the ball's damage.</summary>
public sealed class LaserHealing : SideLaserBlock
{
    protected override Color BeamColor => Color.white;

    protected override AnimationType HitParticles => AnimationType.SHOW_LASER_HEALING_HIT_PARTICLES;

    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayHealingLaserSound();

    public void ApplyHealingToObectsThatWereHit(BallData ballData)
    {
        // The beam running left meets its target's right side, hence the mirrored directions; a
        // null target is skipped by Strike.
        ApplyDamageToObjectThatWasHit(objectToTheLeft, DamageDirection.FROM_RIGHT, ballData);
        ApplyDamageToObjectThatWasHit(objectToTheRight, DamageDirection.FROM_LEFT, ballData);
    }

    /// <summary>
    /// The cast drops the fraction and the floor is 1: damage 7 heals 3, damage 1 heals 1. Border
    /// objects only recoil.
    /// </summary>
    public override void ApplyDamageToObjectThatWasHit(GameObject? object1, DamageDirection direction, BallData ballData) =>
        LaserTargets.Strike(object1, DamageSource.HEALING_FROM_BALL_HITS, (int)MathF.Max(1f, ballData.GetCurrentBallDamage() * 0.5f), direction);

    protected override void ApplyLaserToTargets(BallData ballData) => ApplyHealingToObectsThatWereHit(ballData);
}
