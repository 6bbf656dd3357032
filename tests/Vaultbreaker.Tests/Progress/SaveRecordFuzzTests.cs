/*
 * Throws damaged bytes at SaveRecordReader and accepts two outcomes: the record loads, or
 * InvalidDataException is thrown. The input comes from the .dat files in the Fixtures folder and
 * from random edits of a valid record. Both tests go through AssertLoadsOrIsRefused, which also
 * limits the memory used.
 */
using System.Diagnostics;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public class SaveRecordFuzzTests
{
    private const long AllocationLimit = 1 << 20;
    /// <summary>
    /// Overwriting a length with one of these tests bounds and overflow: 0x7FFFFFF0 overflows once
    /// 16 is added, and 1 &lt;&lt; 24 elements exceed the allocation limit even at one byte each.
    /// </summary>
    private static readonly int[] Extremes = [int.MaxValue, int.MinValue, 2_000_000_000, -1, 0, 0x7FFFFFF0, 1 << 24];

    public static TheoryData<string> Fixtures() =>
        [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Progress", "Fixtures"), "*.dat").Select(Path.GetFileName).OfType<string>()];

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void KeptFaultFindingFileEitherLoadsOrIsRefused(string fixture)
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Progress", "Fixtures", fixture));

        AssertLoadsOrIsRefused(bytes);
    }

    [Fact]
    public void MutatedRecordsEitherLoadOrAreRefused()
    {
        byte[] valid = NrbfBytes.Record(NrbfBytes.GameLibrary, "SerializedData", SampleRecords.EveryMemberSet());
        var random = new Random(20261223);
        var clock = Stopwatch.StartNew();
        // The fixed seed makes the sequence of mutations repeatable, but the time limit means that
        // a slower machine may get through fewer of them.
        for (int round = 0; round < 20_000 && clock.Elapsed < TimeSpan.FromSeconds(1.5); round++)
        {
            AssertLoadsOrIsRefused(Mutate(valid, random));
        }
    }

    private static void AssertLoadsOrIsRefused(byte[] bytes)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            SaveRecordReader.Read(new MemoryStream(bytes));
        }
        catch (InvalidDataException)
        {
        }
        catch (Exception error)
        {
            // The Base64 text holds the whole input, so a failing record can be decoded and kept
            // as a fixture.
            Assert.Fail($"{error.GetType().Name}: {error.Message} for {Convert.ToBase64String(bytes)}");
        }
        // Taken before the next line, whose message is built even on success and would otherwise
        // count towards the limit.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < AllocationLimit, $"allocated {allocated} bytes for {Convert.ToBase64String(bytes)}");
    }

    private static byte[] Mutate(byte[] valid, Random random)
    {
        List<byte> bytes = [.. valid];
        int edits = random.Next(1, 5);
        // One to four edits are made. A cut at position 0 empties the list, and the count check
        // then stops the loop before an index fails.
        for (int edit = 0; edit < edits && bytes.Count > 0; edit++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                case 2: bytes.RemoveRange(at, bytes.Count - at); break;
                // Inserts up to 15 bytes copied from the valid record, which shifts all that
                // follows and can duplicate real structure.
                case 3: bytes.InsertRange(at, valid.Skip(random.Next(valid.Length)).Take(random.Next(1, 16))); break;
                default: OverwriteInt32(bytes, at, Extremes[random.Next(Extremes.Length)]); break;
            }
        }
        return [.. bytes];
    }

    private static void OverwriteInt32(List<byte> bytes, int at, int value)
    {
        byte[] number = BitConverter.GetBytes(value);
        // Near the end just the bytes that fit are replaced, so the list never grows here.
        for (int index = 0; index < number.Length && at + index < bytes.Count; index++)
        {
            bytes[at + index] = number[index];
        }
    }
}
