using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Blocks;

/// <summary>
/// Binds a press on a hittable object's box to its two press handlers: the info panel in info mode, and the start
/// of aiming on top of the object while the battle waits for the player.
/// </summary>
[Poolable]
public sealed class HittableObjectPressHandler : Component, IPointerHandler
{
    public void OnPointerPress()
    {
        var hittable = GetComponent<HittableObject>();
        if (hittable is null)
            return;
        hittable.ShowInfoAboutThisHittableObject();
        hittable.BattleScreenBlockPressedWhenWaiting();
    }

    public void OnPointerClick()
    {
    }
}
