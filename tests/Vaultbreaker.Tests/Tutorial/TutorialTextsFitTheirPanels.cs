/*
 * Lays out the tutorial texts in each language with the real rasterizer and compares the resulting
 * block with the room on the panel. The theory runs once per language id and loops over the panel
 * plans, so a failure message names the panel.
 */
using SkiaSharp;
using Vaultbreaker.Art.Text;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Tutorial;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Tutorial;

/// <summary>Every panel's text, shaped and wrapped as the window draws it, stays inside its plate above the OK button in every language.</summary>
public sealed class TutorialTextsFitTheirPanels
{
    /// <summary>
    /// Layout sizes are in world units and the rasterizer works in pixels; sizes are multiplied by
    /// this going in and divided by it in the messages.
    /// </summary>
    private const float PixelsPerUnit = 100f;
    private static readonly TextRasterizer Rasterizer = new();

    /// <summary>
    /// The second argument is a count, so the ids run from 10 to 25.
    /// </summary>
    public static TheoryData<int> Languages() => new(Enumerable.Range(10, 16));

    [Theory]
    [MemberData(nameof(Languages))]
    public void EachPanelsTextWrapsInsideItsPlate(int languageID)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.languageID = languageID;

        foreach (var plan in TutorialPanelPlans.All)
        {
            var text = Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(plan.TextID);
            var request = new TextRequest(text, LanguageTable.Tag(languageID), TutorialPanelLayout.TextLineHeight * PixelsPerUnit, Bold: false, SKColors.White,
                TutorialPanelLayout.TextWidth * PixelsPerUnit, TextAlignment.Center);
            var block = Rasterizer.Layout(request);

            // The same width was given as the wrapping width, so this fails when a line could not
            // be broken to fit.
            Assert.True(block.Width <= TutorialPanelLayout.TextWidth * PixelsPerUnit, $"panel {plan.Number} is {block.Width / PixelsPerUnit} wide");
            Assert.True(block.Height <= TutorialPanelLayout.TextRoomHeight * PixelsPerUnit,
                $"panel {plan.Number} takes {block.Lines.Count} lines, {block.Height / PixelsPerUnit} of {TutorialPanelLayout.TextRoomHeight}: \"{text}\"");
        }
    }
}
