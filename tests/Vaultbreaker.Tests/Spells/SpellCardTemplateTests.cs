/*
 * Checks the content that spell cards are built from: templates, pictures, animation clips, camera
 * triggers and effects. Each test loads something by the path or name the game uses and, for
 * templates, instantiates it and reads the components on the copy. Resources can only be found
 * after GameContent.RegisterAll, which the constructor runs on a host created for each case.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Spells;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Spells;

public sealed class SpellCardTemplateTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host and its services exist by
    /// the time the content is registered.
    /// </summary>
    private readonly HeadlessHost host = BattleTestBed.HostWithServices();

    public SpellCardTemplateTests() => GameContent.RegisterAll();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Paths are spelled out because they do not follow from the enum name in one way: the laser's
    /// template is laserSpell_prefab but its picture is LaserSpell. Spells without a class of their
    /// own expect exactly Spell, since the test compares GetType and a subclass would fail.
    /// </summary>
    [Theory]
    [InlineData(SpellType.Laser, typeof(LaserSpell), 0.6f, "laserSpell_prefab", "LaserSpell")]
    [InlineData(SpellType.SetballsOnFire, typeof(Spell), 0.3f, "SetballsOnFire_prefab", "SetballsOnFire")]
    [InlineData(SpellType.IncreasingDamage, typeof(Spell), 0.3f, "IncreasingDamage_prefab", "IncreasingDamage")]
    [InlineData(SpellType.IncreaseBurningBallsStrength, typeof(Spell), 0.3f, "IncreaseBurningBallsStrength_prefab", "IncreaseBurningBallsStrength")]
    [InlineData(SpellType.IgnoreNegativeEffects, typeof(Spell), 0.3f, "IgnoreNegativeEffects_prefab", "IgnoreNegativeEffects")]
    [InlineData(SpellType.HitFromRight, typeof(HitColumn), 0.8f, "HitFromRight_prefab", "HitFromRight")]
    [InlineData(SpellType.Bounce2, typeof(BounceSpell), 0.3f, "Bounce2_prefab", "Bounce2")]
    [InlineData(SpellType.HitFromLeft, typeof(HitColumn), 0.8f, "HitFromLeft_prefab", "HitFromLeft")]
    [InlineData(SpellType.Explosion, typeof(ExplosionSpell), 0.7f, "Explosion_prefab", "Explosion")]
    [InlineData(SpellType.BlocksToBombs, typeof(ChangeBlocksToBombs), 0.9f, "BlocksToBombs_prefab", "BlocksToBombs")]
    [InlineData(SpellType.IncreaseExplosionStrength, typeof(Spell), 0.3f, "IncreaseExplosionStrength_prefab", "IncreaseExplosionStrength")]
    [InlineData(SpellType.LiftBlocksUp, typeof(SpellShiftBlocksUp), 0.7f, "LiftBlocksUp_prefab", "LiftBlocksUp")]
    [InlineData(SpellType.Earthquake, typeof(SpellEarthquake), 2.6f, "Earthquake_prefab", "Earthquake")]
    public void EverySpellHasACardTemplateWithItsClassIdTimeAndParts(SpellType spell, Type spellClass, float animationTime, string templateName, string pictureName)
    {
        Assert.Equal("Prefabs/Spells/" + templateName, SpellCardContent.TemplatePath(spell));
        Assert.Equal("Textures/Battle/Spells/" + pictureName, SpellCardContent.PicturePath(spell));
        Assert.NotNull(Resources.LoadSprite(SpellCardContent.PicturePath(spell)));

        var card = GameObject.Instantiate(Resources.LoadTemplate(SpellCardContent.TemplatePath(spell))!);

        var script = card.GetComponent<Spell>()!;
        Assert.Equal(spellClass, script.GetType());
        // The card's id must equal the number of its enum value, because ids and saved levels are
        // looked up by that number.
        Assert.Equal((spell, (int)spell), (script.typeOfThisSpell, script.thisSpellID));
        Assert.Equal(animationTime, script.timeThisSpellTakesToAnimate);
        Assert.All(new[] { script.spellPlusSign, script.stepsCounterText, script.whiteFrame, script.solidSprite, script.spellNameText, script.scaleAndDisplacementObject }, Assert.NotNull);
        Assert.NotNull(script.solidSpriteAnimator);
        Assert.NotNull(script.spriteHolderForAnimationsAnimator);
        Assert.NotNull(card.GetComponent<Clickable>());
    }

    [Fact]
    public void EveryClipOfTheSpellAnimatorsAndEffectsExists()
    {
        foreach (var name in new[] { SpellClips.CameraController, SpellClips.BeamController })
        {
            var controller = Resources.LoadController(name);
            Assert.NotNull(controller);
            // States without a clip are left out, as there is nothing to load for them.
            Assert.All(controller.States.Where(state => state.clip is not null), state => Assert.NotNull(Resources.LoadClip(state.clip!)));
        }

        Assert.All(new[] { SpellClips.ActiveFramePulse, SpellClips.StrikeSweep, SpellClips.ShockRingGrow, SpellClips.QuakeDustGrow, SpellClips.CameraRest, ChangeBlocksToBombs.hideClip, ChangeBlocksToBombs.showBlockClip },
            clip => Assert.NotNull(Resources.LoadClip(clip)));
    }

    [Theory]
    [InlineData("explode")]
    [InlineData("explodeVertical")]
    [InlineData("earthquake")]
    [InlineData("idle")]
    [InlineData("hitFromLeft")]
    [InlineData("hitFromRight")]
    public void TheCameraAnswersEveryTriggerTheEffectsSend(string trigger)
    {
        // Triggers are matched by name as plain strings, so a renamed one would not be caught by
        // the compiler.
        Assert.Contains(trigger, Resources.LoadController(SpellClips.CameraController)!.Triggers);
    }

    [Theory]
    [InlineData(LaserSpell.laserBeamPrefabPath)]
    [InlineData(ExplosionSpell.shockRingPrefabPath)]
    [InlineData(SpellEarthquake.quakeDustPrefabPath)]
    public void TheSpellsOwnEffectTemplatesExistAndRemoveThemselves(string path)
    {
        // Nothing here destroys the effect, so it has to remove itself within the one second
        // stepped below; one that stayed would pile up with each cast.
        var effect = GameObject.Instantiate(Resources.LoadTemplate(path)!);

        host.StepSeconds(1f);

        Assert.False(effect.Exists);
    }

    [Fact]
    public void TheEarthquakeWaitsForAllItsHitsBeforeTheTurnComesBack()
    {
        var card = GameObject.Instantiate(Resources.LoadTemplate(SpellCardContent.TemplatePath(SpellType.Earthquake))!).GetComponent<Spell>()!;

        // The card's time decides how long the turn is held, so it must be strictly longer than
        // all hits together. The card's 2.6 seconds, expected in the table above, is the ceiling
        // for that product.
        Assert.True(card.timeThisSpellTakesToAnimate > SpellEarthquake.NumberOfHits * SpellEarthquake.TimeBetweenHits);
    }

    [Theory]
    [InlineData(SpellType.HitFromRight, StrikeDirection.from_right)]
    [InlineData(SpellType.HitFromLeft, StrikeDirection.from_left)]
    public void EachSideStrikeCarriesItsWall(SpellType spell, StrikeDirection direction)
    {
        // Both side strikes use the HitColumn class, so the direction stored on the card is what
        // tells them apart.
        var card = GameObject.Instantiate(Resources.LoadTemplate(SpellCardContent.TemplatePath(spell))!).GetComponent<HitColumn>()!;

        Assert.Equal(direction, card.strikeDirection);
    }

    [Fact]
    public void TheBounceCardShowsMoreReflectionsThanTheAimingPathHasAndNoMoreThanItDraws()
    {
        var card = GameObject.Instantiate(Resources.LoadTemplate(SpellCardContent.TemplatePath(SpellType.Bounce2))!).GetComponent<BounceSpell>()!;

        // Both ends are included, so 3, 4 and 5 pass.
        Assert.InRange(card.numberOfBounces, 3, 5);
    }
}
