/*
 * Casts the laser, the two side strikes, the earthquake and the bounce spell and checks what they
 * do to blocks, effects, camera and aiming path. Damage and bounce tests build a bare BlockField
 * and call ExecuteSpell on a card directly, which leaves out the tap and the turn logic. Tests
 * about the door, the camera or on-screen effects open a battle in BattleTestBed and click the
 * card instead. In both setups the host has to be stepped after the cast before its results are
 * read, and the using declarations tear the scene down afterwards.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tests.Blocks;
using static Vaultbreaker.Game.Blocks.Block;

namespace Vaultbreaker.Tests.Spells;

public sealed class LaserAndSideStrikeTests
{
    /// <summary>
    /// Finds beams by object name among the self-removing effects, so the count holds for just the
    /// short time before their timers end.
    /// </summary>
    private static int BeamsOnScreen() => Scene.Current.FindObjectsOfType<KillAfterTimer>().Count(effect => effect.name == "SpellLaserBeam");

    [Fact]
    public void ALaserOfZeroDamageStillDrawsItsThreeBeams()
    {
        // The numbers fit 10 percent (the level 0 strength) of damage times balls: 1 x 5 gives
        // 0.5, which leaves whole-number health at 10 although the beams are drawn.
        using var field = new BlockField(damage: 1, balls: 5);
        for (var column = 1; column <= 6; column++)
            field.Place(BlockType.StoneA, column, 4, health: 10);
        var laser = field.Card<LaserSpell>(SpellType.Laser, level: 0);

        laser.ExecuteSpell(Vector3.Zero);
        field.Host.Step(2);

        Assert.Equal(3, BeamsOnScreen());
        for (var column = 1; column <= 6; column++)
            Assert.Equal(10, SpellField.BlockAt(column, 4)!.currentHealth);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void TheThreeLaserColumnsAreAlwaysDifferentAndEachStrikesItsLowestBlock(int seed)
    {
        // Here the same share is 10 percent of 10 x 2, so one hit takes 2 health and turns 50 into
        // 48.
        using var field = new BlockField(damage: 10, balls: 2);
        for (var column = 1; column <= 6; column++)
        {
            // Two blocks per column show where a beam stops: row 3 may lose health, row 6 behind
            // it must not.
            field.Place(BlockType.StoneA, column, 3, health: 50);
            field.Place(BlockType.StoneA, column, 6, health: 50);
        }

        var laser = field.Card<LaserSpell>(SpellType.Laser, level: 0);
        // Seeding comes right before the cast, so random draws made while building the field or
        // the card cannot shift the chosen columns.
        GameRandom.Shared.InitState(seed);

        laser.ExecuteSpell(Vector3.Zero);
        field.Host.Step(2);

        // Comparing with exactly 48 also catches a repeated column: struck twice it would stand at
        // 46, drop out of the list and leave fewer than three.
        var struck = Enumerable.Range(1, 6).Where(column => SpellField.BlockAt(column, 3)!.currentHealth == 48).ToList();
        Assert.Equal(3, struck.Count);
        Assert.All(Enumerable.Range(1, 6), column => Assert.Equal(50, SpellField.BlockAt(column, 6)!.currentHealth));
    }

    [Fact]
    public void ALaserUpAnEmptyColumnUnderTheDoorShakesTheDoorAndReachesRowEleven()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.EquipSpells(SpellType.Laser);
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 10);
        BattleTestBed.RemoveAllBlocks();
        // Looks for a seed whose first column draw after the tap is 2. Draws start at 0 and
        // columns at 1, so this means column 3, the one below the door at [3, 11].
        bed.SeedSoThatAfterACardTap(random => random.Range(0, 6) == 2);

        bed.ClickCard(SpellType.Laser);

        var door = BattleTestBed.Data.fieldObjectsArray[3, 11]!.GetComponent<Door>()!;
        Assert.True(door.spriteHolderAnimation!.IsPlaying("hitFromBottom"));
        // Column 3 is centred on x = -0.5, which picks this beam out from the other two.
        var beam = Scene.Current.FindObjectsOfType<KillAfterTimer>().Single(effect => effect.name == "SpellLaserBeam" && effect.transform.position.X == -0.5f);
        // The end works out at 5.1. With the start at -4, the beam's centre is at 0.55 and its
        // length, held in the X scale, is 9.1.
        var beamEnd = 10f - 0.4f - 4.5f;
        Assert.Equal((-4f + beamEnd) / 2f, beam.transform.position.Y, 4);
        Assert.Equal(beamEnd + 4f, beam.transform.localScale.X, 4);
        Assert.Equal(3 * LaserSpell.NumberOfHitSparks, Scene.Current.FindObjectsOfType<ParticleBurst>().Count(burst => burst.name == "laserHitEffect"));
    }

    [Theory]
    [InlineData(SpellType.HitFromLeft, 1)]
    [InlineData(SpellType.HitFromRight, 6)]
    public void ASideStrikeHitsTheWallColumnFromRowTwoToNineAndNothingElse(SpellType spell, int wallColumn)
    {
        using var field = new BlockField(damage: 10, balls: 5);
        // Row 10 is filled as well, although the strike stops at row 9, so that overshooting by
        // one row would show.
        for (var row = 2; row <= 10; row++)
            field.FillRow(row);
        // Levels every block to the same health, so the expected values don't depend on what
        // FillRow placed.
        foreach (var block in AllBlocks())
            block.currentHealth = block.maxHealth = 100;
        var strike = field.Card<HitColumn>(spell, level: 0);

        strike.ExecuteSpell(Vector3.Zero);
        field.Host.StepSeconds(0.4f);

        for (var column = 1; column <= 6; column++)
        {
            for (var row = 2; row <= 10; row++)
            {
                // The loss of 10 fits 20 percent of 10 x 5, and a block struck twice would stand
                // at 80 and fail.
                var expected = column == wallColumn && row <= 9 ? 90 : 100;
                Assert.Equal(expected, SpellField.BlockAt(column, row)!.currentHealth);
            }
        }
    }

    /// <summary>
    /// The camera state is named for the side opposite to the spell's, and the sign of the X scale
    /// mirrors the strike picture for the right wall.
    /// </summary>
    [Theory]
    [InlineData(SpellType.HitFromLeft, "hitFromRight", -3.7f, 1f)]
    [InlineData(SpellType.HitFromRight, "hitFromLeft", 3.72f, -1f)]
    public void ASideStrikeShowsItsStrikeAtTheWallAndPushesTheCamera(SpellType spell, string cameraState, float x, float scaleX)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.EquipSpells(spell);
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 10);

        bed.ClickCard(spell);
        // Long enough for the strike to appear, yet short enough that its timer has not removed it
        // and the camera is still in the pushed state.
        bed.Host.StepSeconds(0.25f);

        var shown = Scene.Current.FindObjectsOfType<KillAfterTimer>().Single(effect => effect.name == "SpellColumnHitPrefab");
        Assert.Equal(new Vector3(x, 0.44f, -0.2f), shown.transform.position);
        Assert.Equal(scaleX, shown.transform.localScale.X);
        Assert.True(Camera.main!.gameObject.GetComponent<Animator>()!.IsInState(cameraState));
    }

    [Fact]
    public void TheEarthquakeShakesTheCameraUntilItsLastHitAndThenLetsItSettle()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.EquipSpells(SpellType.Earthquake);
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 10);
        var camera = Camera.main!.transform;
        // Vector3 is a struct, so this keeps the starting position while the transform moves on.
        var rest = camera.position;

        bed.ClickCard(SpellType.Earthquake);
        var offsets = new List<float>();
        // Samples every frame and judges the largest offset, because a shaking camera can pass
        // close to its rest position in any single frame.
        for (var frame = 0; frame < 60; frame++)
        {
            bed.Host.Step();
            offsets.Add(Vector3.Distance(rest, camera.position));
        }

        Assert.True(offsets.Max() > 0.05f, "the camera never moved");
        bed.Host.StepSeconds(2.5f);
        Assert.Equal(rest, camera.position);
    }

    [Fact]
    public void AfterTheBounceSpellRunsOutTheAimingPathIsBackToTwoReflections()
    {
        using var field = new BlockField();
        var bounce = field.Card<BounceSpell>(SpellType.Bounce2);
        // Calling ExecuteSpell directly skips the tap that would activate the card, so the state
        // is set by hand for the countdown below to act on.
        bounce.spellState = SpellState.ActivatedAndWaitingForStepsToFinish;

        bounce.ExecuteSpell(Vector3.Zero);
        Assert.Equal(bounce.numberOfBounces, field.Data.numberOfBallpathReflections);
        bounce.UpdateNumberOfStatesRemainingForThisSpell();

        Assert.Equal(SpellState.DisabledAndWaitingForRenewal, bounce.spellState);
        Assert.Equal(2, field.Data.numberOfBallpathReflections);
    }

    /// <summary>
    /// Yields the blocks of rows 2 to 10 and skips empty cells. It reads the grid lazily, so a
    /// caller should change the blocks but not move or remove them while looping.
    /// </summary>
    private static IEnumerable<Game.Blocks.Block> AllBlocks()
    {
        for (var column = 1; column <= 6; column++)
        {
            for (var row = 2; row <= 10; row++)
            {
                if (SpellField.BlockAt(column, row) is { } block)
                    yield return block;
            }
        }
    }
}
