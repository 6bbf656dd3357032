namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>The silver chest.</summary>
public sealed class ChestSilver : ChestBlock
{
}
