using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Levels;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Tests.Battle;

/// <summary>The whole game scene in a headless host, for driving battles the way a player does.</summary>
internal sealed class BattleTestBed : IDisposable
{
    /// <param name="prepareDataFolder">Fills the host's data folder before the services read it.</param>
    /// <param name="withServices">Changes the host's services before the game is handed them.</param>
    public BattleTestBed(Action<string>? prepareDataFolder = null, Func<PlatformServices, PlatformServices>? withServices = null)
    {
        Host = new HeadlessHost();
        prepareDataFolder?.Invoke(Host.DataDirectory!);
        var services = PlatformServices.ForHeadlessHost(Host);
        Menu = GameBoot.BuildScene(Host, withServices is null ? services : withServices(services));
        Profile.showTutorial = false;
    }

    public HeadlessHost Host { get; }

    public MenuManager Menu { get; }

    public static BattleData Data => Singleton<BattleData>.Instance!;

    public static BattleScript Battle => Singleton<BattleScript>.Instance!;

    public static GameData Profile => Singleton<GameData>.Instance!;

    /// <summary>A headless host whose scene has the services of its own data folder, for parts of the game used without the whole of it.</summary>
    public static HeadlessHost HostWithServices()
    {
        var host = new HeadlessHost();
        PlatformServices.ForHeadlessHost(host).GiveTo(host.Scene);
        return host;
    }

    /// <summary>The services the game of the scene in play was handed.</summary>
    public static PlatformServices Services => PlatformServices.Of(Scene.Current);

    public void Open(DungeonType dungeonType, int level) => GameBoot.OpenBattle(Menu, dungeonType, level);

    /// <summary>Starts the battle and steps until its first row is in place and the player may aim.</summary>
    public void OpenAndWaitForThePlayer(DungeonType dungeonType, int level)
    {
        Open(dungeonType, level);
        Assert.True(StepUntilState(GameState.WAITING_FOR_THE_PLAYER), "the battle never waited for the player");
    }

    public bool StepUntilState(GameState state, float timeoutSeconds = 10f) => Host.StepUntil(() => Data.gameState == state, timeoutSeconds);

    /// <summary>Presses on the field above the start point, drags to the target and releases there.</summary>
    public void AimAndRelease(Vector2 target)
    {
        Host.PressAt(new Vector2(0f, 0f));
        Host.DragTo(target);
        Host.ReleaseAt(target);
    }

    /// <summary>Fires a volley upward and steps until the turn comes back or the battle ends.</summary>
    public void FireAVolleyAndWaitForTheTurn()
    {
        AimAndRelease(new Vector2(0.3f, 3f));
        Assert.True(Host.StepUntil(() => Data.gameState is GameState.WAITING_FOR_THE_PLAYER or GameState.GAME_OVER or GameState.END_GAME_WIN, 60f), "the turn never came back");
    }

    /// <summary>Equips exactly these spells, all of them taken into battle; set before the battle starts.</summary>
    public static void EquipSpells(params SpellType[] spells)
    {
        Array.Fill(Profile.thisSpellSelected, false);
        foreach (var spell in spells)
            Profile.thisSpellSelected[(int)spell] = true;
        Profile.numberOfSpellsThatPlayerCanTakeToBattle = Math.Max(1, spells.Length);
    }

    /// <summary>The card of the spell on the field.</summary>
    public static Spell CardOf(SpellType spell) =>
        Battle.spellsOnAField!.Select(card => card!.GetComponent<Spell>()!).Single(card => card.typeOfThisSpell == spell);

    /// <summary>Clicks the card of the spell where it stands beside the field.</summary>
    public void ClickCard(SpellType spell)
    {
        var position = CardOf(spell).transform.position;
        Host.ClickAt(new Vector2(position.X, position.Y));
    }

    /// <summary>Removes every block of the field at once, so that a test can lay out its own.</summary>
    public static void RemoveAllBlocks()
    {
        for (var column = 1; column <= 6; column++)
        {
            for (var row = 2; row <= 10; row++)
            {
                if (Data.fieldObjectsArray[column, row]?.GetComponent<Block>() is null)
                    continue;
                GameObject.Destroy(Data.fieldObjectsArray[column, row]);
                Data.fieldObjectsArray[column, row] = null;
            }
        }
    }

    /// <summary>Reseeds the shared generator with the first seed whose next draws pass the test, so that a random choice can be set up.</summary>
    public static void SeedSoThat(Func<GameRandom, bool> draws)
    {
        var seed = 0;
        while (!draws(new GameRandom(seed)))
            seed++;
        GameRandom.Shared.InitState(seed);
    }

    /// <summary>Seeds so that the draws left after a card tap's sound (its volume, and its pitch when that varies) make <paramref name="draws"/> true.</summary>
    public void SeedSoThatAfterACardTap(Func<GameRandom, bool> draws)
    {
        var sound = Menu.soundSpellBasic!.GetComponent<SoundObject>()!;
        SeedSoThat(random =>
        {
            _ = random.value;
            if (sound.pitchIsVariable)
                _ = random.value;
            return draws(random);
        });
    }

