using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Effects;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// Builds the panels that end a battle (level completed, level failed, endless score) and the rating prompt, each a
/// rounded panel over the dungeon's backdrop with its title, its gold and a button bound to the menu manager.
/// </summary>
public static class ResultPanelsLayout
{
    /// <summary>
    /// Panels use the orders from 19 (backdrop) to 22 (button text). The prompt starts at 29 with
    /// its veil, so it covers a result panel completely; keep that gap when adding layers.
    /// </summary>
    public const int PanelSortingOrder = 20;
    public const int PromptSortingOrder = 30;

    private const float LabelX = -2.45f;
    private const float IconX = 1.25f;
    private const float ValueX = 1.6f;
    private const float LabelWidth = IconX - LabelX - 0.35f;
    // The values ("13/20", a loot of five digits) end at the inner rim, and get smaller rather than run onto it.
    private const float ValueWidth = MenuManager.PanelInnerHalfWidth - ValueX - 0.15f;
    private const float RewardRowY = -0.65f;
    private const float TipY = -0.8f;
    private const float TipX = MenuManager.TipBesideTheButtonX;
    // The half button is drawn at its own width, so it stands at the inner rim by that width.
    private const float UpgradesButtonWidth = 2.5f;
    private const float UpgradesButtonX = MenuManager.PanelInnerHalfWidth - UpgradesButtonWidth / 2f;
    private const float PanelZ = -20f;
    private const float PromptZ = -30f;
    private static readonly Color TitleColor = new(1f, 0.83f, 0.42f);
    private static readonly Color DefeatColor = new(0.93f, 0.45f, 0.36f);
    private static readonly Color LabelColor = new(0.96f, 0.93f, 0.86f);
    private static readonly Color GoldColor = new(1f, 0.83f, 0.42f);
    private static readonly Color ConfettiCyan = Color.FromBytes(0x4F, 0xD6, 0xE8);
    private static readonly Color ConfettiRed = Color.FromBytes(0xE2, 0x5A, 0x4A);
    private static readonly Color TipColor = new(0.85f, 0.93f, 0.78f);

    public static void Build(MenuManager menu, GameObject parent)
    {
        // The builders also fill further menu fields as they go, so the texts and icons are set by
        // the time the panel itself is assigned.
        menu.levelCompletedPanel = BuildLevelCompletedPanel(menu, parent);
        menu.levelFailedPanel = BuildLevelFailedPanel(menu, parent);
        menu.levelScorePanel = BuildLevelScorePanel(menu, parent);
        menu.rateTheGamePanel = BuildRatingPrompt(menu, parent);
    }

    private static GameObject BuildLevelCompletedPanel(MenuManager menu, GameObject parent)
    {
        var (root, panel) = Panel("levelCompletedPanel", parent, backdrop: true, PanelZ, PanelSortingOrder);
        Celebration(panel);
        Title(panel, TextIds.Battle.LevelCompleted, TitleColor, PanelSortingOrder);
        menu.goldLootValue = GoldRow(panel, TextIds.Battle.Loot, 0.95f, "goldLootValue");
        menu.goldBonusValue = GoldRow(panel, TextIds.Battle.Bonus, 0.15f, "goldBonusValue");
        RowLabel(panel, "rewardLabel", TextIds.Battle.Reward, RewardRowY);
        // The group pops around the reward icon, so it scales in place beside its label.
        var keyGroup = SceneParts.Child("levelCompleteKeyGroupHolder", panel, new Vector3(IconX, RewardRowY, -0.1f));
        keyGroup.AddComponent<LegacyAnimation>();
        menu.levelCompletedKeyIcon = SceneParts.SpriteObject("levelCompletedKeyIcon", keyGroup, MenuManager.KeySprite, Vector3.Zero, PanelSortingOrder + 1);
        menu.levelCompletedKeyText = Value(keyGroup, "levelCompletedKeyText", new Vector3(ValueX - IconX, 0f, 0f), MenuManager.KeyRewardColor);
        keyGroup.SetActive(false);
        menu.levelCompleteKeyGroupHolder = keyGroup;
        var ok = Button(panel, "okButtonHolder", TextIds.Battle.NextLevel, menu.LevelCompletedPlayNextBattle, out _);
        SceneParts.AddAnimator(ok, MenuContent.ButtonController);
        menu.okButtonHolder = ok;
        MenuButtonBelow(root, "levelCompletedMenuButton", menu.LevelCompletedOkButton);
        return root;
    }

