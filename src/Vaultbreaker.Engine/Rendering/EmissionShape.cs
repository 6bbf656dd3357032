namespace Vaultbreaker.Engine;

/// <summary>Where a burst's particles are born around its object: all at one point, on a circle, or anywhere in a rectangle.</summary>
public enum EmissionShape
{
    Point,
    Ring,
    Box,
}
