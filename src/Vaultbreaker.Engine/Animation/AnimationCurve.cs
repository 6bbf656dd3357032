/*
 * Interpolates a value over time from at least one keyframe. The constructor copies the keys in
 * time order, which Evaluate depends on when it looks for the pair around a time.
 */
namespace Vaultbreaker.Engine;

/// <summary>A curve through keyframes, linear or smooth (ease in and out) between them, held flat outside them.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(bool smooth, params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        this.keys = keys.OrderBy(k => k.time).ToArray();
        this.smooth = smooth;
    }

    public bool smooth { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float Duration => keys[^1].time;

    public static AnimationCurve Linear(params (float time, float value)[] points) =>
        new(false, points.Select(p => new Keyframe(p.time, p.value)).ToArray());

    public static AnimationCurve Smooth(params (float time, float value)[] points) =>
        new(true, points.Select(p => new Keyframe(p.time, p.value)).ToArray());

    public float Evaluate(float time)
    {
        if (time <= keys[0].time)
            return keys[0].value;
        for (var i = 1; i < keys.Length; i++)
        {
            // The first key not before the time ends the segment. Two keys sharing a time thus
            // form a step: the earlier value at that time, the later one's just after it.
            if (time > keys[i].time)
                continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.time - a.time;
            var t = span <= 0f ? 1f : (time - a.time) / span;
            // Between (0, 0) and (2, 10), time 0.5 gives t = 0.25 and a linear value of 2.5;
            // smoothing turns t into 0.15625 and the value into 1.5625.
            if (smooth)
                t = t * t * (3f - 2f * t);
            return a.value + (b.value - a.value) * t;
        }

        return keys[^1].value;
    }
}
