/*
 * Exercises clip playback through LegacyAnimation and through an Animator on a headless host that
 * advances 0.05 seconds a step. The constructor registers a clip and a controller by name, and the
 * tests then play them by those names. A private Listener component on the animated object
 * receives the clip's events and records them in order.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class AnimationTests : IDisposable
{
    private readonly HeadlessHost host = new(0.05f);

    public AnimationTests()
    {
        // The clip lasts 0.4 seconds, or eight host steps: height rises to 1 at 0.2 and returns to
        // 0, while alpha falls from 1 to 0.5. Events name their Listener methods, so renaming
        // those is caught by nameof.
        Resources.RegisterClip(new AnimationClip(
            "TestBump",
            0.4f,
            loop: false,
            new[]
            {
                new CurveBinding("", AnimatedProperty.PositionY, AnimationCurve.Linear((0f, 0f), (0.2f, 1f), (0.4f, 0f))),
                new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (0.4f, 0.5f))),
            },
            new[] { new AnimationEvent(0.2f, nameof(Listener.Peak)), new AnimationEvent(0.4f, nameof(Listener.Done), "end") }));
        Resources.RegisterController(new AnimatorController(
            "TestButton",
            "Idle",
            new[] { new AnimatorState("Idle", null), new AnimatorState("Bump", "TestBump", next: "Idle") },
            new[] { new AnimatorTransition(null, "takeHit", "Bump") }));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ClipCurvesAndEventsHappenAtTheirTimes()
    {
        var obj = new GameObject("bumper");
        obj.transform.localPosition = new Vector3(2f, 3f, 0f);
        var sprite = obj.AddComponent<SpriteRenderer>();
        var listener = obj.AddComponent<Listener>();
        var player = obj.AddComponent<LegacyAnimation>();
        host.Step();

        Assert.True(player.Play("TestBump"));
        host.Step(4);
        // Four steps reach 0.2 seconds, where the curve gives 1. It is added to the starting
        // height of 3, hence 4 rather than 1.
        Assert.Equal(4f, obj.transform.localPosition.Y, 4);
        Assert.Equal(new[] { "peak" }, listener.Calls);

        host.Step(4);
        Assert.Equal(3f, obj.transform.localPosition.Y, 4);
        // The clip has no curve for X, so the object keeps its own value.
        Assert.Equal(2f, obj.transform.localPosition.X, 4);
        Assert.Equal(0.5f, sprite.color.a, 4);
        Assert.Equal(new[] { "peak", "done end" }, listener.Calls);
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void AnimatorTriggerPlaysTheStateAndReturns()
    {
        var obj = new GameObject("panel");
        var listener = obj.AddComponent<Listener>();
        var animator = obj.AddComponent<Animator>();
        animator.controller = Resources.LoadController("TestButton");
        host.Step();
        Assert.Equal("Idle", animator.currentStateName);

        animator.SetTrigger("takeHit");
        // The state changes inside SetTrigger, before any step runs.
        Assert.Equal("Bump", animator.currentStateName);
        // Ten steps make 0.5 seconds, enough for the 0.4 second clip to end and the state to move
        // on to its next one, Idle.
        host.Step(10);

        Assert.Equal("Idle", animator.currentStateName);
        Assert.Equal(new[] { "peak", "done end" }, listener.Calls);
    }

    [Fact]
    public void UnknownClipIsRefusedWithALogLine()
    {
        var player = new GameObject("x").AddComponent<LegacyAnimation>();
        // Capture starts after the player is made, so the single line counted comes from the
        // refused Play.
        using var log = Log.Capture();
        Assert.False(player.Play("NoSuchClip"));
        Assert.Single(log.Lines);
    }

    private sealed class Listener : Component
    {
        public List<string> Calls { get; } = new();

        public void Peak() => Calls.Add("peak");

        public void Done(string what) => Calls.Add("done " + what);
    }
}
