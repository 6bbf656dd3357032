namespace Vaultbreaker.Engine;

/// <summary>The samplers of one clip player, one per clip it has played, so that playing a clip again binds and allocates nothing.</summary>
internal sealed class ClipSamplers
{
    private readonly List<ClipSampler> made = new();

    /// <summary>The clip's sampler, at the clip's start with its first pose applied.</summary>
    public ClipSampler Restart(GameObject root, AnimationClip clip, Dictionary<string, AnimationPose> poses)
    {
        foreach (var sampler in made)
        {
            if (ReferenceEquals(sampler.clip, clip))
            {
                sampler.Restart();
                return sampler;
            }
        }

        var fresh = new ClipSampler(root, clip, poses);
        made.Add(fresh);
        fresh.ApplyStart();
        return fresh;
    }
}
