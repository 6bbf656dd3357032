namespace Vaultbreaker.Engine;

/// <summary>What a curve drives: position offsets and rotation are added to the object's own, scale and colours multiply them.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    Rotation,
    ColorR,
    ColorG,
    ColorB,
    Alpha,
    Active,
}
