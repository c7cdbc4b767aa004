/*
 * Turns a session's posted JSON into the typed values that the portal works with. Parse is the way
 * in: it reads through StrictJson and turns both unreadable JSON and an empty session id into a
 * BadHttpRequestException, which PortalApplication answers with status 400.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Harklet.LocalPortal;

/// <summary>As much of a posted session as the portal reads.</summary>
internal sealed record Package(
    Package.Person UserData, Package.Calibration CalibrationData, Package.NoiseTest TestSpeech, Package.NoiseTest TestTone)
{
    public static Package Parse(string json)
    {
        Package package;
        try
        {
            package = StrictJson.Read<Package>(json);
        }
        catch (JsonException fault)
        {
            // The serializer's own words name the portal's types; the member's place is all that the sender needs.
            var place = fault.Path is { Length: > 1 } path ? $" at {path}" : "";
            // A path of "$" alone means the whole document and is left out; a longer one such as
            // "$.x" adds " at $.x".
            throw new BadHttpRequestException($"The field 'data' is not a result package{place}.");
        }

        return package.UserData.UniqueInternalId.Length > 0
            ? package
            : throw new BadHttpRequestException("The session in the field 'data' has no id.");
    }

    public sealed record Person(
        string UniqueInternalId,
        float CalculatedAge,
        string? PlayerId = null,
        [property: JsonPropertyName("supervisor_language")] string? SupervisorLanguage = null);

    public sealed record Calibration(
        [property: JsonPropertyName("track_adult")] float[]? Adult,
        [property: JsonPropertyName("track_L")] float[]? Left,
        [property: JsonPropertyName("track_R")] float[]? Right,
        [property: JsonPropertyName("adult_practiceMark")] int AdultMark,
        [property: JsonPropertyName("child_practiceMark_L")] int LeftMark,
        [property: JsonPropertyName("child_practiceMark_R")] int RightMark);

    /// <summary>
    /// Trials can be null, so a reader must allow for that; Skipped is false when the JSON leaves
    /// it out.
    /// </summary>
    public sealed record NoiseTest(
        Trial[]? Trials, int PracticeMarker, [property: JsonPropertyName("skipped_tone")] bool Skipped = false);

    /// <summary>
    /// The serializer makes a struct without calling this constructor, so unless the member is
    /// required, a trial that lacks it would read as 0 instead of being refused.
    /// </summary>
    public readonly record struct Trial([property: JsonRequired] float Snr);
}
