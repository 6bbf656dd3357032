using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// One request for a visual effect. Graphics keeps the record alive in the sequence it starts and reads the
/// fields only when the effect runs, so changing the record after issuing it changes the effect.
/// </summary>
public sealed class AnimationInstruction
{
    public float delay;
    public AnimationType animationType;
    public GameObject? object1;
    public GameObject?[]? objetcsSingleArray;
    public GameObject?[,]? objetcsDoubleArray;
    public float time;
    public float float1;
    public Vector3 startPos;
    public Vector3 endPos;
    public Vector3 direction;
    public HittableObject.DamageDirection direction2;
    public Vector3 path;
    public float particleTravelTime;
    public int row;
    public int column;
    public int number;
    public Color color;
    public Block.BlockType blockType;
    public bool shakeCameraVertically;

    public AnimationInstruction()
    {
    }

    public AnimationInstruction(AnimationType animationType) => this.animationType = animationType;

    public AnimationInstruction(AnimationType animationType, float delay)
    {
        this.animationType = animationType;
        this.delay = delay;
    }
}
