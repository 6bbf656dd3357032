/*
 * Checks the small timer components that destroy, hide, freeze or start something after a delay,
 * and the clip events that do the same at the end of an animation. The constructor registers the
 * clips and the animator controller that the tests refer to by name, so it has to run after the
 * host exists. Most tests step to just before the due time, check that nothing has happened, then
 * step just past it. Where a component should work on each showing, the same round is run twice.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Tests.Presentation;

public sealed class TimerComponentsTests : IDisposable
{
    private readonly HeadlessHost host = new(0.01f);

    public TimerComponentsTests()
    {
        // The event sits at 0.2 seconds, the very end of the clip, and calls the component method
        // by name; nameof keeps that name in step with the method.
        Resources.RegisterClip(new AnimationClip("TestTimerEnd", 0.2f, false, [],
            [new AnimationEvent(0.2f, nameof(KillAfterAnimation.KillThisObject))]));
        Resources.RegisterClip(new AnimationClip("TestTimerHide", 0.2f, false, [],
            [new AnimationEvent(0.2f, nameof(KillAfterAnimation.DisactivateThisObject))]));
        // One full turn per second, looping, so a running animation is easy to tell from a frozen
        // one by its rotation.
        Resources.RegisterClip(new AnimationClip("TestTimerSpin", 1f, true,
            [new CurveBinding("", AnimatedProperty.Rotation, AnimationCurve.Linear((0f, 0f), (1f, 360f)))]));
        // The idle state has no clip, so the object stands still until the trigger leads to spin.
        // The transition names no source state.
        Resources.RegisterController(new AnimatorController("TestTimerAnimator", "idle",
            [new AnimatorState("idle", null), new AnimatorState("spin", "TestTimerSpin")],
            [new AnimatorTransition(null, AnimateAfterDelay.PlayTrigger, "spin")]));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void KillAfterTimerRemovesItsObjectAfterItsSeconds()
    {
        var effect = new GameObject("effect", host.Scene);
        var timer = effect.AddComponent<KillAfterTimer>();
        // Guards the default of 5 seconds before the test shortens it.
        Assert.Equal(5f, timer.seconds);
        timer.seconds = 0.5f;

        host.StepSeconds(0.45f);
        Assert.True(effect.Exists);
        host.StepSeconds(0.1f);

        Assert.False(effect.Exists);
    }

    [Fact]
    public void DisableAfterTimerHidesItsObjectAgainEveryTimeItIsShown()
    {
        var flash = new GameObject("flash", host.Scene);
        Assert.Equal(0.5f, flash.AddComponent<DisableAfterTimer>().timer);

        // In the first round the object is already active, and the second shows it again after the
        // timer hid it. The second round fails if the countdown is not restarted on showing.
        for (var shown = 0; shown < 2; shown++)
        {
            flash.SetActive(true);
            host.StepSeconds(0.45f);
            Assert.True(flash.activeSelf, $"hidden too early the {shown + 1}. time");
            host.StepSeconds(0.1f);
            Assert.False(flash.activeSelf, $"still shown the {shown + 1}. time");
        }
    }

    [Fact]
    public void DisableAnimatorAfterTimerFreezesTheAnimationInItsLastPose()
    {
        var spinner = new GameObject("spinner", host.Scene);
        var animator = spinner.AddComponent<Animator>();
        animator.controller = Resources.LoadController("TestTimerAnimator");
        var freezer = spinner.AddComponent<DisableAnimatorAfterTimer>();
        Assert.Equal(2f, freezer.timer);
        animator.SetTrigger(AnimateAfterDelay.PlayTrigger);

        // The default is 2 seconds, so the checks at 1.95 and 2.05 enclose the moment of switching
        // off.
        host.StepSeconds(1.95f);
        Assert.True(animator.enabled);
        host.StepSeconds(0.1f);
        var frozen = spinner.transform.localRotation;
        // At 360 degrees per second a running clip would turn another 108 degrees here, so an
        // unchanged rotation proves the freeze.
        host.StepSeconds(0.3f);

        Assert.False(animator.enabled);
        Assert.Same(animator, freezer.thisAnimator);
        Assert.Equal(frozen, spinner.transform.localRotation);
    }

    [Fact]
    public void TimersOnObjectsWithoutAnAnimatorSkipTheirAnimation()
    {
        using var log = Log.Capture();
        var plain = new GameObject("plain", host.Scene);
        plain.AddComponent<DisableAnimatorAfterTimer>();
        plain.AddComponent<AnimateAfterDelay>();

        // Longer than the 2 second default, so both timers run out and meet an object without an
        // animator. They must neither hide it nor log a failure.
        host.StepSeconds(2.5f);

        Assert.True(plain.activeSelf);
        Assert.Null(plain.GetComponent<DisableAnimatorAfterTimer>()!.thisAnimator);
        Assert.DoesNotContain(log.Lines, line => line.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void AnimateAfterDelayStartsTheAnimationAfterItsDelayEachTimeItIsShown()
    {
        var banner = new GameObject("banner", host.Scene);
        // Hidden before the components are added, so the delay can be set before the first showing
        // starts the countdown.
        banner.SetActive(false);
        var animator = banner.AddComponent<Animator>();
        animator.controller = Resources.LoadController("TestTimerAnimator");
        var starter = banner.AddComponent<AnimateAfterDelay>();
        Assert.Equal(0f, starter.delay);
        starter.delay = 0.3f;

        for (var shown = 0; shown < 2; shown++)
        {
            banner.SetActive(true);
            host.StepSeconds(0.25f);
            // In the second round this also proves that hiding the banner took the animator out of
            // spin and back to idle.
            Assert.True(animator.IsInState("idle"));
            host.StepSeconds(0.1f);
            Assert.True(animator.IsInState("spin"));
            banner.SetActive(false);
        }
    }

    /// <summary>
    /// The first clip destroys its object; the second leaves it in existence but inactive.
    /// </summary>
    [Theory]
    [InlineData("TestTimerEnd", false, false)]
    [InlineData("TestTimerHide", true, false)]
    public void ClipEventsRemoveOrHideTheObjectThatPlaysThem(string clip, bool exists, bool shown)
    {
        var effect = new GameObject("effect", host.Scene);
        effect.AddComponent<KillAfterAnimation>();
        var player = effect.AddComponent<LegacyAnimation>();

        player.Play(clip);
        host.StepSeconds(0.15f);
        Assert.True(effect.activeSelf);
        host.StepSeconds(0.1f);

        Assert.Equal(exists, effect.Exists);
        // Existence is tested first, so activeSelf is not read from a destroyed object.
        Assert.Equal(shown, effect.Exists && effect.activeSelf);
    }
}
