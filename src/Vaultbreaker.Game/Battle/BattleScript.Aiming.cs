/*
 * Turns a tracked pointer into a volley: while the aim is held the predicted path is redrawn, and
 * a release above the launch point fires. The release switches the game state to BALLS_MOVING,
 * hides the path and starts a coroutine that launches the balls one by one with a pause between
 * them. That state is also the volley's stop switch, since the coroutine checks it before each
 * launch. Aiming and firing share battleData, and the path is drawn into line objects owned by the
 * menu manager.
 */
using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Battle;

/// <summary>Aiming with the drawn path and firing the volley.</summary>
public sealed partial class BattleScript
{
    /// <summary>
    /// Bounds the indexes used on the menu's line, marker and segment arrays, so it must not exceed
    /// their length.
    /// </summary>
    public const int maxPathSegments = MenuManager.NumberOfPathSegments;
    public const float pathTextureSpeed = 0.7f;
    public const int SetballsOnFireSpellID = 1;
    public const int IncreasingDamageSpellID = 2;

    private KeyboardAim? keyboardAim;

    /// <summary>How many balls of the volley being fired have left so far; only the volley's count beside the launch point reads it.</summary>
    public int ballsFiredInThisVolley;

    /// <summary>The keyboard's aim point while the keyboard aims, else the first touch if any, else the mouse, in world coordinates with z = 0.</summary>
    public Vector3 GetFingerCurrentPosition()
    {
        if (keyboardAim is { isAiming: true })
            return keyboardAim.AimPoint();
        var screen = Input.touchCount > 0 ? new Vector3(Input.GetTouch(0).position, 0f) : Input.mousePosition;
        var camera = Camera.main;
        // Without a main camera the aim falls back to the world origin.
        if (camera is null)
            return Vector3.Zero;
        var world = camera.ScreenToWorldPoint(screen);
        return world with { Z = 0f };
    }

    /// <summary>
    /// A second touch counts as a release, just like letting go of the fire button. A release at or
    /// below the launch point does not fire, and the path goes on being drawn while tracking lasts.
    /// After a shot tracking is off, so the second test skips the drawing.
    /// </summary>
    public void ProcessInput()
    {
        if (battleData.fingerPositionIsTracked && (Input.GetButtonUp("Fire1") || Input.touchCount > 1)
            && GetFingerCurrentPosition().Y > battleData.startingBallPosition.Y)
            FingerOffScreenAndFiringBalls();
        if (battleData.fingerPositionIsTracked)
            DrawBallPath();
    }

    public void FingerOffScreenAndFiringBalls()
    {
        // Set before the coroutine starts, because FireBalls launches nothing in any other state.
        battleData.gameState = GameState.BALLS_MOVING;
        menuManager?.lineRendererHolder?.SetActive(false);
        menuManager?.TurnOffAllLineRendererElements();
        battleData.fingerPositionIsTracked = false;
        ballsFiredInThisVolley = 0;
        // The aim is read here once and passed by value, so moving the pointer during the volley
        // does not bend the later balls.
        StartCoroutine(FireBalls(GetFingerCurrentPosition(), battleData.startingBallPosition));
        var destroyBallsButton = menuManager?.battleDestroyBallsButton;
        destroyBallsButton?.SetActive(true);
        destroyBallsButton?.GetComponent<Animator>()?.SetTrigger(AnimatorNames.Show);
        battleData.numberOfBallsThatShouldReturn = battleData.currentNumberOfBallsInASeries;
    }

    /// <summary>Every ball uses the release point and start point captured at the release; a volley cut short skips its remaining balls.</summary>
    public IEnumerator FireBalls(Vector3 fingerPos, Vector3 startingPos)
    {
        for (var i = 0; i < battleData.currentNumberOfBallsInASeries; i++)
        {
            // There is no yield on this path, so the remaining passes run out without waiting and
            // the starting ball is hidden right away. The ball count is read again on each pass,
            // so a change during the volley alters its length.
            if (battleData.gameState != GameState.BALLS_MOVING)
                continue;
            FireOneBall(fingerPos, startingPos, i);
            yield return new WaitForSeconds(battleData.timeDelayBetweenBalls);
            battleData.startingPointHasBeenReset = false;
        }

        HideStartingBall();
    }

