namespace Vaultbreaker.Engine;

/// <summary>
/// The samplers of one clip player, one per clip it has played, so that playing a clip again binds and allocates
/// nothing, and the poses they share by path. Many players never play at all, so nothing is made before the first
/// clip, and most play one clip on one or two paths, so the first sampler and the first pose are held apart from the lists.
/// </summary>
internal sealed class ClipSamplers
{
    private ClipSampler? first;
    private List<ClipSampler>? others;
    private string? firstPosePath;
    private AnimationPose? firstPose;
    private List<(string path, AnimationPose pose)>? otherPoses;

    /// <summary>
    /// The sampler of the clip registered under the name, at the clip's start with its first pose applied; null when
    /// no clip has the name. A clip played before is found among the samplers by its name, without the registry.
    /// </summary>
    public ClipSampler? Restart(GameObject root, string clipName)
    {
        var registrations = Resources.ClipRegistrations;
        if (FindPlayed(clipName, registrations) is { } played)
        {
            played.Restart();
            return played;
        }

        if (Resources.LoadClip(clipName) is not { } clip)
            return null;
        var sampler = Restart(root, clip);
        sampler.registeredAt = registrations;
        return sampler;
    }

    /// <summary>The clip's sampler, at the clip's start with its first pose applied.</summary>
    public ClipSampler Restart(GameObject root, AnimationClip clip)
    {
        if (Find(clip) is { } known)
        {
            known.Restart();
            return known;
        }

        var fresh = new ClipSampler(root, clip, this);
        if (first is null)
            first = fresh;
        else
            (others ??= new List<ClipSampler>(1)).Add(fresh);
        fresh.ApplyStart();
        return fresh;
    }

    /// <summary>The pose of the object at the path, shared by every clip of this player.</summary>
    public AnimationPose PoseOf(string path)
    {
        if (firstPose is null)
        {
            firstPosePath = path;
            return firstPose = new AnimationPose();
        }

        if (firstPosePath == path)
            return firstPose;
        otherPoses ??= new List<(string path, AnimationPose pose)>(1);
        foreach (var (otherPath, pose) in otherPoses)
        {
            if (otherPath == path)
                return pose;
        }

        var made = new AnimationPose();
        otherPoses.Add((path, made));
        return made;
    }

    /// <summary>Back to a player that never played, for a pooled copy's next life; the samplers and poses are kept to be used again.</summary>
    public void ForgetPlays()
    {
        first?.Forget();
        if (others is not null)
        {
            foreach (var sampler in others)
                sampler.Forget();
        }

        firstPose?.Forget();
        if (otherPoses is not null)
        {
            foreach (var (_, pose) in otherPoses)
                pose.Forget();
        }
    }

    private ClipSampler? FindPlayed(string clipName, int registrations)
    {
        if (first is not null && first.registeredAt == registrations && first.clip.name == clipName)
            return first;
        if (others is null)
            return null;
        foreach (var sampler in others)
        {
            if (sampler.registeredAt == registrations && sampler.clip.name == clipName)
                return sampler;
        }

        return null;
    }

    private ClipSampler? Find(AnimationClip clip)
    {
        if (first is not null && ReferenceEquals(first.clip, clip))
            return first;
        if (others is null)
            return null;
        foreach (var sampler in others)
        {
            if (ReferenceEquals(sampler.clip, clip))
                return sampler;
        }

        return null;
    }
}
