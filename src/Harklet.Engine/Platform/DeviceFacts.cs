using System.Globalization;

namespace Harklet.Engine;

/// <summary>What the machine says of itself.</summary>
/// <param name="Region">A two-letter country code.</param>
/// <param name="Culture">The user's language and formats.</param>
/// <param name="Model">The kind of machine.</param>
/// <param name="OperatingSystem">The system's name and version.</param>
public sealed record DeviceFacts(string Region, CultureInfo Culture, string Model, string OperatingSystem)
{
    /// <summary>The user's language as a two-letter code. Unless set, the culture's; the invariant culture has none.</summary>
    public string Language
    {
        get => field ?? (Culture.Name.Length > 0 ? Culture.TwoLetterISOLanguageName : "en");
        init;
    }
}
