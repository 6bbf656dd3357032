/*
 * Turns command-line text into the boxed value that a member's field can take. TryParse hands a
 * scalar member's text straight to TryParseElement, and splits an array member's text at commas
 * and sends each piece through the same method, so both kinds obey the same rules. A text that
 * does not parse gives false and a message in problem, with value left null.
 */
using System.Globalization;

namespace Vaultbreaker.Game.Progress;

/// <summary>Parses a member's value from its command-line text: true/false, integers, floats, arrays as comma lists.</summary>
public static class SaveMemberValue
{
    public static bool TryParse(SaveRecordMember member, string text, out object? value, out string problem)
    {
        value = null;
        problem = "";
        if (!member.IsArray)
        {
            return TryParseElement(member, text, out value, out problem);
        }
        // Empty text means an array of no elements. An empty item inside a list, as in "1,,2", is
        // accepted by none of the parsers and fails the whole list.
        string[] items = text.Length == 0 ? [] : text.Split(',');
        // Created with the field's own element type, because reflection refuses to store an
        // object[] in an int[] field.
        Array array = Array.CreateInstance(member.ValueType.GetElementType()!, items.Length);
        for (int index = 0; index < items.Length; index++)
        {
            if (!TryParseElement(member, items[index].Trim(), out object? element, out problem))
            {
                return false;
            }
            array.SetValue(element, index);
        }
        value = array;
        return true;
    }

    public static string Format(float number) => number.ToString("R", CultureInfo.InvariantCulture);

    private static bool TryParseElement(SaveRecordMember member, string text, out object? value, out string problem)
    {
        // Each arm boxes its own type, so an Int32 stays an int and matches its field. Text out of
        // range, such as 2147483648 for an Int32, becomes null like any other bad text.
        value = member.ElementType switch
        {
            SavePrimitiveType.Boolean => bool.TryParse(text, out bool flag) ? flag : null,
            SavePrimitiveType.Int32 => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : null,
            SavePrimitiveType.Int64 => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long number) ? number : null,
            SavePrimitiveType.Single => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : null,
            _ => null,
        };
        problem = value is null ? $"'{text}' is not a {Describe(member.ElementType)} value for {member.Name}." : "";
        return value is not null;
    }

    private static string Describe(SavePrimitiveType type) => type switch
    {
        SavePrimitiveType.Boolean => "true/false",
        SavePrimitiveType.Int32 => "32-bit integer",
        SavePrimitiveType.Int64 => "64-bit integer",
        _ => "floating-point",
    };
}
