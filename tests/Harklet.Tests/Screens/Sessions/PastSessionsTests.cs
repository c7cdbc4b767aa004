/*
 * Drives the list of past sessions, reached from the main menu: what each row says, reopening a
 * session to send it, editing its player, and deleting one or all. Tests add sessions to the
 * shared collections, open the list and click inside rows found by player name. Listed gives the
 * names on the screen and StoredNames those read back from storage, so a deletion can be checked
 * in both.
 */
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class PastSessionsTests : ListFixture
{
    private const string ResultPath = "results/api/getresult/";
    private const string UpdatePath = "results/api/updateresult/";

    /// <summary>
    /// Keeps the order of storage, which need not be that of the list: the deletion test expects
    /// Zoe, Older here but Older, Zoe on the screen.
    /// </summary>
    private static string[] StoredNames => Names(SessionCollection.Load().sessions.Select(session => session.playerData));

    [Fact]
    public void Each_row_says_where_its_result_stands()
    {
        AddSession(AddPlayer("Unsent"));
        // Counts the months back to this month of 1980, so the birth year is 1980 whenever the
        // test runs.
        var sent = AddSession(AddPlayer("Sent", monthsOld: 12 * (DeviceDate.Now.Year - 1980)));
        (sent.backEndSent, sent.evaluation) = (1, "pass");
        var old = AddSession(AddPlayer("Edited", monthsOld: 12 * (DeviceDate.Now.Year - 1980)));
        (old.backEndSent, old.invalidated, old.uniqueInternalId) = (1, true, "");
        Open();

        Assert.Equal(["Edited", "Sent", "Unsent"], Listed);
        Assert.Equal(Translator.Text("T_SESSIONSELECT_4"), Badge("Unsent"));
        Assert.StartsWith("Pass: ", Badge("Sent"));
        // This session has been sent and then edited, and the edit decides the badge.
        Assert.Equal(Translator.Text("T_SESSIONSELECT_8"), Badge("Edited"));
        // The span reaches five years to either side of 1980.
        Assert.Equal(("1980", "1975 - 1985"), (Row("Sent").birthDate.Text, Row("Edited").birthDate.Text));
    }

    [Fact]
    public void An_unsent_session_is_posted_once_when_reopened_and_as_an_update_after_an_edit()
    {
        var session = AddSession(AddPlayer("Al"));
        Open();
        // The point is taken once, because the first click may remove the row. Clicking it twice
        // imitates a double click, which must lead to a single post.
        var row = Row("Al").Node.Rect.ScreenBounds.Centre;
        App.Click(row);
        App.Click(row);
        App.RunUntil(() => session.backEndSent == 1);
        Assert.Same(session, Session.Instance);
        BackToTheList();
        Assert.StartsWith("Pass: ", Badge("Al"));
        // Back at the list, the current session is another object, so the stored one is no longer
        // the one in use.
        Assert.NotSame(session, Session.Instance);

        ClickInRow("Al", "Button Edit");
        App.AwaitScene("PlayerSetup");
        // Saving the form marks the session as edited, which the badge then shows and which turns
        // the next send into an update.
        App.SavePlayerForm();
        App.RunUntil(() => Listed.Length > 0, 5);
        Assert.Equal(Translator.Text("T_SESSIONSELECT_8"), Badge("Al"));

        App.Click("Session Row");
        App.RunUntil(() => !session.invalidated);
        Assert.Equal((1, 1), (RequestsTo(ResultPath), RequestsTo(UpdatePath)));
        // The update must change the portal's existing session, not add a second.
        Assert.Single(Portal.Sessions);
        Assert.False(SessionCollection.Load().sessions.Single().invalidated);
    }

    [Theory]
    [InlineData(null, 1, false, 1, null)]
    [InlineData(null, 0, false, 1, "T_UMS_31")]
    [InlineData(TestPortal.Owner, 0, false, 1, null)]
    [InlineData(TestPortal.Observer, 1, true, 1, "T_UMS_30")]
    [InlineData(TestPortal.Owner, 0, false, 99, "T_UMS_30")]
    public void Sending_a_portal_players_session_takes_a_login_and_a_role(
        string? user, int sent, bool invalidated, int organisation, string? refusal)
    {
        if (user is not null)
            App.LogIn(Portal, user);
        // Only a session with something to send needs rights. One already sent opens without a
        // login, but the observer's is sent and invalidated, so it needs an update and is refused.
        // The owner may send for organisation 1 but not for 99.
        var session = AddSession(AddPlayer("Al"));
        (session.backEndSent, session.invalidated) = (sent, invalidated);
        (session.playerData.onlineState, session.playerData.organisationId) = (Player.OnlineState.ONLINE, organisation);
        Open();
        App.Click("Session Row");
        App.Step(2);

        Assert.Equal(refusal is null ? "Results" : "MainMenu", App.SceneName);
        Assert.Equal(refusal is null ? null : Translator.Text(refusal), App.CardMessage);
    }

    [Fact]
    public void Editing_opens_the_stored_player_or_else_the_sessions_own_copy()
    {
        var (stored, copy) = (AddPlayer("Stored"), new Player());
        // The session gets a separate object with the same values, so the identity check below can
        // tell the stored player from the copy.
        copy.copyValuesOf(stored);
        AddSession(copy);
        var gone = AddSession(AddPlayer("Gone")).playerData;
        // With the player gone from the collection, the session's own object is the only one left
        // to edit.
        PlayerCollection.instance.OnDeviceplayers.Remove(gone);

        Open();
        foreach (var player in (Player[])[stored, gone])
        {
            ClickInRow(player.d_Name, "Button Edit");
            App.AwaitScene("PlayerSetup");
            Assert.Same(player, Player.currentPlayer);
            App.Click("Button Close");
            App.RunUntil(() => Listed.Length == 2, 5);
        }
    }

    [Fact]
    public void Deleting_takes_exactly_that_session_under_a_search_or_without_an_id()
    {
        AddSession(AddPlayer("Abe"));
        AddSession(AddPlayer("Zoe", cohort: "AB"));
        // Two sessions with a blank id: deleting by id alone would take both, or the wrong one.
        AddSession(AddPlayer("Old")).uniqueInternalId = "";
        AddSession(AddPlayer("Older")).uniqueInternalId = "";
        Open();
        // Matches Abe by name and Zoe by cohort, ignoring case, so a row's place in the filtered
        // list differs from its place in storage.
        Search("aB");
        ClickInRow("Abe", "Button Delete");
        Assert.Equal(Translator.Text("T_SESSIONS_DELETE_UNSENT"), App.Find("Consequence").Require<Label>().Text);
        // While the question is open, the menu behind it must be out of reach.
        Assert.False(App.CanReach(App.Find("Last Session")));
        App.Click("Confirm Delete");
        Assert.Equal(["Zoe"], Listed);

        Search("");
        ClickInRow("Old", "Button Delete");
        App.Click("Confirm Delete");
        Assert.Equal(["Older", "Zoe"], Listed);
        Assert.Equal(["Zoe", "Older"], StoredNames);
    }

    [Fact]
    public void Deleting_all_warns_of_unsent_sessions_that_the_search_hides_and_keeps_the_players()
    {
        AddSession(AddPlayer("Hidden"));
        AddSession(AddPlayer("Shown")).backEndSent = 1;
        // StoredNames reads storage, so the two sessions are saved before the cancelled deletion
        // is checked against it.
        SessionCollection.instance.Save();
        Open();
        Search("shown");
        App.Click("Button Delete All");
        // Counts both sessions although the search shows one, and the warning is due to the hidden
        // one, which is unsent.
        Assert.Equal("2", App.Find("Delete All Sessions").Tree().First(node => node.Name == "Detail").Require<Label>().Text);
        Assert.Equal(Translator.Text("T_SESSIONS_DELETE_ALL_UNSENT"), App.Find("Consequence").Require<Label>().Text);
        App.Click("Cancel Delete");
        Assert.Equal(2, StoredNames.Length);

        App.Click("Button Delete All");
        App.Click("Confirm Delete");
        Assert.Empty(StoredNames);
        Assert.Equal(Translator.Text("T_SESSIONS_NONE"), App.Find("Advice").Require<Label>().Text);
        Assert.Equal(2, PlayerCollection.instance.OnDeviceplayers.Count);
    }

    private void Open() => App.Click("Last Session");

    private string Badge(string name) => Row(name).testDate.testDate.Text;

    /// <summary>
    /// Goes from the result screen through the main menu. It waits for a first row, so it suits
    /// only a list that is not empty.
    /// </summary>
    private void BackToTheList()
    {
        App.Click("Button cancel");
        App.Click("Button Review");
        App.RunUntil(() => Listed.Length > 0, 5);
    }
}
