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
    private int seenChanges;
    private GameObject?[,]? seenField;
    private ComponentOnObject<Block>[] cellBlocks = [];

    private static BattleData Battle => Singleton<BattleData>.Instance!;

    /// <summary>True when the volley in flight has made no progress for <see cref="StalledAfterSeconds"/>.</summary>
    public bool Stalled(double now) => Stalled(Battle, now);

    /// <summary>The same for the battle's record already at hand.</summary>
    public bool Stalled(BattleData battle, double now)
    {
        if (battle.gameState != GameState.BALLS_MOVING)
        {
            lastHealth = -1;
            return false;
        }

        // The field is summed again only when the battle counted a change on it since the last look.
        if (lastHealth < 0 || battle.fieldChanges != seenChanges || !ReferenceEquals(battle.fieldObjectsArray, seenField))
        {
            seenChanges = battle.fieldChanges;
            seenField = battle.fieldObjectsArray;
            var (health, blocks) = FieldHealth(battle.fieldObjectsArray);
            if (health != lastHealth || blocks != lastBlocks)
            {
                lastHealth = health;
                lastBlocks = blocks;
                lastProgress = now;
            }
        }

        return now - lastProgress >= StalledAfterSeconds;
    }

    private (long health, int blocks) FieldHealth(GameObject?[,] field)
    {
        if (cellBlocks.Length != field.Length)
            cellBlocks = new ComponentOnObject<Block>[field.Length];
        long health = 0;
        var blocks = 0;
        var index = 0;
        foreach (var cell in field)
        {
            if (cellBlocks[index].Of(cell) is { willDestroy: false } block)
            {
                health += block.currentHealth;
                blocks++;
            }

            index++;
        }

        return (health, blocks);
    }
}
