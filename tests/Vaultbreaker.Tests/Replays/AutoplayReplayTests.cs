/*
 * Records autoplayed battles, writes each one to a replay file and plays it back to check that it
 * repeats exactly. HeadlessAutoplay.Run feeds the recording through its recorder and hands over a
 * report per battle, from which the replay is taken. Each file is then read and run by itself, and
 * its single report line must equal the recorded one.
 */
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Tools.Autoplay;
using Vaultbreaker.Tools.Replays;

namespace Vaultbreaker.Tests.Replays;

public sealed class AutoplayReplayTests
{
    [Theory]
    [InlineData(DungeonType.BASIC, 3)]
    [InlineData(DungeonType.TREASURE, 0)]
    [InlineData(DungeonType.ENDLESS, null)]
    public void EachRecordedAutoplayedBattleReplaysToTheSameLine(DungeonType dungeon, int? level)
    {
        var settings = new AutoplaySettings(dungeon, level, battles: 2, seed: 11) { turnLimit = 15 };
        var recording = new AutoplayRecording(settings, profileFile: null);
        var lines = new List<string>();
        var replays = new List<Replay>();
        HeadlessAutoplay.Run(settings, null, report =>
        {
            // Line and replay are added in the same callback, so index i means the same battle in
            // both lists.
            lines.Add(report.RepeatablePart);
            replays.Add(recording.ReplayOf(report));
        }, recorder: recording.recorder);

        Assert.Equal(2, replays.Count);
        for (var i = 0; i < replays.Count; i++)
        {
            var file = Path.Combine(Path.GetTempPath(), $"vaultbreaker-replay-test-{Guid.NewGuid():N}.vbreplay");
            try
            {
                ReplayFile.Write(file, replays[i]);
                var replayed = new List<string>();

                var differences = HeadlessReplay.Run(ReplayFile.Read(file), report => replayed.Add(report.RepeatablePart));

                Assert.True(differences.Count == 0, string.Join("\n", differences));
                Assert.Equal([lines[i]], replayed);
            }
            finally
            {
                File.Delete(file);
            }
        }
    }
}
