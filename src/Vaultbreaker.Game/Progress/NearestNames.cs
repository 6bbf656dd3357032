namespace Vaultbreaker.Game.Progress;

/// <summary>The names closest to a mistyped one, by edit distance with case ignored, for messages that suggest what was meant.</summary>
public static class NearestNames
{
    public const int MostSuggested = 3;

    /// <summary>Up to three of the names nearest to <paramref name="typed"/>, nearest first; names too far to be a slip are left out.</summary>
    public static IReadOnlyList<string> To(string typed, IEnumerable<string> names)
    {
        var lowered = typed.ToLowerInvariant();
        var allowed = Math.Max(2, typed.Length / 3);
        return names
            .Select(name => (name, distance: Distance(lowered, name.ToLowerInvariant())))
            .Where(candidate => candidate.distance <= allowed || candidate.name.Contains(typed, StringComparison.OrdinalIgnoreCase))
            .OrderBy(candidate => candidate.distance)
            .ThenBy(candidate => candidate.name, StringComparer.Ordinal)
            .Take(MostSuggested)
            .Select(candidate => candidate.name)
            .ToArray();
    }

    /// <summary>The Levenshtein distance: insertions, deletions and substitutions needed to turn one text into the other.</summary>
    public static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++)
            previous[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var substitution = previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1);
                current[j] = Math.Min(substitution, Math.Min(previous[j], current[j - 1]) + 1);
            }

            (previous, current) = (current, previous);
        }

        return previous[b.Length];
    }
}
