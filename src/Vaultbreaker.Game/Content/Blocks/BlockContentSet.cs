namespace Vaultbreaker.Game.Content.Blocks;

/// <summary>Registers the block templates, sprites and clips with the rest of the game's content.</summary>
public sealed class BlockContentSet : IContentSet
{
    public void Register() => BlockContent.Register();
}
