/*
 * Checks that a recorded battle replays to the same result line that the autoplayer printed, and
 * that a damaged replay is refused. The round trip prepares a save file with SaveTool, lets the
 * autoplayer record two battles from it, then runs each recording through the replay command and
 * compares the lines. The commands run in process with StringWriters in place of the console, so
 * their output and errors can be read back.
 */
using Vaultbreaker.Desktop.Autoplay;
using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Desktop.Replays;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Desktop;

public sealed class ReplayCommandTests
{
    [Theory]
    [InlineData(DungeonType.BASIC, 2)]
    [InlineData(DungeonType.TREASURE, 1)]
    [InlineData(DungeonType.ENDLESS, null)]
    public void TheAutoplayersRecordedBattlesReplayToTheLinesItPrinted(DungeonType dungeon, int? level)
    {
        var folder = Directory.CreateTempSubdirectory("vaultbreaker-replays-").FullName;
        try
        {
            var profile = Path.Combine(folder, "gameSave.dat");
            // The profile is changed from a fresh save, so the replay must also reproduce a battle
            // that started with these upgrades and spells. The autoplayer reads this file, so it
            // has to be written first.
            Assert.Equal(SaveTool.Success, SaveTool.Run(["set", profile, "ballQuantityLevel=3", "numberOfSpellsThatPlayerCanTakeToBattle=2", "thisSpellSelected=true,true,false,false,false,false,false,false,false,false,false,false,false"], DesktopSystemLanguage.ForCurrentProcess(), TextWriter.Null, TextWriter.Null));
            var replays = Path.Combine(folder, "replays");
            var output = new StringWriter();
            var options = new LaunchOptions { Autoplay = true, Battle = dungeon, Level = level, Battles = 2, Seed = 21, ProfileFile = profile, RecordDirectory = replays };

            // The turn limit keeps the battles short, the endless dungeon's included.
            Assert.Equal(HeadlessAutoplayCommand.Success, HeadlessAutoplayCommand.Run(options, output, TextWriter.Null, turnLimit: 10));

            var printed = Lines(output);
            // Directory.GetFiles promises no order. Sorting by name pairs files[i] with
            // printed[i], which relies on the names sorting in the order the battles were played.
            var files = Directory.GetFiles(replays).Order(StringComparer.Ordinal).ToArray();
            Assert.Equal(2, files.Length);
            for (var i = 0; i < files.Length; i++)
            {
                var replayed = new StringWriter();
                var error = new StringWriter();
                Assert.Equal(HeadlessReplayCommand.Success, HeadlessReplayCommand.Run(files[i], replayed, error));
                Assert.Equal("", error.ToString());
                // The expected side is a list of one, so a replay that prints a second line fails
                // too.
                Assert.Equal([WithoutWallSeconds(printed[i])], Lines(replayed).Select(WithoutWallSeconds));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ADamagedReplayIsRefusedWithItsReasonAndTheUsageExitCode()
    {
        var file = Path.Combine(Path.GetTempPath(), $"vaultbreaker-damaged-{Guid.NewGuid():N}.vbreplay");
        try
        {
            // The bytes stop soon after the leading text, which makes the reader run out of data
            // while still in the header.
            File.WriteAllBytes(file, [.. "VBREPLAY"u8, 1, 0, 0, 0, 9]);
            var output = new StringWriter();
            var error = new StringWriter();

            var code = HeadlessReplayCommand.Run(file, output, error);

            Assert.Equal(CommandLineParser.UsageExitCode, code);
            Assert.Equal("", output.ToString());
            Assert.Equal(file + ": the replay is damaged: it ends inside its header." + Environment.NewLine, error.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static string[] Lines(StringWriter writer) => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Cuts the line where its wall time begins, as that differs between playing and replaying.
    /// What follows the key is not compared, and a line without the key makes the range throw.
    /// </summary>
    private static string WithoutWallSeconds(string line) => line[..line.IndexOf(",\"wallSeconds\"", StringComparison.Ordinal)];
}
