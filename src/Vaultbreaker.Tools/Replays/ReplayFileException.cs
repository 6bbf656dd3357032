namespace Vaultbreaker.Tools.Replays;

/// <summary>A file that is not a replay this game can play: foreign, of a newer format, or damaged; the message says which.</summary>
public sealed class ReplayFileException : Exception
{
    public ReplayFileException(string message)
        : base(message)
    {
    }

    public ReplayFileException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
