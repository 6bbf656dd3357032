/*
 * Puts the left, right and top wall pieces of the field in place and shows them. Each public
 * sequence combines a piece lookup (grid cell and local position), an ordering key, a rate and a
 * clip, and hands them to one of two private drivers. The ordered sequences run on
 * RevealOnFrameClock, which the floor tiles share; the treasure sequences start one ShowBoundary
 * coroutine per piece. Both ways act only on pieces that exist and are still hidden, so asking
 * again for a visible wall changes nothing.
 */
using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The walls' reveal sequences: rising in order, popping up at random moments, or opening from their middles outward.</summary>
public sealed partial class Graphics
{
    public const string AppearFromLeftClip = "appearFromLeft";
    public const string AppearFromRightClip = "appearFromRight";
    public const string AppearFromTopClip = "appearFromTop";
    public const string AppearBySizeClip = "appearBySize";
    public const int sidePieces = 6;
    public const int topPieces = 5;
    private const float WallsRevealEnd = 3f;
    private const float BasicSideRate = 12f;
    private const float BasicTopRate = 10f;
    private const float EndlessWallsRate = 8f;
    private const float SideX = 3.188f;
    private const float TopY = 5.5f;
    private const float TopZ = -1f;

    /// <summary>
    /// Maps top piece n to its column in the field array. Column 3 has no piece of its own, and the
    /// length has to match topPieces.
    /// </summary>
    private static readonly int[] TopColumns = [1, 2, 4, 5, 6];

    /// <summary>
    /// Piece 0 has its own height; from piece 1 on they are 2 units apart: n = 1 gives -3.061, n =
    /// 2 gives -1.061 and n = 5 gives 4.939.
    /// </summary>
    public static float GetSideDisplacement(int n) => n == 0 ? -4.594f : (2 * n - 2) - 3.061f;

    /// <summary>
    /// TopPiece subtracts 2.5 from these, so the five pieces stand at x = -2.5, -1.5, 0, 1.5 and
    /// 2.5, symmetric about the middle.
    /// </summary>
    public static float GetTopDisplacement(int n) => n switch
    {
        1 => 1.0f,
        2 => 2.5f,
        3 => 4.0f,
        4 => 5.0f,
        _ => 0f,
    };

    /// <summary>
    /// The key is the piece's index, so piece n appears once the clock passes n / 12 s: piece 5
    /// comes last, after about 0.42 s.
    /// </summary>
    public IEnumerator ShowLeftBoundaries(AnimationInstruction instruction) =>
        RevealWallsOnFrameClock(instruction, BasicSideRate, sidePieces, n => n, LeftWallPiece, AppearFromLeftClip);

    public IEnumerator ShowRightBoundaries(AnimationInstruction instruction) =>
        RevealWallsOnFrameClock(instruction, BasicSideRate, sidePieces, n => n, RightWallPiece, AppearFromRightClip);

    public IEnumerator ShowUpBoundaries(AnimationInstruction instruction) =>
        RevealWallsOnFrameClock(instruction, BasicTopRate, topPieces, n => n, TopPiece, AppearFromTopClip);

    /// <summary>
    /// Keys are distances from piece 3, that is 3, 2, 1, 0, 1, 2. Piece 3 opens first and piece 0
    /// last, once the clock passes 3 / 8 s.
    /// </summary>
    public IEnumerator ShowLeftBoundariesForEndlessDungeon(AnimationInstruction instruction) =>
        RevealWallsOnFrameClock(instruction, EndlessWallsRate, sidePieces, n => Math.Abs(n - 3), LeftWallPiece, AppearFromLeftClip);

    public IEnumerator ShowRightBoundariesForEndlessDungeon(AnimationInstruction instruction) =>
        RevealWallsOnFrameClock(instruction, EndlessWallsRate, sidePieces, n => Math.Abs(n - 3), RightWallPiece, AppearFromRightClip);

    public IEnumerator ShowTopBoundariesForEndlessDungeon(AnimationInstruction instruction) =>
        RevealWallsOnFrameClock(instruction, EndlessWallsRate, topPieces, n => Math.Abs(n - 2), TopPiece, AppearFromTopClip);

