/*
 * Checks the list of players on its two tabs, for the device and the portal: order, search, login,
 * upload and deletion. Players are added before the list opens, and a test then acts on rows and
 * answers the cards that appear. Results are compared in up to three places: the rows on screen,
 * the collection in memory and the data file, which Stored decodes. The portal can be told to fail
 * or be cut off, to show that no player is lost or moved too early.
 */
using Harklet.Portal;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class PlayerListTests : ListFixture
{
    private const string SavePath = "portal/players/api/save";
    private const string DeletePath = "portal/players/api/delete";

    /// <summary>
    /// Decoded from disk on each access, so it shows what a restart would find at that moment,
    /// whatever the collection in memory holds.
    /// </summary>
    private static PlayerCollection Stored => RecordFile.Decode<PlayerCollection>(
        File.ReadAllBytes(Path.Combine(Stage.Current.DataFolder, PlayerCollection.dataFileName)));

    [Fact]
    public void Players_are_listed_newest_first_and_searched_by_name_or_cohort()
    {
        AddPlayer("Joanne");
        AddPlayer("<b>Bo</b>", cohort: "Ms Ann ");
        AddPlayer("ANNA");
        AddPlayer("Tom");
        OpenPlayers();
        Assert.Equal(["Tom", "ANNA", "<b>Bo</b>", "Joanne"], Listed);
        Assert.Equal("<b>Bo</b>", Row("<b>Bo</b>").nickname.PlainText);
        Assert.False(App.IsShown("Button Upload") || App.IsShown("Button Cloud") || App.IsShown("Organisation Dropdown"));

        Search("aNn");
        // Case is ignored and the text may stand anywhere: ANNA and Joanne match by name, the
        // middle row by its cohort. With the trailing space in the next search only the cohort
        // matches, so the search text is not trimmed.
        Assert.Equal(["ANNA", "<b>Bo</b>", "Joanne"], Listed);
        Search("ann ");
        Assert.Equal(["<b>Bo</b>"], Listed);
        Search("zz");
        Assert.Equal(Translator.Text("T_LIST_NO_MATCH"), App.Find("Advice").Require<Label>().Text);
    }

    [Fact]
    public void A_birth_loses_its_month_at_17()
    {
        // One month short of 17 years, 203 months, still shows the month; at 204 months the year
        // stands alone.
        var (sixteen, seventeen) = (AddPlayer("Sixteen", monthsOld: 17 * 12 - 1), AddPlayer("Seventeen", monthsOld: 17 * 12));
        OpenPlayers();
        Assert.Equal($"July {sixteen.d_DOBYear}", Row("Sixteen").birthDate.Text);
        Assert.Equal($"{seventeen.d_DOBYear}", Row("Seventeen").birthDate.Text);
    }

    [Fact]
    public void The_portal_tab_follows_a_login_and_a_change_of_organisation()
    {
        OpenPlayers();
        App.Click("Tab Online");
        App.Click("Button Cloud");
        App.LogIn(Portal);
        Assert.Equal(["Zara", "Leo", "Mia"], Listed);

        App.Click("Button Organisation");
        App.SubmitLogin("", Portal.Password);
        App.Click(App.Find<OrganisationDropdownSelector>().Node.RequireInChildren<Dropdown>().Node);
        // Down and Enter choose the next organisation in the open dropdown.
        App.PressKey(Key.Down);
        App.PressKey(Key.Enter);
        App.Click("Button Confirm Organisation");
        App.ClickCardButton("T_COMMON_1");
        Assert.Equal(["Noah"], Listed);
        Assert.Equal("South School", App.Find<PlayerList>().OrganisationDropdown.Caption.Text);
    }

    [Fact]
    public void Uploading_all_leaves_only_the_refused_player_on_the_device()
    {
        AddPlayer("A");

        // The portal refuses to take a player out of an organisation that the supervisor only observes.
        AddPlayer("B").uniqueInternalId = "noah";
        AddPlayer("C");
        StartUpload("C", "T_UMS_14");
        AwaitCard("T_UMS_18");
        App.ClickCardButton("T_COMMON_1");

        Assert.Equal(["B"], Listed);
        var left = Assert.Single(Stored.OnDeviceplayers);
        Assert.Equal((1, false), (left.organisationId, left.isOnCloud()));
        // Uploaded players are appended to the stored list in the order of their upload; the
        // screen shows that list from its end.
        Assert.Equal(["Mia", "Leo", "Zara", "A", "C"], Names(Stored.OnlinePlayers));

        App.Click("Tab Online");
        FetchAgain();
        Assert.Equal(["C", "A", "Zara", "Leo", "Mia"], Listed);
    }

    [Fact]
    public void The_player_file_is_whole_at_every_moment_of_uploading_all()
    {
        string[] names = ["A", "B", "C"];
        Array.ForEach(names, name => AddPlayer(name));
        StartUpload("C", "T_UMS_14");
        // The condition is evaluated again and again during the run, so its assertions inspect the
        // file while the upload is under way.
        App.RunUntil(() =>
        {
            // The first three online players are the portal's own. Those uploaded follow them and
            // the rest are still on the device, so together they must give A, B, C at each check.
            Assert.Equal(names, Names([.. Stored.OnlinePlayers.Skip(3), .. Stored.OnDeviceplayers]));
            Assert.DoesNotContain(Stored.OnDeviceplayers, player => player.isOnCloud());
            // The file may lag behind the requests by one player at most, so each success is saved
            // before the next request goes out.
            Assert.InRange(RequestsTo(SavePath) - Stored.OnlinePlayers.Skip(3).Count(), 0, 1);
            return App.CardMessage == Translator.Text("T_UMS_17");
        });
        Assert.Equal(["C", "B", "A"], Listed.Take(3));
    }

    [Fact]
    public void A_retried_upload_is_stored_even_when_the_account_holds_another_list()
    {
        AddPlayer("A");
        OpenPlayers(TestPortal.Owner);
        // Makes the account's list a different object from the stored one, so that a player added
        // to the wrong list would be missing below.
        Account.Instance.OnlinePlayers = [];
        Portal.Answer(SavePath, 500);
        App.Click("Tab Device");
        ClickInRow("A", "Button Upload");
        Assert.Equal(2, Account.Instance.connectionScreen.buttons.Count);
        App.ClickCardButton("T_UMS_15");
        AwaitCard("T_UMS_6");
        Assert.False(Stored.OnDeviceplayers.Single().isOnCloud());

        Portal.AnswerNormally();
        App.ClickCardButton("T_COMMON_6");
        AwaitCard("T_UMS_4");
        Assert.Equal(["A", "Zara", "Leo", "Mia"], Listed);
        Assert.Empty(Stored.OnDeviceplayers);
        Assert.Equal("A", Stored.OnlinePlayers[^1].d_Name);
    }

    [Fact]
    public void An_observer_can_neither_upload_nor_delete_nor_add()
    {
        AddPlayer("A");
        OpenPlayers(TestPortal.Observer);
        // Counted after the login, so that any further request must come from the refused
        // attempts.
        var sent = Portal.Requests.Count;
        ExpectRefusal(() => ClickInRow("Mia", "Button Delete"));
        ExpectRefusal(() => App.Click("Button New Player"));
        App.Click("Tab Device");
        ExpectRefusal(() => ClickInRow("A", "Button Upload"));
        Assert.Equal(sent, Portal.Requests.Count);

        void ExpectRefusal(Action attempt)
        {
            attempt();
            AwaitCard("T_UMS_30");
            App.ClickCardButton("T_COMMON_1");
        }
    }

    [Fact]
    public void An_online_player_goes_only_once_the_portal_has_deleted_them()
    {
        OpenPlayers(TestPortal.Owner);
        Portal.Answer(DeletePath, 500);
        Delete("Leo");
        AwaitCard("T_UMS_21");
        App.ClickCardButton("T_COMMON_1");
        Assert.False(App.IsShown("Delete Player"));

        Portal.AnswerNormally();
        Portal.IsCutOff = true;
        Delete("Leo");
        AwaitCard("T_UMS_20");
        // With the connection cut the outcome is unknown, so the player must remain in the file
        // until the portal confirms.
        Assert.Equal(["Mia", "Leo", "Zara"], Names(Stored.OnlinePlayers));

        Portal.IsCutOff = false;
        App.ClickCardButton("T_COMMON_6");
        App.RunUntil(() => !Account.Instance.ConnectionScreenIsActive());
        Assert.Equal(["Zara", "Mia"], Listed);
        Assert.Equal(["Mia", "Zara"], Names(Stored.OnlinePlayers));

        FetchAgain();
        Assert.Equal(["Zara", "Mia"], Listed);
    }

    [Fact]
    public void Deleting_a_device_player_spares_their_sessions_and_their_copy_on_the_portal()
    {
        var player = AddPlayer("Mia");
        // Gives the device player the identifier of one on the portal, so a deletion that matched
        // by identifier in both places would show.
        player.uniqueInternalId = "mia";
        AddSession(player);
        OpenPlayers(TestPortal.Owner);
        Session.Instance.useExistingPlayerData(player);
        SessionOverview.playerSetupCompleted = true;
        App.Click("Tab Device");
        ClickInRow("Mia", "Button Delete");
        // Cancelling must leave the row in place, as the deletion that follows has to find it
        // again.
        App.Click("Cancel Delete");
        Delete("Mia");

        Assert.Empty(Listed);
        Assert.Empty(Stored.OnDeviceplayers);
        Assert.Equal((3, 0), (Stored.OnlinePlayers.Count, RequestsTo(DeletePath)));
        Assert.Single(SessionCollection.instance.sessions);
        // The deleted player was the session's choice, so the setup no longer counts as complete.
        Assert.False(SessionOverview.playerSetupCompleted);
    }

    [Fact]
    public void Deleting_an_online_player_asks_for_a_login_after_which_the_screen_is_up_to_date()
    {
        App.LogIn(Portal);
        // Drops the token but keeps the downloaded players, so the rows are there while the
        // deletion needs a new login.
        LoginAuthentication.Instance.token = "";
        OpenPlayers();
        App.Click("Tab Online");
        ClickInRow("Mia", "Button Delete");
        AwaitCard("T_UMS_11");
        App.ClickCardButton("T_MAIN_106");
        App.LogIn(Portal);
        App.Step();

        // The login replaces the players, and the row must point to the new object, or later
        // actions would work on an outdated one.
        Assert.Same(PlayerCollection.instance.OnlinePlayers[0], ((PlayerItem)Row("Mia")).data);
        Assert.Same(App.Find<PlayerList>().RefreshIcon, App.Find("Button Cloud").RequireInChildren<Image>().Picture);
    }

    /// <summary>
    /// Opens the card that offers the upload, which has to name the organisation the players go to.
    /// The key picks the button, for one player or for all.
    /// </summary>
    private void StartUpload(string row, string buttonKey)
    {
        OpenPlayers(TestPortal.Owner);
        App.Click("Tab Device");
        ClickInRow(row, "Button Upload");
        Assert.Contains("North School", App.CardMessage);
        App.ClickCardButton(buttonKey);
    }

    private void FetchAgain()
    {
        // A download brings new objects, so a different first player shows that it has arrived.
        // The list must not be empty before the call.
        var before = PlayerCollection.instance.OnlinePlayers[0];
        App.Click("Button Cloud");
        App.RunUntil(() => PlayerCollection.instance.OnlinePlayers[0] != before && !Account.Instance.ConnectionScreenIsActive());
    }

    private void Delete(string name)
    {
        ClickInRow(name, "Button Delete");
        App.Click("Confirm Delete");
    }
}
