/*
 * Looks up the app's texts by key and language. The table is loaded on creation or at the first
 * lookup, and in a release build a download may later replace it through Use. A lookup settles the
 * language, has EntryFor find a usable entry in the current or the built-in table, and then
 * follows any marker that stands in the cell for another column.
 */
using System.Diagnostics.CodeAnalysis;

namespace Harklet.Core;

/// <summary>The text table: for each key, one text per <see cref="LanguageCode"/>.</summary>
public sealed class Translator : Singleton<Translator>
{
    /// <summary>
    /// A cell with one of these markers borrows a text from its own entry: "_US_" in the ES_MX cell
    /// gives the EN_US text.
    /// </summary>
    private const string AsAustralian = "_AUS_";
    private const string AsAmerican = "_US_";

    private static readonly StoredDocument Document = new()
    {
        AssetName = "text/appText2.json",
        Key = "appText",
        MarkerPrefix = "appTextSavedForVesion: ",
        BuiltInLogLine = "<color=yellow> LOADING TEXT FROM FILE </color>",
        StoredLogLine = "<color=yellow> LOADING TEXT FROM PREFS </color>",
        IsSound = HoldsOnlyTexts,
    };

    public string appText = "";
    public JsonMembers? apptextJSON;

    private JsonMembers? _builtIn;

    /// <summary>A key's text in the supervisor's language.</summary>
    public static string Text(string id) => Instance.getTextForID(id);

    [MemberNotNull(nameof(apptextJSON))]
    public void loadJSON()
    {
        // The country map is reloaded along with the texts because it decides which language an
        // unset one stands for.
        LocaleLanguageMapping.loadLocalisationLanguageMapJSON();

        // A developer must see an edit of the built-in table without raising the version.
        var isRelease = !AppOptions.Current.IsDebugBuild;
        // The local copy is put in place before the download starts, so lookups have a table in
        // the meantime.
        Use(Document.Load(trustStored: _ => isRelease));
        if (isRelease)
            StartRoutine(Document.Download(Use));
    }

    /// <summary>A key's text; an unset language means the supervisor's.</summary>
    public string getTextForID(string id, LanguageCode language = LanguageCode.UNSET)
    {
        if (language == LanguageCode.UNSET)
            language = LocaleLanguageMapping.getSupervisorLanguage();

        if (EntryFor(id) is not { } entry)
        {
            Log.Warning("Missing ID! " + id);
            return "";
        }

        // WholeEntry has assured at least 9 cells, so index 8, the highest language value, is in
        // range here.
        var australian = entry[(int)LanguageCode.EN_AU] as string ?? "";
        var american = entry[(int)LanguageCode.EN_US] as string ?? "";
        switch (entry[(int)language])
        {
            case AsAustralian:
                return australian;
            case AsAmerican:
                return american;
            case string { Length: > 0 } text:
                return text;
            default:
                Log.Warning("Missing Text, returning default (US) for: " + id);
                // The American cell may itself be a marker: with "_AUS_" there and "Colour" in
                // EN_AU, an empty ES_MX cell gives "Colour".
                return american == AsAustralian ? australian : american;
        }
    }

    protected override void OnCreate()
    {
        if (apptextJSON is null)
            loadJSON();
    }

    /// <summary>
    /// Null cells and short entries pass here, because EntryFor deals with them key by key and need
    /// not reject the whole table.
    /// </summary>
    private static bool HoldsOnlyTexts(JsonMembers table) =>
        table.Values.All(entry => entry is List<object?> cells && cells.All(cell => cell is string or null));

    /// <summary>
    /// An entry counts only if it reaches the last language and has text in at least one of the two
    /// English columns that lookups fall back on.
    /// </summary>
    private static List<object?>? WholeEntry(JsonMembers table, string id) =>
        table.GetValueOrDefault(id) is List<object?> { Count: > (int)LanguageCode.ZH_YUE } entry
        && (entry[(int)LanguageCode.EN_AU] is string { Length: > 0 } || entry[(int)LanguageCode.EN_US] is string { Length: > 0 })
            ? entry
            : null;

    // A downloaded table may be damaged, or older than the app; neither must leave a button blank.
    private List<object?>? EntryFor(string id)
    {
        if (apptextJSON is null)
            loadJSON();
        // The built-in table is read at the first key that the current table cannot serve, and
        // then kept. A key that neither table can serve gives null, which getTextForID turns into
        // a warning and an empty text.
        return WholeEntry(apptextJSON, id) ?? WholeEntry(_builtIn ??= Document.BuiltIn().Members, id);
    }

    [MemberNotNull(nameof(apptextJSON))]
    private void Use(StoredDocument.Copy copy) => (appText, apptextJSON) = (copy.Text, copy.Members);
}
