/*
 * Checks aiming from the first press to the flying volley: the drawn path, the release that fires
 * or keeps the aim, a second finger, and the pace at which balls leave. Each test opens a BASIC
 * battle and waits for the player's turn, then acts through the host's pointer or touch input.
 * Results are read from the shared battle data, the menu's line objects and the balls on the map.
 * The balls start at (0, -5), which the expected points and directions build on.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Tests.Battle;

public sealed class AimingTests
{
    [Fact]
    public void ThePathIsDrawnWithItsFirstReflectionWhileTheFingerIsHeld()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);

        bed.Host.PressAt(new Vector2(0f, 0f));
        bed.Host.DragTo(new Vector2(-2f, 1f));
        var offsetBefore = BattleTestBed.Battle.pathTextureOffset;
        // Repeating the drag at the same point leaves the path unchanged and lets one more frame
        // pass, so the texture offset can be measured on its own.
        bed.Host.DragTo(new Vector2(-2f, 1f));

        var menu = bed.Menu;
        Assert.True(BattleTestBed.Data.fingerPositionIsTracked);
        Assert.True(menu.lineRendererHolder!.activeSelf);
        // One reflection makes two segments, from the start to the first contact and from there to
        // the next; the other three of the five stay hidden.
        Assert.Equal([true, true, false, false, false], menu.pathLineRendererObject.Select(segment => segment!.activeSelf));
        Assert.Equal([true, true, false, false, false], menu.lineEndPoints.Select(marker => marker!.activeSelf));
        var first = menu.lineRenderer[0]!.points;
        var second = menu.lineRenderer[1]!.points;
        Assert.Equal(new Vector3(0f, -5f, -5f), first[0]);
        Assert.Equal(first[1], second[0]);
        // The marker sits on the contact point but 0.5 lower in Z than the line.
        Assert.Equal(first[1] + new Vector3(0f, 0f, -0.5f), menu.lineEndPoints[0]!.transform.position);
        // The texture moves by 0.7 per second, so a frame of 0.02 s would lower the offset by
        // 0.014.
        Assert.Equal(offsetBefore - 0.7f * bed.Host.frameTime, BattleTestBed.Battle.pathTextureOffset, 3);
    }

    [Fact]
    public void AReleaseBelowTheStartLineKeepsTheAimAndAReleaseAboveFires()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);

        bed.Host.PressAt(new Vector2(0f, 0f));
        // Y -5.5 is below the start line at -5, so nothing is fired and tracking goes on; the
        // click at -4.9 is just above it and fires.
        bed.Host.ReleaseAt(new Vector2(2f, -5.5f));
        Assert.Equal(GameState.WAITING_FOR_THE_PLAYER, BattleTestBed.Data.gameState);
        Assert.True(BattleTestBed.Data.fingerPositionIsTracked);

        bed.Host.ClickAt(new Vector2(2.5f, -4.9f));

        Assert.Equal(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
        Assert.False(BattleTestBed.Data.fingerPositionIsTracked);
        Assert.False(bed.Menu.lineRendererHolder!.activeSelf);
        Assert.True(bed.Menu.battleDestroyBallsButton!.activeSelf);
        // Only one ball exists right after the release, since the rest of the volley follows over
        // time.
        var ball = Assert.Single(BattleTestBed.Data.listOfAllBallsOnTheMap);
        Assert.True(ball.GetComponent<Game.Flight.BallData>()!.thisBallIsfirst);
    }

    [Fact]
    public void ASecondFingerFiresTowardTheFirstFinger()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var host = bed.Host;
        var first = new Vector2(-1f, 2f);
        host.Scene.Input.SetTouches([new Touch(0, host.WorldToScreen(first), TouchPhase.Began)]);
        // The touches are set directly instead of through a press helper, so tracking is started
        // by hand.
        bed.Menu.BattleStartFingerTrackPressed();
        host.Step();
        Assert.Equal(GameState.WAITING_FOR_THE_PLAYER, BattleTestBed.Data.gameState);

        // The first finger is listed again as Moved so that it still counts as held when the
        // second one lands.
        host.Scene.Input.SetTouches([new Touch(0, host.WorldToScreen(first), TouchPhase.Moved), new Touch(1, host.WorldToScreen(new Vector2(3f, -2f)), TouchPhase.Began)]);
        host.Step();

        Assert.Equal(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
        var direction = BattleTestBed.Data.listOfAllBallsOnTheMap[0].GetComponent<Game.Flight.BallMovement>()!.direction;
        // The start is at (0, -5), so the way to the first finger is (-1, 7), or about (-0.141,
        // 0.990) normalised. A shot toward the second finger would have a positive X.
        Assert.Equal(Vector3.Normalize(new Vector3(first.X, first.Y + 5f, 0f)).X, direction.X, 3);
        Assert.Equal(Vector3.Normalize(new Vector3(first.X, first.Y + 5f, 0f)).Y, direction.Y, 3);
    }

    [Fact]
    public void APathWhoseSecondContactIsTheBottomStopsThere()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var data = BattleTestBed.Data;
        // Emptying these cells lets a shot straight up travel to the top and back without meeting
        // a block.
        for (var column = 1; column <= 6; column++)
        {
            for (var row = 2; row <= 10; row++)
                data.fieldObjectsArray[column, row] = null;
        }

        data.numberOfBallpathReflections = 5;
        var n = 0;
        var path = Singleton<ProjectedPathConstructor>.Instance!.ConstructPathWithThisNumberOfReflections(ref n, data.startingBallPosition, new Vector3(0f, 1f, 0f));

        // Five reflections are allowed, but the count comes back as 2: the top at Y 5, then the
        // bottom at Y -5, where the path ends because the object there has ballDiesHere set.
        Assert.Equal(2, n);
        Assert.Equal(new Vector3(0f, 5f, -5f), path.pathPointsArray[1]);
        Assert.Equal(new Vector3(0f, -5f, -5f), path.pathPointsArray[2]);
        Assert.True(data.fieldObjectsArray[4, 0]!.GetComponent<HittableObject>()!.ballDiesHere);
    }

    [Fact]
    public void BallsLeaveOneEveryTenthOfASecondAndACutShortVolleyCreatesNoMore()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var data = BattleTestBed.Data;

        bed.AimAndRelease(new Vector2(1f, 3f));
        // Balls leave at about 0, 0.1 and 0.2 s; the extra 0.01 s makes sure the third is out.
        bed.Host.StepSeconds(0.21f);
        Assert.Equal(3, data.listOfAllBallsOnTheMap.Count);

        bed.Menu.BattleDestroyAllBallsButtonPressed();
        // Half a second would be enough for several more balls, so an empty list shows that the
        // volley has stopped and not just been cleared once.
        bed.Host.StepSeconds(0.5f);

        Assert.Empty(data.listOfAllBallsOnTheMap);
        // With no balls left to wait for, the turn can move on, which the next check confirms.
        Assert.Equal(0, data.numberOfBallsThatShouldReturn);
        Assert.NotEqual(GameState.BALLS_MOVING, data.gameState);
    }
}
