/*
 * Checks that the engine and game assemblies stay independent of the window, drawing and font
 * libraries, once in the compiled metadata and once in the project files. The two views complement
 * each other: the compiler drops a referenced assembly that no code uses, while the project file
 * shows the reference as soon as it is written. A last test keeps the engine from referencing the
 * game.
 */
using System.Xml.Linq;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Tests.Architecture;

public class EngineAndGameStayFreeOfNativeLibraries
{
    private static readonly string[] Forbidden = ["Raylib-cs", "SkiaSharp", "HarfBuzzSharp", "Vaultbreaker.Art", "Vaultbreaker.Desktop"];

    public static TheoryData<string> Assemblies() => new(nameof(Scene), nameof(TranslationFile));

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void TheCompiledAssemblyReferencesNoWindowOrDrawingLibrary(string typeName)
    {
        var assembly = typeName == nameof(Scene) ? typeof(Scene).Assembly : typeof(TranslationFile).Assembly;

        var references = assembly.GetReferencedAssemblies().Select(name => name.Name ?? "");

        Assert.DoesNotContain(references, name => Forbidden.Any(f => name.StartsWith(f, StringComparison.OrdinalIgnoreCase)));
    }

    [Theory]
    [InlineData("src/Vaultbreaker.Engine/Vaultbreaker.Engine.csproj")]
    [InlineData("src/Vaultbreaker.Game/Vaultbreaker.Game.csproj")]
    public void TheProjectFileReferencesNoWindowOrDrawingLibrary(string project)
    {
        var file = XDocument.Load(Path.Combine(RepositoryFolder.Root(), project));

        var references = file.Descendants()
            .Where(e => e.Name.LocalName is "PackageReference" or "ProjectReference" or "Reference")
            .Select(e => (string?)e.Attribute("Include") ?? "");

        // Matched anywhere in the text, not only at its start, because a project reference is a
        // path such as ../Vaultbreaker.Art/Vaultbreaker.Art.csproj.
        Assert.DoesNotContain(references, include => Forbidden.Any(f => include.Contains(f, StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void TheEngineDoesNotKnowTheGame()
    {
        Assert.DoesNotContain(typeof(Scene).Assembly.GetReferencedAssemblies(), name => name.Name == typeof(TranslationFile).Assembly.GetName().Name);
    }
}
