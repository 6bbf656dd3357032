/*
 * Tests how the command line becomes launch options, and the exact message for arguments that are
 * malformed or do not go together. Each test hands the parser an array of arguments and reads the
 * options that come back, or the CommandLineException. The last test also registers an option of
 * its own, which shows that parsing and the usage line both work from the registered options.
 */
using Vaultbreaker.Desktop.CommandLine;

namespace Vaultbreaker.Tests.Desktop;

public class CommandLineParsesOptions
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the option that the usage
    /// test adds does not reach the other tests.
    /// </summary>
    private readonly CommandLineParser parser = CommandLineParser.CreateDefault();

    [Fact]
    public void NoArgumentsPlays()
    {
        // Options that are not given stay null, which lets later code tell a missing value from a
        // given one.
        var options = parser.Parse([]);

        Assert.Null(options.DataDirectory);
        Assert.Null(options.ScreenshotFile);
        Assert.Null(options.Frames);
    }

    [Fact]
    public void OptionsMayComeInAnyOrder()
    {
        // The arguments arrive already split, so the space in "/tmp/v b" belongs to the value and
        // must survive.
        var options = parser.Parse(["--frames", "30", "--data-dir", "/tmp/v b", "--screenshot", "shot.png"]);

        Assert.Equal("/tmp/v b", options.DataDirectory);
        Assert.Equal("shot.png", options.ScreenshotFile);
        Assert.Equal(30, options.Frames);
    }

    /// <summary>
    /// The message comes first and the remaining strings are the arguments. Three sorts of error
    /// are covered: a single argument that is wrong by itself (unknown, without its value, out of
    /// range or repeated), an option whose partner is missing, and options that exclude each other.
    /// The texts are compared whole, so rewording a message in the parser means changing it here as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("Unknown argument \"--fast\".", "--fast")]
    [InlineData("Unknown argument \"play\".", "play")]
    [InlineData("\"--data-dir DIR\" is missing DIR.", "--data-dir")]
    [InlineData("--frames needs a whole number above 0, not \"0\".", "--frames", "0")]
    [InlineData("--frames needs a whole number above 0, not \"-3\".", "--frames", "-3")]
    [InlineData("--frames needs a whole number above 0, not \"ten\".", "--frames", "ten")]
    [InlineData("--screenshot FILE needs --frames N: the number of frames to render first.", "--screenshot", "a.png")]
    [InlineData("\"--frames\" is given twice.", "--frames", "1", "--frames", "2")]
    [InlineData("--battles, --seed, --profile and --window go with --autoplay: they say how the autoplayer plays.", "--battles", "3")]
    [InlineData("--battles, --seed, --profile and --window go with --autoplay: they say how the autoplayer plays.", "--window")]
    [InlineData("--frame-stats and --screenshot measure and show the window: add --window to --autoplay or --replay.", "--autoplay", "--frame-stats")]
    [InlineData("--frame-stats and --screenshot measure and show the window: add --window to --autoplay or --replay.", "--replay", "a.vbreplay", "--frame-stats")]
    [InlineData("--record FILE does not go with --autoplay: use --record-dir DIR, which writes one replay per battle.", "--autoplay", "--record", "a.vbreplay")]
    [InlineData("--record-dir DIR goes with --autoplay: it writes the autoplayer's battles as replays (a player's run uses --record FILE).", "--record-dir", "replays")]
    [InlineData("--replay FILE plays a recorded run as it began: it does not go with --autoplay, --battle, --screen, --record or --new-profile.", "--replay", "a.vbreplay", "--battle", "basic")]
    [InlineData("--replay FILE plays a recorded run as it began: it does not go with --autoplay, --battle, --screen, --record or --new-profile.", "--replay", "a.vbreplay", "--record", "b.vbreplay")]
    [InlineData("--seed needs a whole number, not \"x1\".", "--autoplay", "--seed", "x1")]
    [InlineData("--battles needs a whole number above 0, not \"0\".", "--autoplay", "--battles", "0")]
    [InlineData("--level N does not go with --battle endless: the endless dungeon has one level.", "--autoplay", "--battle", "endless", "--level", "2")]
    [InlineData("--new-profile does not go with --autoplay: the autoplayer starts from a new profile of its own, or from --profile FILE.", "--autoplay", "--new-profile")]
    [InlineData("--shop goes with --autoplay: it says how the autoplayer spends between battles.", "--shop")]
    [InlineData("--shop does not go with --battle or --level: the shopping autoplayer plays the battle the dungeon selection offers.", "--autoplay", "--shop", "--battle", "basic")]
    [InlineData("--shop does not go with --record-dir: a replay keeps the settings of an autoplayer that does not shop.", "--autoplay", "--shop", "--record-dir", "r")]
    [InlineData("--playthrough needs --report DIR: the folder for its lines and its report.", "--playthrough")]
    [InlineData("--playthrough plays careers of its own: it does not go with --autoplay, --battle, --screen, --replay, --record or --new-profile.", "--playthrough", "--autoplay", "--report", "r")]
    [InlineData("--seeds and --jobs go with --playthrough: they say how many careers it plays and in how many processes.", "--autoplay", "--jobs", "2")]
    [InlineData("--from FILE.jsonl goes with --report DIR alone: it makes the report of lines played before.", "--from", "b.jsonl")]
    [InlineData("--from FILE.jsonl goes with --report DIR alone: it makes the report of lines played before.", "--playthrough", "--report", "r", "--from", "b.jsonl")]
    [InlineData("--report DIR goes with --playthrough or with --from FILE.jsonl.", "--report", "r")]
    [InlineData("--battles, --seed, --profile and --window go with --autoplay: they say how the autoplayer plays.", "--playthrough", "--report", "r", "--seed", "2")]
    public void BadArgumentsAreNamed(string message, params string[] args)
    {
        // Where several rules could object, the row fixes which one speaks: --playthrough with
        // --report and --from gets the message about --from, though --report goes with either of
        // the two.
        var error = Assert.Throws<CommandLineException>(() => parser.Parse(args));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void AutoplayTakesItsBattlesSeedProfileAndWindow()
    {
        // The seed may be negative: "-7" after --seed is read as its value and not as an unknown
        // option, whereas --battles and --frames accept only numbers above 0.
        var headless = parser.Parse(["--autoplay", "--battle", "treasure", "--level", "4", "--battles", "20", "--seed", "-7", "--profile", "p.dat"]);
        // --window is what makes --frame-stats acceptable here; the same arguments without it are
        // among the refused ones above.
        var windowed = parser.Parse(["--autoplay", "--window", "--frame-stats"]);

        Assert.True(headless.Autoplay);
        Assert.Equal((Game.Battle.DungeonType.TREASURE, 4, 20, -7, "p.dat", false), (headless.Battle!.Value, headless.Level!.Value, headless.Battles!.Value, headless.Seed!.Value, headless.ProfileFile, headless.Window));
        // No --battles was given, so Battles must be null and not some default number.
        Assert.True(windowed.Window && windowed.FrameStats && windowed.Battles is null);
    }

    [Fact]
    public void APlaythroughTakesItsSizesAndAReportItsLines()
    {
        // --battles is accepted without --autoplay because --playthrough takes it too; --seed is
        // not, and a playthrough is given --seeds instead.
        var playthrough = parser.Parse(["--playthrough", "--battles", "50", "--seeds", "3", "--jobs", "2", "--report", "out"]);
        // With --from, --report stands without --playthrough, and Playthrough must stay false so
        // that no careers are played.
        var report = parser.Parse(["--report", "out", "--from", "battles.jsonl"]);
        var shopping = parser.Parse(["--autoplay", "--shop", "--battles", "9"]);

        Assert.Equal((true, 50, 3, 2, "out"), (playthrough.Playthrough, playthrough.Battles!.Value, playthrough.Seeds!.Value, playthrough.Jobs!.Value, playthrough.ReportDirectory));
        Assert.Equal(("out", "battles.jsonl", false), (report.ReportDirectory, report.FromFile, report.Playthrough));
        Assert.True(shopping.Shop && shopping.Autoplay);
    }

    [Fact]
    public void RecordingAndReplayingTakeTheirFiles()
    {
        // --record belongs to a player's run, so it appears without --autoplay, while the
        // autoplayer on the next line records to a folder with --record-dir.
        var played = parser.Parse(["--battle", "basic", "--record", "run.vbreplay"]);
        var autoplayed = parser.Parse(["--autoplay", "--battles", "3", "--record-dir", "replays"]);
        var replayed = parser.Parse(["--replay", "run.vbreplay", "--window", "--frame-stats"]);

        Assert.Equal("run.vbreplay", played.RecordFile);
        Assert.Equal("replays", autoplayed.RecordDirectory);
        Assert.Equal(("run.vbreplay", true, false), (replayed.ReplayFile, replayed.Window, replayed.Autoplay));
    }

    /// <summary>
    /// One call to Add is enough for an option to be parsed, to have its handler run with its
    /// values and to be listed in the usage line.
    /// </summary>
    [Fact]
    public void TheUsageLineListsEveryOptionAndNewOptionsAreOneRegistration()
    {
        string? dumped = null;
        // An option's name may be several words without dashes. Parse has to match "save" and
        // "dump" together and pass only what follows, so values[0] is the file name.
        parser.Add(["save", "dump"], ["FILE"], (_, values) => dumped = values[0]);

        parser.Parse(["save", "dump", "gameSave.dat"]);

        Assert.Equal("gameSave.dat", dumped);
        // The new option comes last, after the default ones. The text is compared whole, so
        // adding, renaming or reordering a default option means changing it here.
        Assert.Equal("usage: Vaultbreaker [--data-dir DIR] [--screenshot FILE] [--frames N] [--battle basic|treasure|endless] [--level N] "
            + "[--autoplay] [--battles K] [--seed S] [--profile FILE] [--window] [--shop] [--playthrough] [--seeds S] [--jobs J] [--report DIR] [--from FILE] [--frame-stats] "
            + "[--screen main|dungeons|upgrades|artifacts|spells|spellsTable|preferences|languages|credits|achievements|store|promotion] [--audio-export DIR] [--art-sheet FILE] [--icon-files DIR] [--new-profile] "
            + "[--record FILE] [--record-dir DIR] [--replay FILE] [save dump FILE]", parser.Usage);
        // A name that is already registered is refused when it is added, so two handlers cannot
        // compete for --frames.
        Assert.Throws<ArgumentException>(() => parser.Add(["--frames"], ["N"], (_, _) => { }));
    }
}