    /// <summary>Makes a block of the type in the cell and shows it at once, as the block creator does for a new row.</summary>
    public static Block PlaceBlock(Block.BlockType type, int column, int row, int? health = null)
    {
        var creator = Singleton<BlocksCreator>.Instance!;
        var blockObject = creator.CreateBlockObject(column, row, type, Data.currentLevel, Data.dungeonType, Data.currentStage)!;
        creator.ShowBlockWithoutDelay(blockObject);
        var block = blockObject.GetComponent<Block>()!;
        block.CalculateThisBlockColumnAndRow();
        if (health is { } h)
            block.currentHealth = block.maxHealth = h;
        return block;
    }

    /// <summary>
    /// Log lines that report a fault: errors, the game's own lines marked "ERROR", and the engine's warnings that a
    /// clip or a trigger of that name does not exist, which a misspelt name gives. Lines that a rule writes on purpose
    /// for a situation the game handles are left out.
    /// </summary>
    public static IReadOnlyList<string> UnexpectedErrorLines(IEnumerable<LogEntry> entries) =>
        entries.Where(e => e.level == LogLevel.Error || e.text.StartsWith("ERROR", StringComparison.Ordinal) || NamesAMissingClipOrTrigger(e.text))
            .Select(e => e.text)
            .Where(text => !ExpectedErrorLines.Contains(text))
            .ToArray();

    private static readonly HashSet<string> ExpectedErrorLines = [];

    private static bool NamesAMissingClipOrTrigger(string text) =>
        text.Contains(" could not be played ", StringComparison.Ordinal) || text.Contains(" has no trigger ", StringComparison.Ordinal);

    public static bool BattleHasEnded => Data.BattleHasEnded;

    /// <summary>Plays volleys at the aims in turn, each once the player may aim again, until the battle is won or lost.</summary>
    public bool PlayUntilTheBattleEnds(IReadOnlyList<Vector2> aims, int maxVolleys = 60)
    {
        for (var volley = 0; volley < maxVolleys; volley++)
        {
            if (!Host.StepUntil(() => BattleHasEnded || Data.gameState == GameState.WAITING_FOR_THE_PLAYER, 60f))
                return false;
            if (BattleHasEnded)
                return true;
            AimAndRelease(aims[volley % aims.Count]);
        }

        return Host.StepUntil(() => BattleHasEnded, 60f);
    }

    public bool StepUntilShown(GameObject? panel, float timeoutSeconds = 10f) => Host.StepUntil(() => panel is { activeInHierarchy: true }, timeoutSeconds);

    /// <summary>Clicks at the world position of a button, as a player's tap.</summary>
    public void ClickOn(GameObject button) => Host.ClickAt(new Vector2(button.transform.position.X, button.transform.position.Y));

    /// <summary>The main save file as it is on disk now.</summary>
    public static SerializedData ReadMainSaveFile()
    {
        var path = Services.DataDirectories.PersistentDataPath + GameData.MainSaveFileName;
        Assert.True(SaveFile.TryLoad(path, out var record, out var reason), reason);
        return record!;
    }

    /// <summary>The names of the analytics events sent so far in this scene.</summary>
    public static IReadOnlyList<string> AnalyticsEvents()
    {
        var path = Path.Combine(Services.DataDirectories.PersistentDataPath, JsonLinesAnalytics.FileName);
        if (!File.Exists(path))
            return [];
        return File.ReadAllLines(path).Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!).ToList();
    }

    /// <summary>The tutorial panel open now, or null.</summary>
    public static TutorialScript? OpenTutorialPanel => Singleton<TutorialManager>.Instance!.tutorialPanel is { Exists: true } panel ? panel.GetComponent<TutorialScript>() : null;

    /// <summary>Waits for the open tutorial panel's OK button to pop up in full and clicks it, as a player closes the panel.</summary>
    public void CloseTutorialPanel()
    {
        var panel = OpenTutorialPanel;
        Assert.NotNull(panel);
        Assert.True(StepUntilShown(panel.okButton), "the tutorial panel's OK button never appeared");
        Host.StepSeconds(0.35f);
        ClickOn(panel.okButton!);
    }

    /// <summary>Starts a new player's first battle, as the first frame does, and steps until tutorial panel 1 is open.</summary>
    public void StartTheTutorialBattle()
    {
        Profile.showTutorial = true;
        Profile.currentBaseDungeonLevel = 0;
        Host.Step();
        Assert.True(Host.StepUntil(() => OpenTutorialPanel is not null, 10f), "the tutorial never opened");
    }

    /// <summary>Presses the back key (Escape) for one frame.</summary>
    public void PressBack() => Host.PressKey(Key.Escape);

    /// <summary>Steps until the black transition of a screen switch has cleared.</summary>
    public bool StepUntilTheTransitionEnds() => Host.StepUntil(() => Menu.cameraBlackObjectForTransitions is not { activeSelf: true }, 3f);

    /// <summary>Opens the menu screen of that name at once and lets its first frame run.</summary>
    public void OpenScreen(string name)
    {
        Menu.OpenScreenNamed(name);
        Host.Step();
    }

    /// <summary>The three save files by name, as the game writes them.</summary>
    public static IReadOnlyList<string> SaveFilePaths => ProfileSetAside.SaveFilePaths(Services.DataDirectories);

    public static void DeleteSaveFiles()
    {
        foreach (var path in SaveFilePaths)
            File.Delete(path);
    }

    /// <summary>The names ("/gameSave.dat", …) of the save files that exist now.</summary>
    public static IReadOnlyList<string> SaveFilesOnDisk() => SaveFilePaths.Where(File.Exists).Select(path => "/" + Path.GetFileName(path)).ToList();

    public void Dispose() => Host.Dispose();
}
