namespace Vaultbreaker.Game.Content;

/// <summary>A file of content for one area of the game (templates, sprites, clips, animators); every implementation in this assembly is registered by <see cref="GameContent.RegisterAll"/>.</summary>
public interface IContentSet
{
    void Register();
}
