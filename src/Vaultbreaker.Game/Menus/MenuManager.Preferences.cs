using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Menus;

// The preferences: the master, effects and music volumes, the sound and music switches, the way to the language
// screen, the support mail and the privacy policy.
public sealed partial class MenuManager
{

    public GameObject? preferencesSoundBox;
    public GameObject? preferencesMusicBox;
    public DragSlider? preferencesMasterSlider;
    public DragSlider? preferencesEffectsSlider;
    public DragSlider? preferencesMusicSlider;

    public void RefreshPreferencesScreen()
    {
        var profile = Singleton<GameData>.Instance!;
        MenuCheckBox.Show(preferencesSoundBox, profile.sounIsOn);
        MenuCheckBox.Show(preferencesMusicBox, profile.musicIsOn);
        var mix = gameObject.scene.Mix;
        preferencesMasterSlider?.Show(mix.master);
        preferencesEffectsSlider?.Show(mix.effects);
        preferencesMusicSlider?.Show(mix.music);
        RefreshComfortSwitches();
    }

    // A volume is heard as it moves; the preferences file is written once the slider is let go.
    public void PreferencesMasterVolume(float volume) => gameObject.scene.Mix.master = volume;

    public void PreferencesEffectsVolume(float volume) => gameObject.scene.Mix.effects = volume;

    public void PreferencesMusicVolume(float volume) => gameObject.scene.Mix.music = volume;

    public void PreferencesKeepVolumes() => VolumePreferences.Save(platformServices.Preferences, gameObject.scene.Mix);

    public void PreferencesClickOnSound()
    {
        var profile = Singleton<GameData>.Instance!;
        profile.sounIsOn = !profile.sounIsOn;
        SwitchScreenToThis(preferencesScreen, false);
    }

    // The switch without transition chooses the music anew, so music switched on starts at once.
    public void PreferencesClickOnMusic()
    {
        var profile = Singleton<GameData>.Instance!;
        profile.musicIsOn = !profile.musicIsOn;
        SwitchScreenToThis(preferencesScreen, false);
    }

    public void PreferencesClickOnLanguage() => SwitchScreenToThis(languageScreen, true);

    public void LanguageScreenBackButton() => SwitchScreenToThis(preferencesScreen, true);

    public void MailButton() => platformServices.UrlOpener.OpenURL(ConfiguredLinks.SupportMail);

    public void PrivacyPolicyButton() => platformServices.UrlOpener.OpenURL(ConfiguredLinks.PrivacyPolicy);
}
