/*
 * Reveals the floor tiles in BattleData's tileArray and holds RevealOnFrameClock, the timing loop
 * the walls use as well. The basic and endless sequences give each tile a key from its column and
 * row, and the loop shows it when the clock times the rate exceeds that key. The treasure sequence
 * starts a coroutine with a random wait for each tile instead. Both end in ShowTile, which skips
 * tiles already visible.
 */
using System.Collections;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The floor's reveal sequences: swept in from the bottom-left corner, popped up at random moments, or spread out from the centre.</summary>
public sealed partial class Graphics
{
    public const string TileAppearTrigger = "appear1";
    private const float TilesRevealEnd = 2f;
    private const float BasicTilesRate = 15f;
    private const float EndlessTilesRate = 8f;
    private const float EndlessCentreRow = 4f;
    private const float EndlessCentreColumn = 2.5f;
    private const float TreasureMomentSpan = 0.5f;

    /// <summary>
    /// A row counts twice as much as a column: tile (2, 3) has key 4 and appears after about 4 / 15
    /// = 0.27 s.
    /// </summary>
    public IEnumerator FillBasicGameFieldWithTiles(AnimationInstruction instruction) =>
        RevealTilesOnFrameClock(instruction, BasicTilesRate, (column, row) => column * 0.5f + row);

    /// <summary>
    /// The key is the distance from (2.5, 4), a point between two columns: tile (2, 4) has key 0.5
    /// and appears after about 0.06 s, tile (5, 0) has 4.72 and takes about 0.59 s.
    /// </summary>
    public IEnumerator FillEndlessGameFieldWithTiles(AnimationInstruction instruction) =>
        RevealTilesOnFrameClock(instruction, EndlessTilesRate,
            (column, row) => MathF.Sqrt((row - EndlessCentreRow) * (row - EndlessCentreRow) + (column - EndlessCentreColumn) * (column - EndlessCentreColumn)));

    public IEnumerator FillTreasureGameFieldWithTiles(AnimationInstruction instruction)
    {
        yield return new WaitForSeconds(instruction.delay);
        var tiles = Tiles;
        for (var row = 0; row < tiles.GetLength(1); row++)
        {
            for (var column = 0; column < tiles.GetLength(0); column++)
                StartCoroutine(ShowTileAtThisLocation(column, row, GameRandom.Shared.value * TreasureMomentSpan));
        }
    }

    /// <summary>
    /// Reads the array again after the wait, so it shows whatever tile is in the cell by then.
    /// </summary>
    public IEnumerator ShowTileAtThisLocation(int column, int row, float delay)
    {
        yield return new WaitForSeconds(delay);
        ShowTile(Tiles[column, row]);
    }

    private static GameObject?[,] Tiles => Singleton<BattleData>.Instance!.tileArray;

    /// <summary>
    /// Flattens the grid row by row: with 6 columns, i = 8 is column 2, row 1. The array is
    /// captured here, so a running reveal keeps to it even if BattleData gets another.
    /// </summary>
    private IEnumerator RevealTilesOnFrameClock(AnimationInstruction instruction, float rate, Func<int, int, float> key)
    {
        var tiles = Tiles;
        var columns = tiles.GetLength(0);
        var keys = new float[tiles.Length];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = key(i % columns, i / columns);
        return RevealOnFrameClock(instruction, TilesRevealEnd, rate, keys, i => ShowTile(tiles[i % columns, i / columns]));
    }

    /// <summary>
    /// Waits the delay, then each frame shows every object whose key is below the instruction's clock times the rate,
    /// and advances that clock in place by the frame's duration, until the clock reaches the end.
    /// </summary>
    private static IEnumerator RevealOnFrameClock(AnimationInstruction instruction, float end, float rate, float[] keys, Action<int> reveal)
    {
        yield return new WaitForSeconds(instruction.delay);
        while (instruction.time < end)
        {
            // Passed keys are revealed again on each frame, so the callback must ignore objects
            // already shown. The comparison is strict: key 0 waits until the clock is above zero.
            for (var i = 0; i < keys.Length; i++)
            {
                if (keys[i] < instruction.time * rate)
                    reveal(i);
            }

            // The clock lives in the instruction, so two running reveals must not share one. It
            // advances after the comparison, so the value that ends the loop is not compared; keys
            // must stay clearly below end times rate.
            instruction.time += Time.deltaTime;
            yield return null;
        }
    }

    private static void ShowTile(GameObject? tile)
    {
        if (tile is not { Exists: true } || tile.activeSelf)
            return;
        tile.SetActive(true);
        tile.GetComponent<Animator>()?.SetTrigger(TileAppearTrigger);
    }
}
