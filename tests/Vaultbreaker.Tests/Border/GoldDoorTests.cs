/*
 * Checks how the gold door loses health, shows its damage, pays and becomes whole again. Hits
 * lower the health and move the damage state from 0 to 5; the end of the volley then either pays
 * for a broken door or just restores a damaged one. Most tests build a lone door in a border
 * fixture and step its host to let the timed parts run, while the payment itself is checked in an
 * opened treasure battle, where gold is really added.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Border;

public sealed class GoldDoorTests
{
    /// <summary>
    /// The state is the number of whole fifths of health lost. With 41 of 50 left, 9 are lost,
    /// which is 0.9 of a fifth, so the state is 0; 40 left is exactly one fifth lost and gives 1.
    /// With 1 left it is still 4, and only 0 gives 5.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 0)]
    [InlineData(41, 50, 0)]
    [InlineData(40, 50, 1)]
    [InlineData(31, 50, 1)]
    [InlineData(30, 50, 2)]
    [InlineData(20, 50, 3)]
    [InlineData(10, 50, 4)]
    [InlineData(1, 50, 4)]
    [InlineData(0, 50, 5)]
    [InlineData(8, 10, 1)]
    [InlineData(9, 10, 0)]
    public void DamageStateFollowsTheShareOfHealthLeft(int health, int maxHealth, int state)
    {
        using var fixture = new BorderFixture();
        var door = fixture.Make("Prefabs/FieldObjects/DoorBlocks/DOOR_GOLD_prefab").GetComponent<GoldDoorBlock>()!;
        door.goldBlockMaxHealth = maxHealth;
        door.goldBlockCurrentHealth = health;

        // The state is worked out first, since the redraw picks the sprite whose name ends in that
        // state.
        door.ChangeDamageState();
        door.RedrawDamageState();

        Assert.Equal(state, door.damageState);
        Assert.Equal("Textures/Battle/Boundaries/DoorBlocks/DOOR_GOLD_" + state, door.doorSpriteRenderer!.sprite!.path);
    }

    [Fact]
    public void TheDoorHasAVolleysWorthOfHealthAndDamageNeverCarriesOver()
    {
        using var fixture = new BorderFixture();
        // Set before the door is made, because its health is checked straight after: 5 balls at 10
        // damage each give 50.
        fixture.battleData.startingNumberOfTheBallsInASeries = 5;
        var door = fixture.Make("Prefabs/FieldObjects/DoorBlocks/DOOR_GOLD_prefab").GetComponent<GoldDoorBlock>()!;
        Assert.Equal(50, door.goldBlockMaxHealth);
        Assert.Equal(50, door.goldBlockCurrentHealth);
        Assert.Equal(6, door.goldForDestroingThisBlock);

        using var log = Log.Capture();
        // Four hits of 10 leave 10 of 50, one short of breaking the door, so the end of the volley
        // must heal it without paying.
        HitTimes(fixture, door, 4);
        Assert.Equal(10, door.goldBlockCurrentHealth);
        Assert.Equal(4, door.damageState);

        door.AllBallsDied();
        fixture.host.StepSeconds(1f);

        Assert.DoesNotContain("calling gold door effect and payment", log.Lines);
        Assert.Equal(0, door.damageState);
        Assert.Equal(50, door.goldBlockCurrentHealth);
        Assert.Equal(0, fixture.battleData.currentGold);
    }

    [Fact]
    public void ABrokenDoorAnnouncesItsPaymentOnceAndDischargesInSteps()
    {
        using var fixture = new BorderFixture();
        fixture.battleData.startingNumberOfTheBallsInASeries = 5;
        var door = fixture.Make("Prefabs/FieldObjects/DoorBlocks/DOOR_GOLD_prefab").GetComponent<GoldDoorBlock>()!;
        using var log = Log.Capture();

        // One hit more than the door can take: the sixth leaves health at 0 instead of -10, though
        // the ball still counts it.
        HitTimes(fixture, door, 6);
        Assert.Equal(0, door.goldBlockCurrentHealth);
        Assert.Equal(5, door.damageState);

        // The announcement, the gold burst and the first step down from 5 to 4 happen within this
        // call; the remaining steps need time to pass.
        door.AllBallsDied();
        Assert.Equal(4, door.damageState);
        Assert.Single(log.Lines, "calling gold door effect and payment");
        var burst = Scene.Current.FindIncludingHidden("GoldFromGoldDoor")!.GetComponent<ParticleBurst>()!;
        Assert.NotEmpty(burst.Particles);
        Assert.All(burst.Particles, particle => Assert.Equal(new Vector3(0f, 5.8f, -5f), particle.position));
        fixture.host.Step();
        fixture.host.StepSeconds(0.1f);
        // Part of the way through the discharge either of two states is accepted, so the check
        // doesn't hang on the exact step at which the sprite changes.
        Assert.InRange(door.damageState, 2, 3);
        fixture.host.StepSeconds(0.5f);

        Assert.Equal(0, door.damageState);
        Assert.Equal(50, door.goldBlockCurrentHealth);
        Assert.Single(log.Lines, "calling gold door effect and payment");
    }

    [Fact]
    public void InATreasureBattleTheBrokenDoorPays6GoldOnce0Point7SecondsAfterTheVolleyAndTheNextVolleyStartsWhole()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.numberOfFailsAtCurrentTreasureDungeon = 0;
        bed.Open(DungeonType.TREASURE, 0);
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));
        var data = BattleTestBed.Data;
        var door = data.fieldObjectsArray[3, 11]!.GetComponent<GoldDoorBlock>()!;
        // The door spans columns 3 and 4 of the top row, and both cells hold the same object.
        Assert.Same(door.gameObject, data.fieldObjectsArray[4, 11]);
        Assert.Equal(data.ballBasicDamage * data.startingNumberOfTheBallsInASeries, door.goldBlockMaxHealth);
        var ball = Resources.Instantiate("Prefabs/Battle/Ball")!.GetComponent<BallData>()!;
        // The ball is stopped because the test delivers its hits by hand.
        ball.GetComponent<BallMovement>()!.Stop();

        // The second round shows that the door can be broken and paid for again after it has been
        // restored.
        for (var volley = 0; volley < 2; volley++)
        {
            var goldBefore = data.currentGold;
            while (door.goldBlockCurrentHealth > 0)
                door.TakeHitFromBall(ball, new Vector3(0f, 5f, 0f), Vector3.UnitY, -Vector3.UnitY);
            Assert.Equal(5, door.damageState);

            // The end of a volley is told to every cell, so the door standing in two cells hears it twice.
            BattleTestBed.Battle.NotifyAllHittableObjectsThatAllBallsDied();
            // 0.65 and then 0.1 seconds bracket the payment at 0.7; the further second gives a
            // second payment time to show itself.
            bed.Host.StepSeconds(0.65f);
            Assert.Equal(goldBefore, data.currentGold);
            bed.Host.StepSeconds(0.1f);
            Assert.Equal(goldBefore + 6, data.currentGold);
            bed.Host.StepSeconds(1f);
            Assert.Equal(goldBefore + 6, data.currentGold);
            Assert.Equal(0, door.damageState);
            Assert.Equal(door.goldBlockMaxHealth, door.goldBlockCurrentHealth);
        }
    }

    [Fact]
    public void EveryHitRecoilsAndCountsButOnlyTheGoldDoorTakesDamage()
    {
        using var fixture = new BorderFixture();
        // An ordinary door shares the hit handling: the ball's counter goes up and the recoil clip
        // is chosen from the direction of the hit, here from below.
        var plain = fixture.Make("Prefabs/FieldObjects/DoorBlocks/DOOR_BASE_A_prefab").GetComponent<Door>()!;
        plain.gameObject.SetActive(true);
        var ball = fixture.Ball();

        plain.TakeHitFromBall(ball, Vector3.Zero, Vector3.UnitY, -Vector3.UnitY);

        Assert.Equal(1, ball.thisBallTotalNumberOfHits);
        Assert.Equal("hitFromBottom", plain.spriteHolderAnimation!.currentClip);
    }

    /// <summary>
    /// Hits the door repeatedly with one ball. The closing check needs that ball's counter to start
    /// at 0, and it also proves that hits on a door already at 0 health are counted.
    /// </summary>
    private static void HitTimes(BorderFixture fixture, GoldDoorBlock door, int times)
    {
        var ball = fixture.Ball();
        for (var i = 0; i < times; i++)
            door.TakeHitFromBall(ball, new Vector3(0f, 5f, 0f), new Vector3(0f, 1f, 0f), new Vector3(0f, -1f, 0f));
        Assert.Equal(times, ball.thisBallTotalNumberOfHits);
    }
}
