using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The menus' living light: two torch glows that flicker over the stone wall of the main menu, the upgrades and the logo.</summary>
public static class MenuBackgroundLayout
{
    private const float TorchLightScale = 0.6f;

    public static void Build(MenuManager menu)
    {
        var background = SceneParts.Child("menuAnimatedBackground", null, new Vector3(0f, 0f, UiLook.ScreenZ + 5f));
        Torch(background, "leftTorchLight", -3.59f, 0f);
        Torch(background, "rightTorchLight", 3.59f, 0.37f);
        background.SetActive(false);
        menu.menuAnimatedBackground = background;
    }

    private static void Torch(GameObject background, string name, float x, float phase)
    {
        var light = SceneParts.SpriteObject(name, background, MenuContent.TorchLightSprite, new Vector3(x, 2.1f, 0f), UiLook.BackgroundOrder + 1);
        var animation = light.AddComponent<LegacyAnimation>();
        animation.playAutomatically = MenuContent.TorchFlickerClip;
        // Small enough that the light stays in the margin beside the rows of buttons instead of glowing out behind them.
        light.transform.localScale = new Vector3(TorchLightScale + phase * 0.06f, TorchLightScale + phase * 0.06f, 1f);
    }
}
