using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

// The keys panel beside the gold and gems panel.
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
        SetTrigger(keymenuPanelText, AnimatorNames.TextPop);
    }

    private static string KeysText() => NumberText.Grouped(Singleton<GameData>.Instance!.keysInPosession);
}
