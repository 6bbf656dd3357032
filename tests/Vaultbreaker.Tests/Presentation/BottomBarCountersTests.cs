/*
 * Checks that a counter in the bottom bar moves aside when the number before it grows too wide.
 * Icons and numbers are built by hand under one bar and added to BottomBarCounters in pairs from
 * left to right, and a single host step lets it arrange them.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Tests.Presentation;

public sealed class BottomBarCountersTests : IDisposable
{
    private readonly HeadlessHost host = new(1f / 60f);
    private readonly GameObject bar = new("bar");

    public void Dispose() => host.Dispose();

    private GameObject Part(float x)
    {
        var part = new GameObject("part");
        part.SetParent(bar);
        part.transform.localPosition = new Vector3(x, 0f, 0f);
        return part;
    }

    private GameObject Icon(float x)
    {
        var icon = Part(x);
        icon.AddComponent<SpriteRenderer>().sprite = new Sprite("Textures/Test/CounterIcon", 0.4f, 0.4f);
        return icon;
    }

    // A number laid out by the renderer at its place, as wide as given.
    private GameObject Number(float x, float width)
    {
        var number = Part(x);
        // The bar stays at the origin, so the same x serves as local position and as the left edge
        // of the bounds.
        number.AddComponent<TextMesh>().renderedBounds = (new Vector2(x, -0.2f), new Vector2(x + width, 0.2f));
        return number;
    }

    /// <summary>
    /// A width of 0.8 makes the second number end at -2.12 + 0.8 = -1.32. Pushed by 0.48, the third
    /// icon stands at -1.02 and, being 0.4 wide, begins at -1.22, which leaves a gap of 0.1. A
    /// width of 0.3 ends at -1.82, already 0.12 before the icon's edge at -1.7, so nothing moves.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(0.8f, 0.48f)]
    public void ANumberWiderThanItsPlacePushesTheCountersAfterItOnlyAsFarAsItNeeds(float secondWidth, float push)
    {
        var counters = bar.AddComponent<BottomBarCounters>();
        var (firstIcon, secondIcon, thirdIcon) = (Icon(-3.3f), Icon(-2.4f), Icon(-1.5f));
        counters.Add(firstIcon, Number(-3.02f, 0.3f));
        counters.Add(secondIcon, Number(-2.12f, secondWidth));
        var thirdNumber = Number(-1.22f, 0.3f);
        counters.Add(thirdIcon, thirdNumber);

        host.Step();

        Assert.Equal(-2.4f, secondIcon.transform.localPosition.X, 3);
        Assert.Equal(-1.5f + push, thirdIcon.transform.localPosition.X, 3);
        // The number moves by the same amount as its icon, so the distance within the pair stays
        // the same.
        Assert.Equal(-1.22f + push, thirdNumber.transform.localPosition.X, 3);
    }
}
