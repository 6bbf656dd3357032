namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A green block, also the class of the green generators, whose growing is an end-of-turn effect of the battle.</summary>
public sealed class GreenBlock : Block
{
}
