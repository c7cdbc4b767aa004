/*
 * Checks how sessions from two older places, an encrypted preference key and a plain
 * sessionData.xml, are carried over to hk.dat at start-up. Each test holds start-up back, plants
 * an old source, and then looks at the loaded sessions and at which sources are left. A source may
 * go only once its sessions are in the new file.
 */
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class LegacySessionsTests
{
    /// <summary>
    /// The first session fills the old fields; the second leaves most out and has its month in
    /// lower case, to show the defaults.
    /// </summary>
    private const string OldLayout = """
        <?xml version="1.0" encoding="utf-16"?>
        <SessionCollection><Sessions>
          <Session>
            <d_Name>Mia</d_Name><d_DOBYear>2012</d_DOBYear><d_DOBMonth>March</d_DOBMonth><d_gender>FEMALE</d_gender>
            <supervisorYear>1984.5</supervisorYear><profileAge>6.5</profileAge><backEndSent>1</backEndSent>
            <backgroundNoiseDb>38.5</backgroundNoiseDb><calibration><lin>0.25</lin></calibration>
          </Session>
          <Session><d_DOBMonth>march</d_DOBMonth><supervisorYear>1985.5</supervisorYear></Session>
        </Sessions></SessionCollection>
        """;

    private const string PlainLayout =
        "<SessionCollection><Sessions><Session><cloudID>77</cloudID></Session></Sessions></SessionCollection>";

    [Fact]
    public void The_encrypted_key_is_converted_and_then_removed()
    {
        using var app = new HeadlessApp(new() { Culture = "tr-TR" }, startUp: false);
        Preferences.Secure.SetString(SPPKeys.sessionData, OldLayout);
        Preferences.Secure.SetString(SPPKeys.school, "Wattle Park");
        app.StartUp();

        // After the restart the sessions can no longer come from the key, which is checked to be
        // gone, so they show what was really saved.
        using var next = app.Restart();

        Assert.False(Preferences.Secure.HasKey(SPPKeys.sessionData));
        // "March" becomes 3, but the lower-case "march" is not recognised and gives 1. The school
        // had a key of its own and goes to both players.
        Assert.Equal(
            [("Mia", 2012, 3, 1, "Wattle Park"), ("nickname", 0, 1, 0, "Wattle Park")],
            Sessions(s => s.playerData).Select(p => (p.d_Name, p.d_DOBYear, p.d_DOBMonth, p.d_gender, p.school)));
        // Halves round to the even year, so 1984.5 gives 1984 and 1985.5 gives 1986. A missing
        // profileAge gives an age of 15.
        Assert.Equal(
            [(1984, 6.5f, 1, 38.5f, 0.25f), (1986, 15f, 0, null, 0f)],
            Sessions(s => (s.supervisorYear, s.calculatedAge, s.backEndSent, s.backgroundNoiseDb, s.calibration.lin)));
    }

    [Fact]
    public void A_key_that_cannot_be_read_stays_and_the_plain_file_is_taken()
    {
        using var app = new HeadlessApp(startUp: false);
        // The XML breaks off before its closing tags, so it cannot be parsed and the plain file is
        // used instead.
        Preferences.Secure.SetString(SPPKeys.sessionData, "<SessionCollection><Sessions>");
        File.WriteAllText(DataFiles.Current.PathOf("sessionData.xml"), PlainLayout);

        app.StartUp();

        Assert.Equal(["77"], Sessions(session => session.cloudID));
        Assert.True(Preferences.Secure.HasKey(SPPKeys.sessionData));
        Assert.Equal((true, false), (DataFiles.Current.Exists("hk.dat"), DataFiles.Current.Exists("sessionData.xml")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_source_stays_until_the_new_file_is_written(bool fromKey)
    {
        using var app = new HeadlessApp(startUp: false);
        // Blocks the new file, so the conversion in the first run cannot be saved.
        StorageTroubleTests.Obstruct("hk.dat");
        if (fromKey)
            Preferences.Secure.SetString(SPPKeys.sessionData, OldLayout);
        else
            File.WriteAllText(DataFiles.Current.PathOf("sessionData.xml"), PlainLayout);
        app.StartUp();

        using var next = app.Restart();

        // Sessions in the second run show that the first did not remove its source after the
        // failed write.
        Assert.NotEmpty(SessionCollection.instance.sessions);
    }

    private static List<T> Sessions<T>(Converter<Session, T> pick) => SessionCollection.instance.sessions.ConvertAll(pick);
}
