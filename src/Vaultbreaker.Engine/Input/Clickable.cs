using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>A box in world units that takes presses and clicks; the host routes a press to the topmost enabled one under the pointer.</summary>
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

    public bool Contains(Vector2 world)
    {
        var scale = transform.lossyScale;
        var centre = new Vector2(transform.position.X, transform.position.Y) + offset * new Vector2(scale.X, scale.Y);
        var half = size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) / 2f;
        return MathF.Abs(world.X - centre.X) <= half.X && MathF.Abs(world.Y - centre.Y) <= half.Y;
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
