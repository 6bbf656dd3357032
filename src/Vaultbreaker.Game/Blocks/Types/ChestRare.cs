using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>The rare chest: it flickers after its second and third movements and vanishes at its fourth unless it was broken first.</summary>
public sealed class ChestRare : ChestBlock
{
    public const int MovementsLived = 3;

    public int rareChestState;

    // Replaces the base: the rare chest neither refreshes its cell nor shows an attack indicator.
    public override void BlocksMovementFinished()
    {
        rareChestState += 1;
        if (rareChestState is 2 or 3)
            Flicker(rareChestState - 1);
        else if (rareChestState > MovementsLived)
            DestroyFromBurning(DamageDirection.NO_DIRECTION);
    }

    private void Flicker(int number) =>
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_BLOCK_FLICKER)
        {
            object1 = gameObject,
            number = number,
        });
}
