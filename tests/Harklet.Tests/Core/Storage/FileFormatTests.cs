/*
 * Pins down the gzipped XML files that hold players (p.dat), sessions (hk.dat) and organisations
 * (o.dat). Hand-written files are put in place before start-up to test loading, and files saved by
 * the app are unpacked to test names, order and number forms. XmlSerializer serves as the
 * reference for the whole layout. WriteXml and ReadXml go round the app's own storage code, so a
 * mistake made alike in its reading and writing still shows.
 */
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;
using System.Xml.Serialization;
using Harklet.HearingTests;
using Harklet.Headless;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class FileFormatTests
{
    /// <summary>
    /// The child elements of a Player in the order they must be written. The test joins the names
    /// it finds with spaces and compares whole strings, so a field that is added, renamed or moved
    /// fails until this list follows.
    /// </summary>
    private const string PlayerFields =
        "d_DOBYear d_DOBMonth d_DOBDay child_story d_Name d_gender d_esl d_ethnicity hearingIssueIndication " +
        "hearingIssueHistory behaviouralIssues speechIssues hearingInNoiseIssue communicationEmail postCode school cohort " +
        "pathway notes uniqueInternalId tests organisation origin lastTestDate lastEvaluation lastVMetric organisationId " +
        "onlineState";

    private const string SessionFields =
        "playerData uniqueInternalId calculatedAge calibration CurrentTrial CurrentSNR PastCalibration FirstReversal testTone " +
        "testSpeech totalPauses timeStamp timeStampAdultStart timeStampChildStart totalTimeAdult totalTimeChild " +
        "backgroundNoiseDb repeatedTone repeatedSpeech repeatedCalibrationAdult repeatedCalibrationChild skippedTone " +
        "lowASESkippedL lowASESkippedR appVersion supervisorYear supervisorSkippedDecade testLocation headphoneBrand " +
        "headphoneModel backEndSent emailSent V_metric evaluation cloudID resultText siqValid tinValid sinValid " +
        "V_metric_interim siqScore siqScoreBetter tinScore sinScore reportMain subIntro reportDetail reportSiqTitle " +
        "reportTinTitle reportSinTitle reportSiq reportTin reportSin reportFinal worseEarText betterEarText invalidated";

    private const string CalibrationFields =
        "all_dBs_adult all_dBs_child_L all_dBs_child_R adultTrials childTrials_L childTrials_R speech_adult_practiceMark " +
        "speech_child_practiceMark_L speech_child_practiceMark_R speech_adult_average speech_child_average_L " +
        "speech_child_average_R speech_adult_AstandardError speech_child_AstandardError_L speech_child_AstandardError_R " +
        "speech_adult_deviation speech_child_deviation_L speech_child_deviation_R adult_false_presses child_false_presses_L " +
        "child_false_presses_R adultSkippedCal speech_average_difference usableDB_worse usableDB_better diffDB diffDB_lin lin";

    /// <summary>
    /// Cultures that upset careless formatting and parsing: German writes 0.12 with a comma,
    /// Turkish has its own casing of the letter i, and Saudi Arabic uses another calendar by
    /// default.
    /// </summary>
    public static TheoryData<string> Cultures => ["en-AU", "de-DE", "tr-TR", "ar-SA"];

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Hand_written_files_load(string culture)
    {
        // Start-up is put off because the files must be in the data folder before the app loads
        // its collections.
        using var app = new HeadlessApp(new() { Culture = culture }, startUp: false);
        // Covers what a reader must put up with: an unknown element with children of its own, a
        // name that is only a space, and a player with no fields at all. The online players also
        // come before the others, the reverse of the order in which they are saved.
        WriteXml("p.dat", """
            <SessionCollection>
              <OnlinePlayers><Player><onlineState>ONLINE</onlineState><d_Name> </d_Name></Player></OnlinePlayers>
              <Players><Player><shoeSize><eu>31</eu></shoeSize><child_story>ZH_YUE</child_story></Player><Player /></Players>
            </SessionCollection>
            """);
        // The element name Orgnisations is part of the file format; the test of saved files
        // expects the same spelling.
        WriteXml("o.dat", """
            <OrganisationCollection><Orgnisations>
              <Organisation><id>7</id><name>Hill &amp; Dale</name><role>ADMIN</role></Organisation>
            </Orgnisations></OrganisationCollection>
            """);
        // Holds the number forms that XML allows and a plain decimal parser may not, such as 1E-05
        // and -INF, and a nil element for a nullable float. The other files have no XML
        // declaration, so both kinds of opening must load.
        WriteXml("hk.dat", """
            <?xml version="1.0" encoding="utf-8"?>
            <SessionCollection xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance"><Sessions><Session>
              <CurrentSNR><float>1E-05</float><float>-56.5</float><float>-INF</float></CurrentSNR>
              <backgroundNoiseDb xsi:nil="true" />
              <testTone><trials><trial><snr>-3.25</snr><correct>true</correct></trial></trials></testTone>
            </Session></Sessions></SessionCollection>
            """);

        app.StartUp();

        var players = PlayerCollection.instance;
        // The empty Player still counts as a record, and its missing child_story reads as UNSET.
        Assert.Equal([LanguageCode.ZH_YUE, LanguageCode.UNSET], players.OnDeviceplayers.Select(player => player.child_story));
        // The name made of one space must survive, although XML readers often drop text that is
        // only whitespace.
        Assert.Equal((" ", true), (players.OnlinePlayers[0].d_Name, players.OnlinePlayers[0].isOnCloud()));
        var organisation = OrganisationCollection.GetOrg(7)!;
        Assert.Equal(("Hill & Dale", PortalOrganisation.Role.ADMIN), (organisation.name, organisation.role));
        var session = Assert.Single(SessionCollection.instance.sessions);
        Assert.Equal([1e-5f, -56.5f, float.NegativeInfinity], session.CurrentSNR);
        // An element that is nil gives null, while one that is absent keeps the default of its
        // class, here "undetermined".
        Assert.Equal((null, "undetermined"), (session.backgroundNoiseDb, session.evaluation));
        var trial = Assert.Single(session.testTone.trials);
        Assert.Equal((-3.25f, true, "undefined"), (trial.snr, trial.correct, trial.testName));
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Saved_files_have_their_roots_names_order_and_value_forms(string culture)
    {
        using var app = new HeadlessApp(new() { Culture = culture });
        var session = SaveOneOfEach();

        var players = ReadXml("p.dat");
        Assert.Equal(("SessionCollection", "Players OnlinePlayers"), (players.Name.LocalName, Names(players)));
        Assert.Equal(PlayerFields, Names(players.Element("Players")!.Element("Player")!));

        var organisations = ReadXml("o.dat");
        Assert.Equal("OrganisationCollection", organisations.Name);
        Assert.Equal("id name postCode address role", Names(organisations.Element("Orgnisations")!.Element("Organisation")!));

        var stored = ReadXml("hk.dat").Element("Sessions")!.Element("Session")!;
        Assert.Equal(SessionFields, Names(stored));
        Assert.Equal(CalibrationFields, Names(stored.Element("calibration")!));
        Assert.Equal("order success stimuli selected db reactionTime", Names(stored.Descendants("CalibrationTrial").First()));
        Assert.Equal("id name practiceMarker sectionMarkers trials n mean v sd se ase", Names(stored.Element("testTone")!));
        Assert.Equal(
            "id testId testName stimuliId stimuliCorrect snr correct stimuliChosen reactionMs",
            Names(stored.Descendants("trial").First()));
        // The values are 0.12, 1e-5 and NaN, and their text must be the same in each culture, with
        // a point and never a comma.
        Assert.Equal(["0.12", "1E-05", "NaN"], stored.Element("CurrentSNR")!.Elements("float").Select(item => item.Value));

        // The session is read back from the file and both are compared as JSON text, which covers
        // the nested records without comparing them field by field.
        Assert.Equal(Json.Write(session), Json.Write(Assert.Single(SessionCollection.Load().sessions)));
    }

    [Fact]
    public void The_files_are_what_the_XML_serializer_of_dotnet_would_write()
    {
        using var host = new HeadlessHost();
        SaveOneOfEach();
        // Adds a session with a number in the nullable backgroundNoiseDb, so that its filled form
        // is compared with the serializer's as well.
        SessionCollection.AddSession(new Session { backgroundNoiseDb = 41.5f });

        Compare("p.dat", PlayerCollection.instance);
        Compare("hk.dat", SessionCollection.instance);
        Compare("o.dat", OrganisationCollection.instance);

        static void Compare(string file, object collection)
        {
            using var expected = new StringWriter();
            new XmlSerializer(collection.GetType()).Serialize(expected, collection);
            // Both sides go through XElement, which leaves out the declaration and the
            // indentation; a StringWriter would name utf-16 there. Element names, order,
            // attributes and values still have to match.
            Assert.Equal(XElement.Parse(expected.ToString()).ToString(), ReadXml(file).ToString());
        }
    }

    [Fact]
    public void Characters_that_XML_cannot_hold_are_dropped_and_all_others_kept()
    {
        using var host = new HeadlessHost();
        PlayerCollection.instance.OnDeviceplayers.Add(new Player { d_Name = "A\0\u001b\ud83d<b>\r\n\t😀\uffffليلى\ude00\ud83d" });

        Assert.True(PlayerCollection.instance.Save());

        Assert.Equal("A<b>\r\n\t😀ليلى", PlayerCollection.Load().OnDeviceplayers[0].d_Name);
    }

    /// <summary>
    /// Puts at least one record in each collection so that the tests have elements to read.
    /// Organisations are saved by an explicit call, while p.dat and hk.dat are looked for after
    /// DummySession.End has run. The session is returned for comparison with its saved form.
    /// </summary>
    private static Session SaveOneOfEach()
    {
        PlayerCollection.instance.OnDeviceplayers.Add(new() { uniqueInternalId = "a", organisation = "b", lastEvaluation = "" });
        OrganisationCollection.instance.AddOrg(new PortalOrganisation { id = 3, name = "n", postCode = "p", address = "a" });
        OrganisationCollection.instance.Save();

        var session = Session.Instance;
        session.CurrentSNR = [0.12f, 1e-5f, float.NaN];
        // Without this trial there would be no CalibrationTrial element in the file, and the
        // lookup of the first one would throw.
        session.calibration.adultTrials.Add(new CalibrationTrial { stimuli = "Teapot", selected = "Cupcake", db = -56.5f });
        DummySession.End(session);
        return session;
    }

    private static string Names(XElement record) => string.Join(' ', record.Elements().Select(element => element.Name));

    private static void WriteXml(string file, string xml)
    {
        // Disposing the gzip stream at the end of the method writes its last block and closes the
        // file; until then the file is incomplete and cannot be loaded.
        using var gzip = new GZipStream(File.Create(DataFiles.Current.PathOf(file)), CompressionMode.Compress);
        gzip.Write(Encoding.UTF8.GetBytes(xml));
    }

    private static XElement ReadXml(string file)
    {
        using var gzip = new GZipStream(File.OpenRead(DataFiles.Current.PathOf(file)), CompressionMode.Decompress);
        return XElement.Load(gzip);
    }
}
