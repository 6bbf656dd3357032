/*
 * Turns a TutorialPanelPlan into a tree of scene objects and hands the parts to a TutorialScript
 * on the root. Build copies the plan's delays and flags to the script, then makes the veil, the
 * marks, the plate and the OK button, from back to front. The plate and the button are returned
 * inactive, and the veil too when it fades in, so the script's references are what reaches them
 * for staging. The button is a child of the plate and calls the script's ClickOK, so both must
 * exist before it is built.
 */
using System.Globalization;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Tutorial;

/// <summary>
/// Builds one tutorial panel over the battle screen: a shield that keeps taps from the field's buttons, the veil,
/// the marks on what the panel explains, the text plate with its wrapped text and page count, and the OK button.
/// </summary>
public static class TutorialPanelLayout
{
    /// <summary>
    /// The layers from back to front: tap shield 29, veil 30, highlights and path dots 31, arrows
    /// and plate 32, plate texts and OK button 33, button label 34. Changing one constant means
    /// checking the offsets added to it below.
    /// </summary>
    public const int VeilOrder = 30;
    public const int MarkOrder = 31;
    public const int PlateOrder = 32;
    public const float TextWidth = 5.9f;
    public const float TextLineHeight = 0.34f;
    public const float TextY = 0.42f;
    public const float BorderWidth = 0.2f;
    /// <summary>
    /// With a plate 3.6 high this is -1.25, which puts the button's top edge at -0.875. The text
    /// room below then takes the smaller of 1.18 (up to the border) and 1.295 (down to the button)
    /// and doubles it to 2.36, so text centred on TextY clears both.
    /// </summary>
    public static readonly float OkButtonY = -TutorialContent.PanelHeight / 2f + 0.55f;

    /// <summary>The height a panel's text may take, centred on <see cref="TextY"/>, between the plate's border and the OK button.</summary>
    public static float TextRoomHeight => 2f * Math.Min(TutorialContent.PanelHeight / 2f - BorderWidth - TextY, TextY - (OkButtonY + TutorialContent.OkButtonHeight / 2f));
    private const float PathDotSpacing = 0.32f;

    public static GameObject Build(TutorialPanelPlan plan)
    {
        var root = SceneParts.Child("Tutorial" + plan.Number.ToString(CultureInfo.InvariantCulture), null, new Vector3(0f, 0f, -30f));
        // The order is one below the veil and four below the OK button, so the shield covers the
        // field without ranking above the button. No handler is attached to it here.
        SceneParts.AddClickable(root, new Vector2(20f, 20f), VeilOrder - 1);
        var script = root.AddComponent<TutorialScript>();
        script.panelNumber = plan.Number;
        script.animateBlackThing = plan.AnimateBlackThing;
        script.animateOKbutton = plan.AnimateOkButton;
        script.delayBeforeBlackThing = plan.DelayBeforeBlackThing;
        script.delayBeforePanel = plan.DelayBeforePanel;
        script.DelayBeforeOkButton = plan.DelayBeforeOkButton;
        script.blackObject = BuildVeil(root, plan.AnimateBlackThing);
        BuildMarks(root, plan);
        script.panel = BuildPlate(root, plan);
        script.okButton = BuildOkButton(script.panel, script);
        return root;
    }

    // A veil that fades in is hidden until its staging; one that does not stands from the start, so that going from
    // one panel to the next never lets the field flash up undimmed.
    private static GameObject BuildVeil(GameObject root, bool fadesIn)
    {
        var veil = SceneParts.SpriteObject("blackThing", root, TutorialContent.DimSprite, new Vector3(0f, 0f, 1f), VeilOrder);
        if (fadesIn)
            veil.AddComponent<VeilFade>();
        veil.SetActive(!fadesIn);
        return veil;
    }

    private static void BuildMarks(GameObject root, TutorialPanelPlan plan)
    {
        var marks = SceneParts.Child("marks", root, new Vector3(0f, 0f, 0.5f));
        foreach (var pointer in plan.Pointers)
            BuildPointer(marks, pointer);
        BuildExamplePath(marks, plan.ExamplePath);
    }

