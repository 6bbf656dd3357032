namespace Vaultbreaker.Game.Menus;

/// <summary>When a screen's back key comes among the panels that take the back key whatever the screen.</summary>
public enum BackKeyTurn
{
    /// <summary>Before every panel but a tutorial panel and the store over a battle.</summary>
    First,

    /// <summary>After the quit panel, before the dungeon's info panel and the store.</summary>
    AfterTheQuitPanel,

    /// <summary>After the quit panel, the dungeon's info panel and the store.</summary>
    AfterThePanels,
}
