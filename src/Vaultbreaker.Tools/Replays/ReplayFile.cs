/*
 * Turns a Replay into a checksummed, compressed file and back. Write serializes the body,
 * compresses it and puts the header before it; Read limits the file's size and hands the bytes to
 * Parse, which checks the header and checksum before it unpacks and reads the body. The body has
 * no field names or tags, so each writing method and its reading counterpart must handle the same
 * fields in the same order and widths. The body readers report impossible values as
 * InvalidDataException, which Parse rethrows as ReplayFileException with the replay's name. No
 * state is kept between calls.
 */
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tools.Replays;

/// <summary>
/// The replay file: the magic "VBREPLAY", the format number, the length of the compressed body, the length it unpacks
/// to, the SHA-256 checksum of the compressed body, then the body (format 1, still read, has no unpacked length).
/// Format 3 added the gamepad: a frame whose touch count has its top bit set carries the pad's state after its
/// touches, so frames without a pad are written as before and files of the earlier formats read unchanged.
/// Reading refuses a foreign file, a newer format, a checksum that does not match and a body that does not parse,
/// each with a message that says so; it never trusts a count or a name it reads, and never unpacks more than the
/// header says or than <see cref="LargestBody"/>.
/// </summary>
public static class ReplayFile
{
    /// <summary>
    /// Write stamps this number and Parse refuses a higher one. A change of layout needs a new
    /// number, so that a program knowing only the old layout refuses the file instead of misreading
    /// it.
    /// </summary>
    public const int FormatVersion = 3;
    /// <summary>
    /// Also marks the one format whose header lacks the unpacked length: Parse and HeaderLength
    /// compare with it. Raising it to 2 to drop format 1 would make them read format 2 headers
    /// without that field, so those tests would have to change too.
    /// </summary>
    public const int FirstFormatVersion = 1;

    /// <summary>The bit of a frame's touch count that says the gamepad's state follows its touches.</summary>
    public const byte GamepadFollows = 0x80;

    /// <summary>Far more than hours of play, and little enough to unpack in memory.</summary>
    public const int LargestBody = 32 << 20;

    /// <summary>
    /// ReadFrame's limit for one frame. It must stay below 0x80, or a count could run into the
    /// gamepad bit that shares its byte.
    /// </summary>
    public const int MostTouches = 16;

    private static readonly byte[] Magic = "VBREPLAY"u8.ToArray();
    /// <summary>
    /// The size in bytes of a SHA-256 hash. The checksum is the last field of the header in each
    /// format, so Parse finds it by counting back from the body.
    /// </summary>
    private const int ChecksumLength = 32;

