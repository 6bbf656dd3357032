/*
 * Turns random blocks into BombA blocks, running one search for each point of the spell's current
 * strength. The bomb is created at once and takes over the old block's health ratio, but it stays
 * inactive while the old block plays its hide clip. After SwapTime two coroutines finish the
 * exchange, one destroying the old object and the other revealing the bomb. The base call comes
 * last and starts the wait that hands the turn back.
 */
using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Levels;

namespace Vaultbreaker.Game.Spells;

/// <summary>Random blocks turn into bombs that keep the share of health the old blocks had left.</summary>
public sealed class ChangeBlocksToBombs : Spell
{
    public const string hideClip = "hide";
    public const string showBlockClip = "showBlock";
    public const float SwapTime = 0.4f;

    public override void ExecuteSpell(Vector3 fingerPos)
    {
        var numberOfBombs = CurrentStrength;
        for (var n = 0; n < numberOfBombs; n++)
            ChangeOneRandomBlockToBomb(battleData.currentStage);
        base.ExecuteSpell(fingerPos);
    }

    /// <summary>At most 48 tries, one per cell of columns 1 to 6 and rows 2 to 9, each pushed by a random offset that must stay below row 10 and column 7.</summary>
    public void ChangeOneRandomBlockToBomb(int currentStage)
    {
        for (var i = 1; i <= 6; i++)
        {
            for (var j = 2; j <= 9; j++)
            {
                var r = GameRandom.Shared.Range(0, 9);
                var c = GameRandom.Shared.Range(0, 6);
                // With j = 7, an offset of 2 gives row 9, while 3 would give 10 and so falls back
                // to row 7. The column works the same way, which keeps the cell within columns 1
                // to 6 and rows 2 to 9.
                var row = j + r < 10 ? j + r : j;
                var column = i + c < 7 ? i + c : i;
                var block = SpellField.BlockAt(column, row);
                if (block is null || block.blockType == Block.BlockType.BombA || Block.IsBossType(block.blockType))
                    continue;
                ChangeThisBlockToBomb(block, column, row, currentStage);
                return;
            }
        }
    }

    private void ChangeThisBlockToBomb(Block oldBlock, int column, int row, int currentStage)
    {
        // Health is read before the swap starts, because the ratio below is taken from the old
        // block.
        var oldCurrent = oldBlock.currentHealth;
        var oldMax = oldBlock.maxHealth;
        StartCoroutine(HideOldBlock(oldBlock));
        StartCoroutine(DisposeOfOldBlockAfterDelay(oldBlock.gameObject, SwapTime));
        var bombObject = Singleton<BlocksCreator>.Instance!.CreateBlockObject(column, row, Block.BlockType.BombA, battleData.currentLevel, battleData.dungeonType, currentStage);
        var bomb = bombObject?.GetComponent<Block>();
        if (bombObject is null || bomb is null)
            return;
        // The cast avoids integer division, and a maximum of 0 counts as full health. A block at
        // 30 of 120 gives 0.25, so a bomb with a maximum of 50 starts at 12; the lower bound of 1
        // keeps a nearly dead block from producing a bomb with no health.
        var ratio = oldMax > 0 ? (float)oldCurrent / oldMax : 1f;
        bomb.currentHealth = Math.Max(1, (int)(ratio * bomb.maxHealth));
        if (bomb.healthBar is not null)
        {
            bomb.healthBar.TakeHit(ratio);
            bomb.healthBar.gameObject.SetActive(true);
        }

        // Hidden until the old block is gone. The coroutine is started on the spell, not on the
        // inactive bomb.
        bombObject.SetActive(false);
        StartCoroutine(ShowBombAfterDelay(bomb, SwapTime));
    }

    private static IEnumerator HideOldBlock(Block oldBlock)
    {
        yield return new WaitForSeconds(0f);
        // The block may have been destroyed during the wait, so its existence is checked before
        // its parts are touched.
        if (!oldBlock.gameObject.Exists)
            yield break;
        oldBlock.healthBar?.gameObject.SetActive(false);
        oldBlock.spriteHolderAnimation?.Stop();
        oldBlock.spriteHolderAnimation?.Play(hideClip);
    }

    private static IEnumerator DisposeOfOldBlockAfterDelay(GameObject oldObject, float delay)
    {
        yield return new WaitForSeconds(delay);
        GameObject.Destroy(oldObject);
    }

    private static IEnumerator ShowBombAfterDelay(Block bomb, float delay)
    {
        yield return new WaitForSeconds(delay);
        // The bomb can disappear during the delay, for instance with its battle.
        if (!bomb.gameObject.Exists)
            yield break;
        bomb.gameObject.SetActive(true);
        bomb.spriteHolderAnimation?.Stop();
        bomb.spriteHolderAnimation?.Play(showBlockClip);
        bomb.ShowHealth();
    }
}
