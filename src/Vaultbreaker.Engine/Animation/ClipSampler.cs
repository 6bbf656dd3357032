namespace Vaultbreaker.Engine;

/// <summary>Plays one clip on an object: samples its curves relative to the object's own values and fires its events as time passes them.</summary>
internal sealed class ClipSampler
{
    private readonly GameObject root;
    private readonly ClipSamplers player;
    // Most clips drive one object, so its curves are held apart from the array of the others, which is then empty.
    private readonly BoundCurves[] others;
    private BoundCurves first;
    private float time;
    private float previousTime;

    public ClipSampler(GameObject root, AnimationClip clip, ClipSamplers player)
    {
        this.root = root;
        this.player = player;
        this.clip = clip;
        previousTime = -1f;
        var bindings = clip.BindingsByPath;
        if (bindings.Length > 0)
            first.curves = bindings[0];
        others = bindings.Length > 1 ? new BoundCurves[bindings.Length - 1] : [];
        for (var i = 0; i < others.Length; i++)
            others[i].curves = bindings[i + 1];
    }

    public AnimationClip clip { get; }

    /// <summary>The count of clip registrations when this clip was last the one registered under its name.</summary>
    public int registeredAt { get; set; } = -1;

    public bool finished { get; private set; }

    public float normalizedTime => clip.length <= 0f ? 1f : time / clip.length;

    /// <summary>Advances by dt, applies the pose and fires the events passed.</summary>
    public void Advance(float dt)
    {
        if (finished)
            return;
        var from = previousTime;
        time += dt;
        if (clip.loop && clip.length > 0f && time > clip.length)
        {
            FireEvents(from, clip.length);
            time %= clip.length;
            from = -1f;
        }
        else if (!clip.loop && time >= clip.length)
        {
            time = clip.length;
            finished = true;
        }

        Apply(time);
        FireEvents(from, time);
        previousTime = time;
    }

    /// <summary>Plays the clip again from its start, keeping the targets it found.</summary>
    public void Restart()
    {
        Rewind();
        Apply(0f);
    }

    public void ApplyStart() => Apply(0f);

    /// <summary>As if never played: its targets and poses are looked up again on its next start.</summary>
    public void Forget()
    {
        Rewind();
        first.target = null;
        first.pose = null;
        for (var i = 0; i < others.Length; i++)
        {
            others[i].target = null;
            others[i].pose = null;
        }
    }

    private void Rewind()
    {
        time = 0f;
        previousTime = -1f;
        finished = false;
    }

    private void Apply(float at)
    {
        if (first.curves is not null)
            Apply(ref first, at);
        for (var i = 0; i < others.Length; i++)
            Apply(ref others[i], at);
    }

    private void Apply(ref BoundCurves b, float at)
    {
        // Targets are found on first use and again only if theirs was destroyed, so a running clip does no path look-ups.
        if (b.target is null || !b.target.gameObject.Exists)
        {
            b.target = Resolve(b.curves.path);
            if (b.target is null || !b.target.gameObject.Exists)
                return;
            b.unseenPictures = root.scene.isUnseen && !b.curves.setsActive && DrawsOnly(b.target.gameObject);
        }

        if (b.unseenPictures)
            return;

        b.pose ??= player.PoseOf(b.curves.path);
        b.pose.Apply(b.target.gameObject, b.curves.curves, at);
    }

    // Checked once, when the target is bound: what a pooled tree holds stays as its template built it.
    private static bool DrawsOnly(GameObject obj)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (!ComponentHooksCache.DrawsOnly(obj.ComponentAt(i)))
                return false;
        }

        foreach (var child in obj.transform.childList)
        {
            if (!DrawsOnly(child.gameObject))
                return false;
        }

        return true;
    }

    private Transform? Resolve(string path) => path.Length == 0 ? root.transform : root.transform.Find(path);

    private void FireEvents(float after, float upTo)
    {
        var events = clip.EventsByTime;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.time > upTo)
                return;
            if (e.time > after)
            {
                if (!root.Exists)
                    return;
                AnimationEventDispatcher.Invoke(root, e);
            }
        }
    }
}
