using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>
/// Watches a volley for the progress a player sees: the health on the field going down or blocks going. Balls can keep
/// hitting blocks that take nothing (a shield), which the battle's hint arrow does not mark, since it counts hits.
/// </summary>
public sealed class VolleyProgress
{
    /// <summary>Game seconds of a volley without a block losing health or leaving the field after which it counts as stalled.</summary>
    public const double StalledAfterSeconds = 30;

    private long lastHealth = -1;
    private int lastBlocks = -1;
    private double lastProgress;

    private static BattleData Battle => Singleton<BattleData>.Instance!;

    /// <summary>True when the volley in flight has made no progress for <see cref="StalledAfterSeconds"/>.</summary>
    public bool Stalled(double now)
    {
        if (Battle.gameState != GameState.BALLS_MOVING)
        {
            lastHealth = -1;
            return false;
        }

        var (health, blocks) = FieldHealth();
        if (health != lastHealth || blocks != lastBlocks)
        {
            lastHealth = health;
            lastBlocks = blocks;
            lastProgress = now;
        }

        return now - lastProgress >= StalledAfterSeconds;
    }

    private static (long health, int blocks) FieldHealth()
    {
        long health = 0;
        var blocks = 0;
        foreach (var cell in Battle.fieldObjectsArray)
        {
            if (cell is { Exists: true } && cell.GetComponent<Block>() is { willDestroy: false } block)
            {
                health += block.currentHealth;
                blocks++;
            }
        }

        return (health, blocks);
    }
}
