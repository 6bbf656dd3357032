using System.Numerics;

namespace Vaultbreaker.Game.Content.Tutorial;

/// <summary>One mark of a tutorial panel on the battle screen, at a world position; an arrow points along <paramref name="Rotation"/> degrees (0 to the right, 90 up).</summary>
public readonly record struct TutorialPointer(TutorialPointerKind Kind, Vector2 Position, float Rotation = 0f)
{
    public static TutorialPointer ArrowAt(float x, float y, float rotation) => new(TutorialPointerKind.Arrow, new Vector2(x, y), rotation);

    public static TutorialPointer RingAt(float x, float y) => new(TutorialPointerKind.RoundHighlight, new Vector2(x, y));

    public static TutorialPointer FrameAt(float y) => new(TutorialPointerKind.WideHighlight, new Vector2(0f, y));

    public static TutorialPointer PillAt(float x, float y) => new(TutorialPointerKind.PillHighlight, new Vector2(x, y));
}
