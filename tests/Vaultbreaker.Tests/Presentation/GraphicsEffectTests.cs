/*
 * Runs animation instructions through the Graphics singleton and checks what they leave in the
 * scene: moved objects, fires, laser lines, particle bursts and block clips. A test fills an
 * AnimationInstruction, hands it to ExecuteAnimationInstruction and then steps the host, because
 * most effects are looked for only after some frames. The shared BlockField supplies the host and
 * the blocks, and it is made anew for each test case because xUnit builds a new instance of the
 * class per case.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Tests.Blocks;

namespace Vaultbreaker.Tests.Presentation;

public sealed class GraphicsEffectTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Looked up on each use instead of being stored, so it is read only after the field
    /// initialiser has built the bed.
    /// </summary>
    private static Graphics Graphics => Singleton<Graphics>.Instance!;

    [Fact]
    public void AFadingMoveMakesItsFirstStepAtOnceAndThenSlowsDown()
    {
        var text = new GameObject("damage number");
        bed.Host.Step();
        Graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.MOVE_IN_DIRECTION_WITH_FADING_SPEED)
        {
            object1 = text,
            direction = Vector3.UnitX,
            float1 = 10f,
        });

        // Read before the host steps again, so a distance above zero proves that the first move
        // happens inside the call itself.
        var first = text.transform.position.X;
        bed.Host.Step();
        var second = text.transform.position.X - first;

        Assert.True(first > 0f);
        // The speed shrinks by a factor of 0.85 per frame: a first step of 1 would be followed by
        // one of 0.85. The comparison holds to three decimals.
        Assert.Equal(first * 0.85f, second, 3);
    }

    [Fact]
    public void ABlockBurnsWithOneFireOnly()
    {
        var block = bed.Place(Block.BlockType.WoodA, 3, 5);
        // The same instruction runs twice on one holder, with frames in between so that the first
        // fire is in place before the second request. One child at the end means the second
        // request added nothing.
        for (var i = 0; i < 2; i++)
        {
            Graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.START_BLOCK_BURNING) { object1 = block.effectHolder });
            bed.Host.Step(2);
        }

        Assert.Equal(1, block.effectHolder!.transform.childCount);
    }

    [Fact]
    public void AFireWithoutItsHolderIsReported()
    {
        // Capturing has to begin before the instruction runs, or the error line could be missed.
        // The instruction deliberately carries no object1.
        using var log = Log.Capture();

        Graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_FIRE_MINI_EXPLOSION));
        bed.Host.Step(2);

        Assert.True(log.Contains("ERROR! effect holder object is null"));
    }

    [Fact]
    public void ALaserLineIsMadeOnceLeftInTheInstructionAndPlacedBetweenItsEnds()
    {
        var instruction = new AnimationInstruction(AnimationType.DRAW_LASER_LINE)
        {
            blockType = Block.BlockType.LaserVertical,
            startPos = new Vector3(0.5f, 3.5f, 0f),
            endPos = new Vector3(0.5f, -1.5f, 0f),
        };

        Graphics.ExecuteAnimationInstruction(instruction);
        bed.Host.Step(2);

        // The caller passes no object, so the line found here was created by the effect and
        // written back into the instruction.
        var line = instruction.object1!;
        Assert.NotNull(line);
        // The ends lie at y 3.5 and -1.5, which gives the middle (3.5 - 1.5) / 2 = 1 and the
        // length 5, checked below as the X scale. The effect also puts the line at z 0.2, although
        // both ends were given with z 0.
        Assert.Equal(new Vector3(0.5f, 1f, 0.2f), line.transform.position);
        Assert.Equal(5f, line.transform.localScale.X, 4);
        Assert.Equal(90f, line.transform.localRotation);
        Assert.Equal([new Vector3(0.5f, 3.5f, 0.2f), new Vector3(0.5f, -1.5f, 0.2f)], line.GetComponent<LineRenderer>()!.points);
        Assert.True(line.activeSelf);
    }

    [Fact]
    public void ALaserLineFadesAndLeavesTheScene()
    {
        var instruction = new AnimationInstruction(AnimationType.DRAW_LASER_LINE)
        {
            blockType = Block.BlockType.LaserHorisontal,
            startPos = new Vector3(-2.5f, 1.5f, 0f),
            endPos = new Vector3(2.5f, 1.5f, 0f),
        };

        Graphics.ExecuteAnimationInstruction(instruction);
        bed.Host.StepSeconds(0.2f);
        var line = instruction.object1!.GetComponent<LineRenderer>()!;
        // After 0.2 seconds the line must be partly faded, neither at its starting strength nor
        // gone. At 0.5 seconds in total the object itself must no longer exist.
        Assert.InRange(line.color.a, 0.01f, 0.89f);

        bed.Host.StepSeconds(0.3f);
        Assert.False(instruction.object1!.Exists);
    }

    [Theory]
    [InlineData(AnimationType.SHOW_LASER_HIT_PARTICLES)]
    [InlineData(AnimationType.SHOW_EVIL_LASER_HIT_PARTICLES)]
    [InlineData(AnimationType.SHOW_EXPLOSION)]
    [InlineData(AnimationType.HEALING_EFFECT)]
    public void OneShotBurstsLeaveTheSceneOnceTheirParticlesFade(AnimationType effect)
    {
        // Hidden bursts are counted too, so a burst that was merely switched off would still fail
        // the final comparison. The count is taken before the block is placed and serves as the
        // level to return to.
        var before = Scene.Current.FindObjectsOfType<ParticleBurst>(includeHidden: true).Count;
        var target = bed.Place(Block.BlockType.StoneA, 3, 5).gameObject;
        Graphics.ExecuteAnimationInstruction(new AnimationInstruction(effect) { object1 = target, startPos = new Vector3(0.5f, 1.5f, 0f), endPos = new Vector3(0.5f, 1.5f, 0f) });
        bed.Host.Step(2);
        Assert.True(Scene.Current.FindObjectsOfType<ParticleBurst>(includeHidden: true).Count > before, "the effect showed no burst");

        bed.Host.StepSeconds(2f);
        Assert.Equal(before, Scene.Current.FindObjectsOfType<ParticleBurst>(includeHidden: true).Count);
    }

    /// <summary>
    /// Numbers 1 and 2 select a flicker clip, while 3 starts none and leaves BlockSpriteShow as the
    /// current clip. Top and bottom sprites must agree in each case.
    /// </summary>
    [Theory]
    [InlineData(1, "BlockSpriteFlicker1")]
    [InlineData(2, "BlockSpriteFlicker2")]
    [InlineData(3, "BlockSpriteShow")]
    public void OnlyTheTwoFlickerVariantsPlay(int number, string expectedClip)
    {
        var block = bed.Place(Block.BlockType.ChestRare, 3, 5);

        Graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_BLOCK_FLICKER) { object1 = block.gameObject, number = number });
        bed.Host.Step(2);

        Assert.Equal(expectedClip, block.topSpriteAnimation!.currentClip);
        Assert.Equal(expectedClip, block.bottomSpriteAnimation!.currentClip);
    }

    [Fact]
    public void DestructionParticlesTakeTheBlocksColourAndTheBlockFadesOut()
    {
        var block = bed.Place(Block.BlockType.CrystalA, 3, 5, health: 10);

        // Damage of 20 against a health of 10 destroys the block in one hit. The three frames that
        // follow let the particles and the destroy clip start, while the block's objects can still
        // be inspected.
        block.TakeDamage(HittableObject.DamageSource.DAMAGE_FROM_BOMB, 20, HittableObject.DamageDirection.NO_DIRECTION, 0f);
        bed.Host.Step(3);

        Assert.Contains(Scene.Current.FindObjectsOfType<ParticleBurst>(), burst => burst.startColor == block.particleColor);
        Assert.Equal("BlockSpriteDestroy", block.bottomSpriteAnimation!.currentClip);
        Assert.False(block.shadowObject!.GetComponent<SpriteRenderer>()!.enabled);
    }
}
