namespace Vaultbreaker.Engine;

/// <summary>A curve applied to a property of the animated object or of a descendant ("" is the object itself, "a/b" a path of child names).</summary>
public sealed record CurveBinding(string path, AnimatedProperty property, AnimationCurve curve);