    // Light behind the title and foil falling over the panel each time it opens; a scene no window shows makes none.
    private static void Celebration(GameObject panel)
    {
        var halo = SceneParts.SpriteObject("victoryHalo", panel, EffectLayers.GlowSprite, new Vector3(0f, 1.95f, -0.05f), PanelSortingOrder);
        halo.transform.localScale = new Vector3(5.5f, 2.2f, 1f);
        halo.GetComponent<SpriteRenderer>()!.color = EffectLayers.GoldLight with { a = 0.35f };
        var light = SceneParts.Child("victoryLight", panel, new Vector3(0f, 1.95f, 0.05f));
        var glow = light.AddComponent<ParticleBurst>();
        EffectLayers.VictoryLight(glow);
        glow.sortingOrder = PanelSortingOrder;
        foreach (var (x, color) in new[] { (-1.6f, EffectLayers.GoldLight), (0f, ConfettiCyan), (1.6f, ConfettiRed) })
        {
            var holder = SceneParts.Child("confetti", panel, new Vector3(x, 3.3f, -0.3f));
            var confetti = holder.AddComponent<ParticleBurst>();
            EffectLayers.Confetti(confetti, color);
            confetti.boxSize = new Vector2(2.2f, 0.3f);
            confetti.sortingOrder = PanelSortingOrder + 3;
        }
    }

    private static GameObject BuildLevelFailedPanel(MenuManager menu, GameObject parent)
    {
        var (root, panel) = Panel("levelFailedPanel", parent, backdrop: true, PanelZ, PanelSortingOrder);
        Title(panel, TextIds.Battle.LevelFailed, DefeatColor, PanelSortingOrder);
        RowLabel(panel, "failedWaveLabel", TextIds.Battle.WaveReached, 1.25f);
        menu.failedWaveText = Value(panel, "failedWaveText", new Vector3(ValueX, 1.25f, -0.1f), LabelColor);
        RowLabel(panel, "failedBlocksLabel", TextIds.Battle.BlocksBroken, 0.7f);
        menu.failedBlocksText = Value(panel, "failedBlocksText", new Vector3(ValueX, 0.7f, -0.1f), LabelColor);
        menu.failedGoldLootText = GoldRow(panel, TextIds.Battle.Loot, 0.15f, "failedGoldLootText");
        // The try-again button is the panel's first, which the autoplayer presses; the way to the upgrades follows it.
        Button(panel, "tryAgainButton", TextIds.Common.TryAgain, menu.LevelFailedTryAgain, out menu.tryAgainText);
        var tip = MenuLabel.InBox(Label(panel, "failedTipText", "", new Vector3(TipX, TipY, -0.1f), TextAnchor.MiddleCenter, TipColor, 0.25f),
            new Vector2(MenuManager.TipBesideTheButtonWidth, MenuManager.TipHeight));
        tip.GetComponent<TextMesh>()!.bold = false;
        menu.failedTipText = tip;
        menu.failedUpgradesButton = Ui.MenuButton.Labelled("failedUpgradesButton", panel, Ui.MenuContent.HalfButtonSprite,
            new Vector2(UpgradesButtonWidth, Ui.MenuContent.WideButtonHeight), new Vector3(UpgradesButtonX, TipY, -0.2f),
            TextIds.MainMenu.Upgrades, menu.LevelFailedGoToUpgrades, PanelSortingOrder + 1, 0.34f);
        MenuButtonBelow(root, "levelFailedMenuButton", menu.LevelFailedGoToMenu);
        return root;
    }

