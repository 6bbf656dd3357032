using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Keeps a button's hint dots just after the end of its label as the renderer laid it out, and the label clear of
/// them: the label stays centred while it and the shown dots fit the button, else it moves left, and its box leaves
/// room for the dots that are shown. Without a renderer only the box follows the dots.
/// </summary>
public sealed class HintDotsAfterLabel : Component
{
    public const float Gap = 0.12f;
    public const float DotStep = 0.3f;

    public GameObject? label;
    public GameObject[] dots = [];

    /// <summary>Half the width, in the button's units, that the label and its dots keep within.</summary>
    public float halfWidth;

    protected override void LateUpdate()
    {
        if (label?.GetComponent<TextMesh>() is not { } text)
            return;
        var shown = 0;
        foreach (var dot in dots)
            if (dot.activeSelf)
                shown++;
        var room = shown == 0 ? 0f : Gap + shown * DotStep;
        text.maxWidth = 2f * halfWidth - room;
        if (RenderedBounds.Of(label) is not { } bounds)
            return;
        var width = (bounds.max.X - bounds.min.X) / MathF.Max(1e-3f, MathF.Abs(transform.lossyScale.X));
        var centre = MathF.Min(0f, halfWidth - room - width / 2f);
        MoveTo(label, centre);
        var x = centre + width / 2f + Gap + DotStep / 2f;
        foreach (var dot in dots)
        {
            if (!dot.activeSelf)
                continue;
            MoveTo(dot, x);
            x += DotStep;
        }
    }

    private static void MoveTo(GameObject obj, float x)
    {
        var position = obj.transform.localPosition;
        if (position.X != x)
            obj.transform.localPosition = new Vector3(x, position.Y, position.Z);
    }
}
