/*
 * Fixes the binary save format from both sides. Written bytes are compared with records that
 * NrbfBytes builds independently, and the reader is given records that differ from the game's own
 * in library, order, numbering or array lengths. SampleRecords supplies the values, so a member
 * read into the wrong field is noticed. A change that breaks these tests affects files already
 * saved.
 */
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public class SaveRecordFormatTests
{
    [Fact]
    public void RecordMembersHaveTheFileFormatsNamesOrderAndTypes()
    {
        // Comparing sequences of "name type" strings checks the order as well, which determines
        // the position of each value in the file.
        var expected = SaveRecordTable.Members.Select(member => $"{member.Name} {member.Type}");
        var actual = SaveRecordLayout.Members.Select(member => $"{member.Name} {member.ElementType}{(member.IsArray ? "[]" : "")}");
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void WrittenBytesEqualTheHandBuiltRecord()
    {
        var members = SampleRecords.EveryMemberSet();
        byte[] expected = NrbfBytes.Record(NrbfBytes.GameLibrary, "SerializedData", members);

        Assert.Equal(expected, Write(SampleRecords.ToRecord(members)));
    }

    [Fact]
    public void NewProfileRecordStartsAndEndsWithTheLayoutsBytes()
    {
        // With this one array set, the others are null and add no array records, so the file ends
        // with a single known one.
        byte[] bytes = Write(new SerializedData { achievementsBoolArray1 = new bool[20] });

        // The terms follow the layout: 17 for the header, 5 + 1 + 72 for the library, 5 + 1 + 14 +
        // 4 for the class with its member count, and 1 + 11 for the first name. Integers are
        // little endian, so 66000000 means 102 members.
        string start = Convert.ToHexString(bytes[..(17 + 5 + 1 + 72 + 5 + 1 + 14 + 4 + 1 + 11)]);
        Assert.Equal(
            "00" + "01000000" + "FFFFFFFF" + "01000000" + "00000000"
            + "0C" + "02000000" + "48" + Convert.ToHexString("Vaultbreaker.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"u8)
            + "05" + "01000000" + "0E" + Convert.ToHexString("SerializedData"u8) + "66000000" + "0B" + Convert.ToHexString("firstLaunch"u8),
            start);
        // The last 31 bytes are type, id 3, length 20 and element type (1 + 4 + 4 + 1), then 20
        // false values and the end byte.
        Assert.Equal("0F" + "03000000" + "14000000" + "01" + new string('0', 40) + "0B", Convert.ToHexString(bytes[^31..]));
    }

    [Fact]
    public void AbsentArraysAreWrittenAsNullRecordsAndReadBackAbsent()
    {
        // spellLevels alone keeps its array. Null members use up no id, so its record gets the
        // first id, 3, in both writers.
        var members = SampleRecords.EveryMemberSet().Select(member => member.Type.EndsWith("[]") && member.Name != "spellLevels" ? (member.Name, member.Type, (object?)null) : member).ToArray();
        byte[] bytes = Write(SampleRecords.ToRecord(members));

        Assert.Equal(NrbfBytes.Record(NrbfBytes.GameLibrary, "SerializedData", members), bytes);
        SerializedData back = SaveRecordReader.Read(new MemoryStream(bytes));
        Assert.Null(back.thisSpellUnlocked);
        Assert.Equal(SampleRecords.Get(SampleRecords.ToRecord(members), "spellLevels"), back.spellLevels);
    }

    [Fact]
    public void EveryMemberReadsBackAsWritten()
    {
        var members = SampleRecords.EveryMemberSet();

        SerializedData back = SaveRecordReader.Read(new MemoryStream(Write(SampleRecords.ToRecord(members))));

        Assert.All(members, member => Assert.Equal(member.Value, SampleRecords.Get(back, member.Name)));
    }

    [Fact]
    public void RecordOfAnotherLibraryWithArraysOfOtherLengthsLoads()
    {
        // The lengths 3, 45 and 0 replace the usual 30 and 20. The reader must keep the length
        // found in the file, neither padding nor cutting.
        var members = SampleRecords.EveryMemberSet().Select(member => member.Name switch
        {
            "thisSpellUnlocked" => (member.Name, member.Type, (object?)new[] { true, false, true }),
            "spellLevels" => (member.Name, member.Type, new int[45]),
            "achievementProgress" => (member.Name, member.Type, Array.Empty<int>()),
            _ => member,
        }).ToArray();
        byte[] bytes = NrbfBytes.Record("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", "SerializedData", members);

        SerializedData back = SaveRecordReader.Read(new MemoryStream(bytes));

        Assert.Equal([true, false, true], back.thisSpellUnlocked!);
        Assert.Equal(45, back.spellLevels!.Length);
        Assert.Empty(back.achievementProgress!);
        // 1003 is 1000 plus the index of languageID, which shows that the members around the
        // changed arrays still line up.
        Assert.Equal(1003, back.languageID);
    }

    [Fact]
    public void MembersAreFoundByNameWhateverTheirOrderInTheFile()
    {
        // Each value moves with its name, so a reader that assigned by position would fill the
        // wrong fields.
        var members = SampleRecords.EveryMemberSet().Reverse().ToArray();

        SerializedData back = SaveRecordReader.Read(new MemoryStream(NrbfBytes.Record(NrbfBytes.GameLibrary, "SerializedData", members)));

        Assert.All(members, member => Assert.Equal(member.Value, SampleRecords.Get(back, member.Name)));
    }

    [Fact]
    public void RecordNumberedAndOrderedByAnotherWriterLoads()
    {
        var members = SampleRecords.EveryMemberSet();
        // Ids run from 120 and the last member's array comes first, so references can be resolved
        // only by id, not by counting or by order of appearance.
        byte[] bytes = NrbfBytes.Record(NrbfBytes.GameLibrary, "SerializedData", members, libraryId: 9, firstArrayId: 120, arraysInReverse: true);

        SerializedData back = SaveRecordReader.Read(new MemoryStream(bytes));

        Assert.All(members, member => Assert.Equal(member.Value, SampleRecords.Get(back, member.Name)));
    }

    [Fact]
    public void ArraySharedByTwoMembersIsWrittenOnceAndReadIntoBoth()
    {
        // Both members refer to the same instance, which the writer must recognise and store under
        // one id.
        int[] shared = [4, 5, 6];
        var record = SampleRecords.ToRecord(SampleRecords.EveryMemberSet());
        record.spellIntArray1 = shared;
        record.artifactIntArray2 = shared;

        byte[] bytes = Write(record);
        SerializedData back = SaveRecordReader.Read(new MemoryStream(bytes));

        const int ArrayRecordOf30Ints = 1 + 4 + 4 + 1 + (30 * 4);
        const int ArrayRecordOf3Ints = 1 + 4 + 4 + 1 + (3 * 4);
        int unshared = Write(SampleRecords.ToRecord(SampleRecords.EveryMemberSet())).Length;
        // Two records of 130 bytes give way to one of 22, so the file shrinks by 238 bytes. The
        // references in the class part take the same space whether shared or not.
        Assert.Equal(unshared - (2 * ArrayRecordOf30Ints) + ArrayRecordOf3Ints, bytes.Length);
        Assert.Equal(shared, back.spellIntArray1!);
        Assert.Equal(shared, back.artifactIntArray2!);
    }

    private static byte[] Write(SerializedData record)
    {
        var stream = new MemoryStream();
        SaveRecordWriter.Write(record, stream);
        return stream.ToArray();
    }
}
