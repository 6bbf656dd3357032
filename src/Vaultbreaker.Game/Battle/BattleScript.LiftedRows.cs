using Vaultbreaker.Engine;
using Vaultbreaker.Game.Levels;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Battle;

// The turn loop's side of the lifted-rows store: reset at the start of a battle, read for the win test, and one
// stored row given back per turn before any new row.
public sealed partial class BattleScript
{
    private static void ResetLiftedRowsStore() => Singleton<BlocksUpSpellController>.Instance!.ResetBlockShiftUpArrayAndData();

    private static bool AreLiftedRowsPending()
    {
        var store = Singleton<BlocksUpSpellController>.Instance!;
        return store.numberOfRowsShiftedUp > 0 && store.numberOfHiddenRowsShown < store.numberOfRowsShiftedUp;
    }

    private static void ShowNextLiftedRow()
    {
        Singleton<BlocksCreator>.Instance!.PopulateTopRowFromStoredValues();
        var store = Singleton<BlocksUpSpellController>.Instance!;
        store.numberOfHiddenRowsShown += 1;
        store.ShowNumberOfRowsShiftedUp();
    }
}
