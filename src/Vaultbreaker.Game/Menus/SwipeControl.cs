using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Menus;

/// <summary>
/// Reads the first finger, or the mouse held down, as a swipe and pages the artifacts with it: a drag shorter than
/// 9 % of the screen's width, or one that starts in the top or bottom tenth of the screen, is no swipe.
/// </summary>
public sealed class SwipeControl : Component
{
    public const float ShortestSwipe = 0.09f;
    public const float IgnoredEdge = 0.1f;

    public Vector2 startPos;
    public Vector2 directionVector;
    public bool directionVectorChosen;
    public bool swipeIsInProcess;
    public SwipeDirection swipeDirection;
    public MenuManager? menuManager;
    public GameObject? debugText;

    /// <summary>The direction of a drag by its larger component; too short a drag, or one exactly diagonal, has none.</summary>
    public static SwipeDirection Classify(Vector2 drag, float screenWidth)
    {
        if (drag.Length() / screenWidth < ShortestSwipe)
            return SwipeDirection.NULL;
        var (x, y) = (MathF.Abs(drag.X), MathF.Abs(drag.Y));
        if (x > y)
            return drag.X > 0 ? SwipeDirection.RIGHT : SwipeDirection.LEFT;
        if (x < y)
            return drag.Y > 0 ? SwipeDirection.UP : SwipeDirection.DOWN;
        return SwipeDirection.NULL;
    }

    protected override void Update()
    {
        if (FirstFinger() is { } finger)
            Follow(finger);
        if (!directionVectorChosen)
            return;
        swipeDirection = Classify(directionVector, gameObject.scene.Screen.width);
        SendTheSwipe(swipeDirection);
        directionVectorChosen = false;
        directionVector = Vector2.Zero;
    }

    private void Follow(Touch finger)
    {
        var screen = gameObject.scene.Screen;
        switch (finger.phase)
        {
            case TouchPhase.Began:
                startPos = finger.position;
                directionVectorChosen = false;
                break;
            case TouchPhase.Moved:
                directionVector = finger.position - startPos;
                if (directionVector.Length() / screen.width > ShortestSwipe)
                    swipeIsInProcess = true;
                break;
            case TouchPhase.Ended:
                swipeIsInProcess = false;
                if (startPos.Y > IgnoredEdge * screen.height && startPos.Y < (1f - IgnoredEdge) * screen.height)
                    directionVectorChosen = true;
                break;
        }
    }

    // The desktop has no fingers: the left mouse button held down stands for the first one.
    private static Touch? FirstFinger()
    {
        if (Input.touchCount > 0)
            return Input.GetTouch(0);
        var position = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0))
            return new Touch(0, position, TouchPhase.Began);
        if (Input.GetMouseButtonUp(0))
            return new Touch(0, position, TouchPhase.Ended);
        return Input.GetMouseButton(0) ? new Touch(0, position, TouchPhase.Moved) : null;
    }

    private void SendTheSwipe(SwipeDirection direction)
    {
        var menu = menuManager ?? MenuManager.Find();
        if (menu?.artifactsScreen is not { activeSelf: true })
            return;
        if (direction == SwipeDirection.LEFT)
            menu.ArtifactSwipeRight();
        else if (direction == SwipeDirection.RIGHT)
            menu.ArtifactSwipeLeft();
    }
}
