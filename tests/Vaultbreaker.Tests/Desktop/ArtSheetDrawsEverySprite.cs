using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Desktop.Rendering;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;

namespace Vaultbreaker.Tests.Desktop;

public sealed class ArtSheetDrawsEverySprite : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vaultbreaker-art-sheet-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheSheetHoldsOneLabelledCellForEverySpriteTheGameAsksForAndEveryRecipe()
    {
        var file = Path.Combine(folder, "sheet.png");
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = ArtSheetTool.Run(file, output, error);

        Assert.Equal(0, code);
        Assert.Equal("", error.ToString());
        var entries = ArtSheetTool.Entries(SpriteRecipeBook.CreateWithAllRecipes());
        var paths = entries.Select(e => e.Path).ToList();
        Assert.Equal(paths.Distinct().Count(), paths.Count);
        GameContent.RegisterAll();
        Assert.Empty(Resources.SpritePaths.Except(paths));
        Assert.Contains("Textures/Battle/Blocks/TopSprites/StoneA_2_Top", paths);
        Assert.Contains("Textures/Battle/Tiles/TileLightChessCrack006", paths);
        Assert.Equal($"{entries.Count} sprites drawn into {Path.GetFullPath(file)}" + Environment.NewLine, output.ToString());

        using var sheet = SKBitmap.Decode(file);
        Assert.Equal(ContactSheet.SizeFor(entries.Count), (sheet.Width, sheet.Height));
        Assert.All(Enumerable.Range(0, entries.Count), i => Assert.True(LabelPixels(sheet, ContactSheet.CellOf(i)) > 20, paths[i] + " has no label"));
    }

    [Fact]
    public void ASheetThatCannotBeWrittenSaysWhereAndFails()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = ArtSheetTool.Run(Path.Combine(folder, "missing", "sheet.png"), output, error);

        Assert.Equal(1, code);
        Assert.StartsWith("The art sheet could not be written to " + Path.Combine(folder, "missing", "sheet.png"), error.ToString());
    }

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
