/*
 * Checks how NumberChangeAnimation rolls a number in a text mesh: the duration it reports and the
 * text shown at the start, midway and at the end.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Presentation;

public sealed class NumberChangeAnimationTests
{
    [Theory]
    [InlineData(0, 1000, 30f, 15f)]
    [InlineData(0, 10, 1f, 0.15f)]
    [InlineData(0, 100, 0.4f, 0.4f)]
    [InlineData(7, 7, 1f, 0f)]
    public void ARollTakesAtMost15MillisecondsPerUnitAndNeverMoreThanAsked(int from, int to, float asked, float expected)
    {
        using var bed = new BattleTestBed();
        var text = new GameObject("counter");
        text.AddComponent<TextMesh>();

        // The result is the smaller of the asked time and 0.015 seconds per unit. From 0 to 10 the
        // cap is 0.15, below the asked 1; from 0 to 100 it is 1.5, so the asked 0.4 stands. Equal
        // values take no time.
        Singleton<NumberChangeAnimation>.Instance!.ChangeTextForThisTextObjectFromTo(text, from, to, 0f, asked, false, out var took);

        Assert.Equal(expected, took, 4);
    }

    [Fact]
    public void TheTextStartsAtTheFirstValueRollsAndEndsAtTheLast()
    {
        using var bed = new BattleTestBed();
        var text = new GameObject("counter");
        var mesh = text.AddComponent<TextMesh>();

        Singleton<NumberChangeAnimation>.Instance!.ChangeTextForThisTextObjectFromTo(text, 0, 200, 0.3f, 0.5f, true, out _);
        var atStart = mesh.text;
        // With a delay of 0.3 and a roll of 0.5, this is halfway through; the end comes at 0.8
        // seconds.
        bed.Host.StepSeconds(0.55f);
        var midway = int.Parse(mesh.text, System.Globalization.CultureInfo.InvariantCulture);
        bed.Host.StepSeconds(0.5f);

        Assert.Equal("0", atStart);
        Assert.InRange(midway, 1, 199);
        Assert.Equal("200", mesh.text);
    }
}
