/*
 * Checks how the parser reads the options that open a battle, and the exact message when they are
 * wrong. Some mistakes lie in one value, such as an unknown dungeon or level 0; others lie in the
 * combination, since a level needs a dungeon and the endless one takes no level.
 */
using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Tests.Desktop;

public class BattleOptionsOpenABattle
{
    private readonly CommandLineParser parser = CommandLineParser.CreateDefault();

    [Theory]
    [InlineData("basic", "3", DungeonType.BASIC, 3)]
    [InlineData("treasure", "1", DungeonType.TREASURE, 1)]
    [InlineData("endless", null, DungeonType.ENDLESS, null)]
    public void TheDungeonAndTheShownLevelAreRead(string dungeon, string? level, DungeonType expectedDungeon, int? expectedLevel)
    {
        // A null level leaves the option out altogether, and the parsed level must then stay null
        // rather than become a default number.
        string[] args = level is null ? ["--battle", dungeon] : ["--battle", dungeon, "--level", level];

        var options = parser.Parse(args);

        Assert.Equal(expectedDungeon, options.Battle);
        Assert.Equal(expectedLevel, options.Level);
    }

    [Theory]
    [InlineData(new[] { "--battle", "cellar" }, "--battle needs basic, treasure or endless, not \"cellar\".")]
    [InlineData(new[] { "--level", "2" }, "--level N needs --battle basic|treasure|endless: the dungeon the level belongs to.")]
    [InlineData(new[] { "--battle", "endless", "--level", "2" }, "--level N does not go with --battle endless: the endless dungeon has one level.")]
    [InlineData(new[] { "--battle", "basic", "--level", "0" }, "--level needs a whole number above 0, not \"0\".")]
    public void BadBattleOptionsAreRefusedWithTheFix(string[] args, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => parser.Parse(args));

        Assert.Equal(message, error.Message);
    }
}
