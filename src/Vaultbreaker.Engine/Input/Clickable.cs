using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>A box in world units that takes presses and clicks; the host routes a press to the topmost enabled one under the pointer.</summary>
[Poolable]
public sealed class Clickable : Component
{
    /// <summary>Size of the box in world units, scaled by the object's scale.</summary>
    public Vector2 size { get; set; } = Vector2.One;

    /// <summary>Offset of the box's centre from the object's position.</summary>
    public Vector2 offset { get; set; }

    /// <summary>Higher sorting orders win the routing; ties go to the nearer object (smaller z).</summary>
    public int sortingOrder { get; set; }

    public event Action? Pressed;

    public event Action? Clicked;

    /// <summary>Something acts on a click: it is a button, not a field or a veil that only takes presses.</summary>
    public bool hasClickHandlers => Clicked is not null;

    /// <summary>Centre of the box in world units.</summary>
    public Vector2 worldCentre
    {
        get
        {
            var scale = transform.lossyScale;
            return new Vector2(transform.position.X, transform.position.Y) + offset * new Vector2(scale.X, scale.Y);
        }
    }

    /// <summary>Width and height of the box in world units.</summary>
    public Vector2 worldSize
    {
        get
        {
            var scale = transform.lossyScale;
            return size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public bool Contains(Vector2 world)
    {
        var centre = worldCentre;
        var half = worldSize / 2f;
        return MathF.Abs(world.X - centre.X) <= half.X && MathF.Abs(world.Y - centre.Y) <= half.Y;
    }

    /// <summary>The clickable a press at the world point would reach, as the host routes it; null when none.</summary>
    public static Clickable? TopmostAt(Scene scene, Vector2 world) => ClickRouter.FindTopmost(scene, world);

    /// <summary>Presses and clicks it at once, as a keyboard's Enter on the focused button does.</summary>
    public void Tap()
    {
        RaisePress();
        RaiseClick();
    }

    internal void RaisePress()
    {
        Pressed?.Invoke();
        foreach (var handler in gameObject.GetComponents<IPointerHandler>())
            handler.OnPointerPress();
    }

    internal void RaiseClick()
    {
        Clicked?.Invoke();
        foreach (var handler in gameObject.GetComponents<IPointerHandler>())
            handler.OnPointerClick();
    }
}