    /// <summary>
    /// Body and checksum are complete in memory before the target is touched, so a replay that
    /// fails to serialize leaves an existing file alone.
    /// </summary>
    public static void Write(string path, Replay replay)
    {
        var raw = WriteBody(replay);
        var body = Compress(raw);
        // A bare file name has no folder part; the full path supplies one for CreateDirectory.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        FileReplacement.Write(full, file =>
        {
            // The stream belongs to FileReplacement, so disposing the writer flushes it but leaves
            // the stream open.
            using var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
            writer.Write(Magic);
            writer.Write(FormatVersion);
            // The casts matter: Length is an int and would be written as 4 bytes, while Parse
            // reads 8 for each of the two lengths.
            writer.Write((long)body.Length);
            writer.Write((long)raw.Length);
            writer.Write(SHA256.HashData(body));
            writer.Write(body);
        });
    }

    /// <summary>
    /// A missing file or one without read permission ends in ReplayFileException too, as
    /// FileInfo.Length and ReadAllBytes throw the kinds caught below.
    /// </summary>
    public static Replay Read(string path)
    {
        byte[] bytes;
        try
        {
            FileKinds.RefuseUnlessRegularOrMissing(path, "read");
            // Checked before the file is loaded, so a huge file costs no memory. The limit is the
            // 60-byte header, 33,554,432 bytes of body and a sixteenth more, 35,651,644 in all;
            // the extra leaves room for data that grows slightly when compressed.
            if (new FileInfo(path).Length > HeaderLength(FormatVersion) + LargestBody + (LargestBody >> 4))
                throw new ReplayFileException($"{path}: the replay is larger than any replay this game writes.");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"{path}: the replay cannot be read: {error.Message}", error);
        }

        return Parse(bytes, path);
    }

    /// <summary>
    /// Works on bytes from any source; the name is used only in messages. The checks run in a fixed
    /// order, each making the next read possible: 8 bytes for the magic, 12 for the version, then
    /// the whole header of that version.
    /// </summary>
    public static Replay Parse(byte[] bytes, string name)
    {
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayFileException($"{name}: not a Vaultbreaker replay (it does not begin with \"VBREPLAY\").");
        if (bytes.Length < Magic.Length + sizeof(int))
            throw new ReplayFileException($"{name}: the replay is damaged: it ends inside its header.");
        var version = BitConverter.ToInt32(bytes, Magic.Length);
        if (version is < FirstFormatVersion or > FormatVersion)
            throw new ReplayFileException($"{name}: the replay is of format {version}; this version of the game plays formats {FirstFormatVersion} to {FormatVersion}.");
        var headerLength = HeaderLength(version);
        if (bytes.Length < headerLength)
            throw new ReplayFileException($"{name}: the replay is damaged: it ends inside its header.");
        var length = BitConverter.ToInt64(bytes, Magic.Length + sizeof(int));
        // The body must fill the rest exactly, so a file cut short and one with bytes added are
        // both refused here, before any hashing.
        if (length != bytes.Length - headerLength)
            throw new ReplayFileException($"{name}: the replay is damaged: its body should be {length} bytes long and is {bytes.Length - headerLength}.");
        long? unpacked = version != FirstFormatVersion ? BitConverter.ToInt64(bytes, Magic.Length + sizeof(int) + sizeof(long)) : null;
        // A null, as in format 1, matches neither bound and passes; UnpackedLength applies the
        // limit to such a body instead.
        if (unpacked is < 0 or > LargestBody)
            throw new ReplayFileException($"{name}: the replay is damaged: its header says its body unpacks to {unpacked} bytes, and a replay holds at most {LargestBody}.");
        var body = bytes.AsSpan(headerLength);
        // Covers the compressed body only, not the header, which is why the header fields have
        // checks of their own.
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(headerLength - ChecksumLength, ChecksumLength)))
            throw new ReplayFileException($"{name}: the replay is damaged: its checksum does not match its contents.");
        // BinaryReader throws EndOfStreamException when the body runs out and IOException for a
        // negative string length; the checks in the readers throw InvalidDataException. Their
        // messages begin with "it" or "its" to read on from the text added here.
        try
        {
            return ReadBody(Decompress(body.ToArray(), unpacked));
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException or IOException or ArgumentException or OverflowException)
        {
            throw new ReplayFileException($"{name}: the replay is damaged: {error.Message}", error);
        }
    }

    /// <summary>
    /// Gives 8 + 4 + 8 + 32 = 52 bytes for format 1 and 60 for later ones, the second length making
    /// the difference.
    /// </summary>
    private static int HeaderLength(int version) =>
        Magic.Length + sizeof(int) + sizeof(long) + (version == FirstFormatVersion ? 0 : sizeof(long)) + ChecksumLength;

    private static byte[] Compress(byte[] raw)
    {
        using var output = new MemoryStream();
        // The inner block closes the compressor before ToArray, because the last data and the zlib
        // trailer are written only then. Without it the result would be cut short.
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal))
            zlib.Write(raw);
        return output.ToArray();
    }

    // The body is unpacked into exactly the room its header gives and refused the moment it would need more. A body
    // of the first format, whose header gives no length, is first unpacked without keeping anything, to learn it.
    private static byte[] Decompress(byte[] body, long? unpacked)
    {
        var length = unpacked ?? UnpackedLength(body);
        using var zlib = new ZLibStream(new MemoryStream(body), CompressionMode.Decompress);
        var output = new byte[length];
        var filled = 0;
        // Read may return fewer bytes than asked for before the end, so it is repeated until the
        // array is full; only 0 means the data has ended.
        while (filled < output.Length)
        {
            var read = zlib.Read(output, filled, output.Length - filled);
            if (read == 0)
                throw new InvalidDataException($"its body unpacks to {filled} bytes, not the {length} its header gives.");
            filled += read;
        }

        // Tries for one byte more, and -1 means the end. If the header says 100 and the data
        // unpacks to 101, the loop stops at 100 and this read finds the extra byte.
        if (zlib.ReadByte() >= 0)
            throw new InvalidDataException($"its body unpacks to more than the {length} bytes its header gives.");
        return output;
    }

    /// <summary>
    /// Counts through one reused buffer and stops at the first read that passes the limit, so a
    /// small body that unpacks to a vast size takes neither much memory nor much time. Decompress
    /// then unpacks the body a second time to keep it.
    /// </summary>
    private static long UnpackedLength(byte[] body)
    {
        using var zlib = new ZLibStream(new MemoryStream(body), CompressionMode.Decompress);
        var buffer = new byte[81920];
        long length = 0;
        int read;
        while ((read = zlib.Read(buffer)) > 0)
        {
            length += read;
            if (length > LargestBody)
                throw new InvalidDataException($"its body unpacks to more than {LargestBody} bytes.");
        }

        return length;
    }

    /// <summary>
    /// The kind comes first because it decides which start block follows. Each list is preceded by
    /// its count, which is how ReadBody knows where it ends.
    /// </summary>
    private static byte[] WriteBody(Replay replay)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write((byte)replay.kind);
        if (replay.kind == ReplayKind.Autoplay)
        {
            // An autoplay replay must have its settings; a null here fails with a
            // NullReferenceException.
            WriteAutoplay(writer, replay.autoplay!);
            writer.Write(replay.autoplayAimFrames);
        }
        else
            WritePlayerStart(writer, replay);
        writer.Write(replay.firstReportedBattle);
        writer.Write(replay.firstShownFrame);
        writer.Write(replay.dataFiles.Count);
        foreach (var file in replay.dataFiles)
        {
            writer.Write(file.inApplicationFolder);
            writer.Write(file.name);
            writer.Write(file.bytes.Length);
            writer.Write(file.bytes);
        }

        writer.Write(replay.ticks.Count);
        foreach (var tick in replay.ticks)
            writer.Write(tick);
        writer.Write(replay.frames.Count);
        foreach (var frame in replay.frames)
            WriteFrame(writer, frame);
        writer.Write(replay.reports.Count);
        foreach (var report in replay.reports)
            writer.Write(report);
        writer.Flush();
        return stream.ToArray();
    }

    private static void WriteAutoplay(BinaryWriter writer, AutoplaySettings settings)
    {
        writer.Write((int)settings.dungeon);
        // Levels count from 0, so 0 cannot stand for "no level" and -1 does. ReadAutoplay turns it
        // back into null.
        writer.Write(settings.level ?? -1);
        writer.Write(settings.battles);
        writer.Write(settings.seed);
        writer.Write(settings.turnLimit);
        writer.Write(settings.stallSeconds);
    }

    private static void WritePlayerStart(BinaryWriter writer, Replay replay)
    {
        writer.Write(replay.battle is null ? -1 : (int)replay.battle.Value);
        writer.Write(replay.level ?? -1);
        writer.Write(replay.screen ?? "");
    }

    /// <summary>
    /// Writes 36 bytes for a frame without touches or gamepad. ReadBody's limit on the frame count
    /// relies on a frame never being smaller than 30.
    /// </summary>
    private static void WriteFrame(BinaryWriter writer, ReplayFrame frame)
    {
        writer.Write(frame.dt);
        writer.Write(frame.screen.width);
        writer.Write(frame.screen.height);
        writer.Write(frame.screen.density);
        var input = frame.input;
        writer.Write(input.pointer.X);
        writer.Write(input.pointer.Y);
        writer.Write(input.buttonsHeld);
        writer.Write(input.buttonsPressed);
        writer.Write(input.buttonsReleased);
        writer.Write(input.keysHeld);
        writer.Write(input.keysPressed);
        // Two values share this byte: 2 touches with a gamepad connected give 2 | 0x80 = 130, and
        // ReadFrame splits 130 into a count of 2 and the gamepad bit.
        writer.Write((byte)(input.touches.Length | (input.gamepad.connected ? GamepadFollows : 0)));
        foreach (var touch in input.touches)
        {
            writer.Write(touch.fingerId);
            writer.Write(touch.position.X);
            writer.Write(touch.position.Y);
            writer.Write((byte)touch.phase);
        }

        if (input.gamepad.connected)
            WriteGamepad(writer, input.gamepad);
    }

    /// <summary>
    /// The connected flag is not written, as the bit in the touch byte already says it; ReadGamepad
    /// sets it to true.
    /// </summary>
    private static void WriteGamepad(BinaryWriter writer, Gamepad pad)
    {
        writer.Write(pad.held);
        writer.Write(pad.pressed);
        writer.Write(pad.leftStick.X);
        writer.Write(pad.leftStick.Y);
        writer.Write(pad.rightTrigger);
    }

    /// <summary>
    /// Mirrors WriteBody field by field. Limits on the counts come from the body's own size where
    /// possible, so a false count is refused at once instead of after a long loop.
    /// </summary>
    private static Replay ReadBody(byte[] body)
    {
        using var reader = new BinaryReader(new MemoryStream(body), Encoding.UTF8);
        var replay = new Replay { kind = Defined<ReplayKind>(reader.ReadByte(), "kind of run") };
        if (replay.kind == ReplayKind.Autoplay)
        {
            replay.autoplay = ReadAutoplay(reader);
            replay.autoplayAimFrames = Count(reader, "frames of an aim", 10_000);
        }
        else
            ReadPlayerStart(reader, replay);
        replay.firstReportedBattle = Count(reader, "first reported battle", int.MaxValue);
        replay.firstShownFrame = Count(reader, "first shown frame", int.MaxValue);
        var files = Count(reader, "profile files", ReplayDataFiles.Known.Count);
        for (var i = 0; i < files; i++)
            replay.dataFiles.Add(ReadDataFile(reader, body.Length));
        // A tick takes 4 bytes, so a body of 1,000 bytes cannot hold more than 250 of them.
        var ticks = Count(reader, "tick counts", body.Length / sizeof(int));
        for (var i = 0; i < ticks; i++)
            replay.ticks.Add(reader.ReadInt32());
        var frames = Count(reader, "frames", body.Length / 30);
        for (var i = 0; i < frames; i++)
            replay.frames.Add(ReadFrame(reader));
        // Even an empty string takes one byte for its length, so there cannot be more reports than
        // bytes.
        var reports = Count(reader, "reports", body.Length);
        for (var i = 0; i < reports; i++)
            replay.reports.Add(reader.ReadString());
        // Bytes left over mean that writer and reader disagree about the layout, even though the
        // checksum matched.
        if (reader.BaseStream.Position != body.Length)
            throw new InvalidDataException("it goes on after its last report.");
        // Equality is allowed: the first shown frame may be the one just after the last recorded
        // frame, and then no frame is shown.
        if (replay.firstShownFrame > replay.frames.Count)
            throw new InvalidDataException("its first shown frame lies after its last frame.");
        return replay;
    }

    private static AutoplaySettings ReadAutoplay(BinaryReader reader)
    {
        var dungeon = Defined<DungeonType>(reader.ReadInt32(), "dungeon");
        var level = reader.ReadInt32();
        // Only -1 means "no level" here; -2 and below are refused, while ReadPlayerStart takes any
        // negative level as none.
        if (level < -1)
            throw new InvalidDataException($"its level {level} is not a level.");
        var battles = Count(reader, "battles", int.MaxValue);
        var seed = reader.ReadInt32();
        var turnLimit = Count(reader, "turn limit", int.MaxValue);
        var stallSeconds = reader.ReadSingle();
        // Count has already refused negative numbers, so this catches 0. The stall time is tested
        // as "not above 0" because a NaN fails each comparison and would slip through "<= 0".
        if (battles < 1 || turnLimit < 1 || !(stallSeconds > 0f))
            throw new InvalidDataException("its autoplay settings are out of range.");
        return new AutoplaySettings(dungeon, level < 0 ? null : level, battles, seed) { turnLimit = turnLimit, stallSeconds = stallSeconds };
    }

    private static void ReadPlayerStart(BinaryReader reader, Replay replay)
    {
        var battle = reader.ReadInt32();
        replay.battle = battle < 0 ? null : Defined<DungeonType>(battle, "dungeon");
        var level = reader.ReadInt32();
        replay.level = level < 0 ? null : level;
        var screen = reader.ReadString();
        replay.screen = screen.Length == 0 ? null : screen;
        // Refuses an unknown screen while reading, before a run is started on it.
        if (replay.screen is not null && !MenuScreenTable.IsKnown(replay.screen))
            throw new InvalidDataException($"it opens the screen \"{replay.screen}\", which the game does not have.");
    }

    /// <summary>
    /// ReplayDataFiles.WriteAll joins the name to a folder path, so only a known pair of folder
    /// flag and name is let through; a name with path parts of its own would otherwise decide where
    /// the file lands.
    /// </summary>
    private static ReplayDataFile ReadDataFile(BinaryReader reader, int bodyLength)
    {
        var inApplicationFolder = reader.ReadBoolean();
        var name = reader.ReadString();
        if (!ReplayDataFiles.IsKnown(inApplicationFolder, name))
            throw new InvalidDataException($"it holds a profile file named \"{name}\", which is not one of the game's.");
        // Limited by the body's size, since ReadBytes may set aside room for the whole length
        // before it finds the data missing.
        var length = Count(reader, "bytes of " + name, bodyLength);
        var bytes = reader.ReadBytes(length);
        // ReadBytes returns a shorter array at the end of the data instead of throwing, so the
        // shortfall has to be looked for.
        if (bytes.Length != length)
            throw new EndOfStreamException($"it ends inside the profile file {name}.");
        return new ReplayDataFile(inApplicationFolder, name, bytes);
    }

    private static ReplayFrame ReadFrame(BinaryReader reader)
    {
        var dt = reader.ReadSingle();
        // Accepts 0 to 1 second, both included. The negated form refuses NaN as well, which "dt <
        // 0 || dt > 1" would let pass.
        if (!(dt >= 0f && dt <= 1f))
            throw new InvalidDataException($"a frame lasts {dt} s.");
        // C# evaluates arguments from left to right, so the nested reads here and below take the
        // fields in the order WriteFrame wrote them. Reordering the arguments would change what is
        // read.
        var screen = new ScreenInfo(reader.ReadInt32(), reader.ReadInt32(), reader.ReadSingle());
        var pointer = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var buttonsHeld = reader.ReadByte();
        var buttonsPressed = reader.ReadByte();
        var buttonsReleased = reader.ReadByte();
        var keysHeld = reader.ReadUInt32();
        var keysPressed = reader.ReadUInt32();
        var counted = reader.ReadByte();
        var touchCount = counted & ~GamepadFollows;
        if (touchCount > MostTouches)
            throw new InvalidDataException($"a frame has {touchCount} touches.");
        var touches = touchCount == 0 ? [] : new Touch[touchCount];
        for (var i = 0; i < touchCount; i++)
            touches[i] = new Touch(reader.ReadInt32(), new Vector2(reader.ReadSingle(), reader.ReadSingle()), Defined<TouchPhase>(reader.ReadByte(), "touch phase"));
        var pad = (counted & GamepadFollows) != 0 ? ReadGamepad(reader) : Gamepad.None;
        return new ReplayFrame(dt, screen, new InputFrame(pointer, buttonsHeld, buttonsPressed, buttonsReleased, keysHeld, keysPressed, touches, pad));
    }

    private static Gamepad ReadGamepad(BinaryReader reader)
    {
        var held = reader.ReadUInt32();
        var pressed = reader.ReadUInt32();
        var stick = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var trigger = reader.ReadSingle();
        // The stick's axes run from -1 to 1 and the trigger from 0 to 1. As with the frame length,
        // the test is negated so that a NaN is refused.
        if (!(MathF.Abs(stick.X) <= 1f && MathF.Abs(stick.Y) <= 1f && trigger is >= 0f and <= 1f))
            throw new InvalidDataException("a frame's gamepad is out of range.");
        return new Gamepad(true, held, pressed, stick, trigger);
    }

    /// <summary>
    /// Reads a number that must lie between 0 and the given limit, both included. It also serves
    /// single values such as the turn limit, where int.MaxValue leaves only the check for
    /// negatives.
    /// </summary>
    private static int Count(BinaryReader reader, string what, int most)
    {
        var count = reader.ReadInt32();
        if (count < 0 || count > most)
            throw new InvalidDataException($"its count of {what} ({count}) is impossible.");
        return count;
    }

    /// <summary>
    /// A plain cast would accept any number as an enum value, so the value is looked up among the
    /// declared members. A combination of flags that has no member of its own would be refused.
    /// </summary>
    private static T Defined<T>(int value, string what)
        where T : struct, Enum
    {
        foreach (var member in Enum.GetValues<T>())
        {
            if (Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture) == value)
                return member;
        }

        throw new InvalidDataException($"its {what} {value} is unknown.");
    }
}
