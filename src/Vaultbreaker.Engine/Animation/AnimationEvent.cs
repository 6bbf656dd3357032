namespace Vaultbreaker.Engine;

/// <summary>At <see cref="time"/>, calls the operation named <see cref="functionName"/> on the animated object's components, with an optional argument.</summary>
public sealed record AnimationEvent(float time, string functionName, object? argument = null);