    public IEnumerator ShowLeftBoundariesForTreasureDungeon(AnimationInstruction instruction) =>
        RevealWallsAtRandomMoments(instruction, sidePieces, LeftWallPiece);

    public IEnumerator ShowRightBoundariesForTreasureDungeon(AnimationInstruction instruction) =>
        RevealWallsAtRandomMoments(instruction, sidePieces, RightWallPiece);

    public IEnumerator ShowTopBoundariesForTreasureDungeon(AnimationInstruction instruction) =>
        RevealWallsAtRandomMoments(instruction, topPieces, TopPiece);

    /// <summary>
    /// Checks the piece after the wait, not before, because it may have been shown or destroyed in
    /// the meantime.
    /// </summary>
    public IEnumerator ShowBoundary(GameObject? boundary, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (IsHidden(boundary))
            ShowAndPlay(boundary!, AppearBySizeClip);
    }

    /// <summary>
    /// Wall pieces sit in every second row of the array: n = 0 to 5 reads rows 1 to 11, from column
    /// 0 here and column 7 for the right wall.
    /// </summary>
    private static (GameObject? piece, Vector3 place) LeftWallPiece(int n) =>
        (Field[0, 1 + 2 * n], new Vector3(-SideX, GetSideDisplacement(n), SideZ(n)));

    private static (GameObject? piece, Vector3 place) RightWallPiece(int n) =>
        (Field[7, 1 + 2 * n], new Vector3(SideX, GetSideDisplacement(n), SideZ(n)));

    private static (GameObject? piece, Vector3 place) TopPiece(int n) =>
        (Field[TopColumns[n], 11], new Vector3(GetTopDisplacement(n) - 2.5f, TopY, TopZ));

    /// <summary>
    /// Gives each side piece its own depth, from -1 for piece 0 to -0.5 for piece 5.
    /// </summary>
    private static float SideZ(int n) => n / 10f - 1f;

    private static GameObject?[,] Field => Singleton<BattleData>.Instance!.fieldObjectsArray;

    /// <summary>
    /// Keys are computed once, up front, while the piece is looked up anew at each reveal, so the
    /// field array is read as it stands in that frame.
    /// </summary>
    private IEnumerator RevealWallsOnFrameClock(AnimationInstruction instruction, float rate, int pieces, Func<int, float> key, Func<int, (GameObject?, Vector3)> piece, string clip)
    {
        var keys = new float[pieces];
        for (var n = 0; n < pieces; n++)
            keys[n] = key(n);
        return RevealOnFrameClock(instruction, WallsRevealEnd, rate, keys, n => PlaceAndShow(piece(n), clip));
    }

    private IEnumerator RevealWallsAtRandomMoments(AnimationInstruction instruction, int pieces, Func<int, (GameObject? piece, Vector3 place)> piece)
    {
        yield return new WaitForSeconds(instruction.delay);
        for (var n = 0; n < pieces; n++)
        {
            var moment = GameRandom.Shared.value * TreasureMomentSpan;
            var (boundary, place) = piece(n);
            // A piece already visible is left where it is. A missing one still goes to
            // ShowBoundary, which ignores it.
            if (IsHidden(boundary))
                boundary!.transform.localPosition = place;
            StartCoroutine(ShowBoundary(boundary, moment));
        }
    }

    private static void PlaceAndShow((GameObject? piece, Vector3 place) wall, string clip)
    {
        if (!IsHidden(wall.piece))
            return;
        wall.piece!.transform.localPosition = wall.place;
        ShowAndPlay(wall.piece, clip);
    }

    /// <summary>
    /// False for null, destroyed and already active pieces. The frame clock offers a passed piece
    /// again on each frame, and this test keeps its clip from restarting.
    /// </summary>
    private static bool IsHidden(GameObject? boundary) => boundary is { Exists: true, activeSelf: false };

    /// <summary>
    /// The clip plays on the first child, while the position is set on the piece itself. A piece
    /// without a child or animation simply appears.
    /// </summary>
    private static void ShowAndPlay(GameObject boundary, string clip)
    {
        boundary.SetActive(true);
        if (boundary.transform.childCount > 0)
            boundary.transform.GetChild(0).gameObject.GetComponent<LegacyAnimation>()?.Play(clip);
    }
}
