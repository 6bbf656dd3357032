/*
 * Turns the argument list into a filled LaunchOptions, or throws a CommandLineException that says
 * what is wrong. Parsing is driven by a table: CreateDefault registers each option's words, value
 * names and setter through Add, and rules that span options through AddCheck. Parse walks the
 * arguments from left to right, lets Match find the option at each position, hands its values to
 * the setter, and runs the checks once the arguments are used up. Converters such as
 * PositiveInteger throw from inside the setters, so a malformed value is reported before any check
 * runs.
 */
using System.Globalization;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Desktop.CommandLine;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; new options are one <see cref="Add"/> each.</summary>
public sealed class CommandLineParser
{
    /// <summary>
    /// Also returned by HeadlessAutoplayCommand when the profile or the record folder cannot be
    /// used, which keeps such refusals apart from its Failed code, 1.
    /// </summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Registration order only shapes the usage line; matching goes by the longest run of words
    /// instead.
    /// </summary>
    private readonly List<CommandLineOption> options = [];
    /// <summary>
    /// Run in registration order. The first check that throws ends the parse, so when several rules
    /// are broken this order decides which message the user sees.
    /// </summary>
    private readonly List<Action<LaunchOptions>> checks = [];

    /// <summary>The parser with every option the desktop executable understands.</summary>
    public static CommandLineParser CreateDefault()
    {
        var parser = new CommandLineParser();
        // Parse passes a setter exactly as many values as the option has value names, so v[0] is
        // there whenever one name is registered.
        parser.Add(["--data-dir"], ["DIR"], (o, v) => o.DataDirectory = v[0]);
        parser.Add(["--screenshot"], ["FILE"], (o, v) => o.ScreenshotFile = v[0]);
        parser.Add(["--frames"], ["N"], (o, v) => o.Frames = PositiveInteger("--frames", v[0]));
        // These names are spelled out again in Dungeon, which does the conversion; a new dungeon
        // has to be added in both places.
        parser.Add(["--battle"], ["basic|treasure|endless"], (o, v) => o.Battle = Dungeon(v[0]));
        parser.Add(["--level"], ["N"], (o, v) => o.Level = PositiveInteger("--level", v[0]));
        parser.Add(["--autoplay"], [], (o, _) => o.Autoplay = true);
        parser.Add(["--battles"], ["K"], (o, v) => o.Battles = PositiveInteger("--battles", v[0]));
        parser.Add(["--seed"], ["S"], (o, v) => o.Seed = Seed(v[0]));
        parser.Add(["--profile"], ["FILE"], (o, v) => o.ProfileFile = v[0]);
        parser.Add(["--window"], [], (o, _) => o.Window = true);
        parser.Add(["--shop"], [], (o, _) => o.Shop = true);
        parser.AddCheck(ShoppingPicksItsOwnBattles);
        parser.Add(["--playthrough"], [], (o, _) => o.Playthrough = true);
        parser.Add(["--seeds"], ["S"], (o, v) => o.Seeds = PositiveInteger("--seeds", v[0]));
        parser.Add(["--jobs"], ["J"], (o, v) => o.Jobs = PositiveInteger("--jobs", v[0]));
        parser.Add(["--report"], ["DIR"], (o, v) => o.ReportDirectory = v[0]);
        parser.Add(["--from"], ["FILE"], (o, v) => o.FromFile = v[0]);
        parser.AddCheck(PlaythroughAndReportGoTogetherRight);
        parser.Add(["--frame-stats"], [], (o, _) => o.FrameStats = true);
        parser.Add(["--screen"], [string.Join("|", MenuScreenTable.Names)], (o, v) => o.Screen = Screen(v[0]));
        parser.AddCheck(ScreenIsNotABattle);
        parser.Add(["--audio-export"], ["DIR"], (o, v) => o.AudioExportDirectory = v[0]);
        parser.Add(["--art-sheet"], ["FILE"], (o, v) => o.ArtSheetFile = v[0]);
        parser.Add(["--icon-files"], ["DIR"], (o, v) => o.IconFilesDirectory = v[0]);
        parser.Add(["--new-profile"], [], (o, _) => o.NewProfile = true);
        parser.AddCheck(NewProfileIsNotForTheAutoplayer);
        parser.Add(["--record"], ["FILE"], (o, v) => o.RecordFile = v[0]);
        parser.Add(["--record-dir"], ["DIR"], (o, v) => o.RecordDirectory = v[0]);
        parser.Add(["--replay"], ["FILE"], (o, v) => o.ReplayFile = v[0]);
        parser.AddCheck(RecordingAndReplayingGoTogetherRight);
        parser.AddCheck(o =>
        {
            // AutoplayOptions would fall back to the basic dungeon, but a level without a dungeon
            // is refused here first: "--autoplay --level 3" fails.
            if (o.Level is not null && o.Battle is null)
            {
                throw new CommandLineException("--level N needs --battle basic|treasure|endless: the dungeon the level belongs to.");
            }
            if (o.Level is not null && o.Battle == DungeonType.ENDLESS)
            {
                throw new CommandLineException("--level N does not go with --battle endless: the endless dungeon has one level.");
            }
            if (o.ScreenshotFile is not null && o.Frames is null)
            {
                throw new CommandLineException("--screenshot FILE needs --frames N: the number of frames to render first.");
            }
        });
        parser.AddCheck(o =>
        {
            // Two of these have a second use: --battles also goes with --playthrough, and --window
            // also goes with --replay. The seed and the profile belong to --autoplay alone.
            if (!o.Autoplay && ((o.Battles is not null && !o.Playthrough) || o.Seed is not null || o.ProfileFile is not null || (o.Window && o.ReplayFile is null)))
            {
                throw new CommandLineException("--battles, --seed, --profile and --window go with --autoplay: they say how the autoplayer plays.");
            }
            // Autoplay and replay run headless unless --window is given, so there would be no
            // frames to measure or capture.
            if ((o.Autoplay || o.ReplayFile is not null) && !o.Window && (o.FrameStats || o.ScreenshotFile is not null))
            {
                throw new CommandLineException("--frame-stats and --screenshot measure and show the window: add --window to --autoplay or --replay.");
            }
        });
        return parser;
    }

