using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Game.Audio;

/// <summary>
/// The player's master, music and effects volumes, kept in the preferences file as whole percents under three keys
/// of their own; a volume never set is full. The profile's sound and music switches stay as they are: off is silence
/// whatever the volumes say.
/// </summary>
public static class VolumePreferences
{
    public const string MasterKey = "masterVolume";
    public const string MusicKey = "musicVolume";
    public const string EffectsKey = "effectsVolume";
    public const int Full = 100;

    public static void Load(IKeyValueStore preferences, AudioMix mix)
    {
        mix.master = Read(preferences, MasterKey);
        mix.music = Read(preferences, MusicKey);
        mix.effects = Read(preferences, EffectsKey);
    }

    public static void Save(IKeyValueStore preferences, AudioMix mix)
    {
        preferences.SetInt(MasterKey, Percent(mix.master));
        preferences.SetInt(MusicKey, Percent(mix.music));
        preferences.SetInt(EffectsKey, Percent(mix.effects));
        preferences.Save();
    }

    public static int Percent(float volume) => (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * Full);

    // A value edited out of range by hand is brought back into it.
    private static float Read(IKeyValueStore preferences, string key) => Math.Clamp(preferences.GetInt(key, Full), 0, Full) / (float)Full;
}