    private static GameObject BuildLevelScorePanel(MenuManager menu, GameObject parent)
    {
        var (root, panel) = Panel("levelScorePanel", parent, backdrop: true, PanelZ, PanelSortingOrder);
        menu.scoreYourScoreText = Title(panel, TextIds.Battle.YourScore, MenuManager.ScoreColor, PanelSortingOrder);
        SceneParts.SpriteObject("scoreGoldIcon", panel, BattleScreenContent.GoldIconSprite, new Vector3(-0.45f, 0.45f, -0.1f), PanelSortingOrder + 1).transform.localScale = new Vector3(1.6f, 1.6f, 1f);
        menu.scoreGoldLootText = Value(panel, "scoreGoldLootText", new Vector3(0f, 0.45f, -0.1f), GoldColor, 0.8f, MenuManager.PanelInnerHalfWidth);
        Button(panel, "scoreTryAgainButton", TextIds.Common.TryAgain, menu.LevelFailedTryAgain, out menu.scoreTryAgainText);
        MenuButtonBelow(root, "levelScoreMenuButton", menu.LevelFailedGoToMenu);
        return root;
    }

    private static GameObject BuildRatingPrompt(MenuManager menu, GameObject parent)
    {
        var (root, panel) = Panel("rateTheGamePanel", parent, backdrop: false, PromptZ, PromptSortingOrder);
        SceneParts.SpriteObject("veil", root, MenuContent.VeilSprite, new Vector3(0f, 0f, 1f), PromptSortingOrder - 1);
        // Covers the whole view, so that the result panel below cannot be pressed while the prompt is open.
        SceneParts.AddClickable(root, new Vector2(20f, 20f), PromptSortingOrder);
        panel.transform.localScale = new Vector3(0.92f, 0.92f, 1f);
        Title(panel, TextIds.RatingPrompt.Title, TitleColor, PromptSortingOrder, 0.42f);
        var text = TranslatedLabel(panel, "rateText", TextIds.RatingPrompt.Text, new Vector3(0f, 0.7f, -0.1f), TextAnchor.MiddleCenter, LabelColor, 0.38f, PromptSortingOrder + 1);
        MenuLabel.InBox(text, new Vector2(5.4f, 1.5f));
        var yes = Button(panel, "rateYesButton", TextIds.RatingPrompt.Yes, menu.RatePanelYesButton, out _, PromptSortingOrder);
        yes.transform.localPosition = yes.transform.localPosition with { Y = -0.9f };
        Button(panel, "rateNoButton", TextIds.RatingPrompt.No, menu.RatePanelNoButton, out _, PromptSortingOrder);
        return root;
    }

    /// <summary>A hidden root with the backdrop, and the rounded panel on it that carries the contents.</summary>
    private static (GameObject root, GameObject body) Panel(string name, GameObject parent, bool backdrop, float z, int sortingOrder)
    {
        // The z given here places the whole panel; the contents use small local offsets, where a
        // lower z is nearer, to order themselves within it.
        var root = SceneParts.Child(name, parent, new Vector3(0f, 0f, z));
        if (backdrop)
        {
            SceneParts.SpriteObject("backdrop", root, BattleFieldContent.BattleBackgroundSprite, new Vector3(0f, 0f, 1f), sortingOrder - 1);
            // The backdrop takes the presses that would otherwise reach whatever lies behind the panel.
            SceneParts.AddClickable(root, new Vector2(20f, 20f), sortingOrder - 1);
        }

        var body = SceneParts.SpriteObject("panel", root, ResultPanelsContent.PanelSprite, new Vector3(0f, 0.3f, 0f), sortingOrder);
        // Hiding the root hides the contents added to it later as well, so the builders can go on
        // filling the panel unseen.
        root.SetActive(false);
        return (root, body);
    }

    private static GameObject Title(GameObject panel, string textID, Color color, int sortingOrder, float lineHeight = 0.62f)
    {
        var title = TranslatedLabel(panel, "title", textID, new Vector3(0f, 1.95f, -0.1f), TextAnchor.MiddleCenter, color, lineHeight, sortingOrder + 1);
        MenuLabel.OneLine(title, ResultPanelsContent.PanelWidth - 0.8f);
        return title;
    }

