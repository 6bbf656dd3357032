using System.Text.Json;

namespace Vaultbreaker.Tools.Playthrough;

/// <summary>One battle's line as the report reads it; a line of a plain autoplay run counts as career 1.</summary>
public sealed record PlayedBattle(
    int career,
    int seed,
    int battle,
    string dungeon,
    int level,
    string result,
    int turns,
    int gold,
    long goldSpent,
    long goldInHand,
    int damageLevel,
    int ballsLevel,
    int healthLevel,
    int adaptiveDifficulty)
{
    public const string Basic = "BASIC";
    public const string Treasure = "TREASURE";
    public const string Endless = "ENDLESS";

    public bool won => result == "WIN";

    /// <summary>The gold the profile got: a win pays the battle's gold five times, anything else once.</summary>
    public long goldEarned => won ? 5L * gold : gold;

    /// <summary>The battle of a line; a line that is not a battle's JSON gives a <see cref="FormatException"/> naming it.</summary>
    public static PlayedBattle Parse(string line, int lineNumber)
    {
        try
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            var shop = root.TryGetProperty("shop", out var s) ? s : default;
            return new PlayedBattle(
                Int(root, "career", 1), Int(root, "seed", 0), Int(root, "battle"), root.GetProperty("dungeon").GetString()!, Int(root, "level"),
                root.GetProperty("result").GetString()!, Int(root, "turns"), Int(root, "gold"),
                Long(shop, "goldSpent"), Long(shop, "gold"), Int(shop, "damageLevel", 0), Int(shop, "ballsLevel", 0), Int(shop, "healthLevel", 0), Int(shop, "adaptiveDifficulty", 0));
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new FormatException($"line {lineNumber} is not an autoplayed battle's line: {error.Message}", error);
        }
    }

    private static int Int(JsonElement element, string name, int? missing = null) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) ? value.GetInt32()
        : missing ?? throw new KeyNotFoundException($"it has no \"{name}\"");

    private static long Long(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) ? value.GetInt64() : 0;
}
