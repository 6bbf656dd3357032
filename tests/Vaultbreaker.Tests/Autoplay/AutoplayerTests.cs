/*
 * Steps a real test battle frame by frame to check how the autoplayer aims, fires and gives up on
 * a volley. In each frame BeforeFrame writes the pointer input first and the host's step then
 * consumes it, so the two calls must stay in that order. The scoring of aims and the stall timer
 * are also tested directly, without the autoplayer in between. Each test opens its own battle bed
 * and disposes it at the end.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tests.Autoplay;

public sealed class AutoplayerTests
{
    [Fact]
    public void TheAutoplayerFiresThroughThePointerAlongAPathThatMeetsBlocks()
    {
        using var bed = new BattleTestBed();
        // With no card to tap first, the first frames are the aim.
        BattleTestBed.EquipSpells();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 4);
        var autoplayer = new Autoplayer(bed.Menu);
        var data = BattleTestBed.Data;
        // Read before the shot, so that the direction below is measured from the point the volley
        // leaves.
        var start = data.startingBallPosition;

        var pointers = new List<Vector2>();
        // The loop ends with the frame in which the shot leaves, or after five frames if none
        // does, which the state check then reports.
        for (var frame = 0; frame < 5 && data.gameState == GameState.WAITING_FOR_THE_PLAYER; frame++)
        {
            autoplayer.BeforeFrame(bed.Host.Scene.Input);
            pointers.Add(bed.Host.Scene.Input.pointerPosition);
            bed.Host.Step();
        }

        Assert.Equal(GameState.BALLS_MOVING, data.gameState);
        var camera = Camera.main!;
        // The last recorded pointer belongs to the frame that fired, so it is the point of
        // release.
        var release = camera.ScreenToWorld(pointers[^1]);
        // Depth is set to zero because the start point and the camera's point may differ in it,
        // and the aim lies in the plane of the field.
        var direction = Vector3.Normalize(new Vector3(release.X - start.X, release.Y - start.Y, 0f));
        Assert.True(AimChooser.Score(start, direction) > 0f, "the chosen aim meets no block");
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER, 60f), "the volley never came back");
    }

    [Fact]
    public void AnAimAtTheBottomRowScoresMoreThanTheSameBlockHigherUp()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        var start = BattleTestBed.Data.startingBallPosition;
        var up = Vector3.UnitY;
        var block = BattleTestBed.Data.fieldObjectsArray.Cast<GameObject?>().Select(o => o?.GetComponent<Game.Blocks.Block>()).First(b => b is not null)!;

        // Puts the start directly below the block: the eight columns are centred on x = 0, so
        // column 2 gives x = -1.5. An aim straight up then runs along the block's own column.
        var high = AimChooser.Score(start with { X = block.column - 3.5f }, up);
        // Changes only the row the block itself holds; the grid cell stays as it was. Column,
        // block and aim are the same for both scores, so the row alone makes the difference.
        block.row -= 4;
        var low = AimChooser.Score(start with { X = block.column - 3.5f }, up);

        Assert.True(high > 0f);
        Assert.True(low > high, $"low {low} is not above high {high}");
    }

    /// <summary>
    /// The second case points the arrow at another button, to show that a visible arrow alone must
    /// not end the volley.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVolleyTheHintArrowMarksAsStalledIsEndedWithTheDestroyBallsButton(bool arrowAtTheDestroyBallsButton)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.EquipSpells();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 4);
        var data = BattleTestBed.Data;
        bed.AimAndRelease(new Vector2(0f, 4f));
        // Past the button's appearing clip, as when the battle points at it after seconds without a hit.
        bed.Host.StepSeconds(1f);
        Assert.Equal(GameState.BALLS_MOVING, data.gameState);
        var autoplayer = new Autoplayer(bed.Menu);
        var target = (arrowAtTheDestroyBallsButton ? bed.Menu.battleDestroyBallsButton : bed.Menu.battleShowInfoButton)!.transform.position;
        bed.Menu.ShowGreenArrowAbsolutePos(target.X - 1f, target.Y - 0.03f, true);

        // Four frames are the whole budget for noticing the arrow and completing the press.
        for (var frame = 0; frame < 4; frame++)
        {
            autoplayer.BeforeFrame(bed.Host.Scene.Input);
            bed.Host.Step();
        }

        // With the arrow at the button the volley is over and the arrow hidden; otherwise the
        // balls still move and the arrow still shows.
        Assert.Equal(arrowAtTheDestroyBallsButton, data.gameState != GameState.BALLS_MOVING);
        Assert.Equal(arrowAtTheDestroyBallsButton, !bed.Menu.greenArrow!.activeSelf);
    }

    [Fact]
    public void AVolleyWhoseHitsBreakNothingForHalfAMinuteCountsAsStalled()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.EquipSpells();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 4);
        var progress = new VolleyProgress();
        // Asked before the shot, when no volley is under way, so there is nothing to count as
        // stalled.
        Assert.False(progress.Stalled(0));
        bed.AimAndRelease(new Vector2(0f, 4f));
        bed.Host.StepSeconds(1f);
        Assert.Equal(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
        // A block that is shielded or already marked for destruction might not lose the one point
        // of health that is checked below.
        var block = BattleTestBed.Data.fieldObjectsArray.Cast<GameObject?>().Select(o => o?.GetComponent<Block>()).First(b => b is { willDestroy: false, shieldIsActive: false })!;

        // The times are made up and no frame runs between these three calls, so the field can't
        // change. The count starts at 100, is still short by 0.1 seconds at the second call and is
        // reached exactly at the third.
        Assert.False(progress.Stalled(100));
        Assert.False(progress.Stalled(100 + VolleyProgress.StalledAfterSeconds - 0.1));
        Assert.True(progress.Stalled(100 + VolleyProgress.StalledAfterSeconds));
        var health = block.currentHealth;
        block.TakeDamage(HittableObject.DamageSource.DAMAGE_FROM_BALL, 1, HittableObject.DamageDirection.NO_DIRECTION, 0f);
        bed.Host.Step();
        Assert.Equal(health - 1, block.currentHealth);
        // The lost health restarts the wait, although this moment is a second later than the one
        // that counted as stalled.
        Assert.False(progress.Stalled(101 + VolleyProgress.StalledAfterSeconds));
    }
}
