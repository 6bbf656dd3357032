namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The sprites of the store: its tall panel and the light exchange button that the store tints green or grey.</summary>
public sealed class StorePanelContent : IContentSet
{
    public const string PanelSprite = "Textures/UI/StorePanel";
    public const string ExchangeButtonSprite = "Textures/UI/StoreButton";
    public const float PanelWidth = 6.8f;
    public const float PanelHeight = 7.4f;
    public const float ButtonWidth = 5.6f;
    public const float ButtonHeight = 0.9f;

    public void Register()
    {
        SceneParts.RegisterSprite(PanelSprite, PanelWidth, PanelHeight);
        SceneParts.RegisterSprite(ExchangeButtonSprite, ButtonWidth, ButtonHeight);
    }
}
