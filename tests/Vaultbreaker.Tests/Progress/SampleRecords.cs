/*
 * Supplies the save record tests with recognisable values for each member in SaveRecordTable, both
 * as a list for the hand-built bytes and as a SerializedData filled by reflection. Names in the
 * list must match public fields of SerializedData, or the lookup yields null and the helper
 * throws.
 */
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

/// <summary>Records whose every member differs from its default and from every other member.</summary>
internal static class SampleRecords
{
    public static IReadOnlyList<(string Name, string Type, object? Value)> EveryMemberSet() =>
        SaveRecordTable.Members.Select((member, index) => (member.Name, member.Type, (object?)ValueFor(member.Name, member.Type, index))).ToArray();

    public static SerializedData ToRecord(IEnumerable<(string Name, string Type, object? Value)> members)
    {
        var record = new SerializedData();
        foreach (var member in members)
        {
            typeof(SerializedData).GetField(member.Name)!.SetValue(record, member.Value);
        }
        return record;
    }

    public static object? Get(SerializedData record, string name) => typeof(SerializedData).GetField(name)!.GetValue(record);

    /// <summary>
    /// Numbers carry the member's table index, so mixed-up members show: languageID at index 3 gets
    /// 1003. Int64 values start above the Int32 range to expose truncation.
    /// </summary>
    private static object ValueFor(string name, string type, int index)
    {
        int length = name.StartsWith("achievement") ? 20 : 30;
        return type switch
        {
            "Boolean" => !(bool)NewProfileDefaults.Of(name, type),
            "Int32" => 1000 + index,
            "Int64" => 10_000_000_000L + index,
            "Single" => index + 0.25f,
            "Boolean[]" => Enumerable.Range(0, length).Select(element => (element + index) % 3 == 0).ToArray(),
            "Int32[]" => Enumerable.Range(0, length).Select(element => element * 7 + index).ToArray(),
            _ => throw new ArgumentException(type),
        };
    }
}
