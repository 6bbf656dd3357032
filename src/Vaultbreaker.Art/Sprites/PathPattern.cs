/*
 * Splits a pattern at its stars once, then matches paths by backtracking: each star first takes
 * the shortest text that lets the next literal fit, and gives it up for a longer one when the rest
 * fails.
 */
namespace Vaultbreaker.Art.Sprites;

/// <summary>A sprite path with '*' wildcards, each matching one or more characters other than '/'.</summary>
internal sealed class PathPattern
{
    /// <summary>
    /// One more entry than there are stars; a star at the end leaves an empty last literal.
    /// </summary>
    private readonly string[] literals;

    public PathPattern(string pattern)
    {
        Text = pattern;
        literals = pattern.Split('*');
    }

    public string Text { get; }

    /// <summary>Literal characters in the pattern; the more, the more specific.</summary>
    public int Specificity => literals.Sum(l => l.Length);

    public bool TryMatch(string path, out IReadOnlyList<string> wildcards)
    {
        var captured = new List<string>();
        wildcards = captured;
        return path.StartsWith(literals[0], StringComparison.Ordinal) && Match(path, literals[0].Length, 1, captured);
    }

    private bool Match(string path, int at, int literal, List<string> captured)
    {
        if (literal == literals.Length)
        {
            return at == path.Length;
        }
        // Starting one past the position keeps a capture from being empty. For "*" against "ab",
        // "a" is tried and dropped because "b" remains, then "ab" succeeds.
        for (var end = at + 1; end <= path.Length && path[end - 1] != '/'; end++)
        {
            if (string.CompareOrdinal(path, end, literals[literal], 0, literals[literal].Length) == 0)
            {
                captured.Add(path[at..end]);
                if (Match(path, end + literals[literal].Length, literal + 1, captured))
                {
                    return true;
                }
                captured.RemoveAt(captured.Count - 1);
            }
        }
        return false;
    }
}
