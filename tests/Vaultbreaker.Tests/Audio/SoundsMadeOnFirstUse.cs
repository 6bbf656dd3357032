/*
 * Checks when a clip's samples are made and that they match what was announced. The first tests
 * hand AudioClip a small function in place of a recipe, so they can count its calls or let it
 * return the wrong number. The last builds the whole game with a device that is not the silent one
 * and expects each effect to be ready.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Content.Sounds;

namespace Vaultbreaker.Tests.Audio;

/// <summary>Clips are made before their samples: headless runs never synthesise effects, a sound device gets them all at start-up.</summary>
public sealed class SoundsMadeOnFirstUse
{
    [Fact]
    public void AClipKnowsItsLengthBeforeItsSamplesAndSynthesisesThemOnceOnFirstUse()
    {
        var made = 0;
        // The count and the rate are given up front and the function is only kept, so the length
        // is known as 4410 / 44100 = 0.1 s while made is still 0.
        var clip = new AudioClip("tone", 4410, 44100, () =>
        {
            made++;
            return new float[4410];
        });

        Assert.Equal(0.1f, clip.length, 5);
        Assert.False(clip.isSynthesised);
        Assert.Equal(0, made);

        Assert.Equal(4410, clip.Samples.Length);
        // Asking again in either way returns the same array, and the counter below shows that the
        // function ran once.
        Assert.Same(clip.Samples, clip.Synthesise().Samples);
        Assert.Equal(1, made);
    }

    [Fact]
    public void ARecipeThatMakesAnotherNumberOfSamplesThanItAnnouncedFailsWithTheSoundsName()
    {
        var clip = new AudioClip("short tone", 100, 44100, () => new float[99]);

        // The check happens on first use, not when the clip is created, so the wrong count shows
        // up only here.
        var failure = Assert.Throws<InvalidOperationException>(() => clip.Samples);

        Assert.Equal("The sound 'short tone' was announced with 100 samples but its recipe made 99.", failure.Message);
    }

    [Fact]
    public void WithASoundDeviceEveryEffectIsSynthesisedWhenTheGameIsBuilt()
    {
        using var host = new HeadlessHost();
        // Has to be set before BuildScene, as the effects are synthesised during the build only if
        // a sound device is there.
        host.Scene.Audio = new PlayingDevice();

        var menu = GameBoot.BuildScene(host, PlatformServices.ForHeadlessHost(host));

        foreach (var entry in SoundCatalogue.Effects)
        {
            // The object names in the catalogue are also names of public fields of MenuManager,
            // looked up here by reflection. Renaming a field still compiles but makes this lookup
            // return null and the test fail.
            var clip = ((GameObject)typeof(Game.Menus.MenuManager).GetField(entry.objectName)!.GetValue(menu)!).GetComponent<AudioSource>()!.clip!;
            Assert.True(clip.isSynthesised, entry.objectName);
            Assert.Equal(entry.recipe.SampleCount, clip.sampleCount);
        }
    }

    /// <summary>Stands for the desktop's device: anything but the silent one.</summary>
    private sealed class PlayingDevice : IAudioDevice
    {
        public void Play(AudioSource source)
        {
        }

        public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
        {
        }

        public void Stop(AudioSource source)
        {
        }

        public bool IsPlaying(AudioSource source) => false;

        public void Update()
        {
        }
    }
}
