using System.Diagnostics;
using Raylib_cs;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Desktop.Audio;
using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Desktop.Input;
using Vaultbreaker.Desktop.Rendering;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tools.Autoplay;
using Vaultbreaker.Tools.Replays;

namespace Vaultbreaker.Desktop.Hosting;

/// <summary>The game loop in a native window: input from the window, one engine frame, drawing, and sound through the default device.</summary>
public sealed class DesktopHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinimumWidth = DefaultWidth / 3;
    public const int MinimumHeight = DefaultHeight / 3;
    public const string Title = "Vaultbreaker";
    private const float LongestFrame = 0.1f;

    private readonly LaunchOptions options;
    private readonly RaylibInput input = new();
    private readonly FrameStats frameStats = new();
    private readonly string? temporaryDataDirectory;
    private PlatformServices? services;
    private FastForward? fastForward;

    public DesktopHost(LaunchOptions options)
    {
        this.options = options;
        // The autoplayer's battles and the profile it copies must never reach the player's own saves, and a replay,
        // which writes its recorded profile before it starts, never writes into a folder of the player's.
        temporaryDataDirectory = (options.Autoplay && options.DataDirectory is null) || options.ReplayFile is not null
            ? TemporaryFolders.Create("vaultbreaker-autoplay-")
            : null;
        Host = new GameHost { DataDirectory = temporaryDataDirectory ?? options.DataDirectory, DataDirectoryIsThrowaway = temporaryDataDirectory is not null };
    }

    /// <summary>The engine host the game is handed: its scene is the one the window shows.</summary>
    public GameHost Host { get; }

    /// <summary>The platform services the host builds when it runs, over its data folder, for the game to be handed.</summary>
    public PlatformServices Services => services ?? throw new InvalidOperationException("The desktop host builds its platform services when it runs; ask for them from the game it starts.");

    /// <summary>Set once the window is open; the game sets its default text language here.</summary>
    public SceneRenderer? Renderer { get; private set; }

    /// <summary>Set when the autoplayer plays in the window: it gives the input and the window closes once its battles are played.</summary>
    public AutoplaySession? Autoplay { get; set; }

    /// <summary>Set when a replay plays in the window: it gives every frame's length and input, and the window closes at its end.</summary>
    public ReplayRun? Replay { get; set; }

    /// <summary>Called before each frame runs, with the input set and the frame's length, so that a recording can keep them.</summary>
    public Action<float>? BeforeEachFrame { get; set; }

    /// <summary>Called after each frame has run.</summary>
    public Action? AfterEachFrame { get; set; }

    /// <summary>Called once the last frame has run, while the window is still open; its exit code stands when it is not 0.</summary>
    public Func<int>? WhenClosing { get; set; }

    /// <summary>Opens the window, lets <paramref name="startGame"/> fill the scene, and runs frames until the window closes, the game quits or the frame count runs out.</summary>
    /// <returns>The process exit code: 0, or 1 when the screenshot could not be written.</returns>
    public int Run(Action<DesktopHost> startGame)
    {
        // Autoplay keeps the output for its JSON lines, so the log's console copy goes to the error stream.
        using var log = DesktopLog.Start(options.Autoplay ? Console.Error : Console.Out);
        services = PlatformServices.ForHost(Host, ConfiguredLinks.All);
        log.AlsoToTheDataFolder(services.DataDirectories.PersistentDataPath);
        OpenWindow();
        // The autoplayer's and a replay's windows are temporary ones of their own and leave the player's placement alone.
        var windowMemory = options.Autoplay || options.ReplayFile is not null ? null : new WindowMemory(services.Preferences);
        windowMemory?.Restore((MinimumWidth, MinimumHeight));
        var audio = RaylibAudioDevice.Open(Log.Info);
        Host.Scene.Audio = audio;
        using var renderer = new SceneRenderer(SpriteRecipeBook.CreateWithAllRecipes(Log.Warning));
        Renderer = renderer;
        try
        {
            var exitCode = RunFrames(startGame, renderer, windowMemory);
            var closing = WhenClosing?.Invoke() ?? 0;
            return exitCode != 0 ? exitCode : closing;
        }
        finally
        {
            windowMemory?.Save();
            Renderer = null;
            renderer.ReleaseTextures();
            (audio as IDisposable)?.Dispose();
            Raylib.CloseWindow();
            if (options.FrameStats)
            {
                Console.Out.WriteLine(frameStats.ToJson());
            }
            DeleteTemporaryDataDirectory();
        }
    }

    private int RunFrames(Action<DesktopHost> startGame, SceneRenderer renderer, WindowMemory? windowMemory)
    {
        var exitCode = 0;
        var frame = 0;
        Host.Render = scene =>
        {
            var renderStart = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            var drawStart = Stopwatch.GetTimestamp();
            renderer.Draw(scene, CurrentViewport());
            var drawing = Stopwatch.GetElapsedTime(drawStart);
            if (IsLastFrame(frame) && options.ScreenshotFile is { } file)
            {
                exitCode = SaveScreenshot(file);
            }
            Raylib.EndDrawing();
            frameStats.Rendered(drawing, Stopwatch.GetElapsedTime(renderStart), renderer.lastFrame);
        };
        Host.Scene.Screen = CurrentViewport().Screen;
        startGame(this);
        fastForward = Host.Scene.FindObjectOfType<FastForward>();
        PreparePictures(renderer);
        for (; !Raylib.WindowShouldClose() && !Host.QuitRequested && !IsPastLastFrame(frame); frame++)
        {
            windowMemory?.Watch();
            RunFrame();
        }
        return exitCode;
    }

    // Part of opening the window, before the first frame: the scene's pictures and texts are rasterised now rather than
    // by the frames that first show them.
    private void PreparePictures(SceneRenderer renderer)
    {
        var started = Stopwatch.GetTimestamp();
        var made = renderer.Prepare(Host.Scene, CurrentViewport());
        Log.Info($"{made} pictures prepared in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");
    }

    private void RunFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        var view = CurrentViewport();
        Host.Scene.Screen = view.Screen;
        if (Autoplay is null && Replay is null)
        {
            input.Poll(Host.Scene.Input, view);
        }
        // The battles before a replayed one are replayed unseen, so that the window opens on the battle asked for.
        while (Replay is { finished: false } && Replay.frameIndex < Replay.firstShownFrame)
        {
            Replay.RunFrame(draw: false);
        }
        // A scripted run steps exactly one 60th of a second per frame, so screenshots do not depend on the machine's speed.
        var dt = options.Frames is null ? Math.Min(Raylib.GetFrameTime(), LongestFrame) : 1f / 60f;
        var frames = fastForward?.framesPerShownFrame ?? 1;
        for (var i = 0; i < frames && !Host.QuitRequested; i++)
        {
            RunEngineFrame(dt, draw: i == frames - 1);
        }
    }

    private void RunEngineFrame(float dt, bool draw)
    {
        Autoplay?.BeforeFrame();
        BeforeEachFrame?.Invoke(dt);
        var frameStart = Stopwatch.GetTimestamp();
        if (Replay is null)
        {
            Host.RunFrame(dt, draw);
        }
        else
        {
            Replay.RunFrame(draw);
        }
        frameStats.Ran(Stopwatch.GetElapsedTime(frameStart));
        AfterEachFrame?.Invoke();
        Autoplay?.AfterFrame();
        if (Autoplay is { settled: true } || Replay is { finished: true })
        {
            Host.Quit();
        }
    }

    private void DeleteTemporaryDataDirectory()
    {
        if (temporaryDataDirectory is not null)
        {
            TemporaryFolders.Remove(temporaryDataDirectory, Console.Error.WriteLine);
        }
    }

    private bool IsLastFrame(int frame) => options.Frames is { } frames && frame == frames - 1;

    private bool IsPastLastFrame(int frame) => options.Frames is { } frames && frame >= frames;

    private static void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        // Escape is the game's back key and must never close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
    }

    private static Viewport CurrentViewport()
    {
        var dpi = Raylib.GetWindowScaleDPI();
        return Viewport.Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Math.Max(dpi.X, dpi.Y));
    }

    private static int SaveScreenshot(string file)
    {
        var full = Path.GetFullPath(file);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (Raylib.ExportImage(image, full))
            {
                Log.Info("Screenshot saved to " + full);
                return 0;
            }
            Log.Error("Screenshot could not be written to " + full + "; check that the folder is writable and the name ends in .png.");
            return 1;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot folder for {full} could not be created: {error.Message}");
            return 1;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
