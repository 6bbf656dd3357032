using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Spells;

/// <summary>The store of the rows lifted off the field and the counters by which they come back, one row per turn.</summary>
public sealed class BlocksUpSpellController : Component
{
    private static readonly string[] CounterTexts = ["", ".", "..", "...", "....", ".....", "......"];

    public StoredBlockData?[,] storedBlockDataArray = new StoredBlockData?[BattleData.GridColumns, BattleData.GridRows];
    public int numberOfRowsShiftedUp;
    public int numberOfHiddenRowsShown;
    public MenuManager? menuManager;

    /// <summary>The battle screen's text that shows one dot per row still to come back.</summary>
    public GameObject? liftedRowsText;

    public const string liftedRowsTextName = "liftedRowsText";

    protected override void Awake()
    {
        menuManager = MenuManager.Find();
        liftedRowsText ??= Scene.Current.FindIncludingHidden(liftedRowsTextName);
        ResetBlockShiftUpArrayAndData();
    }

    /// <summary>Empties the store and zeroes both counters, dropping a lift's counter steps that are still pending.</summary>
    public void ResetBlockShiftUpArrayAndData()
    {
        StopAllCoroutines();
        storedBlockDataArray = new StoredBlockData?[BattleData.GridColumns, BattleData.GridRows];
        numberOfRowsShiftedUp = 0;
        numberOfHiddenRowsShown = 0;
        ShowNumberOfRowsShiftedUp();
    }

    public int GetNumberOfHiddenRowsThathaveNotBeenYetShown() => numberOfRowsShiftedUp - numberOfHiddenRowsShown;

    public int GetPendingRow() => numberOfHiddenRowsShown - numberOfRowsShiftedUp + 10;

    public void ShowNumberOfRowsShiftedUp()
    {
        if (liftedRowsText is null)
            return;
        var pending = GetNumberOfHiddenRowsThathaveNotBeenYetShown();
        MenuManager.SetText(liftedRowsText, pending is > 0 and < 7 ? CounterTexts[pending] : "");
        liftedRowsText.SetActive(pending > 0);
    }
}
