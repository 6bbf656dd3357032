/*
 * Drives the whole game from damaged profiles. Cases pairs each numeric member with three
 * extremes, and the test puts one of them into a new player's record, loads it through SweepBed,
 * compares record and profile, then opens the screens and plays the battles. xUnit makes a new
 * test object for each case but shares one SweepBed, so a case inherits the game as the previous
 * one left it, and Load has to come first to replace the profile.
 */
using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tests.Progress;

/// <summary>
/// Every numeric member of a saved profile, one at a time, at its type's lowest and highest value and at -1: the
/// profile loads with each correction logged, every screen opens, and a battle of each dungeon is played to its
/// second turn without a fault, a hang or a stall. One game is built for all the cases and loads each profile anew.
/// </summary>
public sealed class ProfileSweepTests : IClassFixture<ProfileSweepTests.SweepBed>
{
    private const int TurnsPerBattle = 2;
    private const float StallSeconds = 30f;
    /// <summary>
    /// Bounds the frame loop, so a battle that neither finishes nor is reported as stalled fails
    /// the test instead of running forever.
    /// </summary>
    private const int MostFramesPerBattle = 20_000;

    private readonly SweepBed bed;

    public ProfileSweepTests(SweepBed bed) => this.bed = bed;

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // Boolean members have no extremes and are left out; the other members give three cases
        // each.
        foreach (var member in SaveRecordLayout.Members.Where(member => member.ElementType != SavePrimitiveType.Boolean))
        {
            foreach (var extreme in new[] { "lowest", "highest", "-1" })
                cases.Add(member.Name, extreme);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ProfileLoadsWithEachCorrectionLoggedAndEveryScreenAndDungeonPlays(string member, string extreme)
    {
        var record = GameData.NewProfileRecord(DesktopSystemLanguage.ForCurrentProcess());
        // The autoplayer plays battles, not the tutorial's panels.
        record.showTutorial = false;
        var saved = Extreme(SaveRecordLayout.Find(member)!, extreme);
        SaveRecordLayout.Find(member)!.SetValue(record, saved);
        // Capturing has to start before Load, since the corrections are logged while the profile
        // loads.
        using var log = Log.Capture();

        var profile = bed.Load(record);

        AssertEveryCorrectionIsLogged(record, profile, log.Lines);
        foreach (var screen in MenuScreenTable.Names)
            bed.battle.OpenScreen(screen);
        foreach (var dungeon in (DungeonType[])[DungeonType.BASIC, DungeonType.TREASURE, DungeonType.ENDLESS])
        {
            var report = bed.PlayOneBattle(dungeon);
            Assert.False(report.stalled, $"{dungeon} stalled: {report.ToJson()}");
        }
        // Checked last, so it covers errors logged by loading, by the screens and by all three
        // battles.
        Assert.Empty(BattleTestBed.UnexpectedErrorLines(log.Entries));
    }

    /// <summary>
    /// Compares the saved record with the loaded profile element by element. Each difference needs
    /// a warning naming the member, the old value and the new one: ballQuantityLevel saved as
    /// 2147483647 needs "was 2147483647," and "it is now 25." The final count then rules out
    /// warnings for values that did not change.
    /// </summary>
    private static void AssertEveryCorrectionIsLogged(SerializedData saved, GameData profile, IReadOnlyList<string> lines)
    {
        var loaded = profile.GetSerializedCopyOfGameData();
        var warnings = lines.Where(line => line.StartsWith("Saved profile: ", StringComparison.Ordinal)).ToList();
        var corrected = new List<string>();
        foreach (var member in SaveRecordLayout.Members)
        {
            var before = Elements(member.GetValue(saved));
            var after = Elements(member.GetValue(loaded));
            for (var i = 0; i < before.Count; i++)
            {
                if (before[i] == after[i])
                    continue;
                var name = member.IsArray ? $"{member.Name}[{i}]" : member.Name;
                corrected.Add(name);
                // The name is matched as a prefix without a delimiter, because a warning may put a
                // label after it, as in "generalInt1 (adaptiveDifficulty) was 9".
                Assert.True(warnings.Any(line => line.StartsWith($"Saved profile: {name}", StringComparison.Ordinal) && line.Contains($" was {before[i]},") && line.EndsWith($"it is now {after[i]}.", StringComparison.Ordinal)),
                    $"{name} was {before[i]} in the file and is {after[i]} in the profile, but no warning says so: {string.Join(" | ", warnings)}");
            }
        }
        Assert.Equal(corrected.Count, warnings.Count);
    }

    /// <summary>
    /// A scalar becomes a list of one, so the comparison above needs no separate path for it.
    /// </summary>
    private static List<string> Elements(object? value) => value is Array array
        ? array.Cast<object>().Select(Text).ToList()
        : [Text(value!)];

    /// <summary>
    /// The invariant culture keeps minus signs and decimal points the same on every machine, which
    /// the text comparison with the warnings relies on.
    /// </summary>
    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture)!;

