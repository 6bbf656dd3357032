using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>The "--art-sheet FILE" command: every sprite the recipes draw and the game asks for, labelled, in one PNG, without a window.</summary>
public static class ArtSheetTool
{
    /// <summary>The sprites of the sheet in path order, each in the shape the game shows it; asked-for paths without a recipe show the stand-in.</summary>
    public static IReadOnlyList<ContactSheet.Entry> Entries(SpriteRecipeBook book)
    {
        GameContent.RegisterAll();
        var asked = Resources.SpritePaths.ToList();
        return book.ExpandedPaths(asked).Concat(asked).Distinct()
            .Order(StringComparer.Ordinal)
            .Select(path => new ContactSheet.Entry(path, AspectOf(path)))
            .ToList();
    }

    public static int Run(string file, TextWriter output, TextWriter error)
    {
        var missing = new List<string>();
        var book = SpriteRecipeBook.CreateWithAllRecipes(missing.Add);
        var entries = Entries(book);
        try
        {
            File.WriteAllBytes(file, ContactSheet.RenderPng(book, entries));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"The art sheet could not be written to {Path.GetFullPath(file)}: {failure.Message}");
            return 1;
        }
        missing.ForEach(error.WriteLine);
        output.WriteLine($"{entries.Count} sprites drawn into {Path.GetFullPath(file)}");
        return 0;
    }

    private static float AspectOf(string path) => Resources.LoadSprite(path) is { height: > 0 } sprite ? sprite.width / sprite.height : 1f;
}
