/*
 * Checks the shape of the block and wall animations by sampling their curves, without playing them
 * on an object. Range loads a clip and returns the start, lowest, highest and end value of one
 * property, and the tests compare these with loose limits. A clip can therefore be retuned freely
 * as long as it keeps its direction, its size range and its resting values.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;

namespace Vaultbreaker.Tests.Blocks;

public sealed class BlockClipMotionTests
{
    private static (float Start, float Lowest, float Highest, float End) Range(string clip, AnimatedProperty property)
    {
        // The clips must be registered before LoadClip can find them.
        GameContent.RegisterAll();
        var found = Resources.LoadClip(clip);
        Assert.NotNull(found);
        // Takes the curve on the animated object itself, the one with an empty path. Single throws
        // if the clip has no such curve or more than one.
        var curve = found.Bindings.Single(b => b.path == "" && b.property == property).curve;
        // Forty equal parts give 41 samples, so both ends of the clip are included. A peak between
        // two samples can come out slightly lower than it is.
        var samples = Enumerable.Range(0, 41).Select(i => curve.Evaluate(found.length * i / 40f)).ToList();
        return (samples[0], samples.Min(), samples.Max(), samples[^1]);
    }

    [Theory]
    [InlineData("hitFromLeft", AnimatedProperty.PositionX, 1)]
    [InlineData("hitFromRight", AnimatedProperty.PositionX, -1)]
    [InlineData("hitFromTop", AnimatedProperty.PositionY, -1)]
    [InlineData("hitFromBottom", AnimatedProperty.PositionY, 1)]
    [InlineData("hitFromLeftHard", AnimatedProperty.PositionX, 1)]
    [InlineData("hitFromRightHard", AnimatedProperty.PositionX, -1)]
    [InlineData("hitFromTopHard", AnimatedProperty.PositionY, -1)]
    [InlineData("hitFromBottomHard", AnimatedProperty.PositionY, 1)]
    public void AHitNudgesAndSquashesTheBlockAwayFromTheSideItCameFromAndBack(string clip, AnimatedProperty axis, int away)
    {
        var (start, lowest, highest, end) = Range(clip, axis);
        // Turns both directions into positive lengths. For a hit from the right, a lowest value of
        // -0.2 is a push of 0.2, and anything above zero is recoil, which may be at most 0.08
        // then.
        var push = away > 0 ? highest : -lowest;
        var recoil = away > 0 ? -lowest : highest;

        Assert.Equal(0f, start);
        Assert.Equal(0f, end, 4);
        Assert.InRange(push, clip.EndsWith("Hard") ? 0.15f : 0.05f, 0.3f);
        Assert.InRange(recoil, 0f, push * 0.4f);
        // The squash is measured on the axis of the push, and the scale must return to 1 or the
        // block would stay deformed.
        var along = Range(clip, axis == AnimatedProperty.PositionX ? AnimatedProperty.ScaleX : AnimatedProperty.ScaleY);
        Assert.InRange(along.Lowest, 0.8f, 0.97f);
        Assert.Equal(1f, along.End, 4);
    }

    [Theory]
    [InlineData("BlockSpriteDestroy", 1f, 0f, true)]
    [InlineData("BlockSpriteShow", 0.2f, 1f, false)]
    [InlineData(Game.Presentation.Graphics.AppearBySizeClip, 0f, 1f, false)]
    public void ABlockPopsInFromSmallAndOutBySwellingAndFading(string clip, float startScale, float endScale, bool fades)
    {
        var (start, _, highest, end) = Range(clip, AnimatedProperty.ScaleX);

        Assert.Equal(startScale, start, 3);
        Assert.True(highest > 1.05f, clip + " does not pop");
        // A fading clip ends swollen and invisible, so its last scale only has to exceed 1.2. The
        // others must settle on endScale after overshooting.
        if (fades)
        {
            Assert.Equal(0f, Range(clip, AnimatedProperty.Alpha).End, 3);
            Assert.True(end > 1.2f);
        }
        else
        {
            Assert.Equal(endScale, end, 3);
        }
    }

    [Theory]
    [InlineData("BlockSpriteFlicker1")]
    [InlineData("BlockSpriteFlicker2")]
    public void AFlickerLoopsDimmingAndComingBack(string clip)
    {
        var (start, lowest, _, end) = Range(clip, AnimatedProperty.Alpha);

        Assert.True(Resources.LoadClip(clip)!.loop);
        // Beginning and ending at full alpha keeps the loop from jumping when it wraps around.
        Assert.Equal(1f, start);
        Assert.Equal(1f, end, 3);
        Assert.True(lowest < 0.5f);
    }

    [Theory]
    [InlineData(Game.Presentation.Graphics.AppearFromLeftClip, AnimatedProperty.PositionX, -1)]
    [InlineData(Game.Presentation.Graphics.AppearFromRightClip, AnimatedProperty.PositionX, 1)]
    [InlineData(Game.Presentation.Graphics.AppearFromTopClip, AnimatedProperty.PositionY, 1)]
    public void AWallSlidesInFromItsSide(string clip, AnimatedProperty axis, int side)
    {
        var (start, _, _, end) = Range(clip, axis);

        // Multiplying by the side makes one check serve both signs: a start of -0.6 on the left
        // gives 0.6.
        Assert.True(start * side > 0.5f);
        Assert.Equal(0f, end, 3);
        Assert.Equal(1f, Range(clip, AnimatedProperty.Alpha).End, 3);
    }
}
