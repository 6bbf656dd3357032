using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Menus;

// The keys panel beside the gold and gems panel, and the store that their plus buttons open.
public sealed partial class MenuManager
{
    public GameObject? keymenuPanelText;

    public void RefreshKeyTopPanel() => SetText(keymenuPanelText, KeysText());

    /// <summary>Shows the keys again with a pop, so that a change of the count is seen.</summary>
    public void ChangeNumberOfKeysInTopPanel()
    {
        keyMenuPanel?.SetActive(false);
        keymenuPanelText?.SetActive(false);
        SetText(keymenuPanelText, KeysText());
        keyMenuPanel?.SetActive(true);
        keymenuPanelText?.SetActive(true);
        SetTrigger(keymenuPanelText, "textPop");
    }

    public void GoldAndGemsPlusButtonPressed() => storePanel?.SetActive(true);

    /// <summary>Closes the store; the keys panel stays only over the dungeon selection.</summary>
    public void StoreCloseButtonPressed()
    {
        storePanel?.SetActive(false);
        if (activeScreen != selectDungeonScreen)
            keyMenuPanel?.SetActive(false);
        if (activeScreen == battleScreen)
            coindsAndGemsStoremenuPanel?.SetActive(false);
        else if (activeScreen == mainMenuScreen)
            RefreshMainMenuScreen();
    }

    private static string KeysText() => Singleton<GameData>.Instance!.keysInPosession.ToString(CultureInfo.InvariantCulture);
}
