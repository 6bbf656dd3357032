namespace Vaultbreaker.Engine;

/// <summary>Owns a scene and runs its frames: input routing, the frame, rendering by the host, then end-of-frame sequences.</summary>
public class GameHost
{
    private readonly ClickRouter clicks = new();
    private bool inFrame;

    public GameHost(Scene? scene = null)
    {
        Scene = scene ?? new Scene();
        Scene.Current = Scene;
    }

    public Scene Scene { get; }

    /// <summary>Folder for the game's files (saves, preferences, logs); null lets the game choose the platform's.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>The data directory is removed when the run ends (autoplay, replays, tests), so its files need not be forced to the disk.</summary>
    public bool DataDirectoryIsThrowaway { get; set; }

    /// <summary>Called after each frame's logic, before the end-of-frame sequences.</summary>
    public Action<Scene>? Render { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Runs one frame of <paramref name="dt"/> seconds with the input already set on the scene.</summary>
    /// <param name="draw">False for a frame that runs but is not shown, such as all but the last of a fast-forwarded window frame.</param>
    public void RunFrame(float dt, bool draw = true)
    {
        Scene.Current = Scene;
        inFrame = true;
        try
        {
            clicks.Route(Scene);
            Scene.RunFrame(dt);
            Scene.Audio.Update();
            if (draw)
                Render?.Invoke(Scene);
            Scene.EndFrame();
        }
        finally
        {
            inFrame = false;
            if (QuitRequested)
                Scene.isQuitting = true;
        }
    }

    /// <summary>Marks the program as quitting; the host's loop ends after this frame.</summary>
    /// <remarks>
    /// Asked for inside a frame, the frame runs to its end first, as it would on any platform: the scene counts as
    /// quitting only then, so the components still to be called in that frame find the single instances they use.
    /// </remarks>
    public void Quit()
    {
        QuitRequested = true;
        if (!inFrame)
            Scene.isQuitting = true;
    }
}
