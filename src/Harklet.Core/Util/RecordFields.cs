using System.Collections.Concurrent;
using System.Reflection;

namespace Harklet.Core;

/// <summary>The public instance fields of a record class, in the order of their declaration.</summary>
internal static class RecordFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Known = new();

    public static FieldInfo[] Of(Type type) => Known.GetOrAdd(
        type, static type => [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken)]);
}
