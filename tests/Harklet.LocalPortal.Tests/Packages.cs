/*
 * Builds the JSON of a test session as a fresh tree on each call, with the chosen levels as
 * averages, and lets a test replace single values in it.
 */
using System.Text.Json.Nodes;

namespace Harklet.LocalPortal.Tests;

internal static class Packages
{
    /// <summary>An eight-year-old's session. Each track opens with a wild practice value that must not count.</summary>
    public static JsonNode With(float left = -50, float right = -50, float tone = -29.3f, float speech = -7) => new JsonObject
    {
        ["UserData"] = new JsonObject
        {
            ["uniqueInternalId"] = "first",
            ["playerId"] = "mia",
            ["calculatedAge"] = 8,
            ["supervisor_language"] = "EN_AU",
        },
        ["CalibrationData"] = new JsonObject
        {
            ["track_adult"] = new JsonArray(0, -49, -51),
            ["track_L"] = new JsonArray(0, 0, left),
            ["track_R"] = new JsonArray(0, 0, 0, right),
            ["adult_practiceMark"] = 1,
            ["child_practiceMark_L"] = 2,
            ["child_practiceMark_R"] = 3,
        },
        ["TestSpeech"] = Test(speech),
        ["TestTone"] = Test(tone),
    };

    /// <summary>
    /// Changes the given package itself and returns it, so calls can be chained. The value is JSON
    /// text: a string needs its own quotes, and null stores a null. The section must exist, but a
    /// missing key is added.
    /// </summary>
    public static JsonNode Changed(this JsonNode package, string section, string key, string json)
    {
        package[section]![key] = JsonNode.Parse(json);
        return package;
    }

    private static JsonObject Test(float mean) => new()
    {
        ["trials"] = new JsonArray(Trial(50), Trial(mean - 2), Trial(mean + 2)),
        ["practiceMarker"] = 1,
    };

    private static JsonObject Trial(float snr) => new() { ["snr"] = snr };
}
