using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A crystal (also the green crystals that generators grow): rings like glass, shatters when destroyed, and the earthquake breaks it at once.</summary>
public sealed class CrystalBlock : Block
{
    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayGlassHit();

    public override void PlayDestroySound() => Singleton<Sounds>.Instance!.PlayCrystalBlockDeath();
}
