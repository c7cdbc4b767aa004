using System.Globalization;

namespace Harklet.Core;

public static class DictionaryExtension
{
    /// <summary>
    /// A member of a parsed JSON object. A bool, int or float is converted, and throws when it cannot be;
    /// any other type is taken as it stands, or else as null. A missing member reads as the type's default.
    /// </summary>
    public static T? validatedKeyValue<T>(this JsonMembers data, string key)
    {
        if (!data.TryGetValue(key, out var value))
        {
            Log.Info("missing key: " + key);
            return default;
        }

        if (default(T) is not null)
            return (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture)!;
        if (value is T or null)
            return (T?)value;

        var wanted = (Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T)).Name;
        Log.Info($"key -{key}- with value -{LogPrivacy.Field(key, value)}- could not be cast to type{wanted}");
        return default;
    }

    public static List<T> listValues<T>(this Dictionary<int, T> data) => [.. data.Values];
}
