using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>The game loop without window, drawing or sound: a fixed frame time, scripted pointer and key input, and a temporary data folder removed on dispose.</summary>
public sealed class HeadlessHost : GameHost, IDisposable
{
    private readonly bool ownsDataDirectory;

    /// <param name="unseen">Nothing will ever draw the scene, so its drawing-only work is skipped (<see cref="Scene.isUnseen"/>); tests that look at the render model leave it off.</param>
    public HeadlessHost(float frameTime = 1f / 60f, string? dataDirectory = null, int tickCount = 12345, bool unseen = false)
        : base(new Scene(unseen))
    {
        this.frameTime = frameTime;
        ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? TemporaryFolders.Create("vaultbreaker-test-");
        DataDirectoryIsThrowaway = ownsDataDirectory;
        Scene.Clock.tickSource = () => tickCount + (int)(Scene.Clock.unscaledTime * 1000);
    }

    public float frameTime { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(frameTime);
    }

    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / frameTime - 1e-4f)));

    /// <summary>Steps frames until the condition holds; false when it still fails after <paramref name="timeoutSeconds"/> of game time.</summary>
    public bool StepUntil(Func<bool> condition, float timeoutSeconds = 30f)
    {
        var frames = (int)MathF.Ceiling(timeoutSeconds / frameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            RunFrame(frameTime);
        }

        return condition();
    }

    /// <summary>Moves the pointer to a world point and presses the primary button, then steps one frame.</summary>
    public void PressAt(Vector2 world)
    {
        Scene.Input.SetPointer(WorldToScreen(world));
        Scene.Input.SetButton(0, true);
        Step();
    }

    /// <summary>Moves the held pointer to a world point over a frame.</summary>
    public void DragTo(Vector2 world)
    {
        Scene.Input.SetPointer(WorldToScreen(world));
        Step();
    }

    public void ReleaseAt(Vector2 world)
    {
        Scene.Input.SetPointer(WorldToScreen(world));
        Scene.Input.SetButton(0, false);
        Step();
    }

    public void ClickAt(Vector2 world)
    {
        PressAt(world);
        ReleaseAt(world);
    }

    public void PressKey(Key key)
    {
        Scene.Input.SetKey(key, true);
        Step();
        Scene.Input.SetKey(key, false);
    }

    /// <summary>A connected gamepad with these buttons held, the left stick and the right trigger where given, from the next frame on.</summary>
    public void HoldOnTheGamepad(uint buttons, Vector2 leftStick = default, float rightTrigger = 0f) =>
        Scene.Input.SetGamepad(true, buttons, leftStick, rightTrigger);

    /// <summary>Presses a gamepad button for one frame and lets it go, the pad staying connected.</summary>
    public void PressOnTheGamepad(GamepadButton button)
    {
        HoldOnTheGamepad(Gamepad.Bit(button));
        Step();
        HoldOnTheGamepad(0);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        Scene.Current = Scene;
        var camera = Camera.main;
        if (camera is null)
            throw new InvalidOperationException("Scripted pointer input needs a camera in the scene: add a Camera component before pressing.");
        var p = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        Quit();
        if (ownsDataDirectory && DataDirectory is not null)
            TemporaryFolders.Remove(DataDirectory);
    }
}
