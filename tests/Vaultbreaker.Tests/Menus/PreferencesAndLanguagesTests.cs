/*
 * Checks that the preferences and the language choice change the profile and what the menus show.
 * SpriteOf reads a check box by the path of its sprite, which is either the full or the empty one.
 * The language tests click a name or call its operation, then look at the profile, the scene's
 * language tag, a title on another screen or the main save file.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The preferences switch sound and music with their check boxes, and the language screen changes every text shown afterwards.</summary>
public sealed class PreferencesAndLanguagesTests
{
    [Fact]
    public void TheCheckBoxesShowTheSettingsAndAClickFlipsThem()
    {
        using var bed = new BattleTestBed();
        // The two settings differ so that exchanged boxes would be noticed, and they are set
        // before the screen opens because it shows them from the start.
        BattleTestBed.Profile.sounIsOn = true;
        BattleTestBed.Profile.musicIsOn = false;
        bed.OpenScreen("preferences");
        Assert.Equal((MenuCheckBox.FullSprite, MenuCheckBox.EmptySprite), (SpriteOf(bed.Menu.preferencesSoundBox), SpriteOf(bed.Menu.preferencesMusicBox)));

        // The click goes to the parent of the box, so the whole row has to react and not just the
        // small square.
        bed.ClickOn(bed.Menu.preferencesSoundBox!.transform.parent!.gameObject);

        Assert.False(BattleTestBed.Profile.sounIsOn);
        Assert.Equal(MenuCheckBox.EmptySprite, SpriteOf(bed.Menu.preferencesSoundBox));
    }

    [Fact]
    public void MusicSwitchedOnStartsTheMenuMusicAtOnce()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.musicIsOn = false;
        bed.OpenScreen("preferences");
        // Whether the music plays is read from the active flag of its object, which must be off
        // before the click for the later check to mean anything.
        Assert.False(bed.Menu.musicForMainMenuObject!.activeSelf);

        bed.Menu.PreferencesClickOnMusic();

        Assert.True(BattleTestBed.Profile.musicIsOn);
        Assert.True(bed.Menu.musicForMainMenuObject.activeSelf);
        Assert.Equal(MenuCheckBox.FullSprite, SpriteOf(bed.Menu.preferencesMusicBox));
    }

    [Theory]
    [InlineData(10, "Spells")]
    [InlineData(13, "Zauber")]
    [InlineData(20, "呪文")]
    [InlineData(18, "मंत्र")]
    public void ChoosingALanguageMovesTheHighlightAndChangesTheTextsShownAfterwards(int languageID, string spellsTitle)
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("languages");

        // Language numbers start at LanguageTable.English while the array starts at 0. With
        // English as 10, German as 13 is found at index 3.
        bed.ClickOn(bed.Menu.languageNames[languageID - LanguageTable.English]!);
        Assert.Equal((languageID, LanguageTable.Tag(languageID)), (BattleTestBed.Profile.languageID, bed.Host.Scene.textLanguageTag));
        var highlight = bed.Menu.languageButtonBackground!.transform.position;
        var name = bed.Menu.languageNames[languageID - LanguageTable.English]!.transform.position;
        // Only X and Y are compared, so the highlight may lie at another depth than the name.
        Assert.Equal((name.X, name.Y), (highlight.X, highlight.Y));

        // The title is read on a screen opened after the choice, since the promise covers texts
        // shown from then on.
        bed.OpenScreen("spells");
        Assert.Equal(spellsTitle, bed.Menu.spellsScreen!.transform.Find("titlePlaque/title")!.gameObject.GetComponent<TextMesh>()!.text);
    }

    [Fact]
    public void EachLanguageNameIsDrawnInTheFontOfItsOwnScript()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("languages");

        // Each name keeps the tag of its own language, whichever language is chosen for the scene.
        for (var index = 0; index < MenuManager.NumberOfLanguages; index++)
            Assert.Equal(LanguageTable.Tag(LanguageTable.English + index), bed.Menu.languageNames[index]!.transform.Find("name")!.gameObject.GetComponent<TextMesh>()!.languageTag);
    }

    [Fact]
    public void TheChosenLanguageReachesTheMainSaveAtTheNextSaveMoment()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("languages");
        bed.Menu.languageJap();

        // Switching to the main menu is what writes the main save file, so the file is read only
        // after this.
        bed.OpenScreen("main");

        Assert.Equal(20, BattleTestBed.ReadMainSaveFile().languageID);
    }

    /// <summary>
    /// A missing box, renderer or sprite throws here, so a broken check box cannot pass as an empty
    /// one.
    /// </summary>
    private static string SpriteOf(GameObject? box) => box!.GetComponent<SpriteRenderer>()!.sprite!.path;
}
