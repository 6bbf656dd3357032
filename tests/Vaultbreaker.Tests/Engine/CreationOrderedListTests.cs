/*
 * Checks the ordered component list against a simple model, and the mostly ordered sort against
 * the library's sort. The list test applies random adds, removes and sweeps to both the list and a
 * SortedDictionary keyed by creation index, and compares them after each step. SweepFrom also
 * replaces the component it destroys, so the pool stays at 60. Seeds are fixed, so a failure
 * repeats.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

/// <summary>The frame loop's lists of components stay in creation order through any mix of joins, leaves and sweeps of the destroyed, and its sort agrees with a full sort.</summary>
public sealed class CreationOrderedListTests : IDisposable
{
    private readonly HeadlessHost host = new(1f / 60f);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void JoinsLeavesAndSweepsKeepExactlyTheMembersInCreationOrder(int seed)
    {
        var random = new Random(seed);
        var components = Enumerable.Range(0, 60).Select(i => (Component)new GameObject("c" + i).AddComponent<Silent>()).ToList();
        var list = new CreationOrderedList<Component>();
        var model = new SortedDictionary<long, Component>();

        for (var step = 0; step < 600; step++)
        {
            var component = components[random.Next(components.Count)];
            // Of the five outcomes two add, two remove and one sweeps, so the list keeps growing
            // and shrinking.
            switch (random.Next(5))
            {
                case 0 or 1:
                    // Add must return false for a component already in the list. The model is
                    // asked before it is changed, or its answer would be wrong.
                    Assert.Equal(!model.ContainsKey(component.creationIndex), list.Add(component));
                    model.TryAdd(component.creationIndex, component);
                    break;
                case 2 or 3:
                    Assert.Equal(model.Remove(component.creationIndex), list.Remove(component));
                    break;
                default:
                    // The sweep starts at the component's own index or up to two below it, so the
                    // start need not belong to a member of the list.
                    SweepFrom(component, component.creationIndex - random.Next(3), list, model, components);
                    break;
            }

            Assert.Equal(model.Values, list);
            // IndexOf takes a creation index and not a component, and must lead back to the same
            // member.
            Assert.All(model.Values, c => Assert.Equal(c, list[list.IndexOf(c.creationIndex)]));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(200)]
    public void TheMostlyOrderedSortGivesWhatAFullSortGives(int count)
    {
        var random = new Random(count);
        // The number of random swaps runs from none, already in order, to as many as there are
        // items.
        foreach (var shuffle in new[] { 0, 1, 3, count })
        {
            var items = Enumerable.Range(0, count).Select(i => i * 3).ToList();
            // Without the count check an empty list would be indexed at 0.
            for (var swap = 0; swap < shuffle && count > 1; swap++)
            {
                int a = random.Next(count), b = random.Next(count);
                (items[a], items[b]) = (items[b], items[a]);
            }

            var expected = items.Order().ToList();
            MostlyOrderedSort.Sort<int, Ascending>(items);
            Assert.Equal(expected, items);
        }
    }

    // Destroys a random component's object and sweeps the destroyed out from one at or after it, as the destroy pass does.
    private void SweepFrom(Component component, long oldest, CreationOrderedList<Component> list, SortedDictionary<long, Component> model, List<Component> components)
    {
        GameObject.Destroy(component.gameObject);
        // Taken out of the pool so that later steps cannot pick a destroyed component.
        components.Remove(component);
        list.RemoveDestroyedFrom(oldest);
        // Applies the sweep's rule to the model: only the destroyed at or past the oldest index
        // go. ToList is needed because the dictionary must not change while it is being
        // enumerated.
        foreach (var gone in model.Where(m => m.Key >= oldest && !m.Value.gameObject.Exists).ToList())
            model.Remove(gone.Key);
        components.Add(new GameObject("fresh").AddComponent<Silent>());
        host.Step();
    }

    /// <summary>
    /// Sort takes its comparer as a type argument, so no instance is passed.
    /// </summary>
    private readonly struct Ascending : IComparer<int>
    {
        public int Compare(int x, int y) => x.CompareTo(y);
    }

    private sealed class Silent : Component
    {
    }
}
