/*
 * Turns a record object into indented XML by walking its fields through reflection. Write opens
 * the root element, and WriteFields then takes the names and order of the fields from XmlShape and
 * hands plain values and list items to WriteValue. WriteValue writes simple types as text and
 * calls WriteFields again for a nested record, so the depth follows the data and a record must not
 * contain itself. No state is kept between calls.
 */
using System.Collections;
using System.Text;
using System.Xml;

namespace Harklet.Core;

/// <summary>Writes records in the form of .NET's XML serializer, without the code that it generates on first use.</summary>
public static class XmlRecordWriter
{
    public static void Write(Stream stream, object record)
    {
        // Entitize writes a carriage return within a text as a character reference, because a
        // parser would otherwise read it back as a line feed.
        var settings = new XmlWriterSettings
        {
            Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            Indent = true,
            NewLineChars = "\n",
            NewLineHandling = NewLineHandling.Entitize,
        };

        // Disposing the writer flushes it but leaves the stream open for the caller, since
        // CloseOutput is false by default.
        using var writer = XmlWriter.Create(stream, settings);
        writer.WriteStartElement(XmlShape.RootOf(record.GetType()));
        writer.WriteAttributeString("xmlns", "xsi", null, XmlShape.InstanceNamespace);
        writer.WriteAttributeString("xmlns", "xsd", null, XmlShape.SchemaNamespace);
        WriteFields(writer, record);
        writer.WriteEndElement();
    }

    private static void WriteFields(XmlWriter writer, object record)
    {
        foreach (var member in XmlShape.MembersOf(record.GetType()))
        {
            var value = member.Field.GetValue(record);
            // An empty list still gets its element, while a null list fails this test and ends in
            // WriteValue, which writes nothing.
            if (value is IList items)
            {
                writer.WriteStartElement(member.Name);
                foreach (var item in items)
                    WriteValue(writer, member.ItemName, item);
                writer.WriteEndElement();
            }
            else if (value is null && member.IsOptional)
            {
                writer.WriteStartElement(member.Name);
                writer.WriteAttributeString("nil", XmlShape.InstanceNamespace, "true");
                writer.WriteEndElement();
            }
            else
            {
                WriteValue(writer, member.Name, value);
            }
        }
    }

    private static void WriteValue(XmlWriter writer, string name, object? value)
    {
        if (value is null)
            return;

        writer.WriteStartElement(name);
        var text = TextOf(value);
        // Null marks a type without a text form, which is written as a nested record; an empty
        // string leaves an empty element.
        if (text is null)
            WriteFields(writer, value);
        else if (text.Length > 0)
            writer.WriteString(text);
        writer.WriteEndElement();
    }

    private static string? TextOf(object value) => value switch
    {
        string text => WithoutIllegalCharacters(text),
        float number => XmlConvert.ToString(number),
        int number => XmlConvert.ToString(number),
        uint number => XmlConvert.ToString(number),
        bool flag => XmlConvert.ToString(flag),
        Enum member => member.ToString(),
        _ => null,
    };

    /// <summary>XML cannot hold most control characters, nor half of a surrogate pair.</summary>
    private static string WithoutIllegalCharacters(string text)
    {
        // All characters in this range are legal, so ordinary text returns uncopied; a tab or line
        // break only leads to the slower loop, which keeps it.
        if (!text.AsSpan().ContainsAnyExceptInRange(' ', '\uD7FF'))
            return text;

        var kept = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            // Each half of a surrogate pair fails this test alone, so a pair is recognised below
            // and copied whole, and a lone half is dropped.
            if (XmlConvert.IsXmlChar(text[i]))
                kept.Append(text[i]);
            else if (char.IsSurrogatePair(text, i))
                kept.Append(text[i]).Append(text[++i]);
        }

        return kept.ToString();
    }
}
