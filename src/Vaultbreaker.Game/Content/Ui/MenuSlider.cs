using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Content.Ui;

/// <summary>A slider of the menus: a groove, a gold fill up to the knob, and the knob; a press anywhere along it, a little past its ends and the knob's height included, takes it.</summary>
public static class MenuSlider
{
    public const string TrackSprite = "Textures/UI/SliderTrack";
    public const string KnobSprite = "Textures/UI/SliderKnob";
    public const float TrackHeight = 0.24f;
    public const float KnobSize = 0.5f;
    private const float FillWidth = 0.12f;
    private static readonly Color FillColor = new(0.95f, 0.72f, 0.3f);

    /// <param name="width">The length of the track in world units.</param>
    public static DragSlider Build(string name, GameObject parent, Vector3 position, float width, Action<float> moved, Action<float> settled, int sortingOrder)
    {
        var slider = SceneParts.SpriteObject(name, parent, TrackSprite, position, sortingOrder);
        var drag = slider.AddComponent<DragSlider>();
        drag.trackWidth = width;
        drag.clickable = SceneParts.AddClickable(slider, new Vector2(width + 0.4f, KnobSize + 0.2f), sortingOrder + 2);
        // A click handler makes the slider a stop of the keyboard's Tab, where Left and Right move it.
        drag.clickable.Clicked += static () => { };
        drag.fill = SceneParts.Child("fill", slider, Vector3.Zero).AddComponent<LineRenderer>();
        (drag.fill.width, drag.fill.color, drag.fill.sortingOrder) = (FillWidth, FillColor, sortingOrder + 1);
        drag.knob = SceneParts.SpriteObject("knob", slider, KnobSprite, new Vector3(-width / 2f, 0f, -0.1f), sortingOrder + 2);
        drag.Moved += moved;
        drag.Settled += settled;
        return drag;
    }
}
