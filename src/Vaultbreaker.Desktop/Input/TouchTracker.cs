/*
 * Matches each frame's fingers by id with those of the call before, so Update has to run every
 * frame, with an empty list too, for lifted fingers to end.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Input;

/// <summary>Turns the fingers on the screen each frame into touches with phases: new fingers begin, lifted ones end once.</summary>
public sealed class TouchTracker
{
    private Dictionary<int, Vector2> previous = [];

    public IReadOnlyList<Touch> Update(IReadOnlyList<(int Id, Vector2 Position)> fingers)
    {
        var touches = new List<Touch>();
        var current = new Dictionary<int, Vector2>();
        foreach (var (id, position) in fingers)
        {
            current[id] = position;
            // The limit is a squared distance, half a unit: a shift of (0.3, 0.3) gives 0.18 and
            // is Stationary, (0.5, 0.1) gives 0.26 and is Moved.
            var phase = !previous.TryGetValue(id, out var before) ? TouchPhase.Began
                : Vector2.DistanceSquared(before, position) > 0.25f ? TouchPhase.Moved
                : TouchPhase.Stationary;
            touches.Add(new Touch(id, position, phase));
        }
        foreach (var (id, position) in previous)
        {
            if (!current.ContainsKey(id))
            {
                // The touch ends at its last known position.
                touches.Add(new Touch(id, position, TouchPhase.Ended));
            }
        }
        previous = current;
        return touches;
    }
}
