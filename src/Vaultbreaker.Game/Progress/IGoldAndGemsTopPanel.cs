namespace Vaultbreaker.Game.Progress;

/// <summary>What the profile asks of the menu manager on the "GameManager" object once it has loaded.</summary>
public interface IGoldAndGemsTopPanel
{
    void RefreshGoldAndGemsTopPanelWithoutAnimation();
}
