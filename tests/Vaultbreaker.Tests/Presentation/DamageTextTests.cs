/*
 * Checks the flying damage number: its text, colour, sorting order, logged direction and slowing
 * flight. The host runs at a fixed 1/60 second, so the distance of each frame can be worked out
 * exactly. One step runs before the hit in the flight test, and the position is then read after
 * the hit, after one more frame and after two seconds.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Tests.Presentation;

public sealed class DamageTextTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost host = new(Frame);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A null colour selects the overload without one, which must show white. The direction (3, 4,
    /// 0) has length 5 and so must be logged as (0.60, 0.80, 0.00).
    /// </summary>
    public static TheoryData<Vector3, Color?, string, Color> Hits => new()
    {
        { new Vector3(3f, 4f, 0f), null, "(0.60, 0.80, 0.00)", Color.white },
        { new Vector3(0f, -0.2f, 0f), new Color(1f, 0.3f, 0.2f, 1f), "(0.00, -1.00, 0.00)", new Color(1f, 0.3f, 0.2f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void TheNumberFliesAlongTheNormalisedDirectionAndSlowsDown(Vector3 direction, Color? color, string logged, Color shown)
    {
        using var log = Log.Capture();
        var textObject = new GameObject("damage", host.Scene);
        var mesh = textObject.AddComponent<TextMesh>();
        var damage = textObject.AddComponent<DamageText>();
        host.Step();

        if (color is { } c)
            damage.Hit(25, direction, c);
        else
            damage.Hit(25, direction);
        var first = textObject.transform.position;
        host.Step();
        var second = textObject.transform.position - first;
        host.StepSeconds(2f);

        Assert.Equal("25", mesh.text);
        Assert.Equal(shown, mesh.color);
        Assert.Equal(2, mesh.sortingOrder);
        Assert.Contains("resultingDirection = " + logged, log.Lines);
        var along = Vector3.Normalize(direction);
        Assert.Equal(10f * Frame, Vector3.Dot(first, along), 4);
        Assert.Equal(0.85f * 10f * Frame, Vector3.Dot(second, along), 4);
        var travelled = textObject.transform.position.Length();
        // Each frame covers 0.85 of the one before, so the total approaches the geometric sum
        // 0.1667 / (1 - 0.85) = 1.111 units.
        Assert.InRange(travelled, 10f * Frame / 0.15f - 0.05f, 10f * Frame / 0.15f + 0.05f);
    }

    [Fact]
    public void AHitWithoutADirectionLeavesTheNumberInPlace()
    {
        var textObject = new GameObject("damage", host.Scene);
        textObject.AddComponent<TextMesh>();

        textObject.AddComponent<DamageText>().Hit(3, Vector3.Zero);
        host.StepSeconds(0.5f);

        Assert.Equal(Vector3.Zero, textObject.transform.position);
    }
}
