using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Text;

/// <summary>Shows a fixed amount (a store exchange, a key price) grouped in the player's language each time it is shown, so a new language shows at the next opening.</summary>
public sealed class GroupedAmount : Component
{
    public long amount;

    protected override void OnEnable()
    {
        if (GetComponent<TextMesh>() is { } mesh)
            mesh.text = NumberText.Grouped(amount);
    }
}
