/*
 * Tests the windowless autoplay command through its exit code and its two text streams. Battle
 * results go to the output as one JSON line each, while refusals and the log's error lines go to
 * the error stream. The profile is only a starting point: it is checked before the first battle
 * and its file is left unchanged.
 */
using Vaultbreaker.Desktop.Autoplay;
using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Desktop;

public sealed class HeadlessAutoplayCommandTests
{
    [Fact]
    public void EachBattleIsOneJsonLineAndTheProfileIsNeverWritten()
    {
        var folder = Directory.CreateTempSubdirectory("vaultbreaker-profile-").FullName;
        try
        {
            var profile = Path.Combine(folder, "gameSave.dat");
            // Creates the profile in the empty folder, so that the run has a real save file to
            // load and its bytes can be compared afterwards.
            Assert.Equal(SaveTool.Success, SaveTool.Run(["set", profile, "goldInPosession=500"], DesktopSystemLanguage.ForCurrentProcess(), TextWriter.Null, TextWriter.Null));
            var before = File.ReadAllBytes(profile);
            var output = new StringWriter();
            var error = new StringWriter();

            // The limit of two turns ends each battle early, which is why the lines below report
            // LIMIT and 2 turns, and keeps the test short.
            var code = HeadlessAutoplayCommand.Run(
                new LaunchOptions { Autoplay = true, Battle = Game.Battle.DungeonType.BASIC, Level = 1, Battles = 2, Seed = 3, ProfileFile = profile },
                output,
                error,
                turnLimit: 2);

            Assert.Equal(HeadlessAutoplayCommand.Success, code);
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(2, lines.Length);
            // The wall-clock time differs from run to run, so only its form is checked.
            Assert.All(lines, line => Assert.Matches("^\\{\"battle\":[12],\"dungeon\":\"BASIC\",\"level\":1,\"result\":\"LIMIT\",\"turns\":2,.*\"wallSeconds\":[0-9.]+\\}$", line));
            Assert.Equal("", error.ToString());
            Assert.Equal(before, File.ReadAllBytes(profile));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(LogLevel.Info, "Save file 1 load successfull", "")]
    [InlineData(LogLevel.Warning, "no trigger 'show'", "")]
    [InlineData(LogLevel.Error, "Timed sequence failed", "Error: Timed sequence failed\n")]
    public void OnlyTheLogsErrorLinesReachTheErrorStream(LogLevel level, string text, string written)
    {
        // A fixed line ending makes the expected text the same on each platform.
        var error = new StringWriter { NewLine = "\n" };

        new ErrorLinesSink(error).Write(new LogEntry(level, text));

        Assert.Equal(written, error.ToString());
    }

    /// <summary>
    /// "missing" creates nothing at the path. A folder there is reported like a missing file, while
    /// a damaged file and a pipe get the message for a file that does not load.
    /// </summary>
    [Theory]
    [InlineData("missing", "no such file")]
    [InlineData("damaged", "the save file does not load: ")]
    [InlineData("folder", "no such file")]
    [InlineData("pipe", "the save file does not load: ")]
    public void AProfileThatDoesNotLoadIsRefusedBeforeAnyBattle(string kind, string reason)
    {
        using var directory = new Progress.TemporaryDirectory();
        var profile = directory.File("gameSave.dat");
        if (kind == "damaged")
            File.WriteAllBytes(profile, [0, 1, 2, 3]);
        if (kind == "folder")
            Directory.CreateDirectory(profile);
        // Opening a named pipe for reading can wait for a writer that never comes, so this case
        // also shows that the command returns.
        if (kind == "pipe")
            Platform.NamedPipe.Create(profile);
        var output = new StringWriter();
        var error = new StringWriter();

        var code = HeadlessAutoplayCommand.Run(new LaunchOptions { Autoplay = true, ProfileFile = profile }, output, error);

        Assert.Equal(CommandLineParser.UsageExitCode, code);
        // Empty output shows that no battle was played; no turn limit is passed because none
        // should start.
        Assert.Equal("", output.ToString());
        Assert.StartsWith($"--profile {profile}: {reason}", error.ToString());
        Assert.EndsWith(Environment.NewLine, error.ToString());
    }
}
