/*
 * Checks which Clickable gets a pointer press and when a press becomes a click. Each test places
 * boxes with AddBox, drives the pointer through the host, and compares the shared heard list, to
 * which the handlers of each box append in the order they fire.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class ClickRoutingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = new();

    /// <summary>
    /// The camera is made before any test body runs, so pointer input has a view to be resolved
    /// through.
    /// </summary>
    public ClickRoutingTests() => new GameObject("Main Camera").AddComponent<Camera>().orthographicSize = 8f;

    public void Dispose() => host.Dispose();

    [Fact]
    public void PressGoesToTheTopmostBoxUnderThePointer()
    {
        AddBox("low", order: 0, z: 0f, at: Vector2.Zero);
        AddBox("high", order: 5, z: 0f, at: Vector2.Zero);
        // This box has the highest order, but it is one unit wide and stands at (3, 3), so the
        // pointer at (0.1, 0.1) misses it.
        AddBox("elsewhere", order: 9, z: 0f, at: new Vector2(3f, 3f));

        host.ClickAt(new Vector2(0.1f, 0.1f));

        Assert.Equal(new[] { "press high", "click high" }, heard);
    }

    [Fact]
    public void SameOrderGoesToTheNearerBoxAndDisabledBoxesAreSkipped()
    {
        AddBox("far", order: 0, z: 1f, at: Vector2.Zero);
        // At equal order this box would be in front, but being disabled it must let the press
        // through to the one behind.
        AddBox("near", order: 0, z: -1f, at: Vector2.Zero).enabled = false;

        host.ClickAt(Vector2.Zero);

        Assert.Equal(new[] { "press far", "click far" }, heard);
    }

    [Fact]
    public void ReleasingOffTheBoxIsNotAClick()
    {
        AddBox("button", order: 0, z: 0f, at: Vector2.Zero);
        host.PressAt(Vector2.Zero);
        // The pointer leaves the one-unit box before the release, so the press is heard and no
        // click follows.
        host.DragTo(new Vector2(3f, 0f));
        host.ReleaseAt(new Vector2(3f, 0f));
        Assert.Equal(new[] { "press button" }, heard);
    }

    private Clickable AddBox(string name, int order, float z, Vector2 at)
    {
        var obj = new GameObject(name);
        obj.transform.position = new Vector3(at, z);
        var box = obj.AddComponent<Clickable>();
        box.size = new Vector2(1f, 1f);
        box.sortingOrder = order;
        box.Pressed += () => heard.Add("press " + name);
        box.Clicked += () => heard.Add("click " + name);
        return box;
    }
}
