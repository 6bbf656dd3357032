/*
 * Runs the art sheet tool into a temporary folder and checks its exit code, its two text outputs
 * and the picture itself. The sheet must hold a labelled cell for every sprite the game registers,
 * and no battle or UI sprite may lack a recipe. The sprite registry is shared with other tests, so
 * the number of sprites can grow during a run and is checked as a range.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Desktop.Rendering;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;

namespace Vaultbreaker.Tests.Desktop;

public sealed class ArtSheetDrawsEverySprite : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, which Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("vaultbreaker-art-sheet-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheSheetHoldsOneLabelledCellForEverySpriteTheGameAsksForAndEveryRecipe()
    {
        var file = Path.Combine(folder, "sheet.png");
        using var output = new StringWriter();
        using var error = new StringWriter();
        GameContent.RegisterAll();
        // Copied after the game's content is registered and before the tool runs, which makes it a
        // lower bound for the number drawn; the entries listed after the run give the upper one.
        var asked = Resources.SpritePaths.ToList();

        var code = ArtSheetTool.Run(file, output, error);

        Assert.Equal(0, code);
        // Other tests register sprites of their own without recipes: those draw the stand-in and are named, the game's never.
        Assert.All(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries), line =>
        {
            Assert.StartsWith("No sprite recipe for \"Textures/", line);
            Assert.DoesNotContain("Textures/Battle/", line);
            Assert.DoesNotContain("Textures/UI/", line);
        });
        var paths = ArtSheetTool.Entries(SpriteRecipeBook.CreateWithAllRecipes()).Select(e => e.Path).ToList();
        Assert.Equal(paths.Distinct().Count(), paths.Count);
        Assert.Empty(asked.Except(paths));
        Assert.Contains("Textures/Battle/Blocks/TopSprites/StoneA_2_Top", paths);
        Assert.Contains("Textures/Battle/Tiles/TileLightChessCrack006", paths);
        var printed = output.ToString();
        Assert.EndsWith($" sprites drawn into {Path.GetFullPath(file)}" + Environment.NewLine, printed);
        // The message begins with the number of sprites, so everything before the first space is
        // the count.
        var count = int.Parse(printed[..printed.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(count, asked.Count, paths.Count);

        using var sheet = SKBitmap.Decode(file);
        Assert.Equal(ContactSheet.SizeFor(count), (sheet.Width, sheet.Height));
        Assert.All(Enumerable.Range(0, count), i => Assert.True(LabelPixels(sheet, ContactSheet.CellOf(i)) > 20, $"cell {i} has no label"));
    }

    [Fact]
    public void ASheetThatCannotBeWrittenSaysWhereAndFails()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        // The folder "missing" is never created, so the file can't be opened for writing.
        var code = ArtSheetTool.Run(Path.Combine(folder, "missing", "sheet.png"), output, error);

        Assert.Equal(1, code);
        Assert.StartsWith("The art sheet could not be written to " + Path.Combine(folder, "missing", "sheet.png"), error.ToString());
    }

    /// <summary>
    /// Counts bright pixels in the strip at the bottom of a cell, as high as the label and its
    /// padding. A red value above 180 counts as label text.
    /// </summary>
    private static int LabelPixels(SKBitmap sheet, SKRectI cell)
    {
        var bright = 0;
        for (var y = cell.Bottom - ContactSheet.LabelHeight - ContactSheet.Padding; y < cell.Bottom; y++)
        {
            for (var x = cell.Left; x < cell.Right; x++)
            {
                if (sheet.GetPixel(x, y).Red > 180)
                    bright++;
            }
        }
        return bright;
    }
}
