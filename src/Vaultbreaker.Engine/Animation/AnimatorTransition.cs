namespace Vaultbreaker.Engine;

/// <summary>On <see cref="trigger"/>, go from state <see cref="from"/> (null: from any state) to <see cref="to"/>.</summary>
public sealed record AnimatorTransition(string? from, string trigger, string to);
