using Vaultbreaker.Game.Audio;

namespace Vaultbreaker.Desktop.Audio;

/// <summary>The "--audio-export DIR" command: every sound and track as a WAV file, without a window or a sound device.</summary>
public static class AudioExportTool
{
    public static int Run(string directory, TextWriter output, TextWriter error)
    {
        try
        {
            AudioExport.Run(directory, output.WriteLine);
            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"The sounds could not be written to {Path.GetFullPath(directory)}: {failure.Message}");
            return 1;
        }
    }
}
