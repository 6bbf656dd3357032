using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The black overlay of a screen switch: the last frame of its darkening clip lets the menu manager show the new screen.</summary>
public sealed class BlackTransition : Component
{
    public GameObject? gameManager;

    public void BlackTransitionFinished() => gameManager?.GetComponent<MenuManager>()?.SceneTransitionFinished();
}
