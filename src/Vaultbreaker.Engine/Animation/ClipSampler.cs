using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>Plays one clip on an object: samples its curves relative to the object's own values and fires its events as time passes them.</summary>
internal sealed class ClipSampler
{
    private readonly GameObject root;
    private readonly Dictionary<string, AnimationPose> poses;
    private float time;
    private float previousTime;

    public ClipSampler(GameObject root, AnimationClip clip, Dictionary<string, AnimationPose> poses)
    {
        this.root = root;
        this.poses = poses;
        this.clip = clip;
        previousTime = -1f;
    }

    public AnimationClip clip { get; }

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

    public void ApplyStart() => Apply(0f);

    private void Apply(float at)
    {
        foreach (var group in clip.Bindings.GroupBy(b => b.path))
        {
            var target = group.Key.Length == 0 ? root.transform : root.transform.Find(group.Key);
            if (target is null || !target.gameObject.Exists)
                continue;
            if (!poses.TryGetValue(group.Key, out var pose))
                poses[group.Key] = pose = new AnimationPose();
            pose.Apply(target.gameObject, group, at);
        }
    }

    private void FireEvents(float after, float upTo)
    {
        foreach (var e in clip.Events)
        {
            if (e.time > after && e.time <= upTo)
            {
                if (!root.Exists)
                    return;
                AnimationEventDispatcher.Invoke(root, e);
            }
        }
    }
}
