/*
 * Covers two cases of starting audio on a headless host: a music track whose synthesis outlasts
 * the controller's wait, and a plain source that plays on activation. In the first a closed gate
 * holds the loader back, so the test decides when the clip becomes ready.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;

namespace Vaultbreaker.Tests.Audio;

public sealed class MusicWaitsForASlowTrack
{
    [Fact]
    public async Task ATrackStillBeingSynthesisedAfterTheWaitStartsWhenReadyAndFadesInFromSilence()
    {
        using var host = new HeadlessHost(frameTime: 0.01f);
        using var gate = new ManualResetEventSlim();
        var clip = new AudioClip("slow", new float[44100], 44100);
        // The loader blocks until the gate is set, so it must run away from the thread that steps
        // the host, or the test would hang.
        Resources.RegisterSound("Tests/SlowTrack", () =>
        {
            gate.Wait();
            return clip;
        });
        var music = new GameObject("music");
        var source = music.AddComponent<AudioSource>();
        (source.volume, source.loop) = (0.4f, true);
        music.AddComponent<MusicController>().trackPath = "Tests/SlowTrack";
        // Switching the object off and on again makes the activation happen after the path and
        // volume are set.
        music.SetActive(false);

        music.SetActive(true);
        // Three seconds exceed the controller's two-second wait, so the missing clip alone keeps
        // the source silent.
        host.StepSeconds(3f);
        Assert.False(source.isPlaying);

        gate.Set();
        // Awaiting the track makes sure that it is ready before the next frame, which then starts
        // it.
        await MusicController.PrepareTrack("Tests/SlowTrack");
        host.Step();
        Assert.True(source.isPlaying);
        Assert.Same(clip, source.clip);
        // The fade must count from the actual start. Had it counted from the end of the wait, a
        // second would have passed and the volume would be about 0.08.
        Assert.InRange(source.volume, 0f, 0.01f);
        host.StepSeconds(5.1f);
        Assert.Equal(0.4f, source.volume);
    }

    [Fact]
    public void AnAudioSourceThatPlaysWhenSwitchedOnStartsEachTimeAndStopsWhenSwitchedOff()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("sound");
        var source = obj.AddComponent<AudioSource>();
        (source.clip, source.playOnAwake) = (new AudioClip("knock", new float[4410], 44100), true);
        obj.SetActive(false);
        var device = (SilentAudioDevice)host.Scene.Audio;
        // Setting playOnAwake on an object that is already active starts nothing; the first start
        // comes with the next activation.
        Assert.Empty(device.Played);

        obj.SetActive(true);
        Assert.True(source.isPlaying);
        obj.SetActive(false);
        Assert.False(source.isPlaying);
        obj.SetActive(true);

        Assert.Equal(["knock", "knock"], device.Played);
    }
}
