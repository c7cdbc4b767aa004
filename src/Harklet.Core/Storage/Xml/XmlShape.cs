/*
 * Works out by reflection which XML names a record type and its fields take, with serializer
 * attributes overriding the declared names. MembersOf builds one Member per field, in the order
 * that RecordFields gives, and caches the array by type for the life of the process.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Xml.Serialization;

namespace Harklet.Core;

/// <summary>The element names of a record class and its fields.</summary>
internal static class XmlShape
{
    public const string InstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";
    public const string SchemaNamespace = "http://www.w3.org/2001/XMLSchema";

    private static readonly ConcurrentDictionary<Type, Member[]> Known = new();

    public static string RootOf(Type type) => type.GetCustomAttribute<XmlRootAttribute>()?.ElementName ?? type.Name;

    /// <summary>
    /// Callers share the cached array and must not change it.
    /// </summary>
    public static Member[] MembersOf(Type type) =>
        Known.GetOrAdd(type, static type => [.. RecordFields.Of(type).Select(field => new Member(field))]);

    /// <summary>A field; the item's type and name are set when it is a list.</summary>
    public sealed class Member
    {
        public Member(FieldInfo field)
        {
            Field = field;
            Name = field.GetCustomAttribute<XmlArrayAttribute>()?.ElementName ?? field.Name;

            // Unwrapping comes first because a nullable type is itself generic: int? gives Type
            // int, IsOptional true and no ItemType, whereas List<int> gives ItemType int and
            // ItemName "int".
            var optional = Nullable.GetUnderlyingType(field.FieldType);
            IsOptional = optional is not null;
            Type = optional ?? field.FieldType;

            ItemType = Type.IsGenericType ? Type.GenericTypeArguments[0] : null;
            ItemName = field.GetCustomAttribute<XmlArrayItemAttribute>()?.ElementName ?? NameOf(ItemType);
        }

        public FieldInfo Field { get; }
        public string Name { get; }
        public Type Type { get; }
        public bool IsOptional { get; }
        public Type? ItemType { get; }
        public string ItemName { get; }

        /// <summary>
        /// Numbers and flags need their schema names, as the runtime would say Int32 or Single; a
        /// null item type gives an empty name.
        /// </summary>
        private static string NameOf(Type? item) => Type.GetTypeCode(item) switch
        {
            TypeCode.Int32 => "int",
            TypeCode.Single => "float",
            TypeCode.Boolean => "boolean",
            _ => item?.Name ?? "",
        };
    }
}
