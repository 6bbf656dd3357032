namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>The gold chest.</summary>
public sealed class ChestGold : ChestBlock
{
}
