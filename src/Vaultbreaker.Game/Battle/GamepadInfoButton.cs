using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Battle;

/// <summary>X on a gamepad taps the battle's info button, whenever a tap could reach it: once to choose a piece of the field, again to cancel.</summary>
public sealed class GamepadInfoButton : Component
{
    private MenuManager? menu;

    protected override void Awake() => menu = gameObject.GetComponent<MenuManager>();

    protected override void Update()
    {
        if (!Input.GetGamepadButtonDown(GamepadButton.X) || menu is null || menu.activeScreen != menu.battleScreen)
            return;
        if (menu.battleShowInfoButton?.GetComponent<Clickable>() is { } info && KeyboardFocus.IsReachable(info))
            info.Tap();
    }
}
