using Vaultbreaker.Engine;

namespace Vaultbreaker.Tools.Replays;

/// <summary>Feeds a replay's frames back in order: each one's input and game view set on the scene, its length handed to the frame; and the recorded tick counts to the clock.</summary>
public sealed class ReplayPlayback
{
    private readonly Replay replay;
    private int nextTick;

    public ReplayPlayback(Replay replay) => this.replay = replay;

    public int frameIndex { get; private set; }

    public bool finished => frameIndex >= replay.frames.Count;

    /// <summary>Tick counts asked for after the recorded ones ran out: the replay has left the recorded course.</summary>
    public int ticksMissing { get; private set; }

    /// <summary>The clock gives the recorded tick counts in order; call before the game is built, as the recorder was.</summary>
    public void PlayTicks(GameClock clock)
    {
        clock.tickSource = () =>
        {
            if (nextTick < replay.ticks.Count)
                return replay.ticks[nextTick++];
            ticksMissing++;
            return replay.ticks.Count > 0 ? replay.ticks[^1] : 0;
        };
    }

    /// <summary>Sets the next frame's input and game view on the scene and returns its length.</summary>
    public float ApplyNextFrame(Scene scene)
    {
        var frame = replay.frames[frameIndex++];
        scene.Screen = frame.screen;
        scene.Input.Restore(frame.input);
        return frame.dt;
    }
}
