using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>Routes a press of the primary button to the topmost clickable under the pointer, and a release over it to a click.</summary>
internal sealed class ClickRouter
{
    private Clickable? pressedTarget;

    public void Route(Scene scene)
    {
        var input = scene.Input;
        if (!input.GetButtonDown(0) && !input.GetButtonUp(0))
            return;
        var camera = Camera.MainOf(scene);
        var world = camera is null ? Vector2.Zero : camera.ScreenToWorld(input.pointerPosition);
        if (input.GetButtonDown(0))
        {
            pressedTarget = FindTopmost(scene, world);
            pressedTarget?.RaisePress();
        }

        if (input.GetButtonUp(0))
        {
            var target = pressedTarget;
            pressedTarget = null;
            if (target is { isActiveAndEnabled: true } && target.Contains(world) && FindTopmost(scene, world) == target)
                target.RaiseClick();
        }
    }

    /// <summary>The clickable a press at the world point would reach, from the scene's list of clickables.</summary>
    internal static Clickable? FindTopmost(Scene scene, Vector2 world)
    {
        Clickable? best = null;
        foreach (var candidate in scene.Clickables)
        {
            if (!candidate.isActiveAndEnabled || !candidate.Contains(world))
                continue;
            if (best is null || IsAbove(candidate, best))
                best = candidate;
        }

        return best;
    }

    /// <summary>
    /// Mirrors DrawKey's order: at equal sorting order z -1 beats z 0, then the later created wins.
    /// </summary>
    private static bool IsAbove(Clickable a, Clickable b)
    {
        if (a.sortingOrder != b.sortingOrder)
            return a.sortingOrder > b.sortingOrder;
        var az = a.transform.position.Z;
        var bz = b.transform.position.Z;
        if (az != bz)
            return az < bz;
        return a.creationIndex > b.creationIndex;
    }
}
