/*
 * Starts three times PlayedKept clips on a silent device and checks that its Played list stays
 * bounded yet still ends with the newest names in starting order.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Audio;

public sealed class SilentDeviceKeepsRecentClips
{
    [Fact]
    public void ALongRunKeepsOnlyTheLatestClipsStartedInTheirOrder()
    {
        using var host = new HeadlessHost(1f / 60f);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        var device = new SilentAudioDevice();

        for (var i = 0; i < SilentAudioDevice.PlayedKept * 3; i++)
            device.PlayOneShot(source, new AudioClip("clip" + i, new float[1], 44100), 1f);

        Assert.InRange(device.Played.Count, SilentAudioDevice.PlayedKept / 2, SilentAudioDevice.PlayedKept);
        Assert.Equal("clip" + (SilentAudioDevice.PlayedKept * 3 - 1), device.Played[^1]);
        // The first expected index follows from the actual count: with c names kept, they run from
        // PlayedKept * 3 - c upwards.
        Assert.Equal(Enumerable.Range(0, device.Played.Count).Select(k => "clip" + (SilentAudioDevice.PlayedKept * 3 - device.Played.Count + k)), device.Played);
    }
}
