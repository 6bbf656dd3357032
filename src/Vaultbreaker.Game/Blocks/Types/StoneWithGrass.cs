using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A stone block overgrown with grass: knocks like stone.</summary>
public sealed class StoneWithGrass : Block
{
    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayStoneHit();
}
