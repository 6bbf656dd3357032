/*
 * Guards the method names that are used as text and not as compiled calls. Each row names a type
 * and a method, and the single test looks the method up by reflection. No scene or test bed is
 * needed, since nothing is called.
 */
using System.Reflection;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The operations the screens' buttons, clip events and other parts call by name exist in the compiled game.</summary>
public sealed class MenuOperationsAreBuiltTests
{
    /// <summary>
    /// The names are written as strings on purpose of the check: with nameof a rename would carry
    /// the row along, and a caller that still uses the old text would go unnoticed. When an
    /// operation is renamed, its callers by name must change together with its row.
    /// </summary>
    [Theory]
    [InlineData(typeof(MenuManager), "SwitchScreenToThis")]
    [InlineData(typeof(MenuManager), "SceneTransitionFinished")]
    [InlineData(typeof(MenuManager), "TurnOffAllScenes")]
    [InlineData(typeof(MenuManager), "TurnMusicOnOrOff")]
    [InlineData(typeof(MenuManager), "RefreshMainMenuScreen")]
    [InlineData(typeof(MenuManager), "StartorRestartBattleLevel")]
    [InlineData(typeof(MenuManager), "RefreshKeyTopPanel")]
    [InlineData(typeof(MenuManager), "ChangeNumberOfKeysInTopPanel")]
    [InlineData(typeof(MenuManager), "MainMenuPlayButtonClicked")]
    [InlineData(typeof(MenuManager), "MainMenuLanternfall")]
    [InlineData(typeof(MenuManager), "LanternfallClickPlay")]
    [InlineData(typeof(MenuManager), "MainMenuQuitIcon")]
    [InlineData(typeof(MenuManager), "QuitGameOK")]
    [InlineData(typeof(MenuManager), "QuitGameCancel")]
    [InlineData(typeof(MenuManager), "UpgradesBackButtonClicked")]
    [InlineData(typeof(MenuManager), "GoldAndGemsPlusButtonPressed")]
    [InlineData(typeof(MenuManager), "ChangeSelectDungeonScreen")]
    [InlineData(typeof(MenuManager), "SelectDungeonUnlockTreasureDungeon")]
    [InlineData(typeof(MenuManager), "SelectDungeonUnlockEndlessDungeon")]
    [InlineData(typeof(MenuManager), "SelectDungeonBackButtonPressed")]
    [InlineData(typeof(MenuManager), "BattleReturnToMainMenu")]
    [InlineData(typeof(MenuManager), "BattleQuitToMenuOK")]
    [InlineData(typeof(MenuManager), "BattleQuitToMenuCancel")]
    [InlineData(typeof(MenuManager), "LevelCompletedOkButton")]
    [InlineData(typeof(MenuManager), "LevelFailedGoToMenu")]
    [InlineData(typeof(BlackTransition), "BlackTransitionFinished")]
    [InlineData(typeof(MessageAnimationHolder), "AnimationFinished")]
    [InlineData(typeof(MessagePanel), "MessageWasHidden")]
    [InlineData(typeof(Messages), "MessagePanelFinishedShowing")]
    [InlineData(typeof(TextController111), "ShowTranslatedText")]
    [InlineData(typeof(Wrapping), "WrapText")]
    [InlineData(typeof(SharpTextOnStart), "ChangeValues")]
    public void TheOperationIsBuilt(Type type, string method)
    {
        // Once flags are passed, GetMethod finds nothing unless they include instance or static
        // and public or non-public. All four are given, so a private or static operation counts as
        // well.
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        // Only existence is checked, not parameters or behaviour. A second overload of a listed
        // name would make GetMethod throw AmbiguousMatchException, so each listed name has to stay
        // unique in its type.
        Assert.NotNull(type.GetMethod(method, any));
    }
}
