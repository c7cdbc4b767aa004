/*
 * Gives the list tests an app with a portal behind it, plus helpers that add records, find rows
 * and type searches. Records go straight into the static collections, so a test adds them before
 * it opens the list.
 */
using Harklet.HearingTests;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

/// <summary>The app with a real portal behind it, and the steps that both lists share.</summary>
public abstract class ListFixture : IDisposable
{
    protected ListFixture() => App = new HeadlessApp(Portal.Serve());

    protected TestPortal Portal { get; } = new();

    protected HeadlessApp App { get; }

    /// <summary>The names on the rows that exist, top first.</summary>
    protected string[] Listed => [.. App.Stage.FindAll<RecordRow>().Select(row => row.nickname.Text)];

    /// <summary>
    /// Ends the app before the portal that serves it.
    /// </summary>
    public void Dispose()
    {
        App.Dispose();
        Portal.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The birth date is counted back from the device's date, so ages stay the same whenever the
    /// tests run: 84 months is seven years.
    /// </summary>
    protected static Player AddPlayer(string name, string cohort = "", int monthsOld = 84)
    {
        var born = DeviceDate.Now.AddMonths(-monthsOld);
        var player = Player.dummyPlayer();
        (player.d_Name, player.cohort, player.d_DOBYear, player.d_DOBMonth) = (name, cohort, born.Year, born.Month);
        player.child_story = LanguageCode.EN_AU;
        PlayerCollection.instance.OnDeviceplayers.Add(player);
        return player;
    }

    /// <summary>A finished session that has not been sent.</summary>
    protected static Session AddSession(Player player)
    {
        // Fills the current session and stores it, then resets. Without the reset the next call
        // would fill this same object again.
        var session = Session.Instance;
        DummySession.Fill(session, -40, 20);
        session.useExistingPlayerData(player);
        SessionCollection.instance.sessions.Add(session);
        Session.reset();
        return session;
    }

    protected static string[] Names(IEnumerable<Player> players) => [.. players.Select(player => player.d_Name)];

    /// <summary>
    /// Finds only rows that exist at the moment, takes the top one if names repeat, and throws if
    /// there is none.
    /// </summary>
    protected RecordRow Row(string name) => App.Stage.FindAll<RecordRow>().First(row => row.nickname.Text == name);

    protected void ClickInRow(string name, string button) =>
        App.Click(Row(name).Node.Children.First(child => child.Name == button));

    /// <summary>
    /// Selects and deletes the old text first, then types letter by letter, because no single
    /// keystroke may bring up the connection screen.
    /// </summary>
    protected void Search(string text)
    {
        App.Click("Search");
        App.PressKey(Key.A, KeyModifiers.Control);
        App.PressKey(Key.Backspace);
        foreach (var letter in text)
        {
            App.Type(letter.ToString());
            Assert.False(Account.Instance.ConnectionScreenIsActive());
        }
    }

    protected void AwaitCard(string key) => App.RunUntil(() => App.CardMessage == Translator.Text(key), 10, key);

    protected int RequestsTo(string path) => Portal.Requests.Count(request => request == path);

    /// <summary>
    /// Without a name the list opens with no login.
    /// </summary>
    protected void OpenPlayers(string? loggedInAs = null)
    {
        if (loggedInAs is not null)
            App.LogIn(Portal, loggedInAs);
        App.Open(SceneNames.PlayerList);
    }
}
