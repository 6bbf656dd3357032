using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>An orthographic camera: the view is 2 × orthographicSize world units high around the object's position.</summary>
public sealed class Camera : Component
{
    public float orthographicSize { get; set; } = 8f;

    public Color backgroundColor { get; set; } = new(0.05f, 0.04f, 0.05f, 1f);

    public float aspect => gameObject.scene.Screen.height == 0 ? 1f : (float)gameObject.scene.Screen.width / gameObject.scene.Screen.height;

    /// <summary>The first shown camera of the current scene.</summary>
    public static Camera? main => Scene.HasCurrent ? MainOf(Scene.Current) : null;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var world = ScreenToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(world, screen.Z);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var s = gameObject.scene.Screen;
        var centre = transform.position;
        var x = centre.X + (screen.X / Math.Max(1, s.width) - 0.5f) * 2f * orthographicSize * aspect;
        var y = centre.Y + (screen.Y / Math.Max(1, s.height) - 0.5f) * 2f * orthographicSize;
        return new Vector2(x, y);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = gameObject.scene.Screen;
        var centre = transform.position;
        var x = ((world.X - centre.X) / (2f * orthographicSize * aspect) + 0.5f) * s.width;
        var y = ((world.Y - centre.Y) / (2f * orthographicSize) + 0.5f) * s.height;
        return new Vector3(x, y, world.Z);
    }

    /// <summary>The first shown, enabled camera of the scene.</summary>
    /// <remarks>Asked several times a frame (aiming, clicks, drawing), so it scans the scene without building a list.</remarks>
    public static Camera? MainOf(Scene scene)
    {
        var components = scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Camera { isDestroyed: false, enabled: true } camera && camera.gameObject.activeInHierarchy)
                return camera;
        }

        return null;
    }
}
