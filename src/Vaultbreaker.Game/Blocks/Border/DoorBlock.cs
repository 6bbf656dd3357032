namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>The ordinary door of the basic and endless dungeons.</summary>
public sealed class DoorBlock : Door
{
}
