/*
 * Registers the panel, button and reward icon sprites with their sizes, and the clip that pops the
 * reward group. ResultPanelsLayout builds its panels from the same names and sizes.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The sprites and the reward clip of the result panels and the rating prompt.</summary>
public sealed class ResultPanelsContent : IContentSet
{
    public const string PanelSprite = "Textures/UI/ResultPanel";
    public const string ButtonSprite = "Textures/UI/ResultButton";
    /// <summary>
    /// ResultPanelsLayout also limits titles to this width less 0.8, now 5.6, so a change here
    /// moves that limit too.
    /// </summary>
    public const float PanelWidth = 6.4f;
    public const float PanelHeight = 6f;
    public const float ButtonWidth = 4.6f;
    public const float ButtonHeight = 0.95f;
    public const float RewardIconSize = 0.7f;

    public void Register()
    {
        SceneParts.RegisterSprite(PanelSprite, PanelWidth, PanelHeight);
        SceneParts.RegisterSprite(ButtonSprite, ButtonWidth, ButtonHeight);
        SceneParts.RegisterSprite(MenuManager.KeySprite, RewardIconSize, RewardIconSize);
        SceneParts.RegisterSprite(MenuManager.GemSprite, RewardIconSize, RewardIconSize);
        // Grows from nothing to 1.25 at 0.2 seconds and settles at full size at 0.35, which is
        // also the clip's length. Both axes share the curve, so the proportions hold.
        var pop = AnimationCurve.Smooth((0f, 0f), (0.2f, 1.25f), (0.35f, 1f));
        Resources.RegisterClip(new AnimationClip(MenuManager.KeyGroupClip, 0.35f, false,
            [new CurveBinding("", AnimatedProperty.ScaleX, pop), new CurveBinding("", AnimatedProperty.ScaleY, pop)]));
    }
}
