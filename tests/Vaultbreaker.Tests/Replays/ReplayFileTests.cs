/*
 * Checks that a replay survives being written and parsed, and that damaged or foreign bytes are
 * refused with a message that names the file and the reason. SmallReplay builds the sample,
 * Written turns it into bytes by way of a temporary file, and Damaged spoils either those bytes or
 * the replay before it is written. The two ways matter: spoiled bytes test the checks on the file
 * as a whole, while a spoiled replay is well formed and tests the checks on its content.
 */
using System.Numerics;
using System.Text;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Replays;

namespace Vaultbreaker.Tests.Replays;

public sealed class ReplayFileTests
{
    /// <summary>
    /// The first string selects the branch in Damaged and the second is a fragment of the expected
    /// message. A name without a branch of its own lands in the default, which builds the unknown
    /// dungeon.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "not a Vaultbreaker replay" },
        { "foreign", "not a Vaultbreaker replay" },
        { "newer format", "of format 2; this version of the game plays format 1" },
        { "cut short", "should be" },
        { "header only", "ends inside its header" },
        { "byte flipped", "checksum does not match" },
        { "profile file outside the data folder", "not one of the game's" },
        { "unknown dungeon", "dungeon 9 is unknown" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrForeignFileIsRefusedWithAMessageThatSaysWhy(string damage, string message)
    {
        var bytes = Damaged(damage);

        var error = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(bytes, "battle.vbreplay"));

        Assert.Contains(message, error.Message);
        Assert.StartsWith("battle.vbreplay: ", error.Message);
    }

    [Fact]
    public void AWrittenReplayReadsBackFrameForFrame()
    {
        var replay = SmallReplay();
        var bytes = Written(replay);

        var read = ReplayFile.Parse(bytes, "battle.vbreplay");

        Assert.Equal(ReplayKind.Player, read.kind);
        Assert.Equal((DungeonType?)DungeonType.TREASURE, read.battle);
        Assert.Equal(4, read.level);
        Assert.Equal(replay.ticks, read.ticks);
        Assert.Equal(replay.reports, read.reports);
        Assert.Equal(replay.dataFiles[0].bytes, read.dataFiles[0].bytes);
        // Zip stops at the shorter list, so without this count a missing frame would go unnoticed
        // below.
        Assert.Equal(replay.frames.Count, read.frames.Count);
        Assert.All(replay.frames.Zip(read.frames), pair =>
        {
            Assert.Equal(pair.First.dt, pair.Second.dt);
            Assert.Equal(pair.First.screen, pair.Second.screen);
            Assert.True(pair.First.input.SameAs(pair.Second.input));
        });
    }

    /// <summary>
    /// In C# a shift of a 32-bit value by 32 wraps round to a shift by 0, so a key numbered 32
    /// would share its bit with key 0. Adding a key beyond 31 needs a wider mask.
    /// </summary>
    [Fact]
    public void EveryKeyHasABitOfTheRecordedKeyMask() => Assert.True(Enum.GetValues<Key>().All(key => (int)key is >= 0 and < 32));

    private static byte[] Damaged(string damage)
    {
        var bytes = Written(SmallReplay());
        switch (damage)
        {
            case "empty":
                return [];
            case "foreign":
                // The first four characters are the signature that zip files begin with.
                return Encoding.ASCII.GetBytes("PK\u0003\u0004 this is a zip, not a replay");
            case "newer format":
                // Overwrites the four bytes at offset 8, which hold the format number, with 2. The
                // expected message shows that the format is reported before the checksum mismatch
                // this also causes.
                BitConverter.GetBytes(2).CopyTo(bytes, 8);
                return bytes;
            case "cut short":
                // Drops the last five bytes, leaving the start of the file intact, so the length
                // is what gives it away.
                return bytes[..^5];
            case "header only":
                return bytes[..20];
            case "byte flipped":
                // Flips a single bit near the end. The length stays right, so only the checksum
                // can reveal it.
                bytes[^3] ^= 0x40;
                return bytes;
            case "profile file outside the data folder":
                var replay = SmallReplay();
                // The name is changed before writing, so length and checksum agree with the
                // content and the parser has to refuse the name itself.
                replay.dataFiles[0] = replay.dataFiles[0] with { name = "../../.bashrc" };
                return Written(replay);
            default:
                var foreignDungeon = SmallReplay();
                // A C# enum accepts any value of its underlying type, so the cast succeeds and the
                // number is refused only on parsing.
                foreignDungeon.battle = (DungeonType)9;
                return Written(foreignDungeon);
        }
    }

    /// <summary>
    /// The two frames differ in time, screen and input, and only the second carries a touch, so
    /// mixed-up frames or lost touches show. The ticks include a negative number to check that the
    /// sign survives.
    /// </summary>
    private static Replay SmallReplay() => new()
    {
        kind = ReplayKind.Player,
        battle = DungeonType.TREASURE,
        level = 4,
        dataFiles = [new ReplayDataFile(false, "gameSave.dat", [1, 2, 3, 4])],
        ticks = [12345, 13000, -7],
        frames =
        [
            new ReplayFrame(1f / 60f, new ScreenInfo(540, 960, 1f), new InputFrame(new Vector2(10f, 20f), 1, 1, 0, 0b101, 0b1, [])),
            new ReplayFrame(1f / 45f, new ScreenInfo(720, 1280, 2f), new InputFrame(new Vector2(11f, 19f), 0, 0, 1, 0, 0, [new Touch(3, new Vector2(5f, 6f), TouchPhase.Moved)])),
        ],
        reports = ["{\"battle\":1}"],
    };

    /// <summary>
    /// The bytes are read into memory before the finally block deletes the file, so callers can
    /// alter them freely.
    /// </summary>
    private static byte[] Written(Replay replay)
    {
        var file = Path.Combine(Path.GetTempPath(), $"vaultbreaker-replay-file-{Guid.NewGuid():N}.vbreplay");
        try
        {
            ReplayFile.Write(file, replay);
            return File.ReadAllBytes(file);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