    public void FireOneBall(Vector3 fingerPos, Vector3 startingPos, int ballNumber)
    {
        if (menuManager?.ballPrefab is not { } template)
            return;
        PlayBallCreationSound();
        ballsFiredInThisVolley = ballNumber + 1;
        // Only the direction matters, not the distance: a finger 3 right and 4 up gives (0.6, 0.8,
        // 0). The two points must differ, which ProcessInput ensures by firing only from above the
        // start.
        var direction = Vector3.Normalize(new Vector3(fingerPos.X - startingPos.X, fingerPos.Y - startingPos.Y, 0f));
        var ball = GameObject.Instantiate(template);
        SetParent(ball, menuManager.battleBallsHolder);
        ball.transform.localPosition = startingPos;

        var movement = ball.GetComponent<BallMovement>()!;
        movement.direction = direction;
        movement.TurnBallInThisDirection(direction);

        var ballData = ball.GetComponent<BallData>()!;
        if (IsThisSpellActive(SetballsOnFireSpellID))
            ballData.TryToChangeBallStateToBurning();
        else
            ballData.TryToChangeBallStateToNormal();
        ballData.theBallWillIncreaseDamageAfterSeveralBlockHits = IsThisSpellActive(IncreasingDamageSpellID);
        battleData.listOfAllBallsOnTheMap.Add(ball);
        // The new ball starts with its mark hidden; only ball 0 can get it back below, and only
        // with artifact 0 unlocked.
        if (ballData.firstBallMark is { activeSelf: true } mark)
            mark.SetActive(false);
        if (ballNumber != 0)
            return;
        ballData.thisBallIsfirst = true;
        if (Singleton<GameData>.Instance!.thisArtifactUnlocked[0])
            ballData.firstBallMark?.SetActive(true);
    }

    /// <summary>
    /// The constructor takes the segment count by reference and may change it, so the loops use the
    /// returned value, capped at the available segments. A path of n segments needs n + 1 points:
    /// with n = 2, points 0-1 and 1-2 are joined.
    /// </summary>
    public void DrawBallPath()
    {
        if (menuManager is null)
            return;
        var n = battleData.numberOfBallpathReflections;
        var points = Singleton<ProjectedPathConstructor>.Instance!.ConstructPathWithThisNumberOfReflections(ref n, battleData.startingBallPosition, GetFingerCurrentPosition());
        if (n > maxPathSegments)
        {
            Log.Info("ERROR: количество отражений линии пути превысило 5 штук");
            n = maxPathSegments;
        }

        for (var k = 0; k < n; k++)
            PlaceSegment(k, points.pathPointsArray[k], points.pathPointsArray[k + 1]);
        for (var k = n; k < maxPathSegments; k++)
            ShowSegment(k, false);
        // Shown only after being placed, so a segment that was hidden does not appear at its old
        // position.
        for (var k = 0; k < n; k++)
            ShowSegment(k, true);

        pathTextureOffset -= pathTextureSpeed * Time.deltaTime;
        // Wraps the steadily falling offset so that it stays bounded during long aiming.
        if (pathTextureOffset < -10000f)
            pathTextureOffset = 10000f;
    }

    private static void HideStartingBall() =>
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.HIDE_STARTING_BALL));

    /// <summary>
    /// Places the line and the marker at its far end independently, so either may be missing. The
    /// marker is moved by -0.5 in z, off the plane of the path.
    /// </summary>
    private void PlaceSegment(int k, Vector3 from, Vector3 to)
    {
        if (menuManager!.lineRenderer[k] is { } line)
        {
            line.SetPositions([from, to]);
            // The texture coordinate along the line is shifted by the offset, so a falling offset carries the pattern forward.
            line.textureOffset = -pathTextureOffset;
        }

        if (menuManager.lineEndPoints[k] is { } marker)
            marker.transform.position = to + new Vector3(0f, 0f, -0.5f);
    }

    private void ShowSegment(int k, bool shown)
    {
        var segment = menuManager!.pathLineRendererObject[k];
        // The marker follows its segment: when the segment is missing or already in the wanted
        // state, the marker is left alone too.
        if (segment is null || segment.activeSelf == shown)
            return;
        segment.SetActive(shown);
        menuManager.lineEndPoints[k]?.SetActive(shown);
    }
}
