using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Flight;

/// <summary>One contact found by the field tracer: the object in the entered cell, the entry point (world, z = 0) and the outward normal of the entered side.</summary>
public struct HitInfo
{
    public GameObject hitObject;
    public Vector3 hitCoordinate;
    public Vector3 normal;

    public HitInfo(GameObject hitObject, Vector3 hitCoordinate, Vector3 normal)
    {
        this.hitObject = hitObject;
        this.hitCoordinate = hitCoordinate;
        this.normal = normal;
    }
}
