using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Clips;

namespace Vaultbreaker.Game.Content.Ui;

/// <summary>Buttons of the battle screen and its panels: a picture that appears by size with the screen and presses in, with the press area its size gives.</summary>
public static class BattleButton
{
    public static GameObject Build(string name, GameObject parent, string spritePath, Vector2 size, Vector3 position, int sortingOrder, out Clickable clickable)
    {
        var button = SceneParts.SpriteObject(name, parent, spritePath, position, sortingOrder);
        SceneParts.AddAnimator(button, BattleAnimations.ButtonController);
        clickable = SceneParts.AddClickable(button, size, sortingOrder);
        return button;
    }
}
