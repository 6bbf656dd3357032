using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// The player's comfort options, kept in the preferences file beside the window's placement (never in the save
/// record): reduce motion turns off camera shakes and screen flashes, larger numbers draws block numbers bigger.
/// </summary>
public static class ComfortSettings
{
    public const string ReduceMotionKey = "reduceMotion";
    public const string LargerBlockNumbersKey = "largerBlockNumbers";

    public static bool ReduceMotion
    {
        get => Get(ReduceMotionKey);
        set => Set(ReduceMotionKey, value);
    }

    public static bool LargerBlockNumbers
    {
        get => Get(LargerBlockNumbersKey);
        set => Set(LargerBlockNumbersKey, value);
    }

    // The preferences of the scene in play, as its single instances are.
    private static IKeyValueStore Preferences => PlatformServices.Of(Scene.Current).Preferences;

    internal static bool Get(string key, bool byDefault = false) => Preferences.GetInt(key, byDefault ? 1 : 0) == 1;

    internal static void Set(string key, bool on)
    {
        var preferences = Preferences;
        preferences.SetInt(key, on ? 1 : 0);
        preferences.Save();
    }
}
