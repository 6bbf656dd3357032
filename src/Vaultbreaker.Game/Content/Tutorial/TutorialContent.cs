/*
 * Registers by name what the tutorial panels draw and play: their sprites with sizes, one animator
 * controller, one looping clip and a template for each plan in TutorialPanelPlans. A template is a
 * function that calls TutorialPanelLayout.Build, which in turn uses the sprite paths, sizes and
 * clip names declared here. The plate and its OK button share the controller, while the highlight
 * marks play the pulse clip.
 */
using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Tutorial;

/// <summary>The seven tutorial panel templates, their sprites and the clips that pop the plate and pulse the marks.</summary>
public sealed class TutorialContent : IContentSet
{
    public const string DimSprite = "Textures/Tutorial/Dim";
    public const string PanelSprite = "Textures/Tutorial/Panel";
    public const string OkButtonSprite = "Textures/Tutorial/OkButton";
    public const string RingSprite = "Textures/Tutorial/Ring";
    public const string FrameSprite = "Textures/Tutorial/Frame";
    public const string PillSprite = "Textures/Tutorial/Pill";
    public const string PartController = "TutorialPart";
    public const string PulseClip = "TutorialPulse";
    public const float PanelWidth = 6.6f;
    public const float PanelHeight = 3.6f;
    public const float OkButtonWidth = 2.4f;
    public const float OkButtonHeight = 0.75f;

    public void Register()
    {
        SceneParts.RegisterSprite(DimSprite, 9.5f, 16f);
        SceneParts.RegisterSprite(PanelSprite, PanelWidth, PanelHeight);
        SceneParts.RegisterSprite(OkButtonSprite, OkButtonWidth, OkButtonHeight);
        SceneParts.RegisterSprite(RingSprite, 0.95f, 0.95f);
        SceneParts.RegisterSprite(FrameSprite, 6.5f, 1.2f);
        SceneParts.RegisterSprite(PillSprite, 3f, 0.8f);
        RegisterAnimations();
        // Plan 3 gets the path start followed by "3"; the invariant culture keeps that path the
        // same under any language setting.
        foreach (var plan in TutorialPanelPlans.All)
            Resources.RegisterTemplate(TutorialManager.PrefabPathStart + plan.Number.ToString(CultureInfo.InvariantCulture), () => TutorialPanelLayout.Build(plan));
    }

    private static void RegisterAnimations()
    {
        // Show and press each lead back to idle, which has no clip. Their clips are only named
        // here, not registered.
        Resources.RegisterController(new AnimatorController(PartController, "idle",
            [new("idle", null), new("show", BattleAnimations.AppearBySizeClip, "idle"), new("press", BattleAnimations.ButtonPressClip, "idle")],
            [new(null, TutorialScript.ShowTrigger, "show"), new(null, Ui.MenuButton.PressTrigger, "press")]));
        // The curve starts and ends at 1, so the loop restarts without a jump, and using it for
        // both X and Y keeps the mark's proportions.
        var pulse = AnimationCurve.Smooth((0f, 1f), (0.45f, 1.1f), (0.9f, 1f));
        Resources.RegisterClip(new AnimationClip(PulseClip, 0.9f, true,
            [new CurveBinding("", AnimatedProperty.ScaleX, pulse), new CurveBinding("", AnimatedProperty.ScaleY, pulse)]));
    }
}
