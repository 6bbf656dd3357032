using System.Globalization;
using System.Text;

namespace Vaultbreaker.Tools.Autoplay.Shopping;

/// <summary>What was bought before a battle and how the profile stood as it began, written as the line's "shop" object.</summary>
public sealed record ShoppingReport(
    IReadOnlyList<string> bought,
    long goldSpent,
    long gemsSpent,
    long keysSpent,
    long gold,
    long gems,
    long keys,
    int damageLevel,
    int ballsLevel,
    int healthLevel,
    int adaptiveDifficulty,
    IReadOnlyList<string> equipped)
{
    public void AppendJson(StringBuilder json)
    {
        json.Append(",\"shop\":{\"bought\":");
        AppendNames(json, bought);
        Field(json, "goldSpent", goldSpent);
        Field(json, "gemsSpent", gemsSpent);
        Field(json, "keysSpent", keysSpent);
        Field(json, "gold", gold);
        Field(json, "gems", gems);
        Field(json, "keys", keys);
        Field(json, "damageLevel", damageLevel);
        Field(json, "ballsLevel", ballsLevel);
        Field(json, "healthLevel", healthLevel);
        Field(json, "adaptiveDifficulty", adaptiveDifficulty);
        json.Append(",\"equipped\":");
        AppendNames(json, equipped);
        json.Append('}');
    }

    private static void Field(StringBuilder json, string name, long value) =>
        json.Append(",\"").Append(name).Append("\":").Append(value.ToString(CultureInfo.InvariantCulture));

    // The names are the game's own (spell and upgrade names), so they need no escaping.
    private static void AppendNames(StringBuilder json, IReadOnlyList<string> names)
    {
        json.Append('[');
        for (var i = 0; i < names.Count; i++)
            json.Append(i == 0 ? "\"" : ",\"").Append(names[i]).Append('"');
        json.Append(']');
    }
}
