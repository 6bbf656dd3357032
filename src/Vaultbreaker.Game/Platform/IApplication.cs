namespace Vaultbreaker.Game.Platform;

/// <summary>The running application: its version, platform, requested frame rate and quitting.</summary>
public interface IApplication
{
    string Version { get; }

    string PlatformName { get; }

    /// <summary>Frames per second the game asks for; 0 or less leaves the host's own rate.</summary>
    int TargetFrameRate { get; set; }

    bool QuitRequested { get; }

    /// <summary>Asks the host to end the game after the current frame.</summary>
    void Quit();
}
