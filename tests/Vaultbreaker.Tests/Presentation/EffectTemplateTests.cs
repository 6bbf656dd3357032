/*
 * Checks the battle's visual effects, from their templates to their behaviour in a running scene.
 * Some tests instantiate a template directly, while others send an AnimationInstruction to
 * Graphics and look up the object it produced. The host is then stepped, because particles,
 * fading, destruction and reuse need time to pass. Between them the tests cover lifetime, pooling,
 * colour, direction, attachment to a block and size.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Effects;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Tests.Blocks;

namespace Vaultbreaker.Tests.Presentation;

public sealed class EffectTemplateTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    private static Graphics Graphics => Singleton<Graphics>.Instance!;

    /// <summary>
    /// Each velocity is reduced to a unit vector first, so fast particles weigh no more than slow
    /// ones, and depth is ignored. With no particles the result is NaN, which fails the comparisons
    /// made with it.
    /// </summary>
    private static Vector2 MeanHeading(ParticleBurst burst) =>
        Vector2.Normalize(burst.Particles.Aggregate(Vector2.Zero, (sum, p) => sum + Vector2.Normalize(new Vector2(p.velocity.X, p.velocity.Y))));

    /// <summary>
    /// Effects expected to play once and remove themselves. The constant fire is absent because it
    /// burns for as long as its block exists.
    /// </summary>
    public static TheoryData<string> OneShotEffects() => new(
    [
        PrefabsAndTextures.blockExplosionPath, PrefabsAndTextures.blockDestructionPrefabPath, PrefabsAndTextures.fireMiniExplosionPath,
        PrefabsAndTextures.healingEffectPath, PrefabsAndTextures.healingEffectSmallPath, PrefabsAndTextures.healthExplosionObjectPath,
        PrefabsAndTextures.laserHitParticlesPrefabPath, PrefabsAndTextures.laserHealingHitEffectPath, PrefabsAndTextures.evilLaserHitParticlesPrefabPath,
        PrefabsAndTextures.goldHitParticlesPrefabPath, PrefabsAndTextures.chestOpenGoldEffectPath, PrefabsAndTextures.goldFromGoldDoorEffectPath,
        PrefabsAndTextures.ballDestructionPrefabPath, PrefabsAndTextures.earthquakeExplosionPath, PrefabsAndTextures.greenGeneratorSignObjectPath,
        PrefabsAndTextures.laserLineWhitePrefabPath, PrefabsAndTextures.laserLineBluePrefabPath, PrefabsAndTextures.laserLineRedPrefabPath,
    ]);

    [Theory]
    [MemberData(nameof(OneShotEffects))]
    public void EveryOneShotEffectShowsSomethingAndLeavesTheSceneWithinTwoSeconds(string path)
    {
        var effect = GameObject.Instantiate(Resources.LoadTemplate(path)!, new Vector3(0.5f, 1.5f, -10f));
        // Effects that have an Animator are started by this trigger, and those without one skip
        // the call.
        effect.GetComponent<Animator>()?.SetTrigger("showAndHide");
        bed.Host.Step(3);

        Assert.True(effect.Exists);
        var bursts = effect.GetComponentsInChildren<ParticleBurst>();
        // An effect counts as visible if a particle burst is alive or if the first renderer found
        // is a line or a sprite.
        Assert.True(bursts.Any(b => b.isAlive) || effect.GetComponentInChildren<Renderer>() is LineRenderer or SpriteRenderer, path + " shows nothing");

        // StepUntil stops as soon as the effect is gone and returns false if two simulated seconds
        // pass first.
        var gone = bed.Host.StepUntil(() => !effect.Exists, timeoutSeconds: 2f);

        Assert.True(gone, path + " is still in the scene after two seconds");
    }

    /// <summary>
    /// The constant fire and the generator sign must not be pooled, while the others listed must
    /// be.
    /// </summary>
    [Theory]
    [InlineData(PrefabsAndTextures.blockDestructionPrefabPath, true)]
    [InlineData(PrefabsAndTextures.laserHitParticlesPrefabPath, true)]
    [InlineData(PrefabsAndTextures.ballDestructionPrefabPath, true)]
    [InlineData(PrefabsAndTextures.earthquakeExplosionPath, true)]
    [InlineData(PrefabsAndTextures.constantFireEffectPath, false)]
    [InlineData(PrefabsAndTextures.laserLineBluePrefabPath, true)]
    [InlineData(PrefabsAndTextures.greenGeneratorSignObjectPath, false)]
    public void OnlyTheEffectsNothingKeepsAreReused(string path, bool pooled) => Assert.Equal(pooled, Resources.LoadTemplate(path)!.pooled);

    [Fact]
    public void ABrokenBlocksDebrisReusedForTheNextBlockTakesTheNextBlocksColour()
    {
        Graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.BLOCK_DESTRUCTION_PARTICLE_EFFECT) { startPos = new Vector3(0.5f, 1.5f, -1f), color = Color.red });
        bed.Host.Step();
        var debris = Scene.Current.Find("BlockDestruction2")!;
        // The reference to the first debris is kept, so that the same object can be recognised
        // when it comes back.
        Assert.True(bed.Host.StepUntil(() => !debris.Exists, timeoutSeconds: 3f));
        bed.Host.Step();

        // Position and colour both differ from the first use, so a value left over from it would
        // show.
        Graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.BLOCK_DESTRUCTION_PARTICLE_EFFECT) { startPos = new Vector3(-1.5f, 0.5f, -1f), color = Color.green });
        bed.Host.Step();

        // The old reference exists again, which shows that the object was reused and not replaced
        // by a new one.
        Assert.True(debris.Exists);
        Assert.Equal(new Vector3(-1.5f, 0.5f, -1f), debris.transform.position);
        Assert.Equal(Color.green, debris.GetComponent<ParticleBurst>()!.startColor);
        // The debris has a second burst in its first child, and the new colour has to reach that
        // one too.
        Assert.Equal(Color.green, debris.transform.GetChild(0).gameObject.GetComponent<ParticleBurst>()!.startColor);
        Assert.True(debris.GetComponent<ParticleBurst>()!.isAlive);
    }

    [Fact]
    public void TheGeneratorSignPopsUpFadesAndGoes()
    {
        Graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_GREEN_BLOCK_SIGN) { startPos = new Vector3(0.5f, 1.5f, -1f), direction = Vector3.UnitX });
        bed.Host.Step(2);
        var sign = Scene.Current.FindIncludingHidden("GreenGeneratorSign")!;
        // A direction along positive X turns the sign by -90 degrees, which takes its upward axis
        // to the right.
        Assert.Equal(-90f, sign.transform.localRotation, 3);

        bed.Host.StepSeconds(0.3f);
        Assert.True(sign.GetComponent<SpriteRenderer>()!.color.a > 0.9f);
        // The full sign time is stepped on top of the 0.3 seconds already passed, so the sign must
        // be gone by now.
        bed.Host.StepSeconds(BattleCatalogueContent.GreenSignSeconds);

        Assert.False(sign.Exists);
    }

    [Fact]
    public void TheConstantFireBurnsUntilItsBlockGoes()
    {
        var block = bed.Place(Block.BlockType.WoodA, 3, 5);
        Graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.START_BLOCK_BURNING) { object1 = block.effectHolder });
        bed.Host.Step(2);
        // The fire is made a child of the block's effectHolder, which ties its life to the block.
        var fire = block.effectHolder!.transform.GetChild(0).gameObject;

        // Well past the two seconds allowed to a one-shot effect, so a fire that ended by itself
        // would be caught.
        bed.Host.StepSeconds(5f);
        Assert.True(fire.Exists);
        var flames = fire.GetComponent<ParticleBurst>()!;
        Assert.True(flames.isAlive);
        Assert.All(flames.Particles, p => Assert.True(p.velocity.Y > 0f, "flames rise"));

        GameObject.Destroy(block.gameObject);
        // The fire is looked at after a step, once the destruction of the block has been carried
        // out.
        bed.Host.Step();
        Assert.False(fire.Exists);
    }

    [Fact]
    public void ASecondBurnAddsNoFireAndNoParticles()
    {
        var block = bed.Place(Block.BlockType.WoodA, 3, 5);
        var burn = () => Graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.START_BLOCK_BURNING) { object1 = block.effectHolder });
        burn();
        bed.Host.Step(2);
        // Counted after the first burn, so the baseline already includes the fire and the second
        // burn must add nothing to it.
        var bursts = Scene.Current.FindObjectsOfType<ParticleBurst>().Count;

        burn();
        bed.Host.Step(2);

        Assert.Equal(1, block.effectHolder!.transform.childCount);
        Assert.Equal(bursts, Scene.Current.FindObjectsOfType<ParticleBurst>().Count);
    }

    /// <summary>
    /// The rotation and the heading agree: turning the upward vector (0, 1) by 90 degrees gives
    /// (-1, 0), the left side, and -90 gives (1, 0). NO_DIRECTION behaves like FROM_UP.
    /// </summary>
    [Theory]
    [InlineData(HittableObject.DamageDirection.FROM_LEFT, 90f, -1f, 0f)]
    [InlineData(HittableObject.DamageDirection.FROM_RIGHT, -90f, 1f, 0f)]
    [InlineData(HittableObject.DamageDirection.FROM_UP, 0f, 0f, 1f)]
    [InlineData(HittableObject.DamageDirection.FROM_DOWN, 180f, 0f, -1f)]
    [InlineData(HittableObject.DamageDirection.NO_DIRECTION, 0f, 0f, 1f)]
    public void LaserHitSparksTurnToTheSideTheBeamCameFrom(HittableObject.DamageDirection side, float rotation, float x, float y)
    {
        foreach (var type in new[] { AnimationType.SHOW_LASER_HIT_PARTICLES, AnimationType.SHOW_LASER_HEALING_HIT_PARTICLES, AnimationType.SHOW_EVIL_LASER_HIT_PARTICLES })
            Graphics.ExecuteAnimationInstruction(new AnimationInstruction(type) { endPos = new Vector3(0.5f, 1.5f, -1f), direction2 = side });
        bed.Host.Step(2);

        // Only bursts without a parent are taken, which must leave exactly one for each of the
        // three instructions.
        var sparks = Scene.Current.FindObjectsOfType<ParticleBurst>().Where(b => b.gameObject.transform.parent is null).ToList();

        Assert.Equal(3, sparks.Count);
        Assert.All(sparks, burst =>
        {
            Assert.Equal(rotation, burst.transform.localRotation);
            var heading = MeanHeading(burst);
            // Within 45 degrees of the side: the sides are 90 degrees apart, and the spread of a burst's seed (which
            // depends on how many bursts other tests made first) moves the mean of fourteen sparks by a few tens.
            Assert.True(Vector2.Dot(heading, new Vector2(x, y)) > 0.7f, $"{burst.name} sparks fly toward {heading}");
        });
    }

    [Fact]
    public void GoldHitSparksFlyOnAlongTheHit()
    {
        // The hit runs diagonally down and to the right, so the sparks must keep to that heading,
        // unlike laser sparks, which fly back toward the beam's side.
        Graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_GOLD_HIT_PARTICLES) { endPos = new Vector3(0.5f, 1.5f, -1f), direction = new Vector3(1f, -1f, 0f) });
        bed.Host.Step(2);

        var sparks = Scene.Current.FindIncludingHidden("GoldHitEffect")!.GetComponent<ParticleBurst>()!;
        var heading = MeanHeading(sparks);

        // The direction is normalised so that the dot product is the cosine of the angle, and 0.7
        // is about 45 degrees.
        Assert.True(Vector2.Dot(heading, Vector2.Normalize(new Vector2(1f, -1f))) > 0.7f, $"gold sparks fly toward {heading}");
    }

    [Fact]
    public void TheBombBlastReachesAcrossItsThreeByThreeRing()
    {
        var blast = GameObject.Instantiate(Resources.LoadTemplate(PrefabsAndTextures.blockExplosionPath)!, new Vector3(0.5f, 1.5f, -10f));
        var ring = blast.transform.Find("ShockRing")!.gameObject.GetComponent<ParticleBurst>()!;
        bed.Host.Step();

        // Measures a copy of the first particle with its age set to its full lifetime, which gives
        // the final size without stepping the scene to that point.
        var widest = ring.SizeOf(ring.Particles[0] with { age = ring.Particles[0].lifetime });

        // The ring must span at least the three units of its name and may overshoot by no more
        // than 0.6.
        Assert.InRange(widest.X, 3f, 3.6f);
        // The order of the children is compared as well as their names, so reordering the template
        // fails here.
        Assert.Equal(["Flash", "ShockRing", "Fireball", "Smoke"], blast.transform.children.Select(c => c.gameObject.name));
        Assert.Equal(EffectLayers.EffectOrder, ring.sortingOrder);
    }
}
