using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Spells;

/// <summary>Lifts the whole field up by one to three rows; the rows lifted off come back one per turn before any new row.</summary>
public sealed class SpellShiftBlocksUp : Spell
{
    private static BlocksUpSpellController store => Singleton<BlocksUpSpellController>.Instance!;

    public override bool SpellCanBeCalled() => store.numberOfRowsShiftedUp == 0 || store.numberOfHiddenRowsShown >= store.numberOfRowsShiftedUp;

    public override void ExecuteSpell(Vector3 fingerPos)
    {
        store.ResetBlockShiftUpArrayAndData();
        Singleton<BattleMoveBlocks>.Instance!.MoveAllBlocksThisNumberOfRowsUp(CurrentStrength);
        base.ExecuteSpell(fingerPos);
    }
}
