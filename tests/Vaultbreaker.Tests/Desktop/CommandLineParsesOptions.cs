using Vaultbreaker.Desktop.CommandLine;

namespace Vaultbreaker.Tests.Desktop;

public class CommandLineParsesOptions
{
    private readonly CommandLineParser parser = CommandLineParser.CreateDefault();

    [Fact]
    public void NoArgumentsPlays()
    {
        var options = parser.Parse([]);

        Assert.Null(options.DataDirectory);
        Assert.Null(options.ScreenshotFile);
        Assert.Null(options.Frames);
    }

    [Fact]
    public void OptionsMayComeInAnyOrder()
    {
        var options = parser.Parse(["--frames", "30", "--data-dir", "/tmp/v b", "--screenshot", "shot.png"]);

        Assert.Equal("/tmp/v b", options.DataDirectory);
        Assert.Equal("shot.png", options.ScreenshotFile);
        Assert.Equal(30, options.Frames);
    }

    [Theory]
    [InlineData("Unknown argument \"--fast\".", "--fast")]
    [InlineData("Unknown argument \"play\".", "play")]
    [InlineData("\"--data-dir DIR\" is missing DIR.", "--data-dir")]
    [InlineData("--frames needs a whole number above 0, not \"0\".", "--frames", "0")]
    [InlineData("--frames needs a whole number above 0, not \"-3\".", "--frames", "-3")]
    [InlineData("--frames needs a whole number above 0, not \"ten\".", "--frames", "ten")]
    [InlineData("--screenshot FILE needs --frames N: the number of frames to render first.", "--screenshot", "a.png")]
    [InlineData("\"--frames\" is given twice.", "--frames", "1", "--frames", "2")]
    public void BadArgumentsAreNamed(string message, params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => parser.Parse(args));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void TheUsageLineListsEveryOptionAndNewOptionsAreOneRegistration()
    {
        string? dumped = null;
        parser.Add(["save", "dump"], ["FILE"], (_, values) => dumped = values[0]);

        parser.Parse(["save", "dump", "gameSave.dat"]);

        Assert.Equal("gameSave.dat", dumped);
        Assert.Equal("usage: Vaultbreaker [--data-dir DIR] [--screenshot FILE] [--frames N] [--battle basic|treasure|endless] [--level N] [--screen main|dungeons|upgrades|artifacts|spells|spellsTable|preferences|languages|credits|achievements|store|promotion] [--audio-export DIR] [save dump FILE]", parser.Usage);
        Assert.Throws<ArgumentException>(() => parser.Add(["--frames"], ["N"], (_, _) => { }));
    }
}
