/*
 * Tests the components that fill in and size text objects: the translation shown in its letter
 * case, the refresh after a language change, the font size matched to the screen, and the version
 * text. The translation tests rest on one rule: a text picks up its language when it is activated,
 * so they switch objects off and on to see a change. Each test builds its own BattleTestBed first,
 * because the profile, scene and translations are reached through shared static access.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Text;

/// <summary>Text objects show their translation each time they are shown, sharp at the screen's density, and the version.</summary>
public sealed class TextDisplayComponentsTests
{
    [Theory]
    [InlineData(TextType.common, "Cancel")]
    [InlineData(TextType.allUpperCase, "CANCEL")]
    [InlineData(TextType.allLowerCase, "cancel")]
    public void TheTextOfAnIdIsShownInItsCase(TextType type, string shown)
    {
        using var bed = new BattleTestBed();

        var text = Translated(TextIds.Common.Cancel, type);

        Assert.Equal(shown, text.GetComponent<TextMesh>()!.text);
    }

    [Fact]
    public void ANewLanguageShowsTheNextTimeTheTextIsShown()
    {
        using var bed = new BattleTestBed();
        var text = Translated(TextIds.Common.Cancel, TextType.common);

        BattleTestBed.Profile.languageID = 13;
        // Changing the language alone leaves the text as it was; only hiding and showing it again
        // brings the German.
        Assert.Equal("Cancel", text.GetComponent<TextMesh>()!.text);
        text.SetActive(false);
        text.SetActive(true);

        Assert.Equal("Abbrechen", text.GetComponent<TextMesh>()!.text);
    }

    [Theory]
    [InlineData("levelFailedPanel", "panel/title", TextIds.Battle.LevelFailed)]
    [InlineData("mainMenuScreen", "playButton/label", TextIds.Common.Play)]
    [InlineData("selectDungeonScreen", "titlePlaque/title", TextIds.DungeonSelection.Title)]
    public void ScreensAndPanelsShowANewLanguageAtTheirNextOpening(string root, string path, string textID)
    {
        using var bed = new BattleTestBed();
        bed.Host.Step();
        // Some roots are found in the scene by name, others only as a child of GameManager, so the
        // second lookup covers those.
        var screen = Scene.Current.FindIncludingHidden(root) ?? Scene.Current.FindIncludingHidden("GameManager")!.transform.Find(root)!.gameObject;
        // Read before the language changes, so that the last assertion can prove the text really
        // became different and did not merely match an unchanged translation.
        var english = Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(textID);
        BattleTestBed.Profile.languageID = 13;

        screen.SetActive(false);
        screen.SetActive(true);

        var shown = screen.transform.Find(path)!.gameObject.GetComponent<TextMesh>()!.text;
        Assert.Equal(Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(textID), shown);
        Assert.NotEqual(english, shown);
    }

    /// <summary>
    /// Language 20 is set smaller by a factor of 1.4: a line height of 0.04 becomes 0.04 / 1.4 =
    /// 0.0285714, and the size of 0.4 units becomes about 0.2857 before it is turned into pixels.
    /// </summary>
    [Theory]
    [InlineData(10, 960, 0.4f, 0.04f)]
    [InlineData(20, 960, 0.4f, 0.0285714f)]
    public void SharpTextMatchesTheScreensPixelsAndKeepsItsWorldSize(int languageID, int screenHeight, float sizeInUnits, float lineHeight)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.languageID = languageID;
        Scene.Current.Screen = new ScreenInfo(540, screenHeight, 1f);
        var text = SceneParts.TextObject("text", null, Vector3.Zero, 0.4f, TextAnchor.MiddleCenter, Color.white);
        var sharp = text.AddComponent<SharpTextOnStart>();
        sharp.textMesh = text.GetComponent<TextMesh>();
        sharp.sizeInUnits = sizeInUnits;

        // Called directly, so the screen, language, mesh and size must all be set by now.
        sharp.ChangeValues();

        var expectedSharpness = screenHeight / (20f * Camera.main!.orthographicSize);
        Assert.Equal(expectedSharpness, sharp.sharpness, 4);
        // A size ending in exactly one half goes to the even neighbour, so 12.5 would give 12.
        Assert.Equal((int)MathF.Round(sizeInUnits / (languageID == 20 ? 1.4f : 1f) * expectedSharpness, MidpointRounding.ToEven), sharp.textMesh!.fontSize);
        Assert.Equal(lineHeight, sharp.textMesh.lineHeight, 2);
    }

    [Fact]
    public void TheVersionTextIsVDotAndTheApplicationsVersion()
    {
        using var bed = new BattleTestBed();
        var text = SceneParts.TextObject("text", null, Vector3.Zero, 0.4f, TextAnchor.MiddleCenter, Color.white);

        // No frame is stepped afterwards: adding the component to an active object has to be
        // enough to write the text.
        text.AddComponent<Game.Text.Version>();

        Assert.Equal("v." + BattleTestBed.Services.Application.Version, text.GetComponent<TextMesh>()!.text);
    }

    /// <summary>
    /// The object is hidden while the controller is added and set up, so that its id and case are
    /// in place when SetActive(true) makes it show its translation.
    /// </summary>
    private static GameObject Translated(string textID, TextType type)
    {
        var text = SceneParts.TextObject("text", null, Vector3.Zero, 0.4f, TextAnchor.MiddleCenter, Color.white);
        text.SetActive(false);
        var controller = text.AddComponent<TextController111>();
        controller.textCode = textID;
        controller.textType = type;
        text.SetActive(true);
        return text;
    }
}
