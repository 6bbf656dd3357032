/*
 * Checks the life of pooled templates: a copy that has left the scene is put back as built and
 * handed out again, while plain templates build a new object each time. Most tests instantiate,
 * let the copy die by its timer or by Destroy, step the host and instantiate once more. Reference
 * equality then tells reuse from a new build. BuildEffect supplies a realistic tree of bursts, and
 * the two probes at the end stand for components the pool accepts or refuses. Spares belong to a
 * scene, so the host that is current at Instantiate matters.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class PooledTemplateTests : IDisposable
{
    /// <summary>
    /// Differs from both the red set on a used copy and the default white, so finding it again
    /// proves the colour was put back.
    /// </summary>
    private static readonly Color Built = new(0.2f, 0.4f, 0.6f, 1f);
    private readonly HeadlessHost host = new(1f / 60f);

    public void Dispose() => host.Dispose();

    // A one-shot effect shaped as the battle's are: a root burst, a child layer with a delayed stream, a removal timer;
    // no spread in the looks, so every particle of a copy is the same whatever seed its burst draws.
    private static GameObject BuildEffect()
    {
        var root = new GameObject("Effect");
        var main = root.AddComponent<ParticleBurst>();
        (main.playOnEnable, main.count, main.lifetime, main.startColor, main.sortingOrder) = (true, 12, 0.3f, Built, 5);
        (main.lifetimeVariation, main.speedVariation, main.sizeVariation, main.cone, main.direction) = (0f, 0f, 0f, 0f, 30f);
        var child = new GameObject("Stream");
        child.SetParent(root);
        child.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        var stream = child.AddComponent<ParticleBurst>();
        (stream.playOnEnable, stream.count, stream.rate, stream.duration, stream.delay, stream.lifetime) = (true, 3, 40f, 0.2f, 0.1f, 0.25f);
        (stream.lifetimeVariation, stream.speedVariation, stream.sizeVariation, stream.cone) = (0f, 0f, 0f, 0f);
        // Delay, duration and lifetime of the stream add up to 0.55 s, so the timer at 0.6 s
        // removes the object after its particles had time to fade.
        root.AddComponent<TimedDestroy>().seconds = 0.6f;
        return root;
    }

    /// <summary>
    /// Relies on the stream being the first child, so it suits only copies whose built tree is
    /// intact.
    /// </summary>
    private static (ParticleBurst Main, ParticleBurst Stream) BurstsOf(GameObject copy) =>
        (copy.GetComponent<ParticleBurst>()!, copy.transform.GetChild(0).gameObject.GetComponent<ParticleBurst>()!);

    // Everything of a particle but its spin, which is drawn from the burst's own seed even without spread.
    private static string Look(GameObject copy)
    {
        // A fixed word for a removed copy lets two copies be compared after their end too, so one
        // that vanishes a frame early shows as a difference.
        if (!copy.Exists)
            return "gone";
        var (main, stream) = BurstsOf(copy);
        return string.Join(";", main.Particles.Concat(stream.Particles).Select(p => $"{p.position}|{p.velocity}|{p.lifetime}|{p.size}|{p.age}"));
    }

    /// <summary>
    /// Lets the copy end by its own timer, well within the 5 s limit, instead of destroying it from
    /// outside.
    /// </summary>
    private void LiveOut(GameObject copy) => Assert.True(host.StepUntil(() => !copy.Exists, 5f));

    [Fact]
    public void ADestroyedCopyComesBackCleanAsTheTemplateBuiltIt()
    {
        var template = new Template("Prefabs/TestPooledEffect", BuildEffect, pooled: true);
        var holder = new GameObject("holder");
        var first = GameObject.Instantiate(template, new Vector3(1f, 2f, -5f));
        // Eight frames are about 0.13 s, past the 0.1 s delay of the stream and before the 0.3 s
        // life of the main particles, so the copy is spoiled in mid-play.
        host.Step(8);
        var (main, stream) = BurstsOf(first);
        (main.startColor, main.color, main.count, main.enabled) = (Color.red, new Color(1f, 1f, 1f, 0.3f), 99, false);
        first.transform.localRotation = 90f;
        first.transform.localScale = new Vector3(2f, 2f, 1f);
        first.transform.GetChild(0).localPosition = new Vector3(4f, 4f, 0f);
        first.transform.GetChild(0).gameObject.SetActive(false);
        first.name = "renamed";
        // Makes sure there are live particles for the reuse to clear, otherwise the age and
        // emptiness checks below would prove little.
        Assert.True(stream.isAlive || main.isAlive);
        GameObject.Destroy(first);
        host.Step();

        // The holder stands at the origin, so the asked world position must come out unchanged,
        // and nothing of the first position (1, 2, -5) may remain.
        var second = GameObject.Instantiate(template, new Vector3(-3f, 0f, -5f), holder.transform);

        Assert.Same(first, second);
        Assert.True(second.Exists);
        Assert.True(second.activeInHierarchy);
        Assert.Equal("Effect", second.name);
        Assert.Same(holder.transform, second.transform.parent);
        Assert.Equal(new Vector3(-3f, 0f, -5f), second.transform.position);
        Assert.Equal(0f, second.transform.localRotation);
        Assert.Equal(Vector3.One, second.transform.localScale);
        var child = second.transform.GetChild(0);
        Assert.Equal(1, second.transform.childCount);
        Assert.True(child.gameObject.activeInHierarchy);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), child.localPosition);
        // The burst variables were taken from the first copy and still apply, because the
        // components are reused with their object. White is the untouched default, as BuildEffect
        // sets startColor but not color.
        Assert.Equal((Built, Color.white, 12, true, 5), (main.startColor, main.color, main.count, main.enabled, main.sortingOrder));
        Assert.Equal(12, main.Particles.Count);
        Assert.All(main.Particles, p => Assert.Equal(0f, p.age));
        // The delay of 0.1 s must start over, so the stream is still empty while the main burst
        // has already emitted its 12.
        Assert.Empty(stream.Particles);
        Assert.Equal(0.6f, second.GetComponent<TimedDestroy>()!.seconds);
        Assert.Contains(second, host.Scene.RootObjects.Concat(holder.transform.children.Select(t => t.gameObject)));
    }

    [Fact]
    public void AReusedCopyLivesExactlyAsAFreshOne()
    {
        var pooled = new Template("Prefabs/TestPooledEffect", BuildEffect, pooled: true);
        var plain = new Template("Prefabs/TestPlainEffect", BuildEffect);
        var used = GameObject.Instantiate(pooled, new Vector3(0f, 1f, -5f));
        // A change that must not survive: if it did, the reused particles would report another
        // lifetime than the fresh ones in the first comparison.
        BurstsOf(used).Main.lifetime = 2f;
        LiveOut(used);
        host.Step();

        var at = new Vector3(2f, -1f, -5f);
        var reused = GameObject.Instantiate(pooled, at);
        var fresh = GameObject.Instantiate(plain, at);
        Assert.Same(used, reused);
        var frames = 0;
        // Comparing before each step includes the frame of creation, and the loop goes on until
        // both are gone, so a difference in either lifetime fails too.
        do
        {
            Assert.Equal(Look(fresh), Look(reused));
            host.Step();
            frames++;
        }
        while (fresh.Exists || reused.Exists);

        Assert.Equal(Look(fresh), Look(reused));
        // At 60 frames a second the 0.6 s timer takes 36 frames. The range leaves two more for
        // rounding and for the removal itself.
        Assert.InRange(frames, 36, 38);
    }

    [Fact]
    public void AReusedCopyRunsItsHooksAgainAndTakesItsPlaceAsTheNewest()
    {
        var template = new Template("Prefabs/TestPooledProbe", () =>
        {
            var root = new GameObject("probe");
            root.AddComponent<SpriteRenderer>().sortingOrder = 3;
            root.AddComponent<ReusableProbe>();
            return root;
        }, pooled: true);
        var first = GameObject.Instantiate(template);
        var probe = first.GetComponent<ReusableProbe>()!;
        host.Step();
        GameObject.Destroy(first);
        host.Step();
        // Shares sorting order 3 with the probe, so only age can decide which is drawn first. The
        // reused copy must count as newer, although its object was made earlier.
        var older = new GameObject("made meanwhile");
        older.AddComponent<SpriteRenderer>().sortingOrder = 3;
        // Drops the hooks of the first life, so the list checked below holds just those of the
        // second.
        probe.Events.Clear();

        var second = GameObject.Instantiate(template);
        host.Step();

        Assert.Same(first, second);
        Assert.Equal(["awake", "enable", "start", "update"], probe.Events);
        var drawn = new List<Renderer>();
        host.Scene.CollectRenderers(drawn);
        Assert.True(drawn.IndexOf(older.GetComponent<SpriteRenderer>()!) < drawn.IndexOf(second.GetComponent<SpriteRenderer>()!));
    }

    [Fact]
    public void APlainTemplateBuildsEveryCopyAfresh()
    {
        var template = new Template("Prefabs/TestPlainEffect", BuildEffect);
        var first = GameObject.Instantiate(template, Vector3.Zero);
        LiveOut(first);
        host.Step();

        var second = GameObject.Instantiate(template, Vector3.Zero);

        Assert.NotSame(first, second);
        Assert.False(first.Exists);
    }

    /// <summary>
    /// Each case alters the built tree in a different way: a child lost, a child moved out, or a
    /// foreign child added.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> Changes => new()
    {
        { "a layer destroyed", copy => GameObject.Destroy(copy.transform.GetChild(0).gameObject) },
        { "a layer moved away", copy => copy.transform.GetChild(0).SetParent(null) },
        { "an object put under it", copy => new GameObject("stranger").SetParent(copy) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ACopyChangedFromItsBuiltTreeIsNotReused(string change, Action<GameObject> apply)
    {
        var template = new Template("Prefabs/TestPooledEffect", BuildEffect, pooled: true);
        var first = GameObject.Instantiate(template, Vector3.Zero);
        apply(first);
        // Lets the change finish before the copy itself is destroyed; a destroyed layer would
        // otherwise still hang in the tree.
        host.Step();
        GameObject.Destroy(first);
        host.Step();

        var second = GameObject.Instantiate(template, Vector3.Zero);

        // Passes the name of the case as the message, so a failure says which change was
        // overlooked.
        Assert.True(!ReferenceEquals(first, second), change);
        Assert.Equal(1, second.transform.childCount);
    }

    [Fact]
    public void APooledTemplateRefusesAComponentItCannotPutBack()
    {
        var template = new Template("Prefabs/TestPooledText", () =>
        {
            var root = new GameObject("text");
            root.AddComponent<UnmarkedProbe>();
            return root;
        }, pooled: true);

        // The message has to name the template, the component type and the object, which is what
        // someone needs to find the offending component in a large tree.
        var error = Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(template));

        Assert.Contains("'Prefabs/TestPooledText' has a UnmarkedProbe on 'text'", error.Message);
    }

    [Fact]
    public void SparesStayInTheSceneTheirCopyLivedIn()
    {
        var template = new Template("Prefabs/TestPooledEffect", BuildEffect, pooled: true);
        var first = GameObject.Instantiate(template, Vector3.Zero);
        LiveOut(first);
        host.Step();

        // Instantiate puts copies into the scene of the newest host. The spare waits in the first
        // scene, so the same template must build another copy here.
        using var other = new HeadlessHost(1f / 60f);
        var inOther = GameObject.Instantiate(template, Vector3.Zero);

        Assert.NotSame(first, inOther);
        Assert.Same(other.Scene, inOther.scene);
    }

    private sealed class UnmarkedProbe : Component
    {
    }

    /// <summary>
    /// Declares itself reusable by overriding canBeReused instead of carrying the Poolable
    /// attribute, so it clears nothing by itself and the test empties Events.
    /// </summary>
    private sealed class ReusableProbe : Component
    {
        public List<string> Events { get; } = new();

        protected internal override bool canBeReused => true;

        protected override void Awake() => Events.Add("awake");

        protected override void OnEnable() => Events.Add("enable");

        protected override void Start() => Events.Add("start");

        protected override void Update()
        {
            // Recorded once only, so the expected list does not depend on how many frames were
            // stepped.
            if (!Events.Contains("update"))
                Events.Add("update");
        }
    }
}
