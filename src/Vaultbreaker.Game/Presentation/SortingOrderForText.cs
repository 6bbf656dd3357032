using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>Puts the text or sprite of its object on a chosen layer when the object is created.</summary>
public sealed class SortingOrderForText : Component
{
    public int sortingOrder1;

    protected override void Awake()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is not null)
            renderer.sortingOrder = sortingOrder1;
    }
}
