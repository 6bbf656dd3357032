using System.Globalization;
using System.Text;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tools.Autoplay.Shopping;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>The figures of one autoplayed battle, written as one JSON line.</summary>
public sealed record BattleReport(
    int battle,
    DungeonType dungeon,
    int level,
    BattleResult result,
    bool stalled,
    int turns,
    int gold,
    int health,
    int startingHealth,
    int ballsFired,
    int blocksDestroyed,
    double simulatedSeconds,
    double wallSeconds)
{
    private static readonly IReadOnlyDictionary<SpellType, int> NoCasts = new SortedDictionary<SpellType, int>();

    /// <summary>Casts by spell in the battle, written in this order; none by default.</summary>
    public IReadOnlyDictionary<SpellType, int> spellsCast { get; init; } = NoCasts;

    /// <summary>What was bought before the battle, when the autoplayer shops; none otherwise.</summary>
    public ShoppingReport? shop { get; init; }

    /// <summary>The line without the wall-clock time, which is the one figure a seeded run does not repeat.</summary>
    public string RepeatablePart => ToJson(includeWallSeconds: false);

    public string ToJson(bool includeWallSeconds = true)
    {
        var json = new StringBuilder(256);
        json.Append("{\"battle\":").Append(Number(battle));
        json.Append(",\"dungeon\":\"").Append(dungeon).Append('"');
        json.Append(",\"level\":").Append(Number(level));
        json.Append(",\"result\":\"").Append(result).Append('"');
        if (stalled)
            json.Append(",\"stalled\":true");
        json.Append(",\"turns\":").Append(Number(turns));
        json.Append(",\"gold\":").Append(Number(gold));
        json.Append(",\"health\":").Append(Number(health));
        json.Append(",\"startingHealth\":").Append(Number(startingHealth));
        json.Append(",\"ballsFired\":").Append(Number(ballsFired));
        json.Append(",\"blocksDestroyed\":").Append(Number(blocksDestroyed));
        AppendSpellsCast(json);
        shop?.AppendJson(json);
        json.Append(",\"simulatedSeconds\":").Append(Math.Round(simulatedSeconds, 1).ToString("0.0", CultureInfo.InvariantCulture));
        if (includeWallSeconds)
            json.Append(",\"wallSeconds\":").Append(Math.Round(wallSeconds, 2).ToString("0.00", CultureInfo.InvariantCulture));
        return json.Append('}').ToString();
    }

    private void AppendSpellsCast(StringBuilder json)
    {
        json.Append(",\"spellsCast\":{");
        var first = true;
        foreach (var (spell, count) in spellsCast)
        {
            json.Append(first ? "\"" : ",\"").Append(spell).Append("\":").Append(Number(count));
            first = false;
        }

        json.Append('}');
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
