namespace Vaultbreaker.Engine;

/// <summary>The curves of a clip that drive one object, found by its path below the animated object.</summary>
internal sealed record CurvesOfOnePath(string path, CurveBinding[] curves)
{
    /// <summary>The curves show or hide the object, which runs its hooks, so they are applied even where nothing is seen.</summary>
    public bool setsActive { get; } = Array.Exists(curves, c => c.property == AnimatedProperty.Active);
}
