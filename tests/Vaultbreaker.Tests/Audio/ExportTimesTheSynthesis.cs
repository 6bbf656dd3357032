/*
 * Exports one clip that still has to be synthesised and one that already has its samples, and
 * checks the time reported for each. The files go to a temporary folder that is deleted even when
 * a check fails.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;

namespace Vaultbreaker.Tests.Audio;

public sealed class ExportTimesTheSynthesis
{
    [Fact]
    public void TheTimeGivenForAClipIsTheTimeItsSamplesTookToMakeAndAClipMadeBeforeSaysSo()
    {
        var slow = new AudioClip("slow", 4410, 44100, () =>
        {
            // The pause gives the synthesis a known least duration, so a reported time under 80 ms
            // would mean the work was not measured.
            Thread.Sleep(80);
            return new float[4410];
        });
        var ready = new AudioClip("ready", new float[441], 44100);
        var directory = Directory.CreateTempSubdirectory("vaultbreaker-export-").FullName;
        try
        {
            var exported = AudioExport.Export(directory, [slow, ready]);

            Assert.InRange(exported[0].synthesisMilliseconds!.Value, 80, 10_000);
            Assert.Matches(@"^synthesised in \d+ ms$", exported[0].Synthesis);
            Assert.Equal("synthesised before", exported[1].Synthesis);
            Assert.Equal(["ready.wav", "slow.wav"], Directory.GetFiles(directory).Select(Path.GetFileName).Order());
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
