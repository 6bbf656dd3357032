/*
 * Registers the animation clips and the two animator controllers that the spells' visuals use.
 * Controllers, states and clips are tied together by name only: a state names its clip, and a
 * trigger names the state it starts. The camera and the beam run through controllers, while the
 * strike, rings, dust and active frame have clips that other content plays directly by name.
 * Shake, Shudder and Push build the camera's one-shot movements from a few numbers.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Content.Spells;

/// <summary>The clips and animators of the spells: the camera's shakes and pushes, beams, strikes, shock rings, the active card's pulse and the block swapped for a bomb.</summary>
public sealed class SpellClips : IContentSet
{
    /// <summary>
    /// The content classes for cards and effects refer to these constants. The camera's other clip
    /// names are literals, written once in the controller and again in RegisterCameraClips, and
    /// both places must match.
    /// </summary>
    public const string CameraController = "MainCamera";
    public const string BeamController = "SpellBeam";
    public const string ActiveFramePulse = "SpellActiveFramePulse";
    public const string BeamFlash = "SpellBeamFlash";
    public const string StrikeSweep = "SpellStrikeSweep";
    public const string ShockRingGrow = "SpellShockRingGrow";
    public const string CameraRest = "CameraRest";
    public const string QuakeDustGrow = "SpellQuakeDustGrow";

    public void Register()
    {
        RegisterCameraClips();
        // The one-shot states name "idle" as the state that follows them. The earthquake names
        // none and its clip loops, so it shakes until the idle trigger ends it, and idle then
        // plays CameraRest.
        Resources.RegisterController(new AnimatorController(CameraController, "idle",
            [
                new("idle", CameraRest), new("explode", "CameraExplode", "idle"), new("explodeVertical", "CameraExplodeVertical", "idle"),
                new("earthquake", "CameraEarthquake"), new("hitFromLeft", "CameraHitFromLeft", "idle"), new("hitFromRight", "CameraHitFromRight", "idle"),
            ],
            [
                new(null, AnimatorNames.CameraExplode, "explode"), new(null, AnimatorNames.CameraExplodeVertical, "explodeVertical"),
                new(null, AnimatorNames.CameraEarthquake, "earthquake"), new(null, AnimatorNames.CameraIdle, "idle"),
                new(null, AnimatorNames.CameraHitFromLeft, "hitFromLeft"), new(null, AnimatorNames.CameraHitFromRight, "hitFromRight"),
            ]));
        // Idle has no clip, so the beam changes only when the show trigger plays its flash.
        Resources.RegisterController(new AnimatorController(BeamController, "idle",
            [new("idle", null), new("show", BeamFlash, "idle")],
            [new(null, AnimatorNames.Show, "show")]));
        // Only the thickness is animated, since the beam's length comes from stretching it between
        // its ends. The flash fades out at 0.45 seconds, before the beam's 0.5 second timer
        // removes it.
        Resources.RegisterClip(new AnimationClip(BeamFlash, 0.45f, false,
        [
            new CurveBinding("", AnimatedProperty.ScaleY, AnimationCurve.Smooth((0f, 0.4f), (0.06f, 1.3f), (0.45f, 0.2f))),
            new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (0.25f, 0.9f), (0.45f, 0f))),
        ]));
        // Most of the way is covered early: 1.15 units in the first 0.18 seconds, then 0.2 in the
        // remaining 0.32. The strike's holder lives 0.55 seconds, a little longer than the clip.
        Resources.RegisterClip(new AnimationClip(StrikeSweep, 0.5f, false,
        [
            new CurveBinding("", AnimatedProperty.PositionX, AnimationCurve.Smooth((0f, -0.6f), (0.18f, 0.55f), (0.5f, 0.75f))),
            new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 0f), (0.08f, 1f), (0.3f, 0.9f), (0.5f, 0f))),
        ]));
        // The ring's sprite is one unit wide, so these scales are also its width: from 0.3 to 5
        // units as it fades.
        Resources.RegisterClip(new AnimationClip(ShockRingGrow, 0.45f, false,
        [
            new CurveBinding("", AnimatedProperty.ScaleX, AnimationCurve.Smooth((0f, 0.3f), (0.45f, 5f))),
            new CurveBinding("", AnimatedProperty.ScaleY, AnimationCurve.Smooth((0f, 0.3f), (0.45f, 5f))),
            new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (0.45f, 0f))),
        ]));
        // Starts round at 0.7 and spreads wider than it rises, to 2.6 by 2.
        Resources.RegisterClip(new AnimationClip(QuakeDustGrow, 0.45f, false,
        [
            new CurveBinding("", AnimatedProperty.ScaleX, AnimationCurve.Smooth((0f, 0.7f), (0.45f, 2.6f))),
            new CurveBinding("", AnimatedProperty.ScaleY, AnimationCurve.Smooth((0f, 0.7f), (0.45f, 2f))),
            new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 0.95f), (0.45f, 0f))),
        ]));
        // Starts and ends at full alpha, so the loop repeats without a jump.
        Resources.RegisterClip(new AnimationClip(ActiveFramePulse, 1.2f, true,
            [new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Smooth((0f, 1f), (0.6f, 0.45f), (1.2f, 1f)))]));
        RegisterBombSwapClips();
    }

    private static void RegisterCameraClips()
    {
        // Resting puts the camera back in its place, which an earthquake stopped mid-shake would otherwise leave it out of.
        Resources.RegisterClip(new AnimationClip(CameraRest, 0.05f, false,
        [
            new CurveBinding("", AnimatedProperty.PositionX, AnimationCurve.Linear((0f, 0f), (0.05f, 0f))),
            new CurveBinding("", AnimatedProperty.PositionY, AnimationCurve.Linear((0f, 0f), (0.05f, 0f))),
        ]));
        Resources.RegisterClip(Shake("CameraExplode", 0.3f, 0.12f, 0.1f));
        // With a sideways reach of 0 the X curve stays at 0 throughout, so this shake moves only
        // up and down.
        Resources.RegisterClip(Shake("CameraExplodeVertical", 0.25f, 0f, 0.1f));
        // Both curves start and end at 0, so the loop joins smoothly. Their inner keys fall at
        // different times, so the two directions never turn together.
        Resources.RegisterClip(new AnimationClip("CameraEarthquake", 0.24f, true,
        [
            new CurveBinding("", AnimatedProperty.PositionX, AnimationCurve.Linear((0f, 0f), (0.04f, 0.11f), (0.1f, -0.09f), (0.16f, 0.07f), (0.2f, -0.1f), (0.24f, 0f))),
            new CurveBinding("", AnimatedProperty.PositionY, AnimationCurve.Linear((0f, 0f), (0.06f, -0.07f), (0.12f, 0.08f), (0.18f, -0.05f), (0.24f, 0f))),
        ]));
        // A hit from the left pushes towards positive x, one from the right the other way.
        Resources.RegisterClip(Push("CameraHitFromLeft", 0.16f));
        Resources.RegisterClip(Push("CameraHitFromRight", -0.16f));
    }

    /// <summary>
    /// The two clips meet at scale 0: the old block grows to 1.15, then shrinks away while turning
    /// to 90 degrees, and the new one starts at nothing from -90. The jump in rotation is therefore
    /// unseen and the turn seems to go on in one direction. The show clip has to end at scale 1 and
    /// rotation 0, the block's normal pose.
    /// </summary>
    private static void RegisterBombSwapClips()
    {
        Resources.RegisterClip(new AnimationClip(ChangeBlocksToBombs.hideClip, 0.35f, false,
        [
            new CurveBinding("", AnimatedProperty.ScaleX, AnimationCurve.Smooth((0f, 1f), (0.1f, 1.15f), (0.35f, 0f))),
            new CurveBinding("", AnimatedProperty.ScaleY, AnimationCurve.Smooth((0f, 1f), (0.1f, 1.15f), (0.35f, 0f))),
            new CurveBinding("", AnimatedProperty.Rotation, AnimationCurve.Linear((0f, 0f), (0.35f, 90f))),
        ]));
        Resources.RegisterClip(new AnimationClip(ChangeBlocksToBombs.showBlockClip, 0.35f, false,
        [
            new CurveBinding("", AnimatedProperty.ScaleX, AnimationCurve.Smooth((0f, 0f), (0.25f, 1.2f), (0.35f, 1f))),
            new CurveBinding("", AnimatedProperty.ScaleY, AnimationCurve.Smooth((0f, 0f), (0.25f, 1.2f), (0.35f, 1f))),
            new CurveBinding("", AnimatedProperty.Rotation, AnimationCurve.Linear((0f, -90f), (0.35f, 0f))),
        ]));
    }

    // A decaying shudder: each swing goes the other way and is smaller, the first one sharp.
    private static AnimationClip Shake(string name, float length, float x, float y) => new(name, length, false,
    [
        new CurveBinding("", AnimatedProperty.PositionX, Shudder(length, x)),
        new CurveBinding("", AnimatedProperty.PositionY, Shudder(length, -y)),
    ]);

    /// <summary>
    /// Key times are shares of the length and key heights shares of the reach. For a length of 0.3
    /// and a reach of 0.12 the curve hits 0.12 at 0.03 seconds, -0.09 at 0.084 and 0.06 at 0.138,
    /// and is back at 0 at 0.3. A negative reach mirrors it, which Shake uses to start the vertical
    /// swing downwards.
    /// </summary>
    private static AnimationCurve Shudder(float length, float reach) => AnimationCurve.Linear(
        (0f, 0f), (length * 0.1f, reach), (length * 0.28f, -reach * 0.75f), (length * 0.46f, reach * 0.5f),
        (length * 0.64f, -reach * 0.3f), (length * 0.82f, reach * 0.12f), (length, 0f));

    /// <summary>
    /// Out in 0.06 seconds and back over the other 0.24, so it reads as a blow. Y has no curve
    /// here; a height left over from an earthquake is reset when idle plays CameraRest.
    /// </summary>
    private static AnimationClip Push(string name, float x) => new(name, 0.3f, false,
        [new CurveBinding("", AnimatedProperty.PositionX, AnimationCurve.Smooth((0f, 0f), (0.06f, x), (0.3f, 0f)))]);
}