    private static GameObject GoldRow(GameObject panel, string labelTextID, float y, string valueName)
    {
        // The names of the label and the icon grow from the value's name: goldLootValue yields
        // goldLootValueLabel and goldLootValueIcon, which keeps them distinct within a panel.
        RowLabel(panel, valueName + "Label", labelTextID, y);
        SceneParts.SpriteObject(valueName + "Icon", panel, BattleScreenContent.GoldIconSprite, new Vector3(IconX, y, -0.1f), PanelSortingOrder + 1);
        // The value is what the callers store; the label and the icon stay as built.
        return Value(panel, valueName, new Vector3(ValueX, y, -0.1f), GoldColor);
    }

    private static void RowLabel(GameObject panel, string name, string textID, float y) =>
        MenuLabel.OneLine(TranslatedLabel(panel, name, textID, new Vector3(LabelX, y, -0.1f), TextAnchor.MiddleLeft, LabelColor, 0.36f), LabelWidth);

    private static GameObject Value(GameObject parent, string name, Vector3 position, Color color, float lineHeight = 0.46f, float maxWidth = ValueWidth) =>
        MenuLabel.Counter(name, parent, position, lineHeight, TextAnchor.MiddleLeft, color, PanelSortingOrder + 1, maxWidth);

    private static GameObject Button(GameObject panel, string name, string textID, Action clicked, out GameObject? label, int sortingOrder = PanelSortingOrder)
    {
        // The panels' own buttons do not press in: their label pops instead, and the next-level button is nudged by the panel.
        var button = Ui.MenuButton.Round(name, panel, ResultPanelsContent.ButtonSprite, new Vector2(ResultPanelsContent.ButtonWidth, ResultPanelsContent.ButtonHeight),
            new Vector3(0f, -2.05f, -0.2f), clicked, sortingOrder + 1, controller: null);
        label = TranslatedLabel(button, "label", textID, new Vector3(0f, 0.02f, -0.1f), TextAnchor.MiddleCenter, LabelColor, 0.4f, sortingOrder + 2);
        MenuLabel.Pops(label);
        return button;
    }

    // The way back to the menus stands apart from the panel's own button, under the panel, so that it is not pressed by mistake.
    private static void MenuButtonBelow(GameObject root, string name, Action clicked) =>
        Ui.MenuButton.Labelled(name, root, Ui.MenuContent.HalfButtonSprite, new Vector2(2.5f, Ui.MenuContent.WideButtonHeight), new Vector3(0f, -3.45f, -0.2f),
            TextIds.Common.Menu, clicked, PanelSortingOrder + 1);

    private static GameObject Label(GameObject parent, string name, string text, Vector3 position, TextAnchor anchor, Color color, float lineHeight, int sortingOrder = PanelSortingOrder + 1)
    {
        var label = SceneParts.TextObject(name, parent, position, lineHeight, anchor, color);
        var mesh = label.GetComponent<TextMesh>()!;
        mesh.text = text;
        // The default is one above the result panels' order; the prompt has to pass its own order,
        // or its text would be drawn under its panel.
        mesh.sortingOrder = sortingOrder;
        return label;
    }

    // Translated now and again each time the panel opens, so that a new language shows at the next opening.
    private static GameObject TranslatedLabel(GameObject parent, string name, string textID, Vector3 position, TextAnchor anchor, Color color, float lineHeight, int sortingOrder = PanelSortingOrder + 1)
    {
        var label = Label(parent, name, Translate(textID), position, anchor, color, lineHeight, sortingOrder);
        // The ID stays with the label, because the translated text alone would not tell which
        // entry to look up again.
        label.AddComponent<TextController111>().textCode = textID;
        return label;
    }

    /// <summary>
    /// The translation data must exist before Build runs, since the labels are translated while
    /// they are created and a missing instance would throw here.
    /// </summary>
    private static string Translate(string textID) => Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(textID);
}
