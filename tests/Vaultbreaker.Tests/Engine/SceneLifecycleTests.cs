/*
 * Checks the rules of the scene: when components get their hooks, when destroyed objects drop out,
 * how templates are instantiated and how transforms find children and positions. The tests build
 * small trees by hand, step the headless host and read what a Probe recorded or where objects
 * ended up. Several depend on the gap between Destroy, which marks an object at once, and the next
 * step, which detaches it.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class SceneLifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new(1f / 60f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void StartRunsBeforeTheFirstFrameOnlyForShownObjects()
    {
        var shown = new GameObject("shown").AddComponent<Probe>();
        var hiddenObject = new GameObject("hidden");
        hiddenObject.SetActive(false);
        var hidden = hiddenObject.AddComponent<Probe>();

        host.Step();

        Assert.Equal(new[] { "awake", "enable", "start", "update" }, shown.Events);
        // Awake runs on adding the component even while its object is hidden. Enable, start and
        // update wait until it is shown.
        Assert.Equal(new[] { "awake" }, hidden.Events);

        hiddenObject.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "awake", "enable", "start", "update" }, hidden.Events);
    }

    [Fact]
    public void DestroyingDuringALoopOverChildrenIsSafeAndDetachesAtTheEndOfThePhase()
    {
        var parent = new GameObject("parent");
        for (var i = 0; i < 5; i++)
            new GameObject("child" + i).SetParent(parent);

        // Loops over the live child list, which works because Destroy does not alter it. All 5
        // children stay attached, though they no longer exist, until the step.
        foreach (var child in parent.transform.children)
            GameObject.Destroy(child.gameObject);

        Assert.Equal(5, parent.transform.childCount);
        Assert.All(parent.transform.children, c => Assert.False(c.gameObject.Exists));
        host.Step();
        Assert.Equal(0, parent.transform.childCount);
    }

    [Fact]
    public void DestroyedSubtreeGetsNoCalls()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.SetParent(parent);
        var probe = child.AddComponent<Probe>();
        host.Step();
        probe.Events.Clear();

        GameObject.Destroy(parent);
        host.Step(3);

        // Only the parent was destroyed, yet the child must report itself gone as well.
        Assert.False(child.Exists);
        Assert.DoesNotContain("update", probe.Events);
    }

    [Fact]
    public void TemplatesRunCreationHooksOnTheFinishedTree()
    {
        Resources.RegisterTemplate("Prefabs/TestProbe", () =>
        {
            var root = new GameObject("probe root");
            var probe = root.AddComponent<Probe>();
            // Written while the tree is being built. Standing before "awake" in the list, it
            // proves the hooks wait for the build function to return, though AddComponent outside
            // a template runs Awake at once.
            probe.Events.Add("configured");
            return root;
        });
        var holder = new GameObject("holder");

        var made = Resources.Instantiate("Prefabs/TestProbe", holder.transform)!;

        Assert.Equal(new[] { "configured", "awake", "enable" }, made.GetComponent<Probe>()!.Events);
        Assert.Same(holder.transform, made.transform.parent);
        Assert.Null(Resources.Instantiate("Prefabs/NoSuchThing"));
    }

    [Fact]
    public void ATemplateMadeAtAPositionIsThereBeforeItsCreationHooks()
    {
        Resources.RegisterTemplate("Prefabs/TestBurst", () =>
        {
            var root = new GameObject("burst");
            root.AddComponent<ParticleBurst>().playOnEnable = true;
            return root;
        });
        var holder = new GameObject("holder");
        holder.transform.position = new System.Numerics.Vector3(1f, 1f, 0f);
        // A world position, although the holder stands at (1, 1, 0). Read as a local one it would
        // put the copy at (-1, 4, -5).
        var at = new System.Numerics.Vector3(-2f, 3f, -5f);

        var made = GameObject.Instantiate(Resources.LoadTemplate("Prefabs/TestBurst")!, at, holder.transform);

        Assert.Same(holder.transform, made.transform.parent);
        Assert.Equal(at, made.transform.position);
        var burst = made.GetComponent<ParticleBurst>()!;
        Assert.NotEmpty(burst.Particles);
        // The burst emits while being enabled, so its particles show where the object stood at
        // that moment. Moving it afterwards would leave them elsewhere.
        Assert.All(burst.Particles, particle => Assert.Equal(at, particle.position));
    }

    /// <summary>
    /// Each part of the path must match a direct child, so "b" alone fails although it exists
    /// deeper down. The object "gone" is still attached when searched for, but being destroyed it
    /// must not be found.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("a/b/c", "c")]
    [InlineData("b", null)]
    [InlineData("a/missing", null)]
    [InlineData("a/", null)]
    [InlineData("", null)]
    [InlineData("gone", null)]
    public void FindDescendsAPathOfDirectChildrenByName(string path, string? expected)
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        a.SetParent(root);
        var b = new GameObject("b");
        b.SetParent(a);
        new GameObject("c").SetParent(b);
        var gone = new GameObject("gone");
        gone.SetParent(root);
        GameObject.Destroy(gone);

        Assert.Equal(expected, root.transform.Find(path)?.gameObject.name);
    }

    [Fact]
    public void ShownDescendantsLeaveOutHiddenBranches()
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        a.SetParent(root);
        var hidden = new GameObject("hidden");
        hidden.SetParent(root);
        hidden.SetActive(false);
        new GameObject("under hidden").SetParent(hidden);
        new GameObject("a1").SetParent(a);

        // The root itself is left out, and a hidden object takes its whole branch with it, even
        // children that are not hidden themselves.
        Assert.Equal(new[] { "a", "a1" }, root.GetShownDescendants().Select(o => o.name));
    }

    [Fact]
    public void WorldPositionGoesThroughParents()
    {
        var parent = new GameObject("parent");
        parent.transform.localPosition = new System.Numerics.Vector3(1, 2, 0);
        parent.transform.localScale = new System.Numerics.Vector3(2, 2, 1);
        parent.transform.localRotation = 90f;
        var child = new GameObject("child");
        child.SetParent(parent);
        child.transform.localPosition = new System.Numerics.Vector3(1, 0, 0);

        // The parent scales (1, 0) to (2, 0), turns it by 90 degrees to (0, 2) and adds its own
        // position (1, 2), which gives (1, 4).
        var world = child.transform.position;
        Assert.Equal(1f, world.X, 4);
        Assert.Equal(4f, world.Y, 4);

        // The reverse way: the parent's own world position must become a local offset of zero.
        child.transform.position = new System.Numerics.Vector3(1, 2, 0);
        Assert.Equal(0f, child.transform.localPosition.Length(), 4);
    }

    [Fact]
    public void FramesWhereOnlyHiddenComponentsWaitToStartAllocateNothing()
    {
        for (var i = 0; i < 20; i++)
        {
            var hidden = new GameObject("hidden " + i);
            hidden.SetActive(false);
            hidden.AddComponent<StartsWhenShown>();
        }

        // Two frames run first, so one-time allocations fall outside the measured ten. The 20
        // components never get their Start and stay waiting throughout.
        host.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private sealed class StartsWhenShown : Component
    {
    }
}
