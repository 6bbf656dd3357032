namespace Vaultbreaker.Engine;

/// <summary>Animation data: a duration, curves over the object's transform and renderers, and timed events.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, IEnumerable<CurveBinding> bindings, IEnumerable<AnimationEvent>? events = null)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        var all = bindings.ToArray();
        Bindings = all;
        BindingsByPath = all.GroupBy(b => b.path).Select(g => new CurvesOfOnePath(g.Key, g.ToArray())).ToArray();
        EventsByTime = (events ?? Array.Empty<AnimationEvent>()).OrderBy(e => e.time).ToArray();
    }

    public string name { get; }

    public float length { get; }

    public bool loop { get; }

    public IReadOnlyList<CurveBinding> Bindings { get; }

    /// <summary>The curves grouped by the object they drive, in the order the paths first appear.</summary>
    internal CurvesOfOnePath[] BindingsByPath { get; }

    public IReadOnlyList<AnimationEvent> Events => EventsByTime;

    /// <summary>The events, earliest first, as the array the players read every frame.</summary>
    internal AnimationEvent[] EventsByTime { get; }
}
