namespace Vaultbreaker.Engine;

/// <summary>
/// The samplers of one clip player, one per clip it has played, so that playing a clip again binds and allocates
/// nothing, and the poses they share. Many players never play at all, so nothing is made before the first clip.
/// </summary>
internal sealed class ClipSamplers
{
    private List<ClipSampler>? made;
    private Dictionary<string, AnimationPose>? poses;

    /// <summary>The clip's sampler, at the clip's start with its first pose applied.</summary>
    public ClipSampler Restart(GameObject root, AnimationClip clip)
    {
        made ??= new List<ClipSampler>(1);
        foreach (var sampler in made)
        {
            if (ReferenceEquals(sampler.clip, clip))
            {
                sampler.Restart();
                return sampler;
            }
        }

        var fresh = new ClipSampler(root, clip, poses ??= new Dictionary<string, AnimationPose>());
        made.Add(fresh);
        fresh.ApplyStart();
        return fresh;
    }
}
