namespace Vaultbreaker.Engine;

/// <summary>The curves of a clip that drive one object, found by its path below the animated object.</summary>
internal sealed record CurvesOfOnePath(string path, CurveBinding[] curves);
