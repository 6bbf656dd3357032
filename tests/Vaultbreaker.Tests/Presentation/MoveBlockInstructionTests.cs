/*
 * Checks the MOVE_BLOCK instruction of Graphics over simulated time: it waits for its delay, then
 * slides the object along a relative path and stops on the target. Each test issues one
 * instruction and advances the headless host, comparing positions on the way.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Tests.Presentation;

public sealed class MoveBlockInstructionTests : IDisposable
{
    private readonly HeadlessHost host = new(0.02f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void SlidesAlongThePathAtItsSpeedAfterTheDelayAndEndsOnTheTarget()
    {
        var moved = new GameObject("block");
        moved.transform.position = new Vector3(0.5f, 3.54f, 0f);
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.MOVE_BLOCK, 0.1f)
        {
            object1 = moved,
            time = 0.5f,
            path = new Vector3(0f, -2f, 0f),
        });

        // 0.08 seconds is still inside the delay of 0.1, so the block has not moved.
        host.StepSeconds(0.08f);
        Assert.Equal(3.54f, moved.transform.position.Y, 3);
        host.StepSeconds(0.28f);
        // A path of 2 units in 0.5 seconds is a speed of 4. At 0.36 seconds the slide has run for
        // about 0.26, or 1.04 units, and the range allows 0.2 to 0.3 seconds for frame rounding.
        Assert.InRange(moved.transform.position.Y, 3.54f - 4f * 0.3f, 3.54f - 4f * 0.2f);
        host.StepSeconds(0.4f);
        // The comparison is exact, so the last step must land on the target without overshoot.
        Assert.Equal(new Vector3(0.5f, 1.54f, 0f), moved.transform.position);
    }

    [Fact]
    public void AZeroDelayTakesEffectOnALaterFrameOnly()
    {
        var moved = new GameObject("block");
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.MOVE_BLOCK)
        {
            object1 = moved,
            time = 0.2f,
            path = new Vector3(0f, -1f, 0f),
        });

        Assert.Equal(Vector3.Zero, moved.transform.position);
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(0f, -1f, 0f), moved.transform.position);
    }

    [Fact]
    public void AMoveOfADestroyedObjectEndsWithoutError()
    {
        var moved = new GameObject("block");
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.MOVE_BLOCK, 0.05f)
        {
            object1 = moved,
            time = 0.2f,
            path = new Vector3(0f, -1f, 0f),
        });
        // Destroyed before the 0.05 second delay has passed, so the move meets a missing object
        // when it starts.
        GameObject.Destroy(moved);

        host.StepSeconds(0.5f);

        Assert.False(moved.Exists);
    }
}