    private static void BuildPointer(GameObject marks, TutorialPointer pointer)
    {
        var position = new Vector3(pointer.Position, 0f);
        if (pointer.Kind == TutorialPointerKind.Arrow)
        {
            // The holder takes the position and rotation while the arrow inside it plays the clip,
            // so the bobbing follows the holder's direction and does not overwrite its place.
            var holder = SceneParts.Child("arrowHolder", marks, position);
            holder.transform.localRotation = pointer.Rotation;
            var arrow = SceneParts.SpriteObject("arrow", holder, BattleScreenContent.GreenArrowSprite, Vector3.Zero, MarkOrder + 1);
            arrow.AddComponent<LegacyAnimation>().playAutomatically = BattleAnimations.GreenArrowBobClip;
            return;
        }

        // Arrows have already returned, so the default arm serves WideHighlight; a new kind
        // without an arm of its own would also get the frame.
        var sprite = pointer.Kind switch
        {
            TutorialPointerKind.RoundHighlight => TutorialContent.RingSprite,
            TutorialPointerKind.PillHighlight => TutorialContent.PillSprite,
            _ => TutorialContent.FrameSprite,
        };
        var mark = SceneParts.SpriteObject("highlight", marks, sprite, position, MarkOrder);
        mark.AddComponent<LegacyAnimation>().playAutomatically = TutorialContent.PulseClip;
    }

    private static void BuildExamplePath(GameObject marks, IReadOnlyList<Vector2> corners)
    {
        // Starts at 1 because each step joins a corner to the one before it. An empty or one-point
        // path draws nothing, and the first corner gets no corner sprite.
        for (var k = 1; k < corners.Count; k++)
        {
            var from = corners[k - 1];
            var to = corners[k];
            // Rounding down makes the gaps at least PathDotSpacing wide once there are dots to
            // place. Panel 1's first leg is about 3.83 long, giving 11 gaps of about 0.35 and 10
            // dots, since both ends are left out. Two equal corners give 0, and the loop then
            // never reaches the division.
            var dots = (int)(Vector2.Distance(from, to) / PathDotSpacing);
            for (var d = 1; d < dots; d++)
                SceneParts.SpriteObject("pathDot", marks, BattleScreenContent.AimPathSprite, new Vector3(Vector2.Lerp(from, to, d / (float)dots), 0f), MarkOrder);
            SceneParts.SpriteObject("pathCorner", marks, BattleScreenContent.AimPathEndSprite, new Vector3(to, 0f), MarkOrder);
        }
    }

    private static GameObject BuildPlate(GameObject root, TutorialPanelPlan plan)
    {
        var plate = SceneParts.SpriteObject("panel", root, TutorialContent.PanelSprite, new Vector3(0f, plan.PanelY, 0f), PlateOrder);
        SceneParts.AddAnimator(plate, TutorialContent.PartController);
        MenuLabel.Paragraph("text", plate, plan.TextID, new Vector3(0f, TextY, -0.1f), TextLineHeight, UiLook.TextLight, PlateOrder + 1, new Vector2(TextWidth, TextRoomHeight));
        // The total comes from TutorialManager.NumberOfPanels and not from the list of plans, so
        // the two must be kept equal when a panel is added or removed.
        var page = plan.Number.ToString(CultureInfo.InvariantCulture) + " / " + TutorialManager.NumberOfPanels.ToString(CultureInfo.InvariantCulture);
        MenuLabel.Plain("page", plate, page, new Vector3(TutorialContent.PanelWidth / 2f - 0.45f, -TutorialContent.PanelHeight / 2f + 0.52f, -0.1f), 0.24f, TextAnchor.MiddleRight, UiLook.TextDim, PlateOrder + 1);
        plate.SetActive(false);
        return plate;
    }

    private static GameObject BuildOkButton(GameObject plate, TutorialScript script)
    {
        var size = new Vector2(TutorialContent.OkButtonWidth, TutorialContent.OkButtonHeight);
        var button = MenuButton.Round("okButton", plate, TutorialContent.OkButtonSprite, size, new Vector3(0f, OkButtonY, -0.2f), script.ClickOK, PlateOrder + 1,
            TutorialContent.PartController);
        MenuLabel.Translated("label", button, TextIds.Common.Ok, new Vector3(0f, 0.03f, -0.1f), 0.36f, TextAnchor.MiddleCenter, UiLook.TextLight, PlateOrder + 2, size.X - 0.4f);
        // The button has its own inactive state besides the plate's, so that it can appear later
        // than the plate, as the separate delays in the plan ask.
        button.SetActive(false);
        return button;
    }
}
