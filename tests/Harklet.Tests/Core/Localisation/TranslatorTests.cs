/*
 * Checks how a text is found for a key and language, how the text table and the country map
 * survive storage and damage, and how labels, spoken clips and stories pick their language. Most
 * tests start a headless app, change the stored preferences, the account's region or the map, then
 * read the answer through Translator or LocaleLanguageMapping. Those singletons are reached
 * statically, so each test makes its app first. Tests about persistence call Restart, and the
 * second app then works from what the first one stored.
 */
using Harklet.Headless;
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class TranslatorTests
{
    /// <summary>
    /// Rows hold one cell per column, and a cell may be empty, null or a marker: _AUS_ stands for
    /// the "colour" cell and _US_ for the "color" cell. The last row has only three cells, so that
    /// it counts as unusable.
    /// </summary>
    private const string Table = """
        {
          "T_OWN": ["", "", "colour", "color", "_AUS_", "", "_US_", null, "色"],
          "T_SHARED": ["", "", "hello", "_AUS_", "", "", "", "", ""],
          "T_COMMON_7": ["", "", "too short"]
        }
        """;

    /// <summary>
    /// Spanish has no text of its own in T_OWN and ends at "color"; in T_SHARED that cell is itself
    /// a marker, so the lookup goes one step further, to "hello". The short T_COMMON_7 row and the
    /// absent T_COMMON_2 give the built-in texts, and a key found nowhere gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("T_OWN", LanguageCode.UNSET, "colour")]
    [InlineData("T_OWN", LanguageCode.EN_GB, "colour")]
    [InlineData("T_OWN", LanguageCode.ES_MX, "color")]
    [InlineData("T_OWN", LanguageCode.AR, "color")]
    [InlineData("T_OWN", LanguageCode.ZH_CMN, "color")]
    [InlineData("T_OWN", LanguageCode.ZH_YUE, "色")]
    [InlineData("T_SHARED", LanguageCode.ES_MX, "hello")]
    [InlineData("T_COMMON_7", LanguageCode.ES_MX, "Cancelar")]
    [InlineData("T_COMMON_2", LanguageCode.ES_MX, "Continuar")]
    [InlineData("T_NOWHERE", LanguageCode.EN_AU, "")]
    public void A_downloaded_table_is_read_with_its_markers_and_fallbacks(string key, LanguageCode language, string expected)
    {
        using var app = new ScriptedHost().Answer("appText2.json", Table).StartApp();

        Assert.Equal(expected, Translator.Instance.getTextForID(key, language));
    }

    [Theory]
    [InlineData(false, "colour")]
    [InlineData(true, "")]
    public void Only_a_release_build_starts_from_the_table_that_was_downloaded_earlier(bool isDebugBuild, string expected)
    {
        using var app = new ScriptedHost().Answer("appText2.json", Table).StartApp();

        // Without a network the text can come only from what the first app stored or from the
        // built-in table. T_OWN is not built in, so the debug build, which ignores the stored
        // table, finds nothing.
        using var offline =
            app.Restart(options => options with { Http = new NoNetwork(), App = new() { IsDebugBuild = isDebugBuild } });

        Assert.Equal(expected, Translator.Text("T_OWN"));
    }

    [Fact]
    public void A_debug_build_downloads_no_texts()
    {
        var web = new ScriptedHost();
        using var app = web.StartApp(isDebugBuild: true);

        Assert.DoesNotContain(web.Asked, address => address.Contains("appText2"));
    }

    /// <summary>
    /// The cases are JSON that is cut off, JSON of the wrong type, and a map that parses but has
    /// rows of two cells. The last one names AR for MX, so a map accepted by mistake would not lead
    /// to the Spanish "Cancelar".
    /// </summary>
    [Theory]
    [InlineData("appText", "{cut")]
    [InlineData("localisationLanguageMap", "[]")]
    [InlineData("localisationLanguageMap", """{"US": ["", "EN_US"], "MX": ["", "AR"]}""")]
    public void A_damaged_stored_document_gives_way_to_the_built_in_one(string key, string stored)
    {
        using var app = new HeadlessApp(new() { Region = "MX" });
        // Has to be stored before Restart, because the next app reads the document as it starts.
        Preferences.Plain.SetString(key, stored);

        using var next = app.Restart();

        Assert.Equal("Cancelar", Translator.Text("T_COMMON_7"));
    }

    [Fact]
    public void Unchanged_documents_are_not_written_again()
    {
        using var app = new HeadlessApp(new() { App = new() { IsDebugBuild = true } });
        app.Step();
        var path = DataFiles.Current.PathOf(Preferences.PlainFileName);
        // Sets the file's time back so that a later write would show. The Step before it lets the
        // first app write the file, which must exist here, and the Step after Restart gives the
        // second app the same chance.
        File.SetLastWriteTimeUtc(path, DateTime.UnixEpoch);

        using var next = app.Restart();
        next.Step();

        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void A_label_takes_the_supervisors_language_each_time_it_is_shown()
    {
        using var app = new HeadlessApp();
        var node = app.Show(new Node("T_COMMON_7", new Label().As(out var label), new Translatable()));
        Assert.Equal("Cancel", label.Text);

        Account.Instance.appLocale = "CN";
        // The label is hidden and shown again because the translation is applied on showing.
        node.Hidden().SetActive(true);

        Assert.Equal("取消", label.Text);
    }

    /// <summary>
    /// Language goes before age: at 6 the Mexican region still hears its own clip, and of two clips
    /// for one language the later is played. Australia has no clip in the list, so 6 gives the
    /// children's default and 18 the adults'.
    /// </summary>
    [Theory]
    [InlineData("MX", 6, "Teapot")]
    [InlineData("AU", 6, "Cupcake")]
    [InlineData("AU", 18, "Rainbow")]
    public void A_spoken_clip_follows_the_supervisors_language_or_else_the_players_age(string region, float age, string heard)
    {
        using var app = new HeadlessApp(new() { Region = region });
        Session.Instance.calculatedAge = age;
        var clips = new SwitchAudioFileManual
        {
            translatedClips = [new(LanguageCode.ES_MX, Clip("Snowman")), new(LanguageCode.ES_MX, Clip("Teapot"))],
            defaultForChildren = Clip("Cupcake"),
            defaultForAdults = Clip("Rainbow"),
        };

        app.Show(new Node("Voice", new AudioSource().As(out var source), clips));

        Assert.Equal((heard, true), (source.Clip!.Name, source.IsPlaying));

        static AudioClip Clip(string word) => LanguageCode.EN_AU.Clip($"words/{word}");
    }

    /// <summary>
    /// Sorted results are compared with Languages.All, so that list must be in enum order, and a
    /// new language needs a region that offers it both to supervisors and for stories. The .invalid
    /// ending is a reserved domain that never resolves.
    /// </summary>
    [Fact]
    public void The_country_map_reaches_every_language()
    {
        using var app = new HeadlessApp();
        HashSet<LanguageCode> supervisors = [], stories = [];
        foreach (var region in LocaleLanguageMapping.localisationLanguageMap.Keys)
        {
            Account.Instance.appLocale = region;
            supervisors.Add(LocaleLanguageMapping.getSupervisorLanguage());
            stories.UnionWith(LocaleLanguageMapping.getAllLanguages().Select(option => option.code));
            Assert.EndsWith(".invalid", LocaleLanguageMapping.getBackEndURL());
        }

        Assert.Equal(Languages.All, supervisors.Order());
        Assert.Equal(Languages.All, stories.Order());
    }

    /// <summary>
    /// Case and outer spaces do not matter. Numbers and comma lists have to be refused explicitly,
    /// since Enum.TryParse accepts both.
    /// </summary>
    [Theory]
    [InlineData("zh_yue", LanguageCode.ZH_YUE)]
    [InlineData(" EN_GB ", LanguageCode.EN_GB)]
    [InlineData("3", LanguageCode.UNSET)]
    [InlineData("-1", LanguageCode.UNSET)]
    [InlineData("EN_AU,EN_US", LanguageCode.UNSET)]
    [InlineData("EN_AU, ZH_CMN", LanguageCode.UNSET)]
    [InlineData("", LanguageCode.UNSET)]
    [InlineData(null, LanguageCode.UNSET)]
    public void A_language_is_known_by_its_name_alone(string? name, LanguageCode code)
    {
        using var app = new HeadlessApp();
        // The second cell of a region's row names the supervisor's language, so the same name is
        // tested directly and through the map.
        LocaleLanguageMapping.localisationLanguageMap["AU"] = new List<object?> { "", name, "", "", "", "", "", "" };

        Assert.Equal(code, LocaleLanguageMapping.GetLanguageCode(name));
        Assert.Equal(code, LocaleLanguageMapping.getSupervisorLanguage());
    }

    [Fact]
    public void Language_names_that_do_not_parse_are_skipped()
    {
        using var app = new HeadlessApp();
        // The fifth cell lists the story languages: "Klingon" drops out and the other two keep
        // their order. The "1" in the second cell gives UNSET, for which texts still come out in
        // English.
        LocaleLanguageMapping.localisationLanguageMap["AU"] =
            Json.Parse("""["", "1", "", "", "en_au,Klingon,ZH_CMN", "", "", ""]""");

        Assert.Equal(["English - Australia", "普通话"], LocaleLanguageMapping.getAllLanguages().Select(option => option.label));
        Assert.Equal(LanguageCode.EN_AU, LocaleLanguageMapping.getFirstLanguage());
        Assert.Equal(LanguageCode.UNSET, LocaleLanguageMapping.getSupervisorLanguage());
        Assert.Equal("Cancel", Translator.Text("T_COMMON_7"));
    }
}
