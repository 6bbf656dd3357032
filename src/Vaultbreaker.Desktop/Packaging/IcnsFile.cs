using System.Buffers.Binary;
using System.Text;

namespace Vaultbreaker.Desktop.Packaging;

/// <summary>
/// The macOS icon container: the magic "icns" and the file's length, then one element per picture, each a four-letter
/// type naming its size and pixel density, its length with the eight header bytes, and a whole PNG file. Numbers are
/// big-endian.
/// </summary>
public static class IcnsFile
{
    private const int HeaderLength = 8;

    /// <summary>The element types of PNG pictures and the pixel sizes they hold ("ic11" is the 16-point size drawn at double density).</summary>
    public static readonly (string Type, int Size)[] Types =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>The icon set with every type of <see cref="Types"/>, each taking the picture of its pixel size.</summary>
    public static byte[] Write(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        using var stream = new MemoryStream();
        stream.Write("icns"u8);
        stream.Write(new byte[4]);
        foreach (var (type, size) in Types)
        {
            if (!pngBySize.TryGetValue(size, out var png))
                throw new ArgumentException($"The macOS icon needs a picture of {size} pixels for \"{type}\".", nameof(pngBySize));
            stream.Write(Encoding.ASCII.GetBytes(type));
            stream.Write(BigEndian(png.Length + HeaderLength));
            stream.Write(png);
        }

        var file = stream.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        return file;
    }

    /// <summary>The elements of an icon set in file order: their types and contents.</summary>
    public static List<(string Type, byte[] Data)> Read(byte[] file)
    {
        if (file.Length < HeaderLength || !file.AsSpan(0, 4).SequenceEqual("icns"u8))
            throw new InvalidDataException("not a macOS icon: it does not begin with \"icns\".");
        if (BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)) != file.Length)
            throw new InvalidDataException("the macOS icon's length does not match the file.");
        var elements = new List<(string, byte[])>();
        for (var at = HeaderLength; at < file.Length;)
        {
            if (file.Length - at < HeaderLength)
                throw new InvalidDataException("the macOS icon ends inside an element's header.");
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            if (length < HeaderLength || length > file.Length - at)
                throw new InvalidDataException($"an element of the macOS icon at byte {at} has an impossible length.");
            elements.Add((Encoding.ASCII.GetString(file, at, 4), file.AsSpan(at + HeaderLength, length - HeaderLength).ToArray()));
            at += length;
        }

        return elements;
    }

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
