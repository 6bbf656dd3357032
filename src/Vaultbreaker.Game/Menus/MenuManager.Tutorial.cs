using Vaultbreaker.Engine;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>Passes a tap on the tutorial's button to the tutorial.</summary>
    public void TutorialClickOK() => Singleton<TutorialManager>.Instance!.OKButtonClicked();
}
