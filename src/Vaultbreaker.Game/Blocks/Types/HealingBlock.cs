namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A healing block: when it reaches the bottom its negative attack heals the base.</summary>
public sealed class HealingBlock : Block
{
}
