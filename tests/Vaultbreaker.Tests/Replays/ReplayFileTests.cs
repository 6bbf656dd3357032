/*
 * Checks the replay file format: what is written reads back unchanged, older files still read, and
 * bad ones are refused with a message naming the cause. Most cases start from SmallReplay, turned
 * into bytes by Written and then altered at fixed offsets. The layout they rely on is 8 marker
 * bytes, the version at 8, the packed length at 12, the unpacked length at 20, a 32-byte SHA-256
 * of the packed body, and the body. The first format lacks the unpacked length.
 */
using System.Numerics;
using System.Text;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Tools.Replays;

namespace Vaultbreaker.Tests.Replays;

public sealed class ReplayFileTests
{
    /// <summary>
    /// Pairs the name of a damage with a part of the message it must cause. The names have to match
    /// the cases in Damaged exactly, because a name not found there falls to the default and
    /// produces the unknown dungeon.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "not a Vaultbreaker replay" },
        { "foreign", "not a Vaultbreaker replay" },
        { "newer format", "of format 4; this version of the game plays formats 1 to 3" },
        { "body longer than its header says", "unpacks to more than the 100 bytes its header gives" },
        { "body shorter than its header says", "not the 1000000 its header gives" },
        { "header claims a huge body", "its header says its body unpacks to 4294967296 bytes, and a replay holds at most 33554432" },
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
        Assert.Equal(replay.frames.Count, read.frames.Count);
        // Zip stops at the shorter list, so the count check before it is what would catch a lost
        // frame. Floats are compared exactly, with no tolerance.
        Assert.All(replay.frames.Zip(read.frames), pair =>
        {
            Assert.Equal(pair.First.dt, pair.Second.dt);
            Assert.Equal(pair.First.screen, pair.Second.screen);
            Assert.True(pair.First.input.SameAs(pair.Second.input));
        });
    }

    [Fact]
    public void AReplayOfTheFirstFormatStillReads()
    {
        var bytes = Written(SmallReplay());
        // Turns a current file into one of the first format by replacing the version at 8 to 12
        // and leaving out the unpacked length at 20 to 28. The checksum covers only the body, so
        // it still holds.
        byte[] first = [.. bytes[..8], .. BitConverter.GetBytes(ReplayFile.FirstFormatVersion), .. bytes[12..20], .. bytes[28..]];

        var read = ReplayFile.Parse(first, "battle.vbreplay");

        Assert.Equal(SmallReplay().ticks, read.ticks);
        Assert.Equal(SmallReplay().frames.Count, read.frames.Count);
    }

    /// <summary>
    /// Format 1 declares no unpacked length, so the general limit of 33554432 bytes (32 MiB) has to
    /// stop it; format 2 is stopped by its own declared 4096.
    /// </summary>
    [Theory]
    [InlineData(1, "unpacks to more than 33554432 bytes")]
    [InlineData(2, "unpacks to more than the 4096 bytes its header gives")]
    public void ABodyThatUnpacksToAGigabyteIsRefusedWithoutTheMemoryForIt(int format, string message)
    {
        var bomb = Bomb(format, unpacksTo: 1L << 30, declared: 4096);
        // Taken after the file is built, so that the buffers used to make it do not count.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(bomb, "bomb.vbreplay"));

        Assert.Contains(message, error.Message);
        // The limit is 104857600 bytes, about a tenth of what the body would unpack to, so
        // unpacking it whole before refusing would fail here.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, 100L << 20);
    }

    [Fact]
    public void ANamedPipeIsRefusedWithoutWaitingForAWriter()
    {
        // Opening a pipe for reading normally blocks until something opens it for writing, so a
        // reader that did not look at the kind of file first would hang this test.
        using var directory = new Progress.TemporaryDirectory();
        var path = Platform.NamedPipe.Create(directory.File("battle.vbreplay"));

        var error = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(path));

        Assert.Equal($"{path}: the replay cannot be read: {path} is a named pipe, not a regular file, so it is not read.", error.Message);
    }

    [Fact]
    public void AReplayWrittenBeforeTheGamepadStillReadsWithNoPadInItsFrames()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Replays", "Fixtures", "format-1-player.vbreplay");

        var read = ReplayFile.Read(path);

        // Confirms from the version at offset 8 that the fixture really is of the first format, so
        // the other checks prove what they claim.
        Assert.Equal(ReplayFile.FirstFormatVersion, BitConverter.ToInt32(File.ReadAllBytes(path), 8));
        Assert.Equal(ReplayKind.Player, read.kind);
        Assert.Equal((DungeonType?)DungeonType.BASIC, read.battle);
        Assert.Equal(90, read.frames.Count);
        Assert.All(read.frames, frame => Assert.Equal(Gamepad.None, frame.input.gamepad));
    }

    /// <summary>
    /// C# takes the shift count of a 32-bit value modulo 32, so in such a mask a key numbered 32
    /// would share the bit of key 0.
    /// </summary>
    [Fact]
    public void EveryKeyAndGamepadButtonHasABitOfItsRecordedMask()
    {
        Assert.True(Enum.GetValues<Key>().All(key => (int)key is >= 0 and < 32));
        Assert.True(Enum.GetValues<GamepadButton>().All(button => (int)button is >= 0 and < 32));
    }

    /// <summary>
    /// Returns a valid file with one thing wrong, so that a refusal can be traced to that damage.
    /// The last two cases change the replay before writing it, which needs ReplayFile.Write to
    /// accept them and leaves the refusal to the reader.
    /// </summary>
    private static byte[] Damaged(string damage)
    {
        var bytes = Written(SmallReplay());
        switch (damage)
        {
            case "empty":
                return [];
            case "foreign":
                return Encoding.ASCII.GetBytes("PK\u0003\u0004 this is a zip, not a replay");
            case "newer format":
                BitConverter.GetBytes(4).CopyTo(bytes, 8);
                return bytes;
            case "body longer than its header says":
                return WithUnpackedLength(bytes, 100);
            case "body shorter than its header says":
                return WithUnpackedLength(bytes, 1_000_000);
            case "header claims a huge body":
                // This is 4294967296, whose low 32 bits are all zero, so a length cut down to an
                // int would look like 0 and hide the claim.
                return WithUnpackedLength(bytes, 1L << 32);
            case "cut short":
                return bytes[..^5];
            case "header only":
                // Twenty bytes hold the marker, the version and the packed length, and end just
                // before the unpacked length.
                return bytes[..20];
            case "byte flipped":
                // Changes one bit near the end of the body and leaves the lengths as they were, so
                // the checksum is what gives it away.
                bytes[^3] ^= 0x40;
                return bytes;
            case "profile file outside the data folder":
                var replay = SmallReplay();
                replay.dataFiles[0] = replay.dataFiles[0] with { name = "../../.bashrc" };
                return Written(replay);
            default:
                var foreignDungeon = SmallReplay();
                foreignDungeon.battle = (DungeonType)9;
                return Written(foreignDungeon);
        }
    }

    private static byte[] WithUnpackedLength(byte[] bytes, long length)
    {
        // Offset 20 is 8 marker bytes, 4 of version and 8 of packed length. The array is changed
        // in place and returned.
        BitConverter.GetBytes(length).CopyTo(bytes, 20);
        return bytes;
    }

    // Zeros pack about a thousand to one, so a gigabyte of them is a body of about a megabyte.
    private static byte[] Bomb(int format, long unpacksTo, long declared)
    {
        using var packed = new MemoryStream();
        // The zlib stream has to be closed before the packed bytes are taken, since closing writes
        // its end; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            for (long written = 0; written < unpacksTo; written += zeros.Length)
                zlib.Write(zeros);
        }
        var body = packed.ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        // A u8 literal is written as bare bytes, whereas a string would get a length prefix from
        // BinaryWriter.
        writer.Write("VBREPLAY"u8);
        writer.Write(format);
        writer.Write((long)body.Length);
        if (format != ReplayFile.FirstFormatVersion)
            writer.Write(declared);
        writer.Write(System.Security.Cryptography.SHA256.HashData(body));
        writer.Write(body);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>
    /// Builds a new replay on each call, so a test may change its copy. The frames differ in time,
    /// screen, buttons, touches and gamepad, and one tick is negative, so a field lost or misread
    /// is likely to show.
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
            new ReplayFrame(1f / 60f, new ScreenInfo(540, 960, 1f), new InputFrame(Vector2.Zero, 0, 0, 0, 0, 0, [new Touch(1, Vector2.One, TouchPhase.Began)], new Gamepad(true, 0b1001, 0b1, new Vector2(-0.75f, 0.25f), 0.5f))),
        ],
        reports = ["{\"battle\":1}"],
    };

    /// <summary>
    /// Goes through a real file because ReplayFile.Write takes a path; the file is removed even
    /// when writing fails.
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
