/*
 * Renders a save record as indented JSON text. Write walks SaveRecordLayout.Members, and
 * WriteValue picks the JSON form from the runtime type of each boxed value; WriteArray calls back
 * into WriteValue for its elements. A field added to the record with a type handled here therefore
 * shows up without a change to this class.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vaultbreaker.Game.Progress;

/// <summary>A save record as JSON: member names as keys in record order, arrays as JSON arrays, absent arrays as null.</summary>
public static class SaveRecordJson
{
    public static string Write(SerializedData record)
    {
        using var buffer = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The inner block disposes the writer, which flushes it, before the buffer is read;
        // reading earlier could miss the end of the text.
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            foreach (SaveRecordMember member in SaveRecordLayout.Members)
            {
                writer.WritePropertyName(member.Name);
                WriteValue(writer, member.GetValue(record));
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            // Only an absent array arrives as null here; an empty one goes to WriteArray and
            // becomes [].
            case null: writer.WriteNullValue(); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case int number: writer.WriteNumberValue(number); break;
            case long number: writer.WriteNumberValue(number); break;
            case float number: WriteFloat(writer, number); break;
            case Array array: WriteArray(writer, array); break;
            default: throw new NotSupportedException($"Save record members are bool, int, long, float or arrays, not {value.GetType()}.");
        }
    }

    // JSON has no NaN or infinity; they are written as the strings that parsing a value back accepts.
    private static void WriteFloat(Utf8JsonWriter writer, float number)
    {
        // WriteNumberValue throws for NaN and the infinities, so these take the string path and
        // appear as "NaN", "Infinity" or "-Infinity".
        if (float.IsFinite(number))
        {
            writer.WriteNumberValue(number);
        }
        else
        {
            writer.WriteStringValue(SaveMemberValue.Format(number));
        }
    }

    private static void WriteArray(Utf8JsonWriter writer, Array array)
    {
        writer.WriteStartArray();
        foreach (object element in array)
        {
            WriteValue(writer, element);
        }
        writer.WriteEndArray();
    }
}
