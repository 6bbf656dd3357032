/*
 * Tests the writers and readers of the Windows and Mac icon files, the command that writes the
 * icon files, and the committed files themselves. The format tests use a few made-up bytes in
 * place of pictures, since the containers store them as they are. The committed files are read
 * back with the same readers, and each picture in them is compared with a fresh GameIcon.Render of
 * its size.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Vaultbreaker.Art.Icon;
using Vaultbreaker.Desktop.Packaging;
using Vaultbreaker.Tests.Architecture;

namespace Vaultbreaker.Tests.Desktop;

public sealed class IconFilesHoldTheGameIcon
{
    private static readonly string IconFolder = Path.Combine(RepositoryFolder.Root(), "src", "Vaultbreaker.Desktop", "Icon");

    [Fact]
    public void TheWindowsIconKeepsEachPictureWithItsSizeAndStores256AsZero()
    {
        byte[][] pngs = [[1, 2, 3], [4, 5], [6]];
        var file = IcoFile.Write([(16, pngs[0]), (48, pngs[1]), (256, pngs[2])]);

        // An ICO file has a 6-byte header and then 16 bytes per picture, so byte 38 is the width
        // of the third. One byte holds at most 255, and the format writes 256 as 0.
        Assert.Equal(0, file[6 + 2 * 16]);
        var read = IcoFile.Read(file);
        Assert.Equal([16, 48, 256], read.Select(p => p.Size));
        Assert.Equal(pngs, read.Select(p => p.Png));
    }

    /// <summary>
    /// These are the nearest sizes outside the range: 257 does not fit, and 0 already stands for
    /// 256.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(257)]
    public void TheWindowsIconRefusesSizesItCannotStore(int size) =>
        Assert.Throws<ArgumentException>(() => IcoFile.Write([(size, [1])]));

    [Fact]
    public void TheMacIconSetHasEveryTypeWithThePictureOfItsSizeAndItsOwnLength()
    {
        // Each size gets data of its own length, such as 2 bytes for 16 and 128 for 1024, so a
        // picture stored under the wrong type shows up by its length.
        var pngs = IcnsFile.Types.Select(t => t.Size).Distinct().ToDictionary(size => size, size => new byte[size / 8]);

        var file = IcnsFile.Write(pngs);

        // Bytes 4 to 7 of an ICNS file hold the length of the whole file, big-endian.
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var read = IcnsFile.Read(file);
        Assert.Equal(IcnsFile.Types.Select(t => t.Type), read.Select(e => e.Type));
        Assert.All(read.Zip(IcnsFile.Types), pair => Assert.Equal(pair.Second.Size / 8, pair.First.Data.Length));
        Assert.Throws<ArgumentException>(() => IcnsFile.Write(new Dictionary<int, byte[]> { [16] = [1] }));
        // Taking the last element to hold the 1024 picture, this is the first byte of that
        // element's length, which sits just before its data. The change makes the length more than
        // two billion, far past the end of the file, and the reader must refuse it.
        file[file.Length - pngs[1024].Length - 4] = 0x7F;
        Assert.Throws<InvalidDataException>(() => IcnsFile.Read(file));
    }

    // The committed files are what the icon recipe draws today: "--icon-files src/Vaultbreaker.Desktop/Icon" writes them again.
    [Fact]
    public void TheCommittedIconFilesShowTheIconTheRecipeDraws()
    {
        var windows = IcoFile.Read(File.ReadAllBytes(Path.Combine(IconFolder, IconFilesTool.WindowsIconName)));
        Assert.Equal(IconFilesTool.WindowsSizes, windows.Select(p => p.Size));
        var mac = IcnsFile.Read(File.ReadAllBytes(Path.Combine(IconFolder, IconFilesTool.MacIconName)));
        Assert.Equal(IcnsFile.Types.Select(t => t.Type), mac.Select(e => e.Type));
        var loose = GameIcon.Sizes.Select(size => (size, File.ReadAllBytes(Path.Combine(IconFolder, IconFilesTool.PngName(size)))));
        // The Mac elements do not give their size in pixels, so they are paired with Types by
        // position; the check of the type order above has to come first.
        var all = windows.Concat(mac.Zip(IcnsFile.Types, (element, type) => (type.Size, element.Data))).Concat(loose);

        Assert.All(all, picture => AssertLooksLikeTheRecipe(picture.Item1, picture.Item2));
    }

    [Fact]
    public void TheIconIsAnOpaqueRoundedTileWithTransparentCornersAtEverySize()
    {
        Assert.All(GameIcon.Sizes.Where(size => size <= 256), size =>
        {
            var pixels = GameIcon.Render(size).Pixels;
            Assert.Equal(0, pixels[3]);
            // Pixels have four bytes with alpha last, so index 3 is the top left corner's alpha
            // and this is the centre's: for size 16, (8 * 16 + 8) * 4 + 3 = 547.
            Assert.Equal(255, pixels[(size / 2 * size + size / 2) * 4 + 3]);
        });
    }

    [Fact]
    public void TheIconCommandWritesEverySizeAndBothIconsOrSaysWhyNot()
    {
        var folder = Directory.CreateTempSubdirectory("vaultbreaker-icons-").FullName;
        try
        {
            using var output = new StringWriter();
            using var error = new StringWriter();
            Assert.Equal(0, IconFilesTool.Run(Path.Combine(folder, "icons"), output, error));
            // The "icons" folder did not exist, so the command has to create it. GetFiles promises
            // no order, hence the sorting on both sides.
            var written = Directory.GetFiles(Path.Combine(folder, "icons")).Select(Path.GetFileName).Order(StringComparer.Ordinal);
            var expected = GameIcon.Sizes.Select(IconFilesTool.PngName).Append(IconFilesTool.WindowsIconName).Append(IconFilesTool.MacIconName);
            Assert.Equal(expected.Order(StringComparer.Ordinal), written);

            // A file where the folder should be makes the writing fail, which must end in exit
            // code 1 and a message, not an exception.
            var blocked = Path.Combine(folder, "a file");
            File.WriteAllText(blocked, "");
            Assert.Equal(1, IconFilesTool.Run(blocked, output, error));
            Assert.StartsWith($"The icon files could not be written to {blocked}: ", error.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertLooksLikeTheRecipe(int size, byte[] png)
    {
        using var decoded = SKBitmap.Decode(png);
        Assert.Equal((size, size), (decoded.Width, decoded.Height));
        // Colours are brought to premultiplied RGBA before the comparison, so that
        // half-transparent edge pixels are measured on the same scale as the recipe's.
        using var premultiplied = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        decoded.CopyTo(premultiplied, SKColorType.Rgba8888);
        var expected = GameIcon.Render(size).Pixels;
        var actual = premultiplied.Bytes;
        // The mean over all channels tolerates small rounding differences but not a changed
        // drawing: channels that are off by 200 in one place out of a hundred already average 2.0
        // and fail.
        var difference = expected.Zip(actual, (a, b) => Math.Abs(a - b)).Average();
        Assert.True(difference < 2.0, $"The {size}-pixel icon differs from the recipe's drawing by {difference:0.00} per channel on average: write the icon files again.");
    }
}
