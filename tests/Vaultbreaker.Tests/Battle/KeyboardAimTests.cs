/*
 * Drives the keyboard aim with simulated key presses in a running battle and checks its angle, its
 * drawn line and the volley it fires. Each test opens its own BattleTestBed and waits for the
 * player's turn before touching any key, then reads battle state through the static BattleTestBed
 * members. PlayOneVolley plays one turn with whatever input it is handed, so a keyboard volley and
 * a mouse volley can be compared on equal fields.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Tests.Battle;

public sealed class KeyboardAimTests
{
    /// <summary>
    /// The aim starts at 90 degrees and Left adds to it. A press turns it by 1 degree, or by 5 with
    /// Shift: 35 presses of Right give 55, and 12 with Shift give 90 - 60 = 30. Thirty Shift
    /// presses of Left would reach 240, so the last row shows the stop at 179.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, 20, false, 110f)]
    [InlineData(Key.Right, 35, false, 55f)]
    [InlineData(Key.Right, 12, true, 30f)]
    [InlineData(Key.Left, 30, true, 179f)]
    public void ArrowKeysTurnTheAimInStepsAndStopAtTheStartLine(Key key, int presses, bool shift, float expectedAngle)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var aim = bed.Host.Scene.FindObjectOfType<KeyboardAim>()!;

        bed.Host.Scene.Input.SetKey(Key.Shift, shift);
        for (var i = 0; i < presses; i++)
            bed.Host.PressKey(key);
        bed.Host.Step();

        Assert.Equal(expectedAngle, aim.angle, 3);
        Assert.True(aim.isAiming && BattleTestBed.Data.fingerPositionIsTracked);
        Assert.True(bed.Menu.lineRendererHolder!.activeSelf);
        var firstSegment = bed.Menu.lineRenderer[0]!.points;
        // The angle is worked out again from the two ends of the first segment, so a line that
        // disagrees with aim.angle fails here.
        var drawn = MathF.Atan2(firstSegment[1].Y - firstSegment[0].Y, firstSegment[1].X - firstSegment[0].X) * 180f / MathF.PI;
        Assert.Equal(expectedAngle, drawn, 2);
    }

    [Fact]
    public void AHeldArrowRepeatsAfterAShortDelay()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var aim = bed.Host.Scene.FindObjectOfType<KeyboardAim>()!;

        bed.Host.Scene.Input.SetKey(Key.Right, true);
        bed.Host.StepSeconds(KeyboardAim.RepeatDelay - 0.05f);
        Assert.Equal(89f, aim.angle, 3);
        bed.Host.StepSeconds(0.5f);

        // Only about 0.45 s of this half second lies past the delay, and 13 to 17 further
        // one-degree steps are accepted for it.
        Assert.InRange(aim.angle, 89f - 17f, 89f - 13f);
    }

    [Theory]
    [InlineData(Key.Enter, 24)]
    [InlineData(Key.Up, -31)]
    public void KeyboardFireMakesTheVolleyOfAMouseReleaseAtTheSameAngle(Key fireKey, int turns)
    {
        var keyboard = PlayOneVolley(bed =>
        {
            for (var i = 0; i < Math.Abs(turns); i++)
                bed.Host.PressKey(turns > 0 ? Key.Left : Key.Right);
            bed.Host.PressKey(fireKey);
        });
        var angle = (KeyboardAim.StraightUp + turns) * MathF.PI / 180f;
        var mouse = PlayOneVolley(bed =>
        {
            var start = BattleTestBed.Data.startingBallPosition;
            // Six units from the start point along the keyboard's angle, for example 90 + 24 = 114
            // degrees for the first row.
            var release = new Vector2(start.X + 6f * MathF.Cos(angle), start.Y + 6f * MathF.Sin(angle));
            bed.Host.PressAt(new Vector2(0f, 0f));
            // One press, 23 drags and one release make 25 input calls for 24 turns, as many as 24
            // arrow presses and the fire key.
            for (var i = 1; i < Math.Abs(turns); i++)
                bed.Host.DragTo(release);
            bed.Host.ReleaseAt(release);
        });

        // Without this, two volleys that hit nothing would pass the comparison.
        Assert.NotEqual(mouse.FieldBefore, mouse.FieldAfter);
        Assert.Equal(mouse.Direction.X, keyboard.Direction.X, 4);
        Assert.Equal(mouse.Direction.Y, keyboard.Direction.Y, 4);
        Assert.Equal(mouse.FieldAfter, keyboard.FieldAfter);
        Assert.Equal(mouse.Gold, keyboard.Gold);
    }

    [Fact]
    public void APressOnTheFieldTakesTheAimBackFromTheKeyboard()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var aim = bed.Host.Scene.FindObjectOfType<KeyboardAim>()!;
        bed.Host.PressKey(Key.Left);
        Assert.True(aim.isAiming);

        bed.Host.PressAt(new Vector2(0f, 0f));
        bed.Host.DragTo(new Vector2(2f, 1f));

        Assert.False(aim.isAiming);
        var target = BattleTestBed.Battle.GetFingerCurrentPosition();
        Assert.Equal(2f, target.X, 2);
        Assert.Equal(1f, target.Y, 2);
    }

    private static (string FieldBefore, Vector3 Direction, string FieldAfter, int Gold) PlayOneVolley(Action<BattleTestBed> aimAndFire)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var before = FieldHealth();
        aimAndFire(bed);
        Assert.Equal(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
        // The direction is read early in the flight, because a bounce would change it.
        bed.Host.StepSeconds(0.05f);
        var balls = BattleTestBed.Data.listOfAllBallsOnTheMap;
        var direction = balls[0].GetComponent<BallMovement>()!.direction;
        Assert.True(bed.Host.StepUntil(() => BattleTestBed.Data.gameState is GameState.WAITING_FOR_THE_PLAYER or GameState.GAME_OVER or GameState.END_GAME_WIN, 60f));
        return (before, direction, FieldHealth(), BattleTestBed.Data.currentGold);
    }

    /// <summary>
    /// Flattens the grid into one comparable string, such as "12,.,5", with a dot for a cell that
    /// is empty or holds no Block.
    /// </summary>
    private static string FieldHealth()
    {
        var cells = new List<string>();
        foreach (var cell in BattleTestBed.Data.fieldObjectsArray)
            cells.Add(cell?.GetComponent<Block>() is { } block ? block.currentHealth.ToString(System.Globalization.CultureInfo.InvariantCulture) : ".");
        return string.Join(",", cells);
    }
}
