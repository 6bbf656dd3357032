using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>Where on the screen's boxes a finger lands: the centre of a box, and whether a point belongs to one box alone.</summary>
public static class ClickablePoints
{
    /// <summary>The world point at the centre of the clickable's box.</summary>
    public static Vector2 CentreOf(Clickable clickable)
    {
        var position = clickable.transform.position;
        var scale = clickable.transform.lossyScale;
        return new Vector2(position.X + clickable.offset.X * scale.X, position.Y + clickable.offset.Y * scale.Y);
    }

    /// <summary>True when no enabled box but <paramref name="clickable"/> lies under the point, so a press there reaches it whatever the order.</summary>
    public static bool OnlyUnder(Scene scene, Clickable clickable, Vector2 world)
    {
        if (!clickable.isActiveAndEnabled || !clickable.Contains(world))
            return false;
        foreach (var other in scene.FindObjectsOfType<Clickable>())
        {
            if (other != clickable && other.enabled && other.Contains(world))
                return false;
        }

        return true;
    }
}
