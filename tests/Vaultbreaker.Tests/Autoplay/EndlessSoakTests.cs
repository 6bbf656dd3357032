/*
 * Samples the number of live components and of waiting sequences during one long headless run and
 * compares late samples with early ones. The session callback takes one sample for each new turn
 * count and also ends the run by returning false. The limits leave room for normal variation, so
 * only lasting growth fails.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tests.Autoplay;

/// <summary>Three hundred turns of endless autoplay with every artifact: nothing throws, nothing logs an error and nothing piles up.</summary>
public sealed class EndlessSoakTests : IDisposable
{
    private const int Turns = 300;

    private readonly string folder = Directory.CreateTempSubdirectory("vaultbreaker-soak-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ThreeHundredEndlessTurnsStayBoundedAndLogNoErrors()
    {
        var profile = StrongProfile();
        var components = new List<int>();
        var sequences = new List<int>();
        var turnsSeen = 0;
        using var log = Log.Capture();

        // The thousand battles are just a ceiling; the callback decides when the run stops.
        HeadlessAutoplay.Run(new AutoplaySettings(DungeonType.ENDLESS, battles: 1000, seed: 11), profile, _ => { }, session =>
        {
            // The callback can come several times within a turn, so it samples only when the count
            // has risen.
            if (session.turnsPlayed > turnsSeen)
            {
                turnsSeen = session.turnsPlayed;
                components.Add(ComponentsOutsideTheBlocks(session.scene));
                sequences.Add(session.scene.Sequences.WaitingCount);
            }

            return turnsSeen < Turns;
        });

        // Also guarantees enough samples: Max throws on an empty list, which is what skipping 200
        // would leave after a short run.
        Assert.Equal(Turns, turnsSeen);
        Assert.Equal([], BattleTestBed.UnexpectedErrorLines(log.Entries));
        // Blocks come and go with the waves; everything else (screens, balls, effects) must not grow with the turns.
        var early = components.Take(100).Max();
        Assert.True(components.Skip(200).Max() <= early + 40, $"live components outside the blocks grew from {early} to {components.Skip(200).Max()}");
        // The limit is 1.3 times the early peak but at least 40: a peak of 20 would give 26, so 40
        // applies, while a peak of 100 allows 130.
        Assert.True(sequences.Skip(200).Max() <= Math.Max(40, sequences.Take(100).Max() * 1.3), $"waiting sequences grew to {sequences.Skip(200).Max()}");
    }

    /// <summary>
    /// Subtracts all components on each block's object and its children, not just the block
    /// component, so the parts a block brings along don't count as growth.
    /// </summary>
    private static int ComponentsOutsideTheBlocks(Scene scene) =>
        scene.FindObjectsOfType<Component>(includeHidden: true).Count
        - scene.FindObjectsOfType<Game.Blocks.Block>(includeHidden: true).Sum(block => block.gameObject.GetComponentsInChildren<Component>(includeHidden: true).Count);

    private string StrongProfile()
    {
        var file = Path.Combine(folder, "strong.dat");
        // The save expects one value per artifact slot, separated by commas.
        var everyArtifact = string.Join(",", Enumerable.Repeat("true", GameData.ArtifactSlots));
        Assert.Equal(SaveTool.Success, SaveTool.Run(["set", file, "thisArtifactUnlocked=" + everyArtifact], DesktopSystemLanguage.ForCurrentProcess(), TextWriter.Null, TextWriter.Null));
        return file;
    }
}
