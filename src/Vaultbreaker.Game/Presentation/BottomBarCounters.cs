using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Keeps the groups of the battle's bottom bar (each counter's icon and number, then the level's name) apart: a group
/// wider than its place pushes the groups after it to the right, and they come back to their own places when it is
/// narrow again. The last group (the level's name) shrinks, down to <see cref="SmallestLastScale"/>, rather than run into
/// the object that ends the bar. Widths are those the renderer laid out in the last frame drawn; without a renderer
/// nothing moves.
/// </summary>
public sealed class BottomBarCounters : Component
{
    private const float Gap = 0.1f;
    private const float SmallestLastScale = 0.75f;

    private readonly List<(GameObject Part, float BuiltX)[]> groups = [];
    private float lastBuiltSize;

    /// <summary>Where the bar's groups end (the menu button's left edge), in the bar's own units; none by default.</summary>
    public float? endX { get; set; }

    /// <summary>Adds the next group, left to right, at the places its parts were built at.</summary>
    public void Add(params GameObject[] parts) => groups.Add(parts.Select(part => (part, part.transform.localPosition.X)).ToArray());

    protected override void LateUpdate()
    {
        // Headless runs lay nothing out, so the bar never has anything to move there.
        if (groups.Count == 0 || RenderedBounds.Of(groups[^1][0].Part) is null)
            return;
        var pushed = 0f;
        float? previousRight = null;
        foreach (var group in groups)
        {
            var (left, right) = EdgesAt(group, pushed);
            if (previousRight is { } edge && left is { } start && start < edge + Gap)
            {
                pushed += edge + Gap - start;
                (_, right) = EdgesAt(group, pushed);
            }
            foreach (var (part, builtX) in group)
                Place(part, builtX + pushed);
            previousRight = right ?? previousRight;
        }

        FitTheLastGroup(previousRight);
    }

    // The last group is a single centred text; its letters get smaller, not its transform, which a pop clip scales.
    private void FitTheLastGroup(float? right)
    {
        if (groups.Count == 0 || endX is not { } endLocal || right is not { } edge)
            return;
        var last = groups[^1][0].Part;
        if (last.GetComponent<TextMesh>() is not { } text || RenderedBounds.Of(last) is not { } bounds)
            return;
        if (lastBuiltSize == 0f)
            lastBuiltSize = text.characterSize;
        var size = text.characterSize / lastBuiltSize;
        var width = (bounds.max.X - bounds.min.X) / size;
        var centre = edge - width * size / 2f;
        var limit = transform.position.X + endLocal * transform.lossyScale.X - Gap;
        var wanted = width <= 0f ? 1f : Math.Clamp(2f * (limit - centre) / width, SmallestLastScale, 1f);
        if (MathF.Abs(wanted - size) > 0.02f)
            text.characterSize = lastBuiltSize * wanted;
    }

    // The world edges the group's laid-out parts would have with their built places moved by the push.
    private static (float? Left, float? Right) EdgesAt((GameObject Part, float BuiltX)[] group, float pushed)
    {
        float? left = null, right = null;
        foreach (var (part, builtX) in group)
        {
            if (RenderedBounds.Of(part) is not { } bounds)
                continue;
            var move = builtX + pushed - part.transform.localPosition.X;
            left = MathF.Min(left ?? float.MaxValue, bounds.min.X + move);
            right = MathF.Max(right ?? float.MinValue, bounds.max.X + move);
        }
        return (left, right);
    }

    private static void Place(GameObject obj, float x)
    {
        var position = obj.transform.localPosition;
        if (position.X != x)
            obj.transform.localPosition = new Vector3(x, position.Y, position.Z);
    }
}
