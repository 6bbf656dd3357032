/*
 * Runs the same small scenes seen and unseen and compares what is left of them. An animation clip,
 * a particle burst and a drawing-only component each have a test: positions, particles or Update
 * calls may be missing when unseen, but the clip's event and the burst's removal still come.
 * Listener receives the clip's event and Fade counts its updates.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

/// <summary>A scene no window shows skips work that only changes pictures and keeps everything else as it was.</summary>
public sealed class UnseenSceneTests
{
    private const string SlideClip = "UnseenSceneSlide";

    /// <summary>
    /// The clip moves "picture" from x 0 to 1 in 0.1 seconds and calls Done with "slid" at its end.
    /// A static constructor runs once however many cases there are, so the clip is registered a
    /// single time.
    /// </summary>
    static UnseenSceneTests() => Resources.RegisterClip(new AnimationClip(
        SlideClip,
        0.1f,
        loop: false,
        [new CurveBinding("picture", AnimatedProperty.PositionX, AnimationCurve.Linear((0f, 0f), (0.1f, 1f)))],
        [new AnimationEvent(0.1f, nameof(Listener.Done), "slid")]));

    [Theory]
    [InlineData(false, "", 1f)]
    [InlineData(true, "", 0f)]
    [InlineData(true, "rules", 1f)]
    [InlineData(true, "timed removal", 0f)]
    public void AClipMovesOnlyWhatSomethingButAPictureCouldRead(bool unseen, string pictureAlsoHas, float movedTo)
    {
        using var host = new HeadlessHost(0.05f, unseen: unseen);
        var root = new GameObject("root");
        var listener = root.AddComponent<Listener>();
        var picture = new GameObject("picture");
        picture.transform.SetParent(root.transform, false);
        picture.AddComponent<SpriteRenderer>();
        // A Listener could read the position, so the clip must move the picture even unseen; a
        // TimedDestroy does not count as such a reader.
        if (pictureAlsoHas == "rules")
            picture.AddComponent<Listener>();
        if (pictureAlsoHas == "timed removal")
            picture.AddComponent<TimedDestroy>().seconds = 10f;
        var player = root.AddComponent<LegacyAnimation>();
        host.Step();

        player.Play(SlideClip);
        // Four steps of 0.05 seconds make 0.2, past the clip's 0.1, so it has ended in each case.
        host.Step(4);

        Assert.Equal(movedTo, picture.transform.localPosition.X, 4);
        Assert.Equal(["done slid"], listener.Calls);
        Assert.False(player.isPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AOneShotBurstLeavesWhenItsEmissionIsOverAndMakesParticlesOnlyWhenSeen(bool unseen)
    {
        using var host = new HeadlessHost(1f / 60f, unseen: unseen);
        var obj = new GameObject("burst");
        // Inactive while the fields are set, because playOnEnable acts on activation.
        obj.SetActive(false);
        var burst = obj.AddComponent<ParticleBurst>();
        (burst.count, burst.lifetime, burst.playOnEnable, burst.destroyWhenFinished) = (12, 0.5f, true, true);
        obj.SetActive(true);
        host.Step();

        Assert.Equal(!unseen, burst.isAlive);
        // 0.6 seconds is past the 0.5 second lifetime, so the object goes even where no particle
        // was made.
        host.StepSeconds(0.6f);
        Assert.False(obj.Exists);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void ADrawingOnlyComponentGetsNoPerFrameCallsWhenUnseen(bool unseen, int updates)
    {
        using var host = new HeadlessHost(1f / 60f, unseen: unseen);
        var fade = new GameObject("fade").AddComponent<Fade>();
        var trail = fade.gameObject.AddComponent<TrailRenderer>();
        host.Step(3);

        Assert.Equal(updates, fade.updates);
        // The object does not move, so three seen frames leave one trail point.
        Assert.Equal(unseen ? 0 : 1, trail.Points.Count);
    }

    [DrawingOnly]
    private sealed class Fade : Component
    {
        public int updates;

        protected override void Update() => updates++;
    }

    private sealed class Listener : Component
    {
        public List<string> Calls { get; } = new();

        public void Done(string what) => Calls.Add("done " + what);
    }
}
