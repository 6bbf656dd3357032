using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Screens;
using Vaultbreaker.Game.Content.Sounds;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game;

/// <summary>Starts the game in a host's scene with the services the host built: registers all content, makes the profile, the camera and the "GameManager" with its screens, and opens a screen.</summary>
public static class GameBoot
{
    /// <summary>Builds the scene, its game using the host's services, and returns its menu manager; nothing is opened yet.</summary>
    public static MenuManager BuildScene(GameHost host, PlatformServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Scene.Current = host.Scene;
        services.GiveTo(host.Scene);
        GameContent.RegisterAll();
        host.Scene.textLanguageTag = LanguageTable.Tag(Singleton<GameData>.Instance!.languageID);
        VolumePreferences.Load(services.Preferences, host.Scene.Mix);
        var cameraAnimator = AddCamera();
        // Loaded before the screens are built, since building the result panels translates their labels.
        _ = Singleton<TranslationData>.Instance;
        // Built as one template so that every creation hook runs once the screens and their references are in place.
        var gameManager = new Template("GameManager", BuildGameManager).Instantiate();
        var menu = gameManager.GetComponent<MenuManager>()!;
        menu.cameraAnimationHolder = cameraAnimator;
        HandTheProfileItsTopPanel(menu);
        return menu;
    }

    /// <summary>Shows the battle screen and starts a battle of that dungeon at a level counted from 0, with the profile's upgrades.</summary>
    public static void OpenBattle(MenuManager menu, DungeonType dungeonType, int level)
    {
        menu.dungeonTypeToStart = dungeonType;
        menu.activeScreen = menu.battleScreen;
        menu.TurnMusicOnOrOff();
        menu.battleScreen?.SetActive(true);
        menu.StartBattleAtThisLevel(dungeonType, level);
    }

    /// <summary>Shows the battle screen with the next battle of the profile's basic dungeon.</summary>
    public static void OpenNextBasicBattle(MenuManager menu) => OpenBattle(menu, DungeonType.BASIC, NextLevelOf(DungeonType.BASIC));

    /// <summary>The profile's next level of a dungeon, counted from 0; the endless dungeon has one.</summary>
    public static int NextLevelOf(DungeonType dungeonType)
    {
        var profile = Singleton<GameData>.Instance!;
        return dungeonType switch
        {
            DungeonType.BASIC => profile.currentBaseDungeonLevel,
            DungeonType.TREASURE => profile.currentTreasureDungeonLevel,
            _ => 0,
        };
    }

    /// <summary>Opens a menu screen by its name instead of the first screen the game would choose.</summary>
    public static void OpenScreen(MenuManager menu, string screenName) => menu.OpenScreenNamed(screenName);

    // The profile loads before the "GameManager" exists, so its own look-up at load time finds nothing; it gets the
    // menu manager and the top panel shows the loaded gold and gems as soon as the menu manager is there.
    private static void HandTheProfileItsTopPanel(MenuManager menu)
    {
        var profile = Singleton<GameData>.Instance!;
        if (profile.menuManagerReference is not null)
            return;
        profile.menuManagerReference = menu;
        menu.RefreshGoldAndGemsTopPanelWithoutAnimation();
    }

    /// <summary>The main camera under its holder, framed for the screen's shape, with the animator its shakes play on.</summary>
    private static Animator AddCamera()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.SetParent(new GameObject("CameraHolder"));
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<Presentation.CameraAspectScript>();
        return Content.SceneParts.AddAnimator(cameraObject, Content.Spells.SpellClips.CameraController);
    }

    private static GameObject BuildGameManager()
    {
        var gameManager = new GameObject("GameManager");
        var menu = gameManager.AddComponent<MenuManager>();
        menu.ballPrefab = Resources.LoadTemplate(BallContent.BallTemplatePath);
        gameManager.AddComponent<FastForward>();
        gameManager.AddComponent<KeyboardFocus>();
        gameManager.AddComponent<KeyboardAim>();
        gameManager.AddComponent<GamepadInfoButton>();
        BattleScreenLayout.Build(menu).SetActive(false);
        SoundObjectsBuilder.Build(menu);
        BattleQuitPanelLayout.Build(menu, menu.battleScreen!);
        ResultPanelsLayout.Build(menu, gameManager);
        MenuScreensLayout.Build(menu, gameManager);
        gameManager.AddComponent<BattleScript>();
        gameManager.AddComponent<Sounds>();
        return gameManager;
    }
}
