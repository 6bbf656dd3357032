/*
 * Declares the resource paths and drawn sizes of the battle interface pictures, and Register hands
 * each path to SceneParts.RegisterSprite with its width and height. BattleScreenLayout uses the
 * same constants when it creates the objects, so Register has to run before that layout is built.
 */
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Content.Battle;

/// <summary>The sprites of the battle screen's own interface: buttons, icons, the aiming path and the hint arrow.</summary>
public sealed class BattleScreenContent : IContentSet
{
    public const string InfoButtonSprite = PrefabsAndTextures.infoButtonSpriteNormalPath;
    public const string InfoButtonCancelSprite = PrefabsAndTextures.infoButtonSpriteCancelPath;
    public const string InfoButtonDarkSprite = "Textures/Battle/BattleUI/InfoButtonDark";
    public const string DestroyBallsButtonSprite = "Textures/Battle/BattleUI/DestroyBallsButton";
    public const string FastForwardButtonSprite = "Textures/Battle/BattleUI/FastForwardButton";
    public const string GoldIconSprite = "Textures/Battle/BattleUI/GoldIcon";
    public const string HealthIconSprite = "Textures/Battle/BattleUI/HealthIcon";
    public const string AttackIconSprite = "Textures/Battle/BattleUI/AttackIcon";
    public const string BallCountIconSprite = "Textures/Battle/BattleUI/BallCountIcon";
    public const string AimPathSprite = "Textures/Battle/BattleUI/AimPath";
    public const string AimPathEndSprite = "Textures/Battle/BattleUI/AimPathEnd";
    public const string GreenArrowSprite = "Textures/Battle/BattleUI/GreenArrow";
    public const string InfoPanelSprite = "Textures/Battle/BattleUI/InfoPanel";

    /// <summary>
    /// Doubles as the press box of a button: BattleScreenLayout.Button takes it as its default
    /// size, and the bottom bar subtracts half of it, 0.36, from the menu button's x to find where
    /// the counters must end.
    /// </summary>
    public const float ButtonSize = 0.72f;
    public const float IconSize = 0.42f;

    /// <summary>The fast-forward button, smaller than the others since it stands on the side wall above the destroy-balls button.</summary>
    public const float SmallButtonSize = 0.56f;

    public void Register()
    {
        foreach (var path in new[] { InfoButtonSprite, InfoButtonCancelSprite, InfoButtonDarkSprite, DestroyBallsButtonSprite })
            SceneParts.RegisterSprite(path, ButtonSize, ButtonSize);
        SceneParts.RegisterSprite(FastForwardButtonSprite, SmallButtonSize, SmallButtonSize);
        foreach (var path in new[] { GoldIconSprite, HealthIconSprite, AttackIconSprite, BallCountIconSprite })
            SceneParts.RegisterSprite(path, IconSize, IconSize);
        // A path dot is 0.14 wide, the same figure BuildAimingPath gives its lines as their width;
        // change the two together.
        SceneParts.RegisterSprite(AimPathSprite, 0.14f, 0.14f);
        SceneParts.RegisterSprite(AimPathEndSprite, 0.26f, 0.26f);
        SceneParts.RegisterSprite(GreenArrowSprite, 0.8f, 0.5f);
        // BuildInfoPanel repeats 6.4 by 4.2 as literals for the panel's click box, so a new size
        // here has to be carried over there.
        SceneParts.RegisterSprite(InfoPanelSprite, 6.4f, 4.2f);
    }
}
