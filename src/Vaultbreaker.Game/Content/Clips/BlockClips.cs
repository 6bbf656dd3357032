/*
 * Builds and registers the clips that blocks and the field's walls play. The public Register is
 * the single entry point: it passes names and amounts to helpers for recoils, white overlays, blue
 * flashes and wall entrances, and these all end in the private Register, which hands the finished
 * clip to Resources. Simple scale and alpha clips go to that private method directly. The overlay
 * and flash clips animate a child named White and share its alpha levels, so their start and end
 * values have to be kept in step.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Content.Clips;

/// <summary>The clips that block templates play: hit recoils by side, reveal, destruction, flicker, shield, attack pop and the walls' appearance.</summary>
public static class BlockClips
{
    /// <summary>
    /// The overlay and flash curves are bound to this name, so a template that plays them needs a
    /// child called exactly this.
    /// </summary>
    public const string WhiteChild = "White";

    public static void Register()
    {
        // The sign points away from the side that was hit: a hit from the left pushes towards
        // positive X, and one from the top towards negative Y.
        RegisterRecoil(ClipNames.HitFromLeft, AnimatedProperty.PositionX, 0.1f);
        RegisterRecoil(ClipNames.HitFromRight, AnimatedProperty.PositionX, -0.1f);
        RegisterRecoil(ClipNames.HitFromTop, AnimatedProperty.PositionY, -0.1f);
        RegisterRecoil(ClipNames.HitFromBottom, AnimatedProperty.PositionY, 0.1f);
        // The hard versions use the same shape with a push of 0.22 in place of 0.1, which also
        // deepens the squash and the bulge.
        RegisterRecoil(ClipNames.HitFromLeftHard, AnimatedProperty.PositionX, 0.22f);
        RegisterRecoil(ClipNames.HitFromRightHard, AnimatedProperty.PositionX, -0.22f);
        RegisterRecoil(ClipNames.HitFromTopHard, AnimatedProperty.PositionY, -0.22f);
        RegisterRecoil(ClipNames.HitFromBottomHard, AnimatedProperty.PositionY, 0.22f);
        Register(ClipNames.HitBig, 0.24f, false, Both(AnimationCurve.Smooth((0f, 1f), (0.06f, 0.84f), (0.15f, 1.05f), (0.24f, 1f))));
        Register(ClipNames.BlockSpriteShow, 0.28f, false, Both(AnimationCurve.Smooth((0f, 0.2f), (0.2f, 1.08f), (0.28f, 1f))));
        // The block keeps growing to 1.4 while it fades. Alpha stays at 1 for the first 0.05
        // seconds, so the swelling is seen before the block starts to vanish.
        Register(ClipNames.BlockSpriteDestroy, 0.18f, false,
            [.. Both(AnimationCurve.Smooth((0f, 1f), (0.06f, 1.22f), (0.18f, 1.4f))), new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (0.05f, 1f), (0.18f, 0f)))]);
        // Both flickers loop and begin and end at full alpha, so the restart is not visible. The
        // second is quicker and deeper, dropping to 0.25 in a 0.3 second cycle against 0.45 in 0.8
        // seconds.
        Register(ClipNames.BlockSpriteFlicker1, 0.8f, true, [new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Smooth((0f, 1f), (0.4f, 0.45f), (0.8f, 1f)))]);
        Register(ClipNames.BlockSpriteFlicker2, 0.3f, true, [new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (0.15f, 0.25f), (0.3f, 1f)))]);
        // The alpha of 0.55 is the resting level of the white overlay. WhiteHide starts from it
        // and BlueFromWhiteShow settles on it, so changing it here alone would cause a visible
        // jump between clips.
        RegisterOverlay(ClipNames.WhiteShow, (0f, 0f), (0.2f, 0.55f));
        RegisterOverlay(ClipNames.WhiteHide, (0f, 0.55f), (0.2f, 0f));
        RegisterBlueFlash(ClipNames.BlueShow, 0f);
        RegisterBlueFlash(ClipNames.BlueFromWhiteShow, 0.55f);
        Register(ClipNames.AttackPop, 0.3f, false, Both(AnimationCurve.Smooth((0f, 1f), (0.12f, 1.35f), (0.3f, 1f))));
        Register(ClipNames.ShowHealthBar, 0.25f, false, [new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Smooth((0f, 0.35f), (0.25f, 1f)))]);
        Register(ClipNames.ShowInfoBySize, 0.3f, false, Both(AnimationCurve.Smooth((0f, 0f), (0.2f, 1.2f), (0.3f, 1f))));
        // The start offset lies on the side the wall comes from, 1.2 units away, and the slide
        // ends at 0.
        RegisterWallAppearance(Graphics.AppearFromLeftClip, AnimatedProperty.PositionX, -1.2f);
        RegisterWallAppearance(Graphics.AppearFromRightClip, AnimatedProperty.PositionX, 1.2f);
        RegisterWallAppearance(Graphics.AppearFromTopClip, AnimatedProperty.PositionY, 1.2f);
        Register(Graphics.AppearBySizeClip, 0.3f, false, Both(AnimationCurve.Smooth((0f, 0f), (0.2f, 1.12f), (0.3f, 1f))));
    }

    /// <summary>
    /// The fade is complete at 0.2 seconds while the slide runs to 0.3, so the wall is opaque as it
    /// settles.
    /// </summary>
    private static void RegisterWallAppearance(string name, AnimatedProperty axis, float start) =>
        Register(name, 0.3f, false,
        [
            new CurveBinding("", axis, AnimationCurve.Smooth((0f, start), (0.3f, 0f))),
            new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 0f), (0.2f, 1f))),
        ]);

    // Pushed away from the ball and sprung back, squashed along the push and bulging across it at the moment of impact.
    private static void RegisterRecoil(string name, AnimatedProperty axis, float push)
    {
        // Only the size of the push matters for the scale, so opposite directions deform equally.
        // A push of 0.1 gives a squash of 0.94 and a bulge of 1.03; a push of -0.22 gives 0.868
        // and 1.066.
        var squash = 1f - MathF.Abs(push) * 0.6f;
        var bulge = 1f + MathF.Abs(push) * 0.3f;
        // The squash belongs on the axis of the push and the bulge on the other one, so a
        // PositionX recoil squashes ScaleX, and any other axis is treated as vertical.
        var (along, across) = axis == AnimatedProperty.PositionX ? (AnimatedProperty.ScaleX, AnimatedProperty.ScaleY) : (AnimatedProperty.ScaleY, AnimatedProperty.ScaleX);
        // The peak comes at 0.04 seconds, followed by a rebound of a fifth of the push the other
        // way: a push of 0.1 swings to -0.02 at 0.12 seconds and rests at 0 by 0.2.
        Register(name, 0.2f, false,
        [
            new CurveBinding("", axis, AnimationCurve.Smooth((0f, 0f), (0.04f, push), (0.12f, -push * 0.2f), (0.2f, 0f))),
            new CurveBinding("", along, AnimationCurve.Smooth((0f, 1f), (0.04f, squash), (0.2f, 1f))),
            new CurveBinding("", across, AnimationCurve.Smooth((0f, 1f), (0.04f, bulge), (0.2f, 1f))),
        ]);
    }

    /// <summary>
    /// The clip lasts until the time of the second key. The child's Active curve ends at 1 when the
    /// final alpha is above zero and at 0 otherwise, so WhiteShow leaves it on and WhiteHide turns
    /// it off. Red and green are held at 1 to clear a tint left by a blue flash that was cut short.
    /// </summary>
    private static void RegisterOverlay(string name, (float time, float alpha) from, (float time, float alpha) to) =>
        Register(name, to.time, false,
        [
            new CurveBinding(WhiteChild, AnimatedProperty.Active, AnimationCurve.Linear((0f, 1f), (to.time, to.alpha > 0f ? 1f : 0f))),
            new CurveBinding(WhiteChild, AnimatedProperty.Alpha, AnimationCurve.Linear(from, to)),
            new CurveBinding(WhiteChild, AnimatedProperty.ColorR, AnimationCurve.Linear((0f, 1f))),
            new CurveBinding(WhiteChild, AnimatedProperty.ColorG, AnimationCurve.Linear((0f, 1f))),
        ]);

    // A blue flash that settles back to the overlay's previous look: hidden, or the shield's white.
    private static void RegisterBlueFlash(string name, float settleAlpha) =>
        Register(name, 0.4f, false,
        [
            new CurveBinding(WhiteChild, AnimatedProperty.Active, AnimationCurve.Linear((0f, 1f), (0.4f, settleAlpha > 0f ? 1f : 0f))),
            new CurveBinding(WhiteChild, AnimatedProperty.Alpha, AnimationCurve.Smooth((0f, 0.8f), (0.4f, settleAlpha))),
            new CurveBinding(WhiteChild, AnimatedProperty.ColorR, AnimationCurve.Smooth((0f, 0.35f), (0.4f, 1f))),
            new CurveBinding(WhiteChild, AnimatedProperty.ColorG, AnimationCurve.Smooth((0f, 0.65f), (0.4f, 1f))),
        ]);

    /// <summary>
    /// One curve drives both axes, so the picture scales evenly.
    /// </summary>
    private static CurveBinding[] Both(AnimationCurve scale) =>
        [new CurveBinding("", AnimatedProperty.ScaleX, scale), new CurveBinding("", AnimatedProperty.ScaleY, scale)];

    /// <summary>
    /// The length is passed separately from the curves, so callers have to keep it equal to the
    /// time of their last key.
    /// </summary>
    private static void Register(string name, float length, bool loop, IEnumerable<CurveBinding> bindings) =>
        Resources.RegisterClip(new AnimationClip(name, length, loop, bindings));
}
