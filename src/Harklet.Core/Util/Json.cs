/*
 * Converts between JSON text and plain values in both directions. Parse reads a document and lets
 * ValueOf and MembersOf copy it recursively into lists and dictionaries; Write walks a value
 * recursively into a UTF-8 buffer and returns that as a string. Parse reports unreadable text as
 * null, which a caller cannot tell from the JSON literal null.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Harklet.Core;

/// <summary>JSON as plain values: dictionaries, lists, texts, <c>long</c>, <c>double</c>, <c>bool</c> and null.</summary>
public static class Json
{
    // The text is never embedded in a page, so names in other scripts can stay legible.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The value that the text holds; null when it is not JSON.</summary>
    public static object? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            // The parser rejects a leading byte order mark, so it is trimmed. The document is
            // disposed on return, so ValueOf must have copied everything by then.
            using var document = JsonDocument.Parse(text.AsMemory().TrimStart('\uFEFF'));
            return ValueOf(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The object that the text holds; null when it holds anything else.</summary>
    public static JsonMembers? ParseObject(string? text) => Parse(text) as JsonMembers;

    /// <summary>Writes dictionaries in their own order, enumerations by name and records by their public fields.</summary>
    public static string Write(object? value)
    {
        using var buffer = new MemoryStream();
        // The inner block ends before the buffer is read, because disposing the writer flushes its
        // last bytes. GetBuffer may be longer than the content, hence the explicit length.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            Write(writer, value);
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// ToList runs the conversion at once, while the document is still open. A number becomes a
    /// long only when written as a whole one that fits: 5 gives a long, but 5.0 or
    /// 12345678901234567890 gives a double.
    /// </summary>
    private static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => MembersOf(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ValueOf).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static JsonMembers MembersOf(JsonElement element)
    {
        JsonMembers members = [];
        // The indexer lets the last of several equal names win, where Add would throw.
        foreach (var member in element.EnumerateObject())
            members[member.Name] = ValueOf(member.Value);
        return members;
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        // The order of cases matters. Non-finite numbers come first, as JSON cannot express them.
        // Strings, enumerations, flags and dates are also IConvertible, so they must precede that
        // case, and a dictionary must precede IEnumerable or it would be written as an array.
        switch (value)
        {
            case null:
            case float single when !float.IsFinite(single):
            case double real when !double.IsFinite(real):
                writer.WriteNullValue();
                break;
            case string or char or Enum:
                writer.WriteStringValue(value.ToString());
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case float single:
                writer.WriteRawValue(Digits(single));
                break;
            case DateTime date:
                // This text follows the device's culture, so it is not a fixed format such as ISO
                // 8601.
                writer.WriteStringValue(DeviceDate.Write(date, "G"));
                break;
            case IConvertible number:
                writer.WriteRawValue(number.ToString(CultureInfo.InvariantCulture));
                break;
            case IDictionary map:
                writer.WriteStartObject();
                // Keys need not be strings: the integer key 7 becomes the name "7".
                foreach (DictionaryEntry entry in map)
                    WriteMember(writer, Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!, entry.Value);
                writer.WriteEndObject();
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items)
                    Write(writer, item);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStartObject();
                foreach (var field in RecordFields.Of(value.GetType()))
                    WriteMember(writer, field.Name, field.GetValue(value));
                writer.WriteEndObject();
                break;
        }
    }

    private static void WriteMember(Utf8JsonWriter writer, string name, object? value)
    {
        writer.WritePropertyName(name);
        Write(writer, value);
    }

    /// <summary>Seven significant digits where they read back to the same value, else nine.</summary>
    private static string Digits(float value)
    {
        // 0.1f stays "0.1", but 16777216f shortens to 1.677722E+07, which reads back as 16777220,
        // so nine digits are used and give 16777216.
        var brief = value.ToString("G7", CultureInfo.InvariantCulture);
        var isExact = float.Parse(brief, CultureInfo.InvariantCulture) == value;
        return isExact ? brief : value.ToString("G9", CultureInfo.InvariantCulture);
    }
}
