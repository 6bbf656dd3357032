/*
 * Checks that pooled templates hand back a destroyed copy in the state its build function left it.
 * A typical test instantiates a template, spoils the copy, destroys it through Replace and
 * instantiates again, then compares references to tell a reused object from a new one. The nested
 * components supply fields of many kinds for the pool to put back, or one it must refuse. The
 * tests share only the host, whose steps carry out removals and move the clock that reuse waits
 * on.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

/// <summary>Components put back by their fields, copies placed under other copies, and the wait before a copy is reused.</summary>
public sealed class PoolableComponentTests : IDisposable
{
    private const string SlideClip = "TestPoolableSlide";
    private readonly HeadlessHost host = new(1f / 60f);

    /// <summary>
    /// Play looks clips up by name, so the clip has to be registered before a test starts. It
    /// carries X from 0 to 1 within 0.1 s.
    /// </summary>
    public PoolableComponentTests() =>
        Resources.RegisterClip(new AnimationClip(SlideClip, 0.1f, false, [new CurveBinding("", AnimatedProperty.PositionX, AnimationCurve.Linear((0f, 0f), (0.1f, 1f)))]));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Has one field of each kind the pool must handle: lists and arrays refilled in place, plain
    /// values, references and an event. Its scratch object is accepted because it is null when
    /// built.
    /// </summary>
    [Poolable]
    private sealed class Tally : Component
    {
        public readonly List<int> seen = new();
        public bool[] flags = [true, false];
        public int hits;
        public string label = "built";
        public Vector3 aim;
        public GameObject? target;
        public object? scratch;
        public int awakenings;

        public event Action? Poked;

        public bool HasListeners => Poked is not null;

        protected override void Awake() => awakenings++;
    }

    /// <summary>
    /// Unlike the scratch field of Tally, this one already holds an object when the build ends,
    /// which is what gets the component refused.
    /// </summary>
    [Poolable]
    private sealed class Greedy : Component
    {
        public object scratch = new();
    }

    private static Template Pooled(string path, Func<GameObject> build, float reuseAfterSeconds = 0f) => new(path, build, pooled: true, reuseAfterSeconds);

    /// <summary>
    /// Sets hits and seen after AddComponent, so the built state differs from the field
    /// initialisers. A reuse that merely restored the initialisers would give 0 hits and an empty
    /// list.
    /// </summary>
    private static GameObject BuildTally()
    {
        var root = new GameObject("tally");
        var tally = root.AddComponent<Tally>();
        tally.hits = 3;
        tally.seen.Add(1);
        return root;
    }

    /// <summary>
    /// Destroying alone only marks the copy. The step finishes the removal, after which the copy
    /// can serve the next Instantiate.
    /// </summary>
    private void Replace(GameObject copy)
    {
        GameObject.Destroy(copy);
        host.Step();
    }

    [Fact]
    public void APoolableComponentComesBackWithItsBuiltFieldsAndItsOwnListsRefilled()
    {
        var template = Pooled("Prefabs/TestTally", BuildTally);
        var first = GameObject.Instantiate(template);
        var tally = first.GetComponent<Tally>()!;
        // Kept so the test can tell a list refilled in place from one swapped for a new list.
        var (list, array) = (tally.seen, tally.flags);
        (tally.hits, tally.label, tally.aim, tally.target, tally.scratch) = (99, "lived", Vector3.One, first, new object());
        tally.seen.AddRange([5, 6]);
        tally.flags[1] = true;
        tally.Poked += () => { };
        Replace(first);

        var second = GameObject.Instantiate(template);
        var again = second.GetComponent<Tally>()!;

        Assert.Same(first, second);
        Assert.Same(tally, again);
        Assert.Equal((3, "built", Vector3.Zero, (GameObject?)null, (object?)null), (again.hits, again.label, again.aim, again.target, again.scratch));
        // The same list went from [1, 5, 6] back to [1], so code holding a reference to it stays
        // valid across reuse.
        Assert.Same(list, again.seen);
        Assert.Equal([1], again.seen);
        Assert.Same(array, again.flags);
        Assert.Equal([true, false], again.flags);
        Assert.False(again.HasListeners);
        // Awake runs again on reuse, but the counter is a field like the others and is first put
        // back to 0, so it reads 1 and not 2.
        Assert.Equal(1, again.awakenings);
    }

    [Fact]
    public void AReusedTextComesBackWithItsBuiltColourOrderAndWords()
    {
        var template = Pooled("Prefabs/TestLabel", () =>
        {
            var root = new GameObject("label");
            var text = root.AddComponent<TextMesh>();
            (text.text, text.color, text.sortingOrder, text.fontSize) = ("1", Color.red, 7, 36);
            return root;
        });
        var first = GameObject.Instantiate(template);
        var mesh = first.GetComponent<TextMesh>()!;
        (mesh.text, mesh.color, mesh.sortingOrder, mesh.fontSize, mesh.renderedBounds) = ("99", Color.clear, 0, 80, (Vector2.Zero, Vector2.One));
        Replace(first);

        var again = GameObject.Instantiate(template).GetComponent<TextMesh>()!;

        Assert.Same(mesh, again);
        Assert.Equal(("1", Color.red, 7, 36), (again.text, again.color, again.sortingOrder, again.fontSize));
        Assert.Null(again.renderedBounds);
    }

    [Fact]
    public void APoolableComponentHoldingAnObjectOfItsOwnWhenBuiltIsRefused()
    {
        var template = Pooled("Prefabs/TestGreedy", () =>
        {
            var root = new GameObject("greedy");
            root.AddComponent<Greedy>();
            return root;
        });

        // The refusal comes from the first Instantiate, not from creating the template, because
        // the fields can be inspected only once a copy is built.
        var error = Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(template));

        Assert.Contains("Greedy.scratch holds a Object when built", error.Message);
    }

    [Fact]
    public void ACopyPlacedUnderAnotherLeavesWithItAndBothAreReused()
    {
        var outer = Pooled("Prefabs/TestOuter", () => new GameObject("outer"));
        var inner = Pooled("Prefabs/TestInner", () => new GameObject("inner"));
        var block = GameObject.Instantiate(outer);
        var bar = GameObject.Instantiate(inner, block.transform);
        // Only the outer copy is destroyed here. The inner one leaves as its child, yet each must
        // go back to its own template, separated from the other.
        Replace(block);

        var nextBlock = GameObject.Instantiate(outer);
        var nextBar = GameObject.Instantiate(inner);

        Assert.Same(block, nextBlock);
        Assert.Equal(0, nextBlock.transform.childCount);
        Assert.Same(bar, nextBar);
        Assert.Null(nextBar.transform.parent);
    }

    [Fact]
    public void AComponentAddedAfterTheBuildIsLetGoAndTheCopyComesBackWithout()
    {
        var template = Pooled("Prefabs/TestWall", BuildTally);
        var first = GameObject.Instantiate(template);
        var added = first.AddComponent<Tally>();
        Replace(first);

        var second = GameObject.Instantiate(template);

        Assert.Same(first, second);
        // Two Tally components were on the copy when it was destroyed. The built one stays and the
        // added one is dropped.
        Assert.Single(second.GetComponents<Tally>());
        Assert.NotSame(added, second.GetComponent<Tally>());
        Assert.True(second.GetComponent<Tally>()!.isActiveAndEnabled);
    }

    [Fact]
    public void ACopyWaitsItsTemplatesSecondsBeforeItIsReusedAndTheOldestGoesFirst()
    {
        var template = Pooled("Prefabs/TestWaiting", () => new GameObject("waiting"), reuseAfterSeconds: 1f);
        var first = GameObject.Instantiate(template);
        Replace(first);
        var second = GameObject.Instantiate(template);
        Replace(second);

        // Both copies were given up only a frame or two ago, short of the 1 s wait, so this call
        // has to build a third. After another 1.1 s both are ready, and the one destroyed first is
        // handed out first.
        var tooSoon = GameObject.Instantiate(template);
        host.StepSeconds(1.1f);
        var later = GameObject.Instantiate(template);
        var next = GameObject.Instantiate(template);

        Assert.NotSame(first, tooSoon);
        Assert.NotSame(second, tooSoon);
        Assert.Same(first, later);
        Assert.Same(second, next);
    }

    [Fact]
    public void AReusedClipPlayerTakesItsObjectAsBuiltForTheBaseOfItsNextClip()
    {
        var template = Pooled("Prefabs/TestSliding", () =>
        {
            var root = new GameObject("sliding");
            root.AddComponent<LegacyAnimation>();
            return root;
        });
        var first = GameObject.Instantiate(template);
        first.GetComponent<LegacyAnimation>()!.Play(SlideClip);
        host.StepSeconds(0.2f);
        Assert.Equal(1f, first.transform.localPosition.X, 3);
        Replace(first);

        var second = GameObject.Instantiate(template);
        var player = second.GetComponent<LegacyAnimation>()!;
        Assert.Same(first, second);
        Assert.False(player.isPlaying);
        // The clip adds its X to where the object stood when play began, so 5 + 1 gives 6. A base
        // remembered from the earlier play, which started at 0, would give 1.
        second.transform.localPosition = new Vector3(5f, 0f, 0f);
        player.Play(SlideClip);
        host.StepSeconds(0.2f);

        Assert.Equal(6f, second.transform.localPosition.X, 3);
    }
}