    /// <summary>The usage line listing every option.</summary>
    public string Usage => "usage: Vaultbreaker " + string.Join(" ", options.Select(o => "[" + o.Usage + "]"));

    /// <summary>
    /// The setter runs in the middle of parsing, when later arguments are still unread, so it
    /// should look only at its own values and leave comparisons with other options to a check.
    /// </summary>
    public void Add(IReadOnlyList<string> words, IReadOnlyList<string> valueNames, Action<LaunchOptions, IReadOnlyList<string>> apply)
    {
        // An option without words would match at every position, and two with the same words would
        // leave Match with a tie. Both are mistakes in the registering code, hence
        // ArgumentException rather than the exception meant for the user.
        if (words.Count == 0 || options.Any(o => o.Words.SequenceEqual(words)))
        {
            throw new ArgumentException($"Option \"{string.Join(" ", words)}\" is empty or registered twice.", nameof(words));
        }
        options.Add(new CommandLineOption(words, valueNames, apply));
    }

    /// <summary>A rule over the whole command line, run after every option was read (such as options that need each other).</summary>
    public void AddCheck(Action<LaunchOptions> check) => checks.Add(check);

    /// <summary>The options of the arguments; a <see cref="CommandLineException"/> names the first one at fault.</summary>
    public LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var result = new LaunchOptions();
        var seen = new HashSet<CommandLineOption>();
        var at = 0;
        while (at < args.Count)
        {
            var option = Match(args, at) ?? throw new CommandLineException($"Unknown argument \"{args[at]}\".");
            // Match returns the registered instance itself, so a repeated option is found here
            // even when its values differ.
            if (!seen.Add(option))
            {
                throw new CommandLineException($"\"{string.Join(" ", option.Words)}\" is given twice.");
            }
            at += option.Words.Count;
            // With "--seed 5 --level", at is 3 after the word --level and 3 + 1 exceeds the 3
            // arguments. Skipping the 0 values that were given leaves N as the missing name.
            if (at + option.ValueNames.Count > args.Count)
            {
                throw new CommandLineException($"\"{option.Usage}\" is missing {string.Join(" ", option.ValueNames.Skip(args.Count - at))}.");
            }
            // Values are taken by count, whatever they look like, which is what lets "--seed -5"
            // through.
            option.Apply(result, args.Skip(at).Take(option.ValueNames.Count).ToArray());
            at += option.ValueNames.Count;
        }
        // Waiting until here makes the order of arguments irrelevant: "--level 3 --battle basic"
        // is as good as the reverse.
        checks.ForEach(check => check(result));
        return result;
    }

    private static void ShoppingPicksItsOwnBattles(LaunchOptions o)
    {
        if (o.Shop && !o.Autoplay)
        {
            throw new CommandLineException("--shop goes with --autoplay: it says how the autoplayer spends between battles.");
        }
        if (o.Shop && (o.Battle is not null || o.Level is not null))
        {
            throw new CommandLineException("--shop does not go with --battle or --level: the shopping autoplayer plays the battle the dungeon selection offers.");
        }
        if (o.Shop && o.RecordDirectory is not null)
        {
            throw new CommandLineException("--shop does not go with --record-dir: a replay keeps the settings of an autoplayer that does not shop.");
        }
    }

    /// <summary>
    /// Once this passes, a report folder is set exactly when one of --playthrough and --from is
    /// given, never both.
    /// </summary>
    private static void PlaythroughAndReportGoTogetherRight(LaunchOptions o)
    {
        if (o.Playthrough && (o.Autoplay || o.Battle is not null || o.Screen is not null || o.ReplayFile is not null || o.RecordFile is not null || o.NewProfile))
        {
            throw new CommandLineException("--playthrough plays careers of its own: it does not go with --autoplay, --battle, --screen, --replay, --record or --new-profile.");
        }
        if ((o.Seeds is not null || o.Jobs is not null) && !o.Playthrough)
        {
            throw new CommandLineException("--seeds and --jobs go with --playthrough: they say how many careers it plays and in how many processes.");
        }
        if (o.Playthrough && o.ReportDirectory is null)
        {
            throw new CommandLineException("--playthrough needs --report DIR: the folder for its lines and its report.");
        }
        if (o.FromFile is not null && (o.ReportDirectory is null || o.Playthrough))
        {
            throw new CommandLineException("--from FILE.jsonl goes with --report DIR alone: it makes the report of lines played before.");
        }
        if (o.ReportDirectory is not null && !o.Playthrough && o.FromFile is null)
        {
            throw new CommandLineException("--report DIR goes with --playthrough or with --from FILE.jsonl.");
        }
    }

    private static void NewProfileIsNotForTheAutoplayer(LaunchOptions o)
    {
        if (o.NewProfile && o.Autoplay)
        {
            throw new CommandLineException("--new-profile does not go with --autoplay: the autoplayer starts from a new profile of its own, or from --profile FILE.");
        }
    }

    /// <summary>
    /// The first two rules together also keep --record and --record-dir apart, since one forbids
    /// --autoplay and the other requires it. For the same reason --replay need not name
    /// --record-dir.
    /// </summary>
    private static void RecordingAndReplayingGoTogetherRight(LaunchOptions o)
    {
        if (o.RecordFile is not null && o.Autoplay)
        {
            throw new CommandLineException("--record FILE does not go with --autoplay: use --record-dir DIR, which writes one replay per battle.");
        }
        if (o.RecordDirectory is not null && !o.Autoplay)
        {
            throw new CommandLineException("--record-dir DIR goes with --autoplay: it writes the autoplayer's battles as replays (a player's run uses --record FILE).");
        }
        if (o.ReplayFile is not null && (o.Autoplay || o.Battle is not null || o.Screen is not null || o.RecordFile is not null || o.NewProfile))
        {
            throw new CommandLineException("--replay FILE plays a recorded run as it began: it does not go with --autoplay, --battle, --screen, --record or --new-profile.");
        }
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-5", " 5" and "1,000" are refused. So are 0
    /// and numbers beyond int, such as 2147483648, for which TryParse returns false.
    /// </summary>
    public static int PositiveInteger(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new CommandLineException($"{option} needs a whole number above 0, not \"{text}\".");

    /// <summary>
    /// Unlike PositiveInteger, this takes zero and a leading sign; spaces and numbers outside the
    /// int range are still refused.
    /// </summary>
    public static int Seed(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new CommandLineException($"--seed needs a whole number, not \"{text}\".");

    /// <summary>
    /// The text is returned unchanged; the usage line, this test and the message share
    /// MenuScreenTable, so they list the same names.
    /// </summary>
    public static string Screen(string text) => MenuScreenTable.IsKnown(text)
        ? text
        : throw new CommandLineException($"--screen needs one of {string.Join(", ", MenuScreenTable.Names)}, not \"{text}\".");

    /// <summary>
    /// The match is exact and case-sensitive: "Basic" is refused.
    /// </summary>
    public static DungeonType Dungeon(string text) => text switch
    {
        "basic" => DungeonType.BASIC,
        "treasure" => DungeonType.TREASURE,
        "endless" => DungeonType.ENDLESS,
        _ => throw new CommandLineException($"--battle needs basic, treasure or endless, not \"{text}\"."),
    };

    private static void ScreenIsNotABattle(LaunchOptions options)
    {
        if (options is { Screen: not null, Battle: not null })
        {
            throw new CommandLineException("--screen NAME does not go with --battle: the game opens one of them.");
        }
    }

    /// <summary>
    /// The longest match wins, so with both "save" and "save dump" registered, the arguments "save
    /// dump" select the second. Add rules out equal words, so two matches never have the same
    /// length. The count test comes first because Take would otherwise quietly return fewer words
    /// near the end. Null means that no option starts at this position.
    /// </summary>
    private CommandLineOption? Match(IReadOnlyList<string> args, int at) =>
        options.Where(o => at + o.Words.Count <= args.Count && o.Words.SequenceEqual(args.Skip(at).Take(o.Words.Count), StringComparer.Ordinal))
            .OrderByDescending(o => o.Words.Count)
            .FirstOrDefault();
}
