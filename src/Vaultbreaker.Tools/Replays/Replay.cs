using Vaultbreaker.Game.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tools.Replays;

/// <summary>
/// What a recorded run needs to be played again exactly: how it began (the profile's files, the battle or screen the
/// command line opened, or the autoplayer's settings), every tick count the game read from the clock, and every frame
/// with its length and input; and the report lines the recorded battles ended with, to check the replay against.
/// </summary>
public sealed class Replay
{
    public ReplayKind kind;

    /// <summary>A player's run: the battle the command line opened (level from 0), or the screen, or neither.</summary>
    public DungeonType? battle;
    public int? level;
    public string? screen;

    /// <summary>An autoplayed run: its settings, the number of battles being those the replay plays.</summary>
    public AutoplaySettings? autoplay;

    /// <summary>Frames the autoplayer held each aim; it still plans during a replay, so it must plan at the same frames.</summary>
    public int autoplayAimFrames;

    /// <summary>Reports of battles before this number are not printed: a replay of a later battle replays the earlier ones unseen.</summary>
    public int firstReportedBattle = 1;

    /// <summary>The first frame of the first reported battle; frames before it are run without drawing in the window.</summary>
    public int firstShownFrame;

    public List<ReplayDataFile> dataFiles = [];
    public List<int> ticks = [];
    public List<ReplayFrame> frames = [];

    /// <summary>The recorded battles' report lines without wall-clock time, from the first reported battle on.</summary>
    public List<string> reports = [];
}
