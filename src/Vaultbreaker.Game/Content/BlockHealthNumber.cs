using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Content;

/// <summary>Draws the health of the block it sits on as a number, refreshed from the block every frame.</summary>
public sealed class BlockHealthNumber : Component
{
    public Block? block;
    public TextMesh? number;
    public TextMesh? numberShadow;
    private int shownHealth = -1;

    protected override void LateUpdate()
    {
        if (block is null || block.currentHealth == shownHealth)
            return;
        shownHealth = block.currentHealth;
        var text = shownHealth.ToString();
        var size = shownHealth >= 10000 ? 26 : shownHealth >= 1000 ? 32 : 40;
        foreach (var mesh in new[] { number, numberShadow })
        {
            if (mesh is null)
                continue;
            mesh.text = text;
            mesh.fontSize = size;
        }
    }
}
