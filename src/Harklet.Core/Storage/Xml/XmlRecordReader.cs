using System.Collections;
using System.Xml;

namespace Harklet.Core;

/// <summary>Reads records by their public fields. Unknown elements are skipped; a stored list replaces the default one.</summary>
public static class XmlRecordReader
{
    /// <summary>
    /// The most that one document may hold, counting a value as one and a record as one more than its fields. A full
    /// session file, of a hundred sessions, counts some 140,000. An empty record is a few bytes of text but takes a
    /// thousand times that in memory, so the size of the text alone does not bound it.
    /// </summary>
    public const int MostValues = 8_000_000;

    public static T Read<T>(Stream stream) where T : new() => Read<T>(XmlReader.Create(stream));

    public static T Read<T>(string text) where T : new() => Read<T>(XmlReader.Create(new StringReader(text.TrimStart('\uFEFF'))));

    /// <summary>Whether an error says that a document is damaged or out of reach.</summary>
    internal static bool IsReadError(Exception error) =>
        error is XmlException or InvalidDataException or FormatException or OverflowException or ArgumentException ||
        DataFiles.IsFileError(error);

    private static T Read<T>(XmlReader reader) where T : new()
    {
        using (reader)
        {
            var root = XmlShape.RootOf(typeof(T));
            if (!reader.IsStartElement(root))
                throw new XmlException($"The root element is not {root}.");
            var budget = new Budget();
            return (T)ReadRecord(reader, typeof(T), budget);
        }
    }

    private static object ReadRecord(XmlReader reader, Type type, Budget budget)
    {
        var members = XmlShape.MembersOf(type);
        budget.Spend(members.Length + 1);
        var record = Activator.CreateInstance(type)!;
        for (var more = Enter(reader); more; more = NextChild(reader))
        {
            if (MemberNamed(members, reader.LocalName) is not { } member || IsNil(reader))
                reader.Skip();
            else if (member.ItemType is null)
                member.Field.SetValue(record, ReadValue(reader, member.Type, budget));
            else
                member.Field.SetValue(record, ReadList(reader, member, budget));
        }

        return record;
    }

    private static IList ReadList(XmlReader reader, XmlShape.Member member, Budget budget)
    {
        var items = (IList)Activator.CreateInstance(member.Type)!;
        for (var more = Enter(reader); more; more = NextChild(reader))
        {
            if (reader.LocalName != member.ItemName || IsNil(reader))
                reader.Skip();
            else
                items.Add(ReadValue(reader, member.ItemType!, budget));
        }

        return items;
    }

    private static object ReadValue(XmlReader reader, Type type, Budget budget)
    {
        if (type.IsClass && type != typeof(string))
            return ReadRecord(reader, type, budget);

        budget.Spend(1);
        var text = reader.ReadElementContentAsString();
        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Enum.Parse(type, text),
            TypeCode.Single => XmlConvert.ToSingle(text),
            TypeCode.Int32 => XmlConvert.ToInt32(text),
            TypeCode.UInt32 => XmlConvert.ToUInt32(text),
            TypeCode.Boolean => XmlConvert.ToBoolean(text),
            _ => text,
        };
    }

    private static XmlShape.Member? MemberNamed(XmlShape.Member[] members, string name)
    {
        foreach (var member in members)
        {
            if (member.Name == name)
                return member;
        }

        return null;
    }

    private static bool IsNil(XmlReader reader) =>
        reader.HasAttributes && reader.GetAttribute("nil", XmlShape.InstanceNamespace) is "true" or "1";

    /// <summary>Moves from an element to its first child, or past it when it has none.</summary>
    private static bool Enter(XmlReader reader)
    {
        var isEmpty = reader.IsEmptyElement;
        reader.Read();
        return !isEmpty && NextChild(reader);
    }

    private static bool NextChild(XmlReader reader)
    {
        if (reader.IsStartElement())
            return true;

        reader.ReadEndElement();
        return false;
    }

    private sealed class Budget
    {
        private int _left = MostValues;

        public void Spend(int values)
        {
            _left -= values;
            if (_left < 0)
                throw new InvalidDataException($"It holds more than {MostValues} values.");
        }
    }
}
