/*
 * Feeds SaveRecordReader broken records and requires a refusal with a message and little memory
 * use. Most cases start from one valid record built by NrbfBytes, which is then cut, given a wrong
 * member or patched with a false array length. A last test shows the opposite rule: unknown extra
 * members are tolerated.
 */
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public class SaveRecordBadInputTests
{
    /// <summary>
    /// 1 MiB in bytes. An array claiming two billion elements would need at least 2 GB, so trusting
    /// the length field breaks this limit.
    /// </summary>
    private const long AllocationLimit = 1 << 20;

    public static TheoryData<string, byte[]> BadRecords()
    {
        var good = SampleRecords.EveryMemberSet();
        // The first 17 bytes are the header, one type byte and four Int32 values. Library and
        // class start reach to byte 119, so a cut at 200 falls among the member names.
        byte[] valid = NrbfBytes.Record(NrbfBytes.GameLibrary, "SerializedData", good);
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "header only", valid[..17] },
            { "cut inside the member names", valid[..200] },
            { "cut inside an array", valid[..(valid.Length - 40)] },
            { "no message end", valid[..^1] },
            { "random bytes", RandomBytes(2000, seed: 7) },
            { "random bytes after a valid header", [.. valid[..17], .. RandomBytes(2000, seed: 8)] },
            { "another class", NrbfBytes.Record(NrbfBytes.GameLibrary, "PlayerProfile", good) },
            { "namespaced class", NrbfBytes.Record(NrbfBytes.GameLibrary, "Vaultbreaker.Game.Progress.SerializedData", good) },
            { "Int32 member written as Int64", WithMember(good, "languageID", "Int64", 12L) },
            { "Boolean member written as Int32", WithMember(good, "sounIsOn", "Int32", 1) },
            { "Int64 member written as Single", WithMember(good, "goldInPosession", "Single", 1f) },
            { "Boolean array written as Int32 array", WithMember(good, "thisSpellUnlocked", "Int32[]", new int[30]) },
            { "array member written as a primitive", WithMember(good, "spellLevels", "Int32", 5) },
            { "member missing", NrbfBytes.Record(NrbfBytes.GameLibrary, "SerializedData", good.Where(member => member.Name != "blocksExloded").ToArray()) },
            { "array claiming two billion elements", WithArrayLength(valid, 2_000_000_000) },
            { "array claiming a negative length", WithArrayLength(valid, -5) },
            { "a string instead of a class", new NrbfBytes().Byte(0).Int32(1).Int32(-1).Int32(1).Int32(0).Byte(6).Int32(1).String("SerializedData").Byte(11).ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void BadRecordIsRefusedWithAReasonAndNoLargeAllocation(string fault, byte[] bytes)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();

        // Assert.Throws accepts this exact type, so an EndOfStreamException or an index error
        // escaping from the reader fails the test.
        var error = Assert.Throws<InvalidDataException>(() => SaveRecordReader.Read(new MemoryStream(bytes)));

        Assert.False(string.IsNullOrWhiteSpace(error.Message), fault);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < AllocationLimit, $"{fault}: allocated too much");
    }

    [Fact]
    public void ExtraMembersOfALaterVersionAreIgnored()
    {
        // The extra member comes last, right after blocksExloded at index 101, whose value is
        // checked to show that its neighbour didn't disturb it.
        var members = SampleRecords.EveryMemberSet().Append(("futureMember", "Int64", (object?)99L)).ToArray();

        SerializedData back = SaveRecordReader.Read(new MemoryStream(NrbfBytes.Record(NrbfBytes.GameLibrary, "SerializedData", members)));

        Assert.Equal(10_000_000_101L, back.blocksExloded);
    }

    internal static byte[] RandomBytes(int count, int seed)
    {
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Changes the declared type and the value together, so the record stays well formed and is
    /// wrong just in that member. A name that matches nothing would leave the record valid.
    /// </summary>
    private static byte[] WithMember(IReadOnlyList<(string Name, string Type, object? Value)> members, string name, string type, object value) =>
        NrbfBytes.Record(NrbfBytes.GameLibrary, "SerializedData", members.Select(member => member.Name == name ? (name, type, value) : member).ToArray());

    // The first array record (type 15, id 3) of a hand-built record; its length field follows the id.
    private static byte[] WithArrayLength(byte[] record, int length)
    {
        // Works on a copy because the other cases use the same valid record.
        byte[] bytes = [.. record];
        int start = IndexOfArrayRecord(bytes, 3);
        // The length follows one type byte and four id bytes, hence offset 5.
        BitConverter.GetBytes(length).CopyTo(bytes, start + 5);
        return bytes;
    }

    /// <summary>
    /// Matches type byte, id and a length of 30 together, since 0x0F alone can also occur inside
    /// names or values. The array with the given id must therefore have 30 elements.
    /// </summary>
    private static int IndexOfArrayRecord(byte[] bytes, int id)
    {
        for (int index = 0; index < bytes.Length - 9; index++)
        {
            if (bytes[index] == 0x0F && BitConverter.ToInt32(bytes, index + 1) == id && BitConverter.ToInt32(bytes, index + 5) == 30)
            {
                return index;
            }
        }
        throw new InvalidOperationException("No array record found");
    }
}
