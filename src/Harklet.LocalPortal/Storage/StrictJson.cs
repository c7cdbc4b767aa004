using System.Text.Json;

namespace Harklet.LocalPortal;

/// <summary>JSON in which a missing or null member is an error unless its type allows it.</summary>
internal static class StrictJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
    };

    /// <exception cref="JsonException">The text does not hold a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("It is null.");

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
