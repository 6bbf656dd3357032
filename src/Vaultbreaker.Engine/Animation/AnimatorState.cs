namespace Vaultbreaker.Engine;

/// <summary>A state of an animator: the clip it plays and, optionally, the state it moves to when a non-looping clip ends.</summary>
public sealed record AnimatorState(string name, string? clip, string? next = null);
