namespace Vaultbreaker.Engine;

/// <summary>The scene's time: game time advanced by scaled frame time, the fixed-step accumulator and frame counters.</summary>
public sealed class GameClock
{
    public const float FixedStepLength = 0.02f;
    public const int MaxFixedStepsPerFrame = 8;

    private double accumulator;

    public float deltaTime { get; private set; }

    public float unscaledDeltaTime { get; private set; }

    public float timeScale { get; set; } = 1f;

    public long frameCount { get; private set; }

    public long fixedStepCount { get; private set; }

    /// <summary>Game time since start in double precision, so long sessions keep exact wake times.</summary>
    public double preciseTime { get; private set; }

    public double fixedTime { get; private set; }

    public double unscaledTime { get; private set; }

    /// <summary>How far the clock is between the last fixed step and the next one, 0 to 1, for drawing.</summary>
    public float fixedStepAlpha => (float)Math.Clamp(accumulator / FixedStepLength, 0.0, 1.0);

    /// <summary>Millisecond tick count; hosts may replace the source so that headless runs repeat.</summary>
    public Func<int> tickSource { get; set; } = () => Environment.TickCount;

    internal void BeginFrame(float unscaledDt)
    {
        frameCount++;
        unscaledDeltaTime = unscaledDt;
        deltaTime = unscaledDt * timeScale;
        unscaledTime += unscaledDt;
        preciseTime += deltaTime;
        accumulator += deltaTime;
    }

    /// <summary>Takes one fixed step off the accumulator if one is due.</summary>
    internal bool TryTakeFixedStep(int stepsThisFrame)
    {
        // A small tolerance keeps 50 Hz accumulation from losing a step to float rounding.
        if (accumulator + 1e-7 < FixedStepLength)
            return false;
        if (stepsThisFrame >= MaxFixedStepsPerFrame)
        {
            accumulator = 0;
            return false;
        }

        accumulator -= FixedStepLength;
        if (accumulator < 0)
            accumulator = 0;
        fixedStepCount++;
        fixedTime += FixedStepLength;
        return true;
    }
}
