/*
 * Holds the table of the app's texts and the source code to each other, and the texts of each
 * language to those of EN_AU. One test compares the keys of the JSON file with those found in the
 * .cs files of the repository; the other asks the translator for each text and sets it in labels
 * to look for missing glyphs. Both work from the one table, read when the class is first used,
 * while xUnit makes and disposes a headless app for each case.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed partial class TextTableTests : IDisposable
{
    private static readonly string Assets = AssetLibrary.Locate();

    /// <summary>
    /// Each key has a row of texts whose positions are the numbers of LanguageCode, so the order
    /// within a row matters.
    /// </summary>
    private static readonly Dictionary<string, string[]> Table = JsonSerializer.Deserialize<Dictionary<string, string[]>>(
        File.ReadAllText(Path.Combine(Assets, "text", "appText2.json")))!;

    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_table_holds_just_the_keys_that_the_code_uses()
    {
        // The empty name stands for the folder Harklet itself. A folder that does not exist makes
        // EnumerateFiles throw, so this list has to follow the projects' names.
        string[] app = ["", ".Core", ".Look", ".Portal", ".Schools", ".HearingTests", ".Screens", ".Autoplay", ".Unplaced"];
        var written = app
            .SelectMany(project => Directory.EnumerateFiles(
                Path.Combine(Assets, "..", "src", "Harklet" + project), "*.cs", SearchOption.AllDirectories))
            .SelectMany(file => WholeKey().Matches(File.ReadAllText(file))).Select(match => match.Value);
        var regions = LocaleLanguageMapping.localisationLanguageMap.Keys.Where(code => code.Length == 2);
        // Keys with a computed ending never stand whole in a literal and are rebuilt here. Range
        // takes a start and a count: the digits run from 14 to 23, the months from 7 to 18.
        string[] used =
        [
            .. written,
            .. Enumerable.Range(14, 10).Select(digit => $"T_COMMON_{digit}"),
            .. Enumerable.Range(7, 12).Select(month => $"T_LOGIN_{month}"),
            .. Recordings.Words.Select(word => $"T_WORD_{word}"),
            .. regions.Select(code => $"T_REGION_{code}"),
        ];

        var withoutText = used.Except(Table.Keys);
        var unused = Table.Keys.Except(used);
        Assert.Empty(withoutText);
        Assert.Empty(unused);
    }

    [Theory]
    [MemberData(nameof(CatalogueTests.EveryLanguage), MemberType = typeof(CatalogueTests))]
    public void Every_text_is_there_with_its_placeholders_and_has_its_glyphs(LanguageCode language)
    {
        _app.Stage.Ui.Language = language.Tag();
        Assert.All(Table.Keys, key =>
        {
            var text = TextOf(key, language);
            // Looks in the row itself, so that an empty text shows up whatever the translator
            // returns for it.
            Assert.NotEqual("", Table[key][(int)language].Trim());
            Assert.Equal(Placeholders(TextOf(key, LanguageCode.EN_AU)), Placeholders(text));
            Assert.False(new Node(key).Add(new Label { Text = text }).HasMissingGlyph);
            Assert.False(new Node(key).Add(new Label { Text = text, Face = Face.Heading, Bold = true }).HasMissingGlyph);
        });

        // The side bar, the section it opens and the guide give the past sessions one name.
        Assert.Equal(TextOf("T_MENU_PAST", language), TextOf("T_MENU_BAR_PAST", language));
        Assert.Contains(TextOf("T_MENU_PAST", language), TextOf("T_GUIDE_RESULT_DETAIL", language), StringComparison.Ordinal);

        // The code splits this list, and swaps this phrase for a stronger one.
        Assert.Equal(TextOf("T_CONTACT_19", LanguageCode.EN_AU).Count(','), TextOf("T_CONTACT_19", language).Count(','));
        // Swapping a phrase changes nothing in a text that lacks it, so both texts must hold it
        // letter for letter.
        Assert.All([CalibrationUIManager.AdultLowKey, CalibrationUIManager.AdultLowAgainKey],
            key => Assert.Contains(TextOf("T_CALIBRATION_13", language), TextOf(key, language)));
    }

    private static string TextOf(string key, LanguageCode language) => Translator.Instance.getTextForID(key, language);

    /// <summary>
    /// Sorted, so a translation may move its placeholders but not drop or repeat one: "{1} of {0}"
    /// agrees with "{0} of {1}".
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(match => match.Value).Order();

    /// <summary>
    /// A key must fill its literal from quote to quote and end in a letter or digit: "T_MENU_PAST"
    /// counts, the bare beginning "T_WORD_" does not.
    /// </summary>
    [GeneratedRegex("""(?<=")T_\w*[^\W_](?=")""")]
    private static partial Regex WholeKey();

    /// <summary>
    /// Matches an opening tag, a name between asterisks or one digit in braces; a closing tag, with
    /// its slash, is not matched.
    /// </summary>
    [GeneratedRegex(@"<\w+>|\*\w+\*|\{\d\}")]
    private static partial Regex Placeholder();
}
