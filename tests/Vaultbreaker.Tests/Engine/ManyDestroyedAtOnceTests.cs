using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

/// <summary>A few destroyed components leave the scene one by one, many in one pass; both must leave the same scene behind.</summary>
public sealed class ManyDestroyedAtOnceTests : IDisposable
{
    private readonly HeadlessHost host = new(1f / 60f);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(40)]
    public void TheRestKeepTheirOrderAndTheDestroyedGetNoMoreCalls(int destroyed)
    {
        var order = new List<int>();
        var all = Enumerable.Range(0, 60).Select(i =>
        {
            var counter = new GameObject($"counter {i}").AddComponent<OrderedCounter>();
            (counter.number, counter.calls) = (i, order);
            return counter;
        }).ToList();
        host.Step();
        // Every other one from the start, and a child destroyed again with its parent.
        var gone = all.Where(c => c.number % 2 == 0).Take(destroyed).ToList();
        var parent = new GameObject("parent");
        var child = new GameObject("child").AddComponent<OrderedCounter>();
        (child.number, child.calls) = (-1, order);
        child.gameObject.SetParent(parent);
        host.Step();
        GameObject.Destroy(child.gameObject);
        foreach (var counter in gone)
            GameObject.Destroy(counter.gameObject);
        GameObject.Destroy(parent);
        order.Clear();

        host.Step(2);

        var kept = all.Except(gone).Select(c => c.number).ToList();
        Assert.Equal(kept.Concat(kept), order);
        Assert.Equal(kept, host.Scene.FindObjectsOfType<OrderedCounter>(includeHidden: true).Select(c => c.number));
    }

    private sealed class OrderedCounter : Component
    {
        public int number;
        public List<int> calls = [];

        protected override void Update() => calls.Add(number);
    }
}
