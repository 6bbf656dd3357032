using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A red brick: knocks like stone; burning balls heal it unless the fire artifact is owned.</summary>
public sealed class RedBrick : Block
{
    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayStoneHit();
}
