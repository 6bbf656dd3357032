using System.Runtime.InteropServices;

namespace Vaultbreaker.Tests.Platform;

/// <summary>Makes a named pipe, which blocks whoever opens it for reading until something writes into it.</summary>
internal static class NamedPipe
{
    public static string Create(string path)
    {
        if (MakeFifo(path, Convert.ToUInt32("644", 8)) != 0)
            throw new IOException($"mkfifo {path} failed with error {Marshal.GetLastPInvokeError()}.");
        return path;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
