namespace Vaultbreaker.Desktop.Packaging;

/// <summary>
/// The Windows icon container: a six-byte header, a sixteen-byte directory entry per picture and the pictures
/// themselves, each a whole PNG file (which Windows reads in icons since Vista). Sizes run from 1 to 256 pixels; the
/// entry stores 256 as 0.
/// </summary>
public static class IcoFile
{
    public const int LargestSize = 256;

    private const int HeaderLength = 6;
    private const int EntryLength = 16;

    /// <summary>The icon file holding the square PNG pictures, each given with its size in pixels.</summary>
    public static byte[] Write(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        if (pictures.Count is 0 or > ushort.MaxValue)
            throw new ArgumentException($"An icon holds 1 to {ushort.MaxValue} pictures, not {pictures.Count}.", nameof(pictures));
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Count);
        var offset = HeaderLength + EntryLength * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            if (size is < 1 or > LargestSize)
                throw new ArgumentException($"A Windows icon's pictures are 1 to {LargestSize} pixels wide, not {size}.", nameof(pictures));
            var stored = (byte)(size == LargestSize ? 0 : size);
            writer.Write(stored);
            writer.Write(stored);
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in pictures)
            writer.Write(png);
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>The pictures of an icon file with their sizes, as <see cref="Write"/> stores them.</summary>
    public static List<(int Size, byte[] Png)> Read(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        if (reader.ReadUInt16() != 0 || reader.ReadUInt16() != 1)
            throw new InvalidDataException("not a Windows icon: it does not begin with the icon header.");
        var count = reader.ReadUInt16();
        var pictures = new List<(int, byte[])>();
        for (var i = 0; i < count; i++)
        {
            var width = reader.ReadByte();
            reader.ReadBytes(7);
            var length = reader.ReadInt32();
            var offset = reader.ReadInt32();
            if (length < 0 || offset < 0 || (long)offset + length > file.Length)
                throw new InvalidDataException($"picture {i + 1} of the icon lies outside the file.");
            pictures.Add((width == 0 ? LargestSize : width, file.AsSpan(offset, length).ToArray()));
        }

        return pictures;
    }
}