    private static object Extreme(SaveRecordMember member, string extreme)
    {
        // The casts to object matter: without them the arms would share the type float, and an int
        // or long would be boxed as a float. For Single, float.MinValue is the most negative
        // finite value, not the smallest positive one.
        object element = (member.ElementType, extreme) switch
        {
            (SavePrimitiveType.Int32, "lowest") => (object)int.MinValue,
            (SavePrimitiveType.Int32, "highest") => (object)int.MaxValue,
            (SavePrimitiveType.Int32, _) => (object)(-1),
            (SavePrimitiveType.Int64, "lowest") => (object)long.MinValue,
            (SavePrimitiveType.Int64, "highest") => (object)long.MaxValue,
            (SavePrimitiveType.Int64, _) => (object)(-1L),
            (SavePrimitiveType.Single, "lowest") => (object)float.MinValue,
            (SavePrimitiveType.Single, "highest") => (object)float.MaxValue,
            (SavePrimitiveType.Single, _) => (object)(-1f),
            _ => throw new ArgumentException($"{member.Name} is not numeric"),
        };
        if (!member.IsArray)
            return element;
        // Arrays are built at their full slot count, so every slot carries the extreme and is
        // checked. The length follows from the member's name, so a new array of another size needs
        // its own case here.
        var length = member.Name.StartsWith("achievement", StringComparison.Ordinal) ? GameData.AchievementSlots : GameData.SpellSlots;
        // Created with the member's element type, giving an int[] for example, because an object[]
        // could not be stored in the member.
        var array = Array.CreateInstance(member.ValueType.GetElementType()!, length);
        for (var i = 0; i < length; i++)
            array.SetValue(element, i);
        return array;
    }

    /// <summary>One game for every case: each profile is written as the main save file and loaded as at start-up.</summary>
    public sealed class SweepBed : IDisposable
    {
        internal readonly BattleTestBed battle = new();

        public GameData Load(SerializedData record)
        {
            // Makes this bed's scene current again before the profile is looked up, in case
            // another test has changed it.
            Scene.Current = battle.Host.Scene;
            SaveFile.Save(BattleTestBed.SaveFilePaths[0], record);
            var profile = BattleTestBed.Profile;
            profile.TryToLoadData();
            return profile;
        }

        public BattleReport PlayOneBattle(DungeonType dungeon)
        {
            // The seed is the same for each battle, so cases differ by their profile and not by
            // the autoplayer's seed.
            var settings = new AutoplaySettings(dungeon, seed: 5) { turnLimit = TurnsPerBattle, stallSeconds = StallSeconds };
            var session = new AutoplaySession(battle.Host, battle.Menu, settings);
            BattleReport? report = null;
            // Subscribed before Start so that the report cannot be missed. The return below relies
            // on this event having been raised by the time the session is finished.
            session.BattleFinished += finished => report = finished;
            session.Start();
            for (var frame = 0; !session.finished; frame++)
            {
                Assert.True(frame < MostFramesPerBattle, $"{dungeon} battle did not end within {MostFramesPerBattle} frames");
                // The session acts around each frame: BeforeFrame, then one headless frame of
                // fixed length, then AfterFrame, which the loop condition follows.
                session.BeforeFrame();
                battle.Host.RunFrame(HeadlessAutoplay.FrameTime);
                session.AfterFrame();
            }
            return report!;
        }

        public void Dispose() => battle.Dispose();
    }
}
