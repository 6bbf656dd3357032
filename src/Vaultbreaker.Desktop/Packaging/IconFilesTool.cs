using Vaultbreaker.Art.Icon;

namespace Vaultbreaker.Desktop.Packaging;

/// <summary>
/// The "--icon-files DIR" command: draws the game's icon at every size and writes it into DIR as PNG files, as the
/// Windows icon and as the macOS icon set, the files the builds and archives carry.
/// </summary>
public static class IconFilesTool
{
    public const string BaseName = "vaultbreaker";
    public const string WindowsIconName = BaseName + ".ico";
    public const string MacIconName = BaseName + ".icns";

    /// <summary>The sizes of the Windows icon: the shell's small, list, large and extra-large views.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    public static string PngName(int size) => $"{BaseName}-{size}.png";

    public static int Run(string directory, TextWriter output, TextWriter error)
    {
        var pngs = GameIcon.Sizes.ToDictionary(size => size, GameIcon.RenderPng);
        try
        {
            Directory.CreateDirectory(directory);
            foreach (var (size, png) in pngs)
                File.WriteAllBytes(Path.Combine(directory, PngName(size)), png);
            File.WriteAllBytes(Path.Combine(directory, WindowsIconName), IcoFile.Write([.. WindowsSizes.Select(size => (size, pngs[size]))]));
            File.WriteAllBytes(Path.Combine(directory, MacIconName), IcnsFile.Write(pngs));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"The icon files could not be written to {Path.GetFullPath(directory)}: {failure.Message}");
            return 1;
        }

        output.WriteLine($"{pngs.Count} icon sizes, {WindowsIconName} and {MacIconName} written into {Path.GetFullPath(directory)}");
        return 0;
    }
}
