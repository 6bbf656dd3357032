using System.Runtime.InteropServices;

namespace Vaultbreaker.Game.Platform;

/// <summary>
/// Tells a regular file from a named pipe, a device or a socket before anything opens it: opening a named pipe
/// for reading waits until something writes into it, which would hang the game at start-up.
/// </summary>
public static class FileKinds
{
    // The type bits of a file's mode as the runtime's own native layer reports them, the same on every Unix.
    private const int TypeMask = 0xF000;
    private const int NamedPipeType = 0x1000;
    private const int CharacterDeviceType = 0x2000;
    private const int DirectoryType = 0x4000;
    private const int BlockDeviceType = 0x6000;
    private const int RegularFileType = 0x8000;
    private const int SocketType = 0xC000;
    private const int ModeOffset = 4;

    public static FileKind Of(string path)
    {
        if (Directory.Exists(path))
            return FileKind.Directory;
        if (!File.Exists(path))
            return FileKind.Missing;
        return OperatingSystem.IsWindows() ? FileKind.RegularFile : UnixKindOf(path);
    }

    /// <summary>Throws an <see cref="IOException"/> naming the path and what it is unless it is a regular file or missing.</summary>
    public static void RefuseUnlessRegularOrMissing(string path, string use)
    {
        var kind = Of(path);
        if (kind is not (FileKind.RegularFile or FileKind.Missing))
            throw new IOException($"{path} is {Describe(kind)}, not a regular file, so it is not {use}.");
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.RegularFile => "a regular file",
        FileKind.Directory => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static FileKind UnixKindOf(string path)
    {
        var status = new byte[256];
        try
        {
            if (Stat(path, status) != 0)
                return File.Exists(path) ? FileKind.RegularFile : FileKind.Missing;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return FileKind.RegularFile;
        }

        return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
        {
            RegularFileType => FileKind.RegularFile,
            DirectoryType => FileKind.Directory,
            NamedPipeType => FileKind.NamedPipe,
            CharacterDeviceType or BlockDeviceType => FileKind.Device,
            SocketType => FileKind.Socket,
            _ => FileKind.RegularFile,
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
