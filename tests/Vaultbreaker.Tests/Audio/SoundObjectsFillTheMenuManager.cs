/*
 * Checks that the sound catalogue, the fields of MenuManager and the objects in the built scene
 * agree with one another. Reflection supplies the field names, and each catalogue entry's
 * objectName leads back to the field holding its object. A sound therefore needs a matching name
 * in both places, and its path needs a recipe in Resources.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Content.Sounds;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Tests.Audio;

public sealed class SoundObjectsFillTheMenuManager
{
    /// <summary>
    /// Fields are picked by type and name prefix, so a new one joins these checks by itself, and
    /// the expected count of 22 must then change too.
    /// </summary>
    private static readonly string[] SoundAndMusicFields = typeof(MenuManager).GetFields()
        .Where(field => field.FieldType == typeof(GameObject) && (field.Name.StartsWith("sound", StringComparison.Ordinal) || field.Name.StartsWith("music", StringComparison.Ordinal)))
        .Select(field => field.Name)
        .ToArray();

    [Fact]
    public void EverySoundAndMusicFieldHoldsTheObjectOfItsNameSwitchedOffAndTheCatalogueHasNoOther()
    {
        using var bed = new SoundTestBed();

        Assert.Equal(22, SoundAndMusicFields.Length);
        // Sorting both sides makes the order irrelevant while a missing, extra or duplicated name
        // still fails.
        Assert.Equal(SoundAndMusicFields.Order(), SoundCatalogue.All.Select(entry => entry.objectName).Order());
        foreach (var name in SoundAndMusicFields)
        {
            var obj = (GameObject?)typeof(MenuManager).GetField(name)!.GetValue(bed.Menu);
            Assert.Equal(name, obj?.name);
            Assert.False(obj!.activeSelf);
        }
    }

    [Fact]
    public void SoundObjectsStartTheirClipWhenSwitchedOnAndMusicObjectsLoopUnderTheirController()
    {
        using var bed = new SoundTestBed();

        foreach (var entry in SoundCatalogue.Effects)
        {
            var obj = (GameObject)typeof(MenuManager).GetField(entry.objectName)!.GetValue(bed.Menu)!;
            var source = obj.GetComponent<AudioSource>()!;
            // An effect plays by being switched on, so it needs playOnAwake; music has it off
            // because its MusicController holds the track path.
            Assert.True(source is { playOnAwake: true, loop: false });
            Assert.Equal(entry.objectName, source.clip?.name);
            Assert.Equal(entry.pitchIsVariable, obj.GetComponent<SoundObject>()!.pitchIsVariable);
        }
        foreach (var entry in SoundCatalogue.Music)
        {
            var obj = (GameObject)typeof(MenuManager).GetField(entry.objectName)!.GetValue(bed.Menu)!;
            Assert.True(obj.GetComponent<AudioSource>() is { playOnAwake: false, loop: true });
            Assert.Equal(entry.path, obj.GetComponent<MusicController>()!.trackPath);
        }
    }

    [Fact]
    public void EverySoundPathHasARecipeAndEveryRecipeIsAskedFor()
    {
        using var bed = new SoundTestBed();

        // The prefix filter leaves out sound paths that do not belong to the catalogue.
        Assert.Equal(
            SoundCatalogue.All.Select(entry => entry.path).Order(),
            Resources.SoundPaths.Where(path => path.StartsWith(SoundCatalogue.PathPrefix, StringComparison.Ordinal)).Order());
    }
}
