using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Content.Ui;

/// <summary>What every menu screen has: the torch-lit stone backdrop, its title plaque and a back button in the top corner.</summary>
public static class ScreenFrame
{
    public static GameObject Build(string name, string titleTextID, Action back)
    {
        var screen = new GameObject(name);
        screen.transform.localPosition = new Vector3(0f, 0f, UiLook.ScreenZ);
        SceneParts.SpriteObject("background", screen, MenuContent.BackgroundSprite, new Vector3(0f, 0f, 10f), UiLook.BackgroundOrder);
        Title(screen, titleTextID, UiLook.TitleY);
        MenuButton.Round("backButton", screen, MenuContent.BackButtonSprite, new Vector2(MenuContent.RoundButtonSize, MenuContent.RoundButtonSize),
            new Vector3(-2.95f, UiLook.TitleY, -0.2f), back, UiLook.ScreenOrder + 2);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A title on its plaque, for screens and panels.</summary>
    public static GameObject Title(GameObject parent, string titleTextID, float y)
    {
        var plaque = SceneParts.SpriteObject("titlePlaque", parent, MenuContent.TitlePlaqueSprite, new Vector3(0f, y, -0.1f), UiLook.ScreenOrder);
        // Centred in the room the back button leaves, so that long translations keep to one line.
        MenuLabel.Translated("title", plaque, titleTextID, new Vector3(0.35f, 0.02f, -0.1f), 0.46f, TextAnchor.MiddleCenter, UiLook.TitleGold, UiLook.ScreenOrder + 1, MenuContent.TitlePlaqueWidth - 1.3f);
        return plaque;
    }
}
