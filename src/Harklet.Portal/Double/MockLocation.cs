/*
 * Builds the JSON text with which the test double answers a geolocation lookup. AnswerFor picks a
 * case by code; for a country, Describe lays out the members and Json.Write turns them into text.
 * Marked adds one more member on the way, which the plain American answer and the ready-made error
 * text go without.
 */
namespace Harklet.Portal;

/// <summary>A country, as the test double's geolocation answer tells of it. The finer details are placeholders.</summary>
internal sealed record MockLocation(
    string Code, string Name, string ContinentCode, string Continent, string Capital, string Language, string CallingCode)
{
    /// <summary>
    /// Unicode keeps the regional indicators in alphabetical order from this code point, so a
    /// letter's distance from 'A' is enough to find its own.
    /// </summary>
    private const int RegionalIndicatorA = 0x1F1E6;

    /// <summary>
    /// Shared by two cases: "us" writes it as it is, while "svpn" takes only its top-level keys and
    /// puts null under each, "location" included.
    /// </summary>
    private static readonly MockLocation UnitedStates =
        new("US", "United States", "NA", "North America", "Washington", "en", "1");

    /// <summary>The answer for a lower-case code; null for a code that has none.</summary>
    public static string? AnswerFor(string code) => code switch
    {
        "us" => Json.Write(UnitedStates.Describe()),
        "br" => Marked(new MockLocation("BR", "Brazil", "SA", "South America", "Brasília", "pt", "55").Describe()),
        "nz" => Marked(new MockLocation("NZ", "New Zealand", "OC", "Oceania", "Wellington", "en", "64").Describe()),
        "au" => Marked(new MockLocation("AU", "Australia", "OC", "Oceania", "Canberra", "en", "61").Describe()),
        "fj" => Marked(new MockLocation("FJ", "Fiji", "OC", "Oceania", "Suva", "en", "679").Describe()),
        "svpn" => Marked(new(UnitedStates.Describe().Keys.Select(key => KeyValuePair.Create(key, (object?)null)))),
        "reserr" => """{"error": "connection error." }""",
        _ => null,
    };

    private static string Marked(JsonMembers answer) => Json.Write(new JsonMembers(answer) { ["mockConnect"] = "true" });

    private JsonMembers Describe()
    {
        // Needs a code in capitals from A to Z. For "NZ", N is 13 past A and Z is 25 past it,
        // which gives U+1F1F3 and U+1F1FF. Both lie above U+FFFF, so the emoji text needs
        // ConvertFromUtf32 rather than a cast to char.
        int[] flag = [.. Code.Select(letter => RegionalIndicatorA + letter - 'A')];
        return new JsonMembers
        {
            ["ip"] = "192.0.2.1",
            ["type"] = "ipv4",
            ["continent_code"] = ContinentCode,
            ["continent_name"] = Continent,
            ["country_code"] = Code,
            ["country_name"] = Name,
            ["region_code"] = "SR",
            ["region_name"] = "Sample Region",
            ["city"] = Capital,
            ["zip"] = "0000",
            ["latitude"] = 0,
            ["longitude"] = 0,
            ["location"] = new JsonMembers
            {
                ["geoname_id"] = 0,
                ["capital"] = Capital,
                ["languages"] = new[] { new JsonMembers { ["code"] = Language } },
                ["country_flag"] = $"https://flags.example/{Code}.svg",
                ["country_flag_emoji"] = string.Concat(flag.Select(char.ConvertFromUtf32)),
                ["country_flag_emoji_unicode"] = string.Join(' ', flag.Select(point => $"U+{point:X}")),
                ["calling_code"] = CallingCode,
                ["is_eu"] = false,
            },
        };
    }
}
