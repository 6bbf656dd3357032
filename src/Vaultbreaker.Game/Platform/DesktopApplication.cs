using System.Reflection;

namespace Vaultbreaker.Game.Platform;

/// <summary>The desktop application: version of the executable, the operating system's name, frame rate and quit request.</summary>
public sealed class DesktopApplication : IApplication
{
    private readonly Action quit;

    /// <param name="quit">Ends the host's loop; called once by <see cref="Quit"/>.</param>
    public DesktopApplication(string version, Action quit)
    {
        Version = version;
        this.quit = quit;
    }

    public string Version { get; }

    public string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public int TargetFrameRate { get; set; } = -1;

    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }
        QuitRequested = true;
        quit();
    }

    /// <summary>The informational version of an assembly without its build metadata ("1.2.0" of "1.2.0+3f2a").</summary>
    public static string VersionOf(Assembly assembly)
    {
        string? version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString();
        return version is null ? "0.0.0" : version.Split('+')[0];
    }
}
