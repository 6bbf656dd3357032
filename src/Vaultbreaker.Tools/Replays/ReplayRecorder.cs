using Vaultbreaker.Engine;

namespace Vaultbreaker.Tools.Replays;

/// <summary>
/// Records a run as it is played: every tick count the game reads from the clock and, before each frame, the frame's
/// length, game view and input. The replay it gives is the start it was made with and everything recorded so far.
/// </summary>
public sealed class ReplayRecorder
{
    private readonly Replay start;
    private readonly List<int> ticks = [];
    private readonly List<ReplayFrame> frames = [];

    /// <param name="start">How the run began: its kind, what it opened and the profile's files.</param>
    public ReplayRecorder(Replay start) => this.start = start;

    public int frameCount => frames.Count;

    /// <summary>From now on every tick count the clock gives is kept; call before the game is built, since building a battle reads the clock.</summary>
    public void RecordTicks(GameClock clock)
    {
        var source = clock.tickSource;
        clock.tickSource = () =>
        {
            var tick = source();
            ticks.Add(tick);
            return tick;
        };
    }

    /// <summary>Keeps the frame about to run, with the input already set on the scene.</summary>
    public void BeforeFrame(Scene scene, float dt) => frames.Add(new ReplayFrame(dt, scene.Screen, scene.Input.Capture()));

    /// <summary>The replay of the run so far, to be checked against these report lines from that battle on.</summary>
    public Replay Snapshot(IEnumerable<string> reports, int firstReportedBattle = 1, int firstShownFrame = 0, Autoplay.AutoplaySettings? autoplay = null) => new()
    {
        kind = start.kind,
        battle = start.battle,
        level = start.level,
        screen = start.screen,
        autoplay = autoplay ?? start.autoplay,
        autoplayAimFrames = start.autoplayAimFrames,
        firstReportedBattle = firstReportedBattle,
        firstShownFrame = firstShownFrame,
        dataFiles = start.dataFiles,
        ticks = [.. ticks],
        frames = [.. frames],
        reports = [.. reports],
    };
}
