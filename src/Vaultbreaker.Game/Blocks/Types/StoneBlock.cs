using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A stone block: knocks like stone.</summary>
public sealed class StoneBlock : Block
{
    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayStoneHit();
}
