using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Content.Sounds;

/// <summary>
/// Builds the sound and music objects under the "GameManager", all switched off, and hands them to the menu
/// manager's fields. With a sound device the effects are synthesised here, at start-up, so that no first play waits;
/// a silent device never asks for their samples, so they are left unmade. Each track is synthesised only when its
/// object is first switched on, away from the frame (see <see cref="MusicController"/>).
/// </summary>
public static class SoundObjectsBuilder
{
    public static void Build(MenuManager menu)
    {
        var holder = SceneParts.Child("Sounds", menu.gameObject, Vector3.Zero);
        var audible = menu.gameObject.scene.Audio is not SilentAudioDevice;
        foreach (var entry in SoundCatalogue.Effects)
            entry.assign(menu, SoundObject(entry, holder, audible));
        foreach (var entry in SoundCatalogue.Music)
            entry.assign(menu, MusicObject(entry, holder));
    }

    private static GameObject SoundObject(SoundObjectEntry entry, GameObject holder, bool audible)
    {
        var obj = SceneParts.Child(entry.objectName, holder, Vector3.Zero);
        var source = obj.AddComponent<AudioSource>();
        source.clip = Resources.LoadSound(entry.path);
        if (audible)
            source.clip?.Synthesise();
        (source.volume, source.pitch, source.playOnAwake) = (entry.volume, entry.pitch, true);
        obj.AddComponent<SoundObject>().pitchIsVariable = entry.pitchIsVariable;
        obj.SetActive(false);
        return obj;
    }

    private static GameObject MusicObject(SoundObjectEntry entry, GameObject holder)
    {
        var obj = SceneParts.Child(entry.objectName, holder, Vector3.Zero);
        var source = obj.AddComponent<AudioSource>();
        (source.volume, source.pitch, source.loop, source.channel) = (entry.volume, entry.pitch, true, AudioChannel.Music);
        obj.AddComponent<MusicController>().trackPath = entry.path;
        obj.SetActive(false);
        return obj;
    }
}
