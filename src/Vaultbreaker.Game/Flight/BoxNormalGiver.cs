using System.Numerics;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Flight;

/// <summary>A block's normal giver: the entered side's normal, blunted at the block's free corners.</summary>
public sealed class BoxNormalGiver : NormalGiver
{
    public Block? blockScript;

    public override Vector3 GiveNormal(HitInfo hit, Vector3 hitDirection) =>
        blockScript is null ? hit.normal : BoxNormal.Give(blockScript.transform.position, blockScript.neighbors, hit, hitDirection);

    protected override void Awake() => blockScript = GetComponent<Block>();
}
