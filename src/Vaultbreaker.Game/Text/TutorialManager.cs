using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Text;

/// <summary>Runs the seven tutorial panels of a new player's first battle, one at a time, and hands the battle to the player after the last.</summary>
public sealed class TutorialManager : Component
{
    public const int NumberOfPanels = 7;
    public const string PrefabPathStart = "Prefabs/Tutorial/Tutorial";

    public int number;
    public GameObject? tutorialPanel;

    public void ShowTutorial()
    {
        number = 1;
        ShowPanel(number);
    }

    public void ShowPanel(int panelNumber)
    {
        if (tutorialPanel is { Exists: true })
            GameObject.Destroy(tutorialPanel);
        var template = GetTutorialPrefab(panelNumber);
        if (template is null)
        {
            Log.Info("Tutorial panel " + panelNumber + " has no template at " + PrefabPathStart + panelNumber);
            return;
        }

        tutorialPanel = GameObject.Instantiate(template, MenuManager.Find()?.battleScreen?.transform);
        tutorialPanel.GetComponent<TutorialScript>()?.ShowThisTutorialPanel();
    }

    public static Template? GetTutorialPrefab(int panelNumber) =>
        Resources.LoadTemplate(PrefabPathStart + panelNumber.ToString(CultureInfo.InvariantCulture));

    public void OKButtonClicked()
    {
        if (tutorialPanel is { Exists: true })
            GameObject.Destroy(tutorialPanel);
        tutorialPanel = null;
        if (number < NumberOfPanels)
        {
            number++;
            ShowPanel(number);
            return;
        }

        var profile = Singleton<GameData>.Instance!;
        profile.showTutorial = false;
        // Saved at once, so that a player who leaves the first battle early is not taught again.
        profile.SaveData();
        Singleton<BattleData>.Instance!.gameState = GameState.WAITING_FOR_THE_PLAYER;
    }
}
