using System.Globalization;
using System.Text.RegularExpressions;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;

namespace Vaultbreaker.Tests.Audio;

public sealed partial class ExportTimesTheSynthesis
{
    [Fact]
    public void TheTimePrintedForAClipIsTheTimeItsSamplesTookToMakeAndAClipMadeBeforeSaysSo()
    {
        var slow = new AudioClip("slow", 4410, 44100, () =>
        {
            Thread.Sleep(80);
            return new float[4410];
        });
        var ready = new AudioClip("ready", new float[441], 44100);
        var directory = Directory.CreateTempSubdirectory("vaultbreaker-export-").FullName;
        var lines = new List<string>();
        try
        {
            AudioExport.Export(directory, [slow, ready], lines.Add);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }

        var timed = SynthesisTime().Match(lines[0]);
        Assert.True(timed.Success, lines[0]);
        Assert.InRange(int.Parse(timed.Groups[1].Value, CultureInfo.InvariantCulture), 80, 10_000);
        Assert.Equal("ready.wav: 0.010 s, synthesised before", lines[1]);
    }

    [GeneratedRegex(@"^slow\.wav: 0\.100 s, synthesised in (\d+) ms$")]
    private static partial Regex SynthesisTime();
}
