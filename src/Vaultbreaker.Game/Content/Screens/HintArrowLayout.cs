using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The green hint arrow, above every screen. Its holder sits in a frame placed so that the main menu's hint positions
/// (1.53, −5.824) and (1.53, −1.42) land just right of the play and upgrades buttons; the battle places it by world position.
/// </summary>
public static class HintArrowLayout
{
    /// <summary>The arrow's order over the menus: above their buttons, under their panels.</summary>
    public const int MenuOrder = UiLook.PanelOrder - 2;

    public static readonly Vector3 FrameOrigin = new(1.32f, MainMenuLayout.PlayY + 5.824f, 0f);

    public static void Build(MenuManager menu)
    {
        var frame = SceneParts.Child("greenArrowFrame", null, FrameOrigin);
        var holder = SceneParts.Child("greenArrowPositionHolder", frame, new Vector3(0f, 0f, BattleScreenLayout.InterfaceZ - 1f));
        var arrow = SceneParts.SpriteObject("greenArrow", holder, BattleScreenContent.GreenArrowSprite, Vector3.Zero, MenuOrder);
        arrow.AddComponent<LegacyAnimation>().playAutomatically = BattleAnimations.GreenArrowBobClip;
        arrow.SetActive(false);
        menu.greenArrowPositionHolder = holder;
        menu.greenArrow = arrow;
    }
}
