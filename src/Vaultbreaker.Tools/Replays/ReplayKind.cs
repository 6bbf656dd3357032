namespace Vaultbreaker.Tools.Replays;

/// <summary>Who played the recorded run: a player in the window, or the autoplayer.</summary>
public enum ReplayKind : byte
{
    Player = 1,
    Autoplay = 2,
}
