namespace Vaultbreaker.Desktop.CommandLine;

/// <summary>One option: its words (such as "--data-dir" or "save", "dump"), the names of the values after them, and how they fill the options.</summary>
public sealed record CommandLineOption(
    IReadOnlyList<string> Words,
    IReadOnlyList<string> ValueNames,
    Action<LaunchOptions, IReadOnlyList<string>> Apply)
{
    public string Usage => string.Join(" ", Words.Concat(ValueNames));
}
