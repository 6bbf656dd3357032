namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>The healing boss; its healing of a wounded block is an end-of-turn effect of the battle.</summary>
public sealed class HealingBoss : Block
{
}
