/*
 * Answers questions about the account's region from a table whose keys are regions and whose rows
 * are lists of text cells. Load takes the table from the stored document and adds the fallback
 * rows, countryLanguageMap picks the region's row, and Column reads one cell of it for the
 * getters. The table is replaced as a whole, by a reload or through the setter.
 */
namespace Harklet.Core;

/// <summary>The country map. Every read takes the row of the account's region at that moment.</summary>
public static class LocaleLanguageMapping
{
    private const int SupervisorLanguageColumn = 1;
    private const int HostColumn = 2;
    private const int StoryLanguagesColumn = 4;
    /// <summary>
    /// The highest column in use, so IsWhole takes it as its bound and demands at least 8 cells in
    /// each row; a column beyond it needs that bound raised.
    /// </summary>
    private const int AcceptLanguageColumn = 7;

    private static readonly StoredDocument Document = new()
    {
        AssetName = "text/localisationLanguageMap.json",
        Key = "localisationLanguageMap",
        MarkerPrefix = "localisationLanguageMapSavedForVersion: ",
        IsSound = IsWhole,
        BuiltInLogLine = "<color=yellow> LOADING MAP FROM FILE </color>",
        StoredLogLine = "<color=yellow> LOADING MAP FROM PREFS </color>",
    };

    private static readonly RunLocal<JsonMembers> Map = new(Load);

    public static JsonMembers localisationLanguageMap
    {
        get => Map.Value;
        set => Map.Value = value;
    }

    public static void loadLocalisationLanguageMapJSON() => Map.Value = Load();

    public static List<object?>? countryLanguageMap()
    {
        var region = Account.Instance.appLocale;
        // A region without a row of its own gets the GLOBAL row, which Load has pointed at the US
        // one. If a map set from outside lacks that too, the result is null and the getters fall
        // back to null or UNSET.
        return Map.Value.GetValueOrDefault(Map.Value.ContainsKey(region) ? region : "GLOBAL") as List<object?>;
    }

    public static LanguageCode getSupervisorLanguage() => GetLanguageCode(Column(SupervisorLanguageColumn));

    public static string? getBackEndURL() => Column(HostColumn);

    public static string? getAcceptLanguage() => Column(AcceptLanguageColumn);

    /// <summary>
    /// Counts the names between commas without parsing them: "EN_US,ES_MX" gives 2 and so false,
    /// while an empty cell gives 1 and so true.
    /// </summary>
    public static bool isSingleLanguage() => StoryLanguages().Length < 2;

    /// <summary>
    /// Index 0 exists even for an empty cell, since splitting an empty string gives one empty name,
    /// which parses to null and ends as UNSET.
    /// </summary>
    public static LanguageCode getFirstLanguage() => Parse(StoryLanguages()[0]) ?? LanguageCode.UNSET;

    /// <summary>
    /// Names that do not parse are dropped without a log line, so the list can be shorter than the
    /// count that isSingleLanguage uses.
    /// </summary>
    public static List<LanguageOption> getAllLanguages() =>
        [.. StoryLanguages().Select(Parse).OfType<LanguageCode>().Select(code => new LanguageOption(code, LanguageLabel(code)))];

    public static string LanguageLabel(LanguageCode langCode) => langCode switch
    {
        LanguageCode.EN_AU => "English - Australia",
        LanguageCode.EN_US => "English - United States",
        LanguageCode.EN_GB => "English - United Kingdom",
        LanguageCode.ES_MX => "Spanish - Latinoamérica",
        LanguageCode.ZH_CMN => "普通话",
        LanguageCode.ZH_YUE => "广东话",
        _ => "International",
    };

    public static LanguageCode GetLanguageCode(string? langCode)
    {
        if (Parse(langCode) is { } code)
            return code;

        Log.Info($"could not parse {langCode}.");
        return LanguageCode.UNSET;
    }

    // By name alone: Enum.TryParse would also make a member of "3", or of "EN_AU,EN_US" read as flags.
    private static LanguageCode? Parse(string? name)
    {
        // A null name becomes an empty span, which matches no member and so gives null.
        var trimmed = name.AsSpan().Trim();
        foreach (var code in Enum.GetValues<LanguageCode>())
        {
            if (trimmed.Equals(code.ToString(), StringComparison.OrdinalIgnoreCase))
                return code;
        }

        return null;
    }

    private static string? Column(int index) => countryLanguageMap()?.ElementAtOrDefault(index) as string;

    private static string[] StoryLanguages() => (Column(StoryLanguagesColumn) ?? "").Split(',');

    private static JsonMembers Load()
    {
        var map = Document.Load(trustStored: _ => !AppOptions.Current.IsDebugBuild).Members;
        // Both keys share the US row's own list, replacing any rows that the document had for
        // them. The indexer throws without a US row, which is why IsWhole insists on that key.
        map["GLOBAL"] = map["UNSET"] = map["US"];
        return map;
    }

    // A number where a language should be would leave every story without a scene.
    private static bool IsWhole(JsonMembers map) =>
        map.ContainsKey("US")
        && map.Values.All(row => row is List<object?> { Count: > AcceptLanguageColumn } cells
            && cells.TrueForAll(cell => cell is string));

    public sealed record LanguageOption(LanguageCode code, string label);
}
