/*
 * Follows the volume sliders from input to sound and storage. Tests open the preferences screen,
 * move a slider by pointer or key, and compare three places that must agree: the slider's value,
 * the scene's mix and the stored preference. The mix holds shares from 0 to 1, while the
 * preferences hold whole percentages. SliderTrack turns a share of the track into a scene position
 * for the pointer.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Content.Screens;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The master, effects and music sliders of the preferences: dragged with the pointer or stepped with the keys, heard at once, kept in the preferences file.</summary>
public sealed class VolumeSlidersTests
{
    /// <summary>
    /// Pairs each slider's field name with its preference key. The name is looked up by reflection
    /// in SliderOf, and nameof keeps it in step when a field is renamed.
    /// </summary>
    public static TheoryData<string, string> Sliders => new()
    {
        { nameof(MenuManager.preferencesMasterSlider), VolumePreferences.MasterKey },
        { nameof(MenuManager.preferencesEffectsSlider), VolumePreferences.EffectsKey },
        { nameof(MenuManager.preferencesMusicSlider), VolumePreferences.MusicKey },
    };

    [Theory]
    [MemberData(nameof(Sliders))]
    public void DraggingASliderSetsItsVolumeAsItMovesAndKeepsItWhenLetGoWithoutFlippingASwitch(string field, string key)
    {
        using var bed = new BattleTestBed();
        // Remembered so the end of the test can show that dragging a slider does not flip the
        // sound or music switch.
        var (sound, music) = (BattleTestBed.Profile.sounIsOn, BattleTestBed.Profile.musicIsOn);
        bed.OpenScreen("preferences");
        var slider = SliderOf(bed.Menu, field);
        var stone = bed.Menu.soundBlockStone!.GetComponent<AudioSource>()!;
        var track = Track(slider);

        bed.Host.PressAt(track.At(0.2f));
        Assert.Equal(0.2f, VolumeOf(bed, key), 0.01f);
        bed.Host.DragTo(track.At(0.65f));
        Assert.Equal(0.65f, VolumeOf(bed, key), 0.01f);
        // While the pointer is held, only the mix changes; the preference is written on release.
        Assert.False(BattleTestBed.Services.Preferences.HasKey(key));
        // Moves past the right end of the track and back, which must neither end the drag nor
        // leave the volume stuck at its limit.
        bed.Host.DragTo(track.At(1.4f));
        bed.Host.DragTo(track.At(0.6f));
        bed.Host.ReleaseAt(track.At(0.6f));

        Assert.Equal(0.6f, VolumeOf(bed, key), 0.01f);
        Assert.Equal(0.6f, slider.value, 0.01f);
        Assert.InRange(BattleTestBed.Services.Preferences.GetInt(key), 59, 61);
        Assert.Contains($"\"{key}\":6", File.ReadAllText(PreferencesFile()));
        // The stone is heard through the effects volume and the master volume, so either slider
        // scales it by 0.6, while the music slider leaves it alone.
        var expected = stone.volume * (key == VolumePreferences.MusicKey ? 1f : 0.6f);
        Assert.Equal(expected, bed.Host.Scene.Mix.VolumeOf(stone), 0.01f);
        Assert.Equal((sound, music), (BattleTestBed.Profile.sounIsOn, BattleTestBed.Profile.musicIsOn));
    }

    [Fact]
    public void TheMusicSliderReachesAPlayingTrackAtOnceAndTheSwitchOffStillSilencesEffects()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("preferences");
        var track = Track(bed.Menu.preferencesMusicSlider!);
        var music = bed.Menu.musicForMainMenuObject!.GetComponent<AudioSource>()!;
        music.volume = 0.4f;

        bed.Host.PressAt(track.At(0.5f));

        Assert.Equal(AudioChannel.Music, music.channel);
        // The source's own volume of 0.4 times the music share of 0.5 gives 0.2, without
        // restarting the track.
        Assert.Equal(0.2f, bed.Host.Scene.Mix.VolumeOf(music), 0.01f);
        bed.Host.ReleaseAt(track.At(0.5f));

        BattleTestBed.Profile.sounIsOn = false;
        var device = (SilentAudioDevice)bed.Host.Scene.Audio;
        var before = device.Played.Count;
        // With the switch off, the request must not reach the audio device, whatever the sliders
        // say. The step gives the scene a chance to play it before the count is compared.
        bed.Menu.soundBlockStone!.GetComponent<SoundObject>()!.PlayAttachedSound();
        bed.Host.Step();
        Assert.Equal(before, device.Played.Count);
    }

    [Fact]
    public void TabReachesASliderAndLeftAndRightStepItByATenthAndKeepIt()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("preferences");
        var slider = bed.Menu.preferencesEffectsSlider!;
        var focus = bed.Menu.GetComponent<KeyboardFocus>()!;
        // The limit of 20 presses turns an unreachable slider into a failed assertion instead of
        // an endless loop.
        for (var presses = 0; presses < 20 && focus.focused != slider.clickable; presses++)
            bed.Host.PressKey(Key.Tab);
        Assert.Same(slider.clickable, focus.focused);

        // Starting from full volume, the steps lead to 0.9, 0.8 and back to 0.9. Enter must not
        // change the value, and 90 has to be stored without any pointer release.
        bed.Host.PressKey(Key.Left);
        bed.Host.PressKey(Key.Left);
        bed.Host.PressKey(Key.Right);
        bed.Host.PressKey(Key.Enter);

        Assert.Equal(0.9f, bed.Host.Scene.Mix.effects, 0.001f);
        Assert.Equal(90, BattleTestBed.Services.Preferences.GetInt(VolumePreferences.EffectsKey));
    }

    [Fact]
    public void VolumesKeptInThePreferencesFileAreHeardFromTheStartAndOnesOutOfRangeAreBroughtIn()
    {
        // The file is written while the bed prepares its data folder, so it is already there when
        // the preferences are first read.
        using var bed = new BattleTestBed(prepareDataFolder: folder => File.WriteAllText(Path.Combine(folder, PlatformServices.PreferencesFileName),
            """{"masterVolume":50,"musicVolume":140,"effectsVolume":-3}"""));
        bed.OpenScreen("preferences");

        // 50 percent becomes 0.5, 140 is brought down to 1 and -3 up to 0, both in the mix and on
        // the sliders.
        Assert.Equal((0.5f, 1f, 0f), (bed.Host.Scene.Mix.master, bed.Host.Scene.Mix.music, bed.Host.Scene.Mix.effects));
        Assert.Equal((0.5f, 1f, 0f), (bed.Menu.preferencesMasterSlider!.value, bed.Menu.preferencesMusicSlider!.value, bed.Menu.preferencesEffectsSlider!.value));
    }

    /// <summary>
    /// GetField finds public fields only, so the sliders must stay public fields of MenuManager.
    /// </summary>
    private static DragSlider SliderOf(MenuManager menu, string field) => (DragSlider)typeof(MenuManager).GetField(field)!.GetValue(menu)!;

    private static float VolumeOf(BattleTestBed bed, string key)
    {
        var mix = bed.Host.Scene.Mix;
        return key switch
        {
            VolumePreferences.MasterKey => mix.master,
            VolumePreferences.MusicKey => mix.music,
            _ => mix.effects,
        };
    }

    private static string PreferencesFile() => Path.Combine(BattleTestBed.Services.DataDirectories.PersistentDataPath, PlatformServices.PreferencesFileName);

    /// <summary>
    /// The slider's position is its centre, so half the width is subtracted to reach the left end.
    /// </summary>
    private static SliderTrack Track(DragSlider slider) => new(slider.transform.position.X - SettingsScreensContent.SliderWidth / 2f, SettingsScreensContent.SliderWidth, slider.transform.position.Y);

    private readonly record struct SliderTrack(float left, float width, float y)
    {
        /// <summary>
        /// The share is deliberately not limited: 0 is the left end, 1 the right end, and 1.4 lies
        /// beyond it.
        /// </summary>
        public Vector2 At(float share) => new(left + width * share, y);
    }
}
