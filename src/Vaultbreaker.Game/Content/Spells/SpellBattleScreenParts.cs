/*
 * Builds two hidden parts of the battle screen, the renewal panel and the text that counts lifted
 * rows, as children of the given screen object. Build creates both switched off, and the panel's
 * pieces are stored in the fields of its SpellRepurchasePanel, which also handles the clicks on
 * its buttons. RegisterSprites gives the pictures their sizes and is called from
 * SpellCardContent's registration.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Spells;

/// <summary>The spells' parts of the battle screen: the renewal panel beside the card column and the dots over the door that count the lifted rows still to come back.</summary>
public static class SpellBattleScreenParts
{
    public const string RepurchasePanelSprite = "Textures/Battle/BattleUI/SpellRepurchasePanel";
    public const string CloseButtonSprite = "Textures/Battle/BattleUI/CloseButton";
    public const string GemIconSprite = "Textures/Battle/BattleUI/GemIcon";
    /// <summary>
    /// Half the panel's width of 2.9, so its left edge lies at the screen object's x of 0.
    /// </summary>
    public const float PanelX = 1.45f;
    /// <summary>
    /// The base of the panel's layers: picture, button and close cross sit at +1, the gem at +2 and
    /// the texts at +3.
    /// </summary>
    public const int PanelOrder = BattleScreenLayout.ButtonSortingOrder + 6;

    private static readonly Color TextColor = new(0.96f, 0.93f, 0.86f);
    private static readonly Color LiftedRowsColor = new(1f, 0.83f, 0.42f);

    public static void Build(MenuManager menu, GameObject screen)
    {
        BuildRepurchasePanel(screen);
        var dots = SceneParts.TextObject(BlocksUpSpellController.liftedRowsTextName, screen, new Vector3(0f, 5.95f, BattleScreenLayout.InterfaceZ), 1.3f, TextAnchor.MiddleCenter, LiftedRowsColor);
        dots.GetComponent<TextMesh>()!.sortingOrder = BattleScreenLayout.ButtonSortingOrder;
        Ui.MenuLabel.Pops(dots);
        dots.SetActive(false);
    }

    public static void RegisterSprites()
    {
        SceneParts.RegisterSprite(RepurchasePanelSprite, 2.9f, 1.6f);
        SceneParts.RegisterSprite(CloseButtonSprite, 0.42f, 0.42f);
        SceneParts.RegisterSprite(GemIconSprite, 0.3f, 0.3f);
        // Both button states share the size passed to BattleButton.Build below, so change all
        // three together.
        SceneParts.RegisterSprite(SpellRepurchasePanel.ButtonActiveSprite, 1.3f, 0.56f);
        SceneParts.RegisterSprite(SpellRepurchasePanel.ButtonDisabledSprite, 1.3f, 0.56f);
    }

    private static void BuildRepurchasePanel(GameObject screen)
    {
        var root = SceneParts.SpriteObject("SpellRepurchasePanel", screen, RepurchasePanelSprite, new Vector3(PanelX, 0f, BattleScreenLayout.InterfaceZ - 3f), PanelOrder);
        var panel = root.AddComponent<SpellRepurchasePanel>();
        // The panel takes the presses on it, so none reaches the field below and starts an aim.
        SceneParts.AddClickable(root, new Vector2(2.9f, 1.6f), PanelOrder).Pressed += () => MenuManager.Find()?.BattleButtonPushed();
        panel.titleText = PanelText(root, "Title", new Vector3(-0.15f, 0.5f, -0.1f), 0.26f, TextAnchor.MiddleCenter);
        Ui.MenuLabel.OneLine(panel.titleText, 2.2f);
        var picture = SceneParts.SpriteObject("SpellImage", root, SpellCardContent.PicturePath(SpellType.Laser), new Vector3(-0.82f, -0.2f, -0.1f), PanelOrder + 1);
        // The panel is given the renderer here, but whole objects for the title, button and price.
        panel.spellImageSpriteRenderer = picture.GetComponent<SpriteRenderer>();
        var button = Ui.BattleButton.Build("repurchaseButton", root, SpellRepurchasePanel.ButtonActiveSprite, new Vector2(1.3f, 0.56f), new Vector3(0.45f, -0.2f, -0.1f), PanelOrder + 1,
            out var buy);
        // The press only plays the button's animation; the purchase waits for the click.
        buy.Pressed += () => button.GetComponent<Animator>()?.SetTrigger(AnimatorNames.ButtonPress);
        buy.Clicked += panel.PurchaseButtonPressed;
        panel.repurchaseButton = button;
        SceneParts.SpriteObject("GemIcon", button, GemIconSprite, new Vector3(-0.28f, 0f, -0.1f), PanelOrder + 2);
        panel.spellRepurchasePriceText = PanelText(button, "spellRepurchasePriceText", new Vector3(0.12f, 0f, -0.1f), 0.32f, TextAnchor.MiddleCenter);
        var close = SceneParts.SpriteObject("CloseButton", root, CloseButtonSprite, new Vector3(1.22f, 0.58f, -0.1f), PanelOrder + 1);
        // The click area is larger than the 0.42 picture and lies one order above it, over the
        // panel's own press area.
        SceneParts.AddClickable(close, new Vector2(0.5f, 0.5f), PanelOrder + 2).Clicked += panel.PurchaseButtonCancel;
        // Switched off last, once the panel's fields and handlers are in place.
        root.SetActive(false);
    }

    private static GameObject PanelText(GameObject parent, string name, Vector3 position, float lineHeight, TextAnchor anchor)
    {
        var text = SceneParts.TextObject(name, parent, position, lineHeight, anchor, TextColor);
        text.GetComponent<TextMesh>()!.sortingOrder = PanelOrder + 3;
        return text;
    }
}
