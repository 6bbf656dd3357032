namespace Vaultbreaker.Engine;

/// <summary>The current scene's clock: delta time, fixed step, time since start, time scale and a millisecond tick count.</summary>
public static class Time
{
    public static float deltaTime => Scene.Current.Clock.deltaTime;

    public static float unscaledDeltaTime => Scene.Current.Clock.unscaledDeltaTime;

    public static float fixedDeltaTime => GameClock.FixedStepLength;

    /// <summary>Game time since start in seconds.</summary>
    public static float time => (float)Scene.Current.Clock.preciseTime;

    public static float timeScale
    {
        get => Scene.Current.Clock.timeScale;
        set => Scene.Current.Clock.timeScale = value;
    }

    public static long frameCount => Scene.Current.Clock.frameCount;

    public static int TickCount => Scene.Current.Clock.tickSource();
}
