/*
 * Tests what the walls, tops, doors and bottom panel around the field do to a ball that hits them.
 * Each test opens its own BorderFixture, makes a block from its template or as a bare component,
 * and calls TakeHitFromBall with the hit point and the directions before and after the bounce. The
 * results are then read from the ball, the block's recoil clip and the shared battle record. Tests
 * of random effects predict the draw with a second GameRandom of the same seed.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Content.Border;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Tests.Border;

public sealed class BorderHitTests
{
    /// <summary>
    /// The last argument is the expected NormalGiver class; null means that the template must carry
    /// none, which holds for the four side walls and for no top or door.
    /// </summary>
    [Theory]
    [InlineData("SideBlocks/SIDE_SMALL", typeof(SideBlock), null)]
    [InlineData("SideBlocks/SIDE_NORMAL", typeof(SideBlock), null)]
    [InlineData("SideBlocks/SIDE_DARK", typeof(SideBlockDark), null)]
    [InlineData("SideBlocks/SIDE_MOONSTONE", typeof(SideBlockMoonstone), null)]
    [InlineData("TopBlocks/NORMAL_A", typeof(TopBlock), typeof(TopWallNormalGiver))]
    [InlineData("TopBlocks/TOP_SHIELD", typeof(TopBlockShield), typeof(TopWallNormalGiver))]
    [InlineData("TopBlocks/TOP_TREASURE", typeof(TopBlock), typeof(TopWallNormalGiver))]
    [InlineData("TopBlocks/TOP_TREASURE_GOLD", typeof(TopBlockGold), typeof(TopWallNormalGiver))]
    [InlineData("TopBlocks/TOP_ENDLESS", typeof(TopBlock), typeof(TopWallNormalGiver))]
    [InlineData("DoorBlocks/DOOR_BASE_A", typeof(DoorBlock), typeof(TopWallNormalGiver))]
    [InlineData("DoorBlocks/DOOR_GOLD", typeof(GoldDoorBlock), typeof(TopWallNormalGiver))]
    [InlineData("DoorBlocks/DOOR_DOWN", typeof(DoorDownBlock), typeof(TopWallNormalGiver))]
    [InlineData("DoorBlocks/DOOR_ENDLESS", typeof(DoorBlock), typeof(TopWallNormalGiver))]
    public void EveryKindHasATemplateWithItsClassKindAndPicture(string kindPath, Type hittableClass, Type? giver)
    {
        using var fixture = new BorderFixture();
        var obj = fixture.Make("Prefabs/FieldObjects/" + kindPath + "_prefab");
        // Keeps what follows the slash: "SideBlocks/SIDE_SMALL" gives "SIDE_SMALL", which must
        // equal the name of the enum value that the template has set.
        var kind = kindPath[(kindPath.IndexOf('/') + 1)..];

        var hittable = obj.GetComponent<HittableObject>()!;
        // Compares exact types, so a TOP_TREASURE_GOLD template that carried a plain TopBlock
        // would fail here, although the switch below would accept it.
        Assert.Equal(hittableClass, hittable.GetType());
        Assert.True(hittable.ballsBounceFromThisObject);
        Assert.Equal(giver, obj.GetComponent<NormalGiver>()?.GetType());
        // The three families keep their kind in differently named fields, so each arm brings them
        // to the same three values; any other hittable class throws and fails the test.
        var (typeName, picture, recoil) = hittable switch
        {
            SideBlock side => (side.sideBlockType.ToString(), side.spriteRenderer, side.spriteHolderAnimation),
            TopBlock top => (top.topBlockType.ToString(), top.spriteRenderer, top.spriteHolderAnimation),
            Door door => (door.doorBlockType.ToString(), door.spriteRenderer, door.spriteHolderAnimation),
            _ => throw new InvalidOperationException(),
        };
        Assert.Equal(kind, typeName);
        Assert.NotNull(picture?.sprite);
        Assert.NotNull(recoil);
    }

    // Border classes that no level's kind chooses: their hits are built and tested, waiting for a kind of their own.
    private static readonly Type[] UnusedBorderClasses = [typeof(SideBlockGold), typeof(TopBlockCrystal), typeof(TopBlockDark)];

    /// <summary>
    /// Guards against a border class that nobody can reach by accident: a new class must either be
    /// chosen by a kind or be added to UnusedBorderClasses.
    /// </summary>
    [Fact]
    public void EveryBorderClassIsChosenByAKindOrListedAsUnused()
    {
        // Several kinds may share a class, as NORMAL_A and TOP_TREASURE share TopBlock, so the set
        // reduces them to one entry per class.
        var chosen = Enum.GetValues<SideBlockData.SideBlockType>().Select(BorderContent.SideBlockClass)
            .Concat(Enum.GetValues<TopBlockData.TopBlockType>().Select(BorderContent.TopBlockClass))
            .Concat(Enum.GetValues<DoorBlockData.DoorBlockType>().Select(BorderContent.DoorClass))
            .ToHashSet();
        var borderClasses = typeof(SideBlock).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && (typeof(SideBlock).IsAssignableFrom(t) || typeof(TopBlock).IsAssignableFrom(t) || typeof(Door).IsAssignableFrom(t)));

        // A class on the unused list must leave it as soon as a kind chooses it.
        Assert.Empty(chosen.Intersect(UnusedBorderClasses));
        // Neither the set nor reflection promises an order, so both sides are sorted by name
        // before they are compared one by one.
        Assert.Equal(borderClasses.OrderBy(t => t.Name), chosen.Concat(UnusedBorderClasses).OrderBy(t => t.Name));
    }

    [Theory]
    [InlineData(SideBlock.Side.LEFT, "hitFromRight")]
    [InlineData(SideBlock.Side.RIGHT, "hitFromLeft")]
    public void ASideWallRecoilsAwayFromTheBall(SideBlock.Side side, string clip)
    {
        using var fixture = new BorderFixture();
        var wall = fixture.Make("Prefabs/FieldObjects/SideBlocks/SIDE_NORMAL_prefab").GetComponent<SideBlock>()!;
        wall.thisBlockSide = side;
        var ball = fixture.Ball();

        // Both cases pass the same directions, in along +X and out along -X, so the differing
        // clips can come only from thisBlockSide.
        wall.TakeHitFromBall(ball, Vector3.Zero, Vector3.UnitX, -Vector3.UnitX);

        Assert.Equal(clip, wall.spriteHolderAnimation!.currentClip);
        // A wall adds to the ball's total hits but not to its block hits.
        Assert.Equal(1, ball.thisBallTotalNumberOfHits);
        Assert.Equal(0, ball.thisBallNumberOfBlockHits);
    }

    /// <summary>
    /// The expected direction is 0.7 of the reflection plus 0.3 of a random unit vector,
    /// normalized. For a LEFT wall and a draw of 0.5, that vector is (1, 0) and the reflection
    /// (0.6, 0.8), so the sum is (0.72, 0.56), or about (0.79, 0.61) at unit length.
    /// </summary>
    [Theory]
    [InlineData(SideBlock.Side.LEFT, 1)]
    [InlineData(SideBlock.Side.RIGHT, 2)]
    [InlineData(SideBlock.Side.LEFT, 3)]
    public void AMoonstoneWallBlendsTheReflectionWithARandomSlantAwayFromItself(SideBlock.Side side, int seed)
    {
        using var fixture = new BorderFixture();
        var wall = fixture.Make("Prefabs/FieldObjects/SideBlocks/SIDE_MOONSTONE_prefab").GetComponent<SideBlockMoonstone>()!;
        wall.thisBlockSide = side;
        var ball = fixture.Ball();
        var after = FlightVector.Normalize(new Vector3(side == SideBlock.Side.LEFT ? 0.6f : -0.6f, 0.8f, 0f));
        // A separate generator with the same seed foretells the draw without using one up from the
        // shared generator, which is seeded last so that the hit takes its first value.
        var random = new GameRandom(seed);
        var v = random.value;
        GameRandom.Shared.InitState(seed);

        wall.TakeHitFromBall(ball, Vector3.Zero, new Vector3(-after.X, after.Y, 0f), after);

        // The slant's x has the sign that points into the field, the same as the reflection's, so
        // no draw can turn the ball back into the wall; y runs from -1 up to 1 before normalizing.
        var s = side == SideBlock.Side.LEFT ? 0.1f : -0.1f;
        var p = FlightVector.Normalize(new Vector3(s, 2f * v - 1f, 0f));
        var expected = FlightVector.Normalize(new Vector3(0.7f * after.X + 0.3f * p.X, 0.7f * after.Y + 0.3f * p.Y, 0f));
        var direction = ball.GetComponent<BallMovement>()!.direction;
        Assert.Equal(expected, direction);
        Assert.True(side == SideBlock.Side.LEFT ? direction.X > 0f : direction.X < 0f);
    }

    /// <summary>
    /// The draw t moves the direction from the reflection at 0 to the reversed approach at 1. With
    /// before (0.6, 0.8), x is 0.6 * (1 - 2t) and y stays -0.8 before normalizing, so t = 0.5 sends
    /// the ball straight down.
    /// </summary>
    [Fact]
    public void ACrystalTopSendsTheBallBetweenItsReflectionAndStraightBack()
    {
        using var fixture = new BorderFixture();
        // No kind chooses this class, so there is no template to make it from and the component
        // goes on a bare object.
        var top = new GameObject("crystal").AddComponent<TopBlockCrystal>();
        var ball = fixture.Ball();
        var before = FlightVector.Normalize(new Vector3(0.6f, 0.8f, 0f));
        var after = new Vector3(before.X, -before.Y, 0f);
        GameRandom.Shared.InitState(9);
        var t = new GameRandom(9).value;

        top.TakeHitFromBall(ball, Vector3.Zero, before, after);

        Assert.Equal(FlightVector.Normalize((1f - t) * after - t * before), ball.GetComponent<BallMovement>()!.direction);
    }

    [Fact]
    public void GoldKindsTurnTheBallGold()
    {
        using var fixture = new BorderFixture();
        var top = fixture.Make("Prefabs/FieldObjects/TopBlocks/TOP_TREASURE_GOLD_prefab").GetComponent<TopBlock>()!;
        var wall = new GameObject("gold wall").AddComponent<SideBlockGold>();
        var first = fixture.Ball();
        var second = fixture.Ball();

        top.TakeHitFromBall(first, Vector3.Zero, Vector3.UnitY, -Vector3.UnitY);
        wall.TakeHitFromBall(second, Vector3.Zero, Vector3.UnitX, -Vector3.UnitX);

        Assert.Equal(BallState.GOLD, first.GetThisBallState());
        Assert.Equal(BallState.GOLD, second.GetThisBallState());
        Assert.Equal("hitFromBottom", top.spriteHolderAnimation!.currentClip);
    }

    /// <summary>
    /// Wall and top share one rule: a draw below 0.5 destroys the ball, takes it off the map's list
    /// and lowers the number of balls still to return; any other draw leaves all three as they
    /// were.
    /// </summary>
    [Fact]
    public void DarkKindsDestroyTheBallOnADrawBelowOneHalf()
    {
        using var fixture = new BorderFixture();
        var wall = fixture.Make("Prefabs/FieldObjects/SideBlocks/SIDE_DARK_prefab").GetComponent<SideBlockDark>()!;
        var top = new GameObject("dark top").AddComponent<TopBlockDark>();
        var outcomes = new List<bool>();
        for (var seed = 0; seed < 40; seed++)
        {
            var ball = fixture.Ball();
            // Set again for each seed, because a destroyed ball lowers it: 3 becomes 2, and
            // without the reset the counts would run on from seed to seed.
            fixture.battleData.numberOfBallsThatShouldReturn = 3;
            GameRandom.Shared.InitState(seed);
            var destroys = new GameRandom(seed).value < 0.5f;
            // Even seeds hit the wall and odd seeds the top, which gives each of them 20 draws.
            HittableObject dark = seed % 2 == 0 ? wall : top;

            dark.TakeHitFromBall(ball, Vector3.Zero, Vector3.UnitX, -Vector3.UnitX);

            Assert.Equal(destroys, !ball.gameObject.Exists);
            Assert.Equal(destroys, !fixture.battleData.listOfAllBallsOnTheMap.Contains(ball.gameObject));
            Assert.Equal(destroys ? 2 : 3, fixture.battleData.numberOfBallsThatShouldReturn);
            outcomes.Add(destroys);
        }

        // Makes sure that the 40 seeds reached both outcomes; otherwise the loop could pass with
        // only one of them tested.
        Assert.Contains(true, outcomes);
        Assert.Contains(false, outcomes);
    }

    [Fact]
    public void TheBottomCountsReturningBallsAndTheFirstSetsTheNextStart()
    {
        using var fixture = new BorderFixture();
        var bottom = fixture.Make("Prefabs/FieldObjects/BottomObject").GetComponent<BottomPanelHittable>()!;
        Assert.False(bottom.ballsBounceFromThisObject);
        Assert.True(bottom.ballDiesHere);
        // Two balls are due and no start is chosen yet, so the first hit has to set the position
        // and the flag, and the second must only count down.
        fixture.battleData.numberOfBallsThatShouldReturn = 2;
        fixture.battleData.startingPointHasBeenReset = false;
        var first = fixture.Ball();
        var second = fixture.Ball();

        bottom.TakeHitFromBall(first, new Vector3(1.3f, -5f, 0f), -Vector3.UnitY, -Vector3.UnitY);
        bottom.TakeHitFromBall(second, new Vector3(-2.1f, -5f, 0f), -Vector3.UnitY, -Vector3.UnitY);

        // The start takes x and y from the first ball's hit point and -5 for z, although the
        // point's own z was 0; the second ball's x of -2.1 has no effect.
        Assert.Equal(new Vector3(1.3f, -5f, -5f), fixture.battleData.startingBallPosition);
        Assert.True(fixture.battleData.startingPointHasBeenReset);
        Assert.Equal(0, fixture.battleData.numberOfBallsThatShouldReturn);
        // Landing on the bottom does not count as a hit, unlike bouncing off a side wall.
        Assert.Equal(0, first.thisBallTotalNumberOfHits);
        Assert.True(first.ballAnimation!.IsPlaying("BallFade"));
    }
}
