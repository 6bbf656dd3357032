using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Keeps the groups of the battle's bottom bar (each counter's icon and number, then the level's name) apart: a group
/// wider than its place pushes the groups after it to the right, and they come back to their own places when it is
/// narrow again. With an end set, the last group (the level's name) is centred in the room between the groups before
/// it and the end, which becomes its text's box, so that the text fits there by the text display's own rule. Widths
/// are those the renderer laid out in the last frame drawn; without a renderer nothing moves.
/// </summary>
public sealed class BottomBarCounters : Component
{
    private const float Gap = 0.1f;

    private readonly List<(GameObject Part, float BuiltX)[]> groups = [];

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
        var pushedGroups = endX is null ? groups.Count : groups.Count - 1;
        for (var i = 0; i < pushedGroups; i++)
        {
            var group = groups[i];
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

        if (endX is { } end && previousRight is { } lastRight)
            FitTheLastGroup(lastRight, end);
    }

    private void FitTheLastGroup(float previousRight, float endLocal)
    {
        var last = groups[^1][0].Part;
        if (last.GetComponent<TextMesh>() is not { } text)
            return;
        var barScale = transform.lossyScale.X;
        var start = previousRight + Gap;
        var limit = transform.position.X + endLocal * barScale - Gap;
        var room = MathF.Max(0f, limit - start) / MathF.Max(1e-3f, MathF.Abs(text.transform.lossyScale.X));
        if (MathF.Abs(text.maxWidth - room) > 0.01f)
            text.maxWidth = room;
        Place(last, ((start + limit) / 2f - transform.position.X) / barScale);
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
