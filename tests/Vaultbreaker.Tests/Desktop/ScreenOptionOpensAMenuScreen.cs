/*
 * Checks how the command line parser reads --screen: a known name comes back unchanged in the
 * options, while an unknown name or a clash with --battle throws with an exact message.
 */
using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Tests.Desktop;

public class ScreenOptionOpensAMenuScreen
{
    private readonly CommandLineParser parser = CommandLineParser.CreateDefault();

    /// <summary>
    /// The names come from the game's own table, so a screen added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Names => new(MenuScreenTable.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScreenNameIsRead(string name) => Assert.Equal(name, parser.Parse(["--screen", name]).Screen);

    /// <summary>
    /// The messages are compared whole, so the list of names in the first must be changed by hand
    /// when the parser's list changes.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screen", "cellar" }, "--screen needs one of main, dungeons, upgrades, artifacts, spells, spellsTable, preferences, languages, credits, achievements, store, promotion, not \"cellar\".")]
    [InlineData(new[] { "--screen", "main", "--battle", "basic" }, "--screen NAME does not go with --battle: the game opens one of them.")]
    public void BadScreenOptionsAreRefusedWithTheFix(string[] args, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => parser.Parse(args));

        Assert.Equal(message, error.Message);
    }
}
