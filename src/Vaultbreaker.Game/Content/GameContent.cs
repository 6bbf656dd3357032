using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Blocks;
using Vaultbreaker.Game.Content.Border;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Content.Screens;
using Vaultbreaker.Game.Content.Sounds;
using Vaultbreaker.Game.Content.Spells;
using Vaultbreaker.Game.Content.Tutorial;
using Vaultbreaker.Game.Content.Ui;

namespace Vaultbreaker.Game.Content;

/// <summary>Registers every content set of the game with the engine's resources, once per run.</summary>
public static class GameContent
{
    private static readonly object Gate = new();
    private static bool registered;

    /// <summary>Every content set, in the order they are registered; a new set is one line here.</summary>
    public static IReadOnlyList<IContentSet> Sets() =>
    [
        new BallContent(),
        new BattleAnimations(),
        new BattleCatalogueContent(),
        new BattleFieldContent(),
        new BattleScreenContent(),
        new BlockContentSet(),
        new BorderContent(),
        new ResultPanelsContent(),
        new SettingsScreensContent(),
        new ShopScreensContent(),
        new StorePanelContent(),
        new SoundContent(),
        new SpellCardContent(),
        new SpellClips(),
        new SpellEffectContent(),
        new TutorialContent(),
        new MenuContent(),
    ];

    public static void RegisterAll()
    {
        lock (Gate)
        {
            if (registered)
                return;
            foreach (var set in Sets())
                set.Register();
            registered = true;
        }
    }
}
