/*
 * Plays short endless battles from save files and judges them by the reports they hand back.
 * ProfileWith writes a profile into a temporary folder with the save tool, Play runs one battle
 * from that file, and the tests then compare the collected reports. The battle stops after three
 * turns, so a spell has to be cast within that span to be counted. The folder belongs to the test
 * instance and is deleted with its contents when the instance is disposed.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tests.Autoplay;

/// <summary>Endless runs from profiles that take five spells into battle; the three profiles together hold all thirteen spells.</summary>
public sealed class AutoplayedSpellTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vaultbreaker-spells-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<SpellType[]> FiveSpellProfiles() => new()
    {
        new[] { SpellType.Laser, SpellType.SetballsOnFire, SpellType.IncreasingDamage, SpellType.IncreaseBurningBallsStrength, SpellType.IgnoreNegativeEffects },
        new[] { SpellType.HitFromRight, SpellType.Bounce2, SpellType.HitFromLeft, SpellType.Explosion, SpellType.BlocksToBombs },
        new[] { SpellType.Laser, SpellType.Explosion, SpellType.IncreaseExplosionStrength, SpellType.LiftBlocksUp, SpellType.Earthquake },
    };

    [Theory]
    [MemberData(nameof(FiveSpellProfiles))]
    public void AnEndlessRunCastsEveryEquippedSpellAndEndsCleanly(SpellType[] spells)
    {
        var profile = ProfileWith(spells);
        // Capture has to begin before the run, because the check on error lines at the end reads
        // only what this log collected.
        using var log = Log.Capture();

        var report = Assert.Single(Play(profile, seed: 3));

        // Sorting the expected spells lines them up with the report's keys, so a missing spell and
        // an unexpected extra one both fail.
        Assert.Equal(spells.Order(), report.spellsCast.Keys);
        Assert.All(report.spellsCast.Values, casts => Assert.True(casts >= 1));
        // LIMIT means the turn limit ended the battle, not a win or a loss. A stalled battle can
        // carry the same result, so the flag is checked separately.
        Assert.Equal(BattleResult.LIMIT, report.result);
        Assert.False(report.stalled);
        Assert.Equal([], BattleTestBed.UnexpectedErrorLines(log.Entries));
    }

    [Fact]
    public void ASeedCastsAndPlaysTheSameWayEveryTime()
    {
        var profile = ProfileWith(SpellType.HitFromRight, SpellType.Bounce2, SpellType.Explosion, SpellType.BlocksToBombs, SpellType.Earthquake);

        var first = Play(profile, seed: 5);

        // Both runs start from the same file, so a first run that changed the profile in a way
        // that affects play would show up here too.
        Assert.Equal(first.Select(r => r.RepeatablePart), Play(profile, seed: 5).Select(r => r.RepeatablePart));
        // Two reports without a single cast would also be equal, so this makes sure the compared
        // runs did use a spell.
        Assert.Contains("\"Explosion\":1", first[0].RepeatablePart);
    }

    private static List<BattleReport> Play(string profile, int seed)
    {
        var reports = new List<BattleReport>();
        HeadlessAutoplay.Run(new AutoplaySettings(DungeonType.ENDLESS, battles: 1, seed: seed) { turnLimit = 3 }, profile, reports.Add);
        return reports;
    }

    /// <summary>
    /// Names the file after its spells, so different sets don't overwrite each other within the
    /// folder.
    /// </summary>
    private string ProfileWith(params SpellType[] spells)
    {
        var file = Path.Combine(folder, string.Join("-", spells) + ".dat");
        var every = Enumerable.Range(0, SpellData.NumberOfSpells);
        var unlocked = string.Join(",", every.Select(_ => "true"));
        // The save takes one flag per spell id, in id order: position n is "true" when the spell
        // with id n is in the set.
        var selected = string.Join(",", every.Select(id => spells.Contains((SpellType)id) ? "true" : "false"));
        string[] arguments = ["set", file, "numberOfSpellsThatPlayerCanTakeToBattle=" + spells.Length, "thisSpellUnlocked=" + unlocked, "thisSpellSelected=" + selected];
        // A rejected assignment stops the test here, before a battle could run from a wrong
        // profile.
        Assert.Equal(SaveTool.Success, SaveTool.Run(arguments, DesktopSystemLanguage.ForCurrentProcess(), TextWriter.Null, TextWriter.Null));
        return file;
    }
}
