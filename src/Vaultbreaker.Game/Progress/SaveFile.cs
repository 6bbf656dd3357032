using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Game.Progress;

/// <summary>
/// One save file on disk. Saving replaces it whole (<see cref="FileReplacement"/>), so a crash or a full disk leaves
/// either the old save or the new one, never half of one; a path that is not a regular file is neither read nor written.
/// </summary>
public static class SaveFile
{
    /// <summary>A save is a few kilobytes; anything this large is not one.</summary>
    public const int MaximumFileSize = 16 << 20;

    /// <summary>Reads the record of a file; throws <see cref="InvalidDataException"/> or an I/O error saying why it does not load.</summary>
    public static SerializedData Load(string path)
    {
        FileKinds.RefuseUnlessRegularOrMissing(path, "read");
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return SaveRecordReader.Read(new MemoryStream(ReadBounded(file, path)));
    }

    public static bool TryLoad(string path, out SerializedData? record, out string reason)
    {
        try
        {
            record = Load(path);
            reason = "";
            return true;
        }
        catch (Exception error) when (IsFileFailure(error))
        {
            record = null;
            reason = error.Message;
            return false;
        }
    }

    /// <summary>The errors of reading or writing a save file, as opposed to faults of the program.</summary>
    public static bool IsFileFailure(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException
        or System.Security.SecurityException;

    /// <summary>Replaces the file with the record; on failure throws and leaves the old file as it was.</summary>
    public static void Save(string path, SerializedData record) =>
        FileReplacement.Write(path, stream => SaveRecordWriter.Write(record, stream));

    // Read into memory so the decoder always sees a seekable stream of known length, which is what lets it refuse
    // arrays longer than the file; the bound also covers devices and pipes, which have no length of their own.
    private static byte[] ReadBounded(FileStream file, string path)
    {
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[81920];
        int read;
        while ((read = file.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > MaximumFileSize)
            {
                throw new InvalidDataException($"{path} is larger than {MaximumFileSize} bytes, far more than any save file.");
            }
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
