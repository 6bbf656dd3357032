/*
 * Pairs a drawn position with its game time, by which TrailRenderer drops old points.
 */
using System.Numerics;

namespace Vaultbreaker.Engine;

public readonly record struct TrailPoint(Vector3 position, double time);
