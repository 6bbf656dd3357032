/*
 * Registers the animation clips of the battle screen and the controllers that play them.
 * RegisterClips builds the clips, mostly through the Scale and Alpha helpers, and Register then
 * describes each controller as a starting state, a list of states with their clips and a list of
 * triggers that lead to them. Clips and states are tied together by name alone, so a name changed
 * in one place has to change in the other. Most states return to an empty idle state once their
 * clip is over; the info overlay instead stays in the state it was last sent to.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Content.Clips;

/// <summary>The clips and animators of the battle screen: texts that pop, buttons that appear and press, the info overlay, the floor, the starting ball and the hint arrow.</summary>
public sealed class BattleAnimations : IContentSet
{
    public const string TextController = "BattleText";
    public const string ButtonController = "BattleButton";
    public const string InfoOverlayController = "InfoOverlay";
    public const string BottomPanelController = "BottomGreyPanel";
    public const string TileController = "Tile";
    public const string BattleScreenController = "BattleScreen";
    /// <summary>
    /// Shared by the text, button and tile controllers, so a change to this clip alters how all
    /// three appear.
    /// </summary>
    public const string AppearBySizeClip = "AppearBySize";
    public const string ButtonPressClip = "ButtonPress";
    public const string PressMeClip = "PressMe";
    public const string GreenArrowBobClip = "GreenArrowBob";

    public void Register()
    {
        RegisterClips();
        // Every state but idle names idle as its follow-up, so a text rests again after each
        // effect. The states pressMe and pressMe2 play the same clip but answer to separate
        // triggers.
        Resources.RegisterController(new AnimatorController(TextController, "idle",
            [new("idle", null), new("pop", "TextPop", "idle"), new("show", AppearBySizeClip, "idle"), new("hit", "TextHit", "idle"), new("pressMe", PressMeClip, "idle"), new("pressMe2", PressMeClip, "idle")],
            [
                new(null, AnimatorNames.TextPop, "pop"), new(null, AnimatorNames.Show, "show"), new(null, AnimatorNames.Hit, "hit"),
                new(null, AnimatorNames.PressMe, "pressMe"), new(null, AnimatorNames.PressMe2, "pressMe2"),
            ]));
        Resources.RegisterController(new AnimatorController(ButtonController, "idle",
            [new("idle", null), new("show", AppearBySizeClip, "idle"), new("press", ButtonPressClip, "idle")],
            [new(null, AnimatorNames.Show, "show"), new(null, AnimatorNames.ButtonPress, "press")]));
        // Neither state names a follow-up, so the overlay stays dark after ShowDark until
        // RemoveDark sends it back. The clear state's name is a shared constant because it is also
        // the starting state and the target of RemoveDark.
        Resources.RegisterController(new AnimatorController(InfoOverlayController, AnimatorNames.OverlayClearState,
            [new(AnimatorNames.OverlayClearState, "OverlayClear"), new("dark", "OverlayDark")],
            [new(null, AnimatorNames.ShowDark, "dark"), new(null, AnimatorNames.RemoveDark, AnimatorNames.OverlayClearState)]));
        Resources.RegisterController(new AnimatorController(BottomPanelController, "idle",
            [new("idle", null), new("show", "AppearFromBelow", "idle"), new("takeHit", "PanelTakeHit", "idle")],
            [new(null, AnimatorNames.Show, "show"), new(null, AnimatorNames.TakeHit, "takeHit")]));
        // The trigger name comes from Graphics, as the zoom trigger below comes from MenuManager,
        // so the name is kept in one place.
        Resources.RegisterController(new AnimatorController(TileController, "idle",
            [new("idle", null), new("appear", AppearBySizeClip, "idle")],
            [new(null, Graphics.TileAppearTrigger, "appear")]));
        Resources.RegisterController(new AnimatorController(BattleScreenController, "idle",
            [new("idle", null), new("zoom", "ScreenZoom", "idle")],
            [new(null, MenuManager.BattleZoomTrigger, "zoom")]));
    }

    private static void RegisterClips()
    {
        Resources.RegisterClip(Scale("TextPop", (0f, 1f), (0.1f, 1.35f), (0.25f, 1f)));
        Resources.RegisterClip(Scale(AppearBySizeClip, (0f, 0f), (0.2f, 1.12f), (0.3f, 1f)));
        Resources.RegisterClip(Scale(ButtonPressClip, (0f, 1f), (0.07f, 0.85f), (0.15f, 1f)));
        // Two equal pulses in one run, peaking at 0.15 and 0.45 seconds, with a return to normal
        // size between them.
        Resources.RegisterClip(Scale(PressMeClip, (0f, 1f), (0.15f, 1.15f), (0.3f, 1f), (0.45f, 1.15f), (0.6f, 1f)));
        // The first key is already 1.06, so the screen jumps to slightly enlarged and then settles
        // to its normal size.
        Resources.RegisterClip(Scale("ScreenZoom", (0f, 1.06f), (0.35f, 1f)));
        // Green and blue fall to a quarter while red is left alone, so white text turns red at 0.1
        // seconds and recovers by 0.35. The scale peaks at the same moment to strengthen the hit.
        Resources.RegisterClip(new AnimationClip("TextHit", 0.35f, false,
        [
            new CurveBinding("", AnimatedProperty.ColorG, AnimationCurve.Linear((0f, 1f), (0.1f, 0.25f), (0.35f, 1f))),
            new CurveBinding("", AnimatedProperty.ColorB, AnimationCurve.Linear((0f, 1f), (0.1f, 0.25f), (0.35f, 1f))),
            new CurveBinding("", AnimatedProperty.ScaleX, AnimationCurve.Smooth((0f, 1f), (0.1f, 1.3f), (0.35f, 1f))),
            new CurveBinding("", AnimatedProperty.ScaleY, AnimationCurve.Smooth((0f, 1f), (0.1f, 1.3f), (0.35f, 1f))),
        ]));
        // These two mirror each other, ending where the other begins, so switching between
        // finished states shows no jump in alpha.
        Resources.RegisterClip(Alpha("OverlayDark", 0f, 1f));
        Resources.RegisterClip(Alpha("OverlayClear", 1f, 0f));
        // The alpha curve ends at 0.25 seconds, before the slide does at 0.35, so the panel is
        // fully opaque for the last part of its rise.
        Resources.RegisterClip(new AnimationClip("AppearFromBelow", 0.35f, false,
        [
            new CurveBinding("", AnimatedProperty.PositionY, AnimationCurve.Smooth((0f, -1.2f), (0.35f, 0f))),
            new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 0f), (0.25f, 1f))),
        ]));
        // The panel dips by 0.12 and reddens within 0.06 seconds, then takes the remaining 0.24 to
        // recover, which makes the blow sharp and the return soft.
        Resources.RegisterClip(new AnimationClip("PanelTakeHit", 0.3f, false,
        [
            new CurveBinding("", AnimatedProperty.PositionY, AnimationCurve.Smooth((0f, 0f), (0.06f, -0.12f), (0.3f, 0f))),
            new CurveBinding("", AnimatedProperty.ColorG, AnimationCurve.Linear((0f, 1f), (0.06f, 0.45f), (0.3f, 1f))),
            new CurveBinding("", AnimatedProperty.ColorB, AnimationCurve.Linear((0f, 1f), (0.06f, 0.45f), (0.3f, 1f))),
        ]));
        Resources.RegisterClip(Scale(ClipNames.StartingPointShow, (0f, 0f), (0.15f, 1.25f), (0.25f, 1f)));
        // Active is held at 1 until 0.149 seconds and drops in the last millisecond. Without that
        // middle key the linear curve would slope down over the whole clip, reading 0.5 halfway
        // through the shrink.
        Resources.RegisterClip(new AnimationClip(ClipNames.StartingPointHide, 0.15f, false,
        [
            new CurveBinding("", AnimatedProperty.ScaleX, AnimationCurve.Linear((0f, 1f), (0.15f, 0f))),
            new CurveBinding("", AnimatedProperty.ScaleY, AnimationCurve.Linear((0f, 1f), (0.15f, 0f))),
            new CurveBinding("", AnimatedProperty.Active, AnimationCurve.Linear((0f, 1f), (0.149f, 1f), (0.15f, 0f))),
        ]));
        Resources.RegisterClip(Scale(ClipNames.StartingPointWhenNothingHappens, (0f, 1f), (0.12f, 1.3f), (0.24f, 0.9f), (0.36f, 1.15f), (0.5f, 1f)));
        // This clip loops, so its first and last keys are both 0; different values would make the
        // arrow jump at each restart.
        Resources.RegisterClip(new AnimationClip(GreenArrowBobClip, 0.8f, true,
        [
            new CurveBinding("", AnimatedProperty.PositionX, AnimationCurve.Smooth((0f, 0f), (0.4f, -0.18f), (0.8f, 0f))),
        ]));
    }

    /// <summary>
    /// The clip's length is the time of the last key, so keys must be given in time order and at
    /// least one is required, since an empty list fails on the index. TextPop, whose last key is at
    /// 0.25, lasts 0.25 seconds.
    /// </summary>
    private static AnimationClip Scale(string name, params (float time, float value)[] keys)
    {
        // Both axes use the same curve, which keeps the proportions of whatever is scaled.
        var curve = AnimationCurve.Smooth(keys);
        return new AnimationClip(name, keys[^1].time, false,
            [new CurveBinding("", AnimatedProperty.ScaleX, curve), new CurveBinding("", AnimatedProperty.ScaleY, curve)]);
    }

    /// <summary>
    /// The fade length is fixed at 0.25 seconds, and the last key has to match the clip length if
    /// one of them is changed.
    /// </summary>
    private static AnimationClip Alpha(string name, float from, float to) =>
        new(name, 0.25f, false, [new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, from), (0.25f, to)))]);
}
