/*
 * Drives the login card, the organisation picker and the player download through a headless app
 * that talks to a local TestPortal, with a fresh pair for each test. The class is also the
 * ILoginHandler that tests pass in, so _calledBack counts the flows that reported a finished
 * login. Many tests first log in normally, then use Answer or Stop on the portal to spoil the next
 * request. They wait for a card by its translation key and then check both the objects in memory
 * and what Load returns.
 */
using Harklet.Portal;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class LoginTests : IDisposable, ILoginHandler
{
    private const string LoginPath = "access/api/token-auth/";
    private const string OrganisationsPath = "portal/players/api/get_organisations";
    private const string PlayersPath = "portal/players/api/get_players";

    private readonly TestPortal _portal = new();
    private readonly HeadlessApp _app;
    private int _calledBack;

    /// <summary>
    /// Field initialisers run before this body, so the portal exists when Serve turns the options
    /// into those the app starts with.
    /// </summary>
    public LoginTests() => _app = new HeadlessApp(_portal.Serve(new() { App = new AppOptions { IsDebugBuild = true } }));

    private static LoginAuthentication Login => LoginAuthentication.Instance;

    /// <summary>
    /// Calls Load on each read, so a test compares what the collection loads with what
    /// Account.Instance.OnlinePlayers holds in memory.
    /// </summary>
    private static IEnumerable<string> StoredPlayers => PlayerCollection.Load().OnlinePlayers.Select(player => player.d_Name);

    void ILoginHandler.DidLogIn() => _calledBack++;

    /// <summary>
    /// The app goes first, so it is gone before the portal it talks to.
    /// </summary>
    public void Dispose()
    {
        _app.Dispose();
        _portal.Dispose();
    }

    [Fact]
    public void A_login_leads_through_the_picker_to_the_chosen_organisations_players()
    {
        Login.ShowLoginPopup(this);
        _app.SubmitLogin(TestPortal.Owner, _portal.Password);
        // The picker needs the organisations answer, which arrives some time after the login is
        // sent, so the test waits for it.
        _app.RunUntil(() => Login.orgSelector is not null);
        var picker = _app.Find<OrganisationDropdownSelector>();
        Assert.Equal(["North School · 2000", "South School · 3000"], picker.Dropdown.Options.Select(option => option.Text));
        Assert.Equal("1 Example Street,\nNorthtown,\nNSW", picker.Address.Text);

        _app.Click("Organisation Choice");
        _app.Click("South School · 3000");
        // The address shown so far belongs to North School. After the choice its node must be
        // inactive, or South School would stand beside the wrong address.
        Assert.False(picker.Address.Node.IsActive);
        _app.Click("Button Confirm Organisation");

        // This card marks the end of the download. Stored players and the callback count are only
        // meaningful after it.
        AwaitCard("T_UMS_32");
        Assert.Equal(["Noah"], StoredPlayers);
        Assert.Equal(1, _calledBack);
        // An empty collection takes the place of the one in memory, so GetOrg can find the chosen
        // organisation and its role only if Load brings them back.
        OrganisationCollection.instance = new OrganisationCollection();
        OrganisationCollection.Load();
        Assert.Equal(PortalOrganisation.Role.OBSERVER, OrganisationCollection.GetOrg()!.role);
        Assert.DoesNotContain(_app.Log.Lines, line => line.Contains(_portal.Password) || line.Contains(Login.token));
    }

    [Fact]
    public void A_downloaded_player_survives_the_way_back_to_the_portal_and_a_refresh()
    {
        _app.LogIn(_portal);
        var mia = Account.Instance.OnlinePlayers[0];
        Assert.Equal((2018, 3, LanguageCode.EN_AU, true), (mia.d_DOBYear, mia.d_DOBMonth, mia.child_story, mia.isOnCloud()));
        Assert.Equal(("yes", "no", "undefined"), (mia.d_esl, mia.hearingIssueIndication, mia.speechIssues));
        Assert.Equal(("2026-02-03", "pass"), (mia.lastTestDate, mia.lastEvaluation));

        (mia.notes, mia.speechIssues, mia.d_ethnicity) = ("害羞", "yes", "other");
        // The edits include Chinese notes, so the upload must carry more than ASCII. The routine
        // is run to its end first, since a refresh that overtook it could fetch the old values.
        var upload = Login.StartRoutine(Account.Instance.SavePlayerRoutine(mia, "", isEdit: true));
        _app.RunUntil(() => upload.IsDone);
        Login.ResfreshUserData(this);
        _app.RunUntil(() => _calledBack == 1);

        var again = Account.Instance.OnlinePlayers[0];
        // A different object proves that the refresh built the player anew. Otherwise the
        // comparison below would hold a player against itself.
        Assert.NotSame(mia, again);
        (mia.d_DOBDay, mia.origin) = (again.d_DOBDay, "portal");
        // The birth day and origin were evened out just above, so the text comparison covers the
        // remaining written fields. A field that gets lost on the way up or down fails here.
        Assert.Equal(Json.Write(mia), Json.Write(again));
        Assert.False(Account.Instance.ConnectionScreenIsActive());
    }

    /// <summary>
    /// A status of -1 stops the portal, a null body leaves the portal to refuse the wrong password
    /// itself, and any other row is a canned answer. A 200 is not enough to log in: an empty token,
    /// or one with a space, a tab or a non-ASCII letter, gives the same message as an answer that
    /// is not JSON.
    /// </summary>
    [Theory]
    [InlineData(0, null, "T_MAIN_110")]
    [InlineData(-1, null, "T_MAIN_111")]
    [InlineData(403, "", "T_MAIN_112")]
    [InlineData(500, """{"token": "no"}""", "T_MAIN_113")]
    [InlineData(200, """{"token": ""}""", "T_MAIN_112")]
    [InlineData(200, """{"token": "two words"}""", "T_MAIN_112")]
    [InlineData(200, """{"token": "caf\u00e9"}""", "T_MAIN_112")]
    [InlineData(200, """{"token": "tab\tbed"}""", "T_MAIN_112")]
    [InlineData(200, "<html>", "T_MAIN_112")]
    public void A_failed_login_says_why_and_leaves_the_card_usable(int status, string? body, string message)
    {
        if (status < 0)
            _portal.Stop();
        else if (body is not null)
            _portal.Answer(LoginPath, status, body);

        Login.ShowLoginPopup(null);
        _app.SubmitLogin(TestPortal.Owner, "a guess");

        var card = Login.authCardController!;
        Assert.Equal((Translator.Text(message), true), (card.errorLabel.Text, card.errorLabel.Node.IsShown));
        Assert.False(LoginAuthentication.IsLoggedIn());
        Assert.True(card.loginButton.Interactable);
        _app.Click("Button Cancel Login");
        Assert.Null(Login.loginCard);
        // Cancelling has already removed the card, so this checks that Close copes with no card to
        // close.
        Login.Close();
    }

    /// <summary>
    /// The limit is inclusive: 8,192 characters still log in, and 8,193 is the first length
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(8_192, true)]
    [InlineData(8_193, false)]
    [InlineData(100_000, false)]
    public void A_token_far_longer_than_any_portal_gives_is_a_malformed_login(int length, bool accepted)
    {
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        _portal.Answer(LoginPath, 200, $$"""{"token": "{{new string('t', length)}}"}""");

        Login.ShowLoginPopup(null);
        _app.SubmitLogin(TestPortal.Owner, _portal.Password);

        Assert.Equal(accepted, LoginAuthentication.IsLoggedIn());
        if (!accepted)
            Assert.Equal(Translator.Text("T_MAIN_112"), Login.authCardController!.errorLabel.Text);
    }

    [Fact]
    public void The_keyboard_alone_logs_in_but_not_with_an_empty_field_or_twice()
    {
        Login.ShowLoginPopup(null);
        var card = Login.authCardController!;
        // Nothing is clicked first, so this works only if the card opens with the username field
        // focused.
        _app.Type(TestPortal.Owner);
        _app.PressKey(Key.Enter);
        _app.PressKey(Key.Enter);
        // The first Enter moves on to the password and the second meets an empty field. No request
        // may start, and the button must stay disabled.
        Assert.False(card.IsBusy || card.loginButton.Interactable);

        // This connector answers only after a wait, so the typing and the second Enter below
        // happen while the first request is still pending.
        var slow = Login.Node.Add(new MockConnection());
        slow.setupResponse(slow.mockNotLoggedIn, 400);
        Login.connector = slow;
        _app.Type("a guess");
        _app.PressKey(Key.Enter);
        _app.Type("!");
        _app.PressKey(Key.Enter);

        Assert.False(card.cancelButton.Interactable);
        // One pair of fields without the "!" shows that neither the late key nor the second Enter
        // got into the request.
        Assert.Equal([("username", TestPortal.Owner), ("password", "a guess")], slow.tempFormData);
    }

    [Fact]
    public void The_password_alone_logs_the_same_user_in_again()
    {
        _app.LogIn(_portal);
        Login.EnterPasswordContinue(() => Login.Login(Account.Instance.cloudUsername, "", this));

        // The username stays blank because the callback above supplies the one kept in Account. A
        // wrong password gets its own message here, T_MAIN_110b instead of T_MAIN_110, and does
        // not end the existing login.
        _app.SubmitLogin("", "a guess");
        Assert.Equal(Translator.Text("T_MAIN_110b"), Login.authCardController!.errorLabel.Text);
        Assert.True(LoginAuthentication.IsLoggedIn());

        _app.LogIn(_portal);
        // Only the right password reaches the handler. The wrong guess before it must not count.
        Assert.Equal(1, _calledBack);
    }

    [Fact]
    public void Only_a_token_that_the_portal_refuses_brings_the_card_back()
    {
        _app.LogIn(_portal);
        Assert.False(CardOpensOnCheck());
        // A portal that cannot be reached says nothing about the token, so the card stays away.
        // Once started again it refuses the old token, and then the card must open.
        _portal.Stop();
        Assert.False(CardOpensOnCheck());
        _portal.Start();
        Assert.True(CardOpensOnCheck());

        bool CardOpensOnCheck()
        {
            Login.CheckToken("");
            // When no card opens there is nothing to wait for, so a fixed time lets the check
            // finish.
            _app.Run(0.2);
            return Login.loginCard is not null;
        }
    }

    [Fact]
    public void A_user_without_an_organisation_is_told_so_and_nothing_is_downloaded()
    {
        Login.ShowLoginPopup(this);
        _app.SubmitLogin(TestPortal.Newcomer, _portal.Password);
        _app.RunUntil(() => Login.orgSelector is not null);
        Assert.Equal(Translator.Text("T_UMS_16b"), _app.Find<OrganisationDropdownSelector>().Address.Text);

        // Confirming and refreshing may together report back just once. The portal's request list
        // then proves that neither asked for players.
        _app.Click("Button Confirm Organisation");
        Login.ResfreshUserData(this);
        _app.Run(0.3);

        Assert.Equal(1, _calledBack);
        Assert.False(Account.Instance.ConnectionScreenIsActive());
        Assert.DoesNotContain(PlayersPath, _portal.Requests);
    }

    /// <summary>
    /// The rows are a server error, an empty list, and an organisation with no name beside a role
    /// that points to none. The two organisations from the first login must outlive them all.
    /// </summary>
    [Theory]
    [InlineData(500, "")]
    [InlineData(200, """{"Organisation": []}""")]
    [InlineData(200, """{"Organisation": [{"id": 9}], "OrganisationUser": [{"organisation": null}]}""")]
    public void A_bad_organisations_answer_replaces_nothing(int status, string body)
    {
        _app.LogIn(_portal);
        _portal.Answer(OrganisationsPath, status, body);

        Login.ShowLoginPopup(this);
        _app.SubmitLogin(TestPortal.Owner, _portal.Password);

        AwaitCard("T_UMS_34");
        Assert.Equal((2, 0, null), (OrganisationCollection.instance.Organisations.Count, _calledBack, Login.orgSelector));
    }

    /// <summary>
    /// One bad entry spoils the whole answer: "Fine" is a usable player, but the number 7 or a
    /// player without a name beside it means that nothing is taken over.
    /// </summary>
    [Theory]
    [InlineData(-1, "", "T_MAIN_111")]
    [InlineData(403, "[]", "T_UMS_33")]
    [InlineData(200, "{}", "T_UMS_33")]
    [InlineData(200, """[{"name": "Fine"}, 7]""", "T_UMS_33")]
    [InlineData(200, """[{"name": "Fine"}, {"gender": "girl"}]""", "T_UMS_33")]
    public void A_bad_refresh_replaces_nothing(int status, string body, string message)
    {
        _app.LogIn(_portal);
        if (status < 0)
            _portal.Stop();
        else
            _portal.Answer(PlayersPath, status, body);

        Login.ResfreshUserData(this);

        AwaitCard(message);
        // Three players must remain in memory and, by the next check, in what Load returns, so a
        // failed refresh may touch neither.
        Assert.Equal((3, 0), (Account.Instance.OnlinePlayers.Count, _calledBack));
        Assert.Equal(["Mia", "Leo", "Zara"], StoredPlayers);
    }

    [Fact]
    public void A_failed_download_after_the_picker_keeps_the_screen_waiting()
    {
        _portal.Answer(PlayersPath, 500);
        Login.ShowLoginPopup(this);
        _app.SubmitLogin(TestPortal.Owner, _portal.Password);
        _app.Click("Button Confirm Organisation");

        AwaitCard("T_UMS_33");
        // The handler is still set although it was not called, so the screen behind it has not
        // been told that the login finished.
        Assert.Equal((0, this), (_calledBack, Login.handler));
    }

    [Fact]
    public void The_last_readable_role_counts_and_a_selection_that_is_gone_moves_to_the_first_organisation()
    {
        // No organisation below has the id 9, so this remembered choice must give way to the first
        // one in the list.
        Preferences.Secure.SetInt(SPPKeys.selectedOrganisation, 9);

        // Id 4 comes twice and "First" is kept, which leaves three organisations. Its roles are
        // admin and then Observer, so the later one wins, and the text "4" matches the number 4.
        // For id 5 "boss" cannot be read, so admin stays. For id 6 the text "1" is not taken as a
        // role, which leaves NONE.
        Login.extractOrganisation(Json.ParseObject("""
            {"Organisation": [{"id": 4, "name": "First"}, {"id": 5}, {"id": 4, "name": "Twin"}, {"id": 6}],
             "OrganisationUser": [{"organisation": "4", "role": "admin"}, {"organisation": 4, "role": "Observer"},
                                  {"organisation": 5, "role": "admin"}, {"organisation": 5, "role": "boss"},
                                  {"organisation": 6, "role": "1"}]}
            """));

        Assert.Equal(["OBSERVER", "ADMIN", "NONE"], OrganisationCollection.instance.Organisations.Select(o => o.role.ToString()));
        Assert.Equal("First", OrganisationCollection.GetOrg()!.name);
        Assert.Contains("could not parse BOSS.", _app.Log.Lines);
    }

    [Fact]
    public void Logging_out_offline_clears_the_portals_records_and_keeps_the_devices()
    {
        // One player exists only on the device, so the test can tell clearing the portal's records
        // from clearing everything.
        PlayerCollection.instance.OnDeviceplayers.Add(Player.dummyPlayer());
        _app.LogIn(_portal);
        _portal.Stop();

        Login.Logout();

        AwaitCard("T_MAIN_108");
        Assert.False(LoginAuthentication.IsLoggedIn());
        Assert.Empty(StoredPlayers);
        Assert.Empty(OrganisationCollection.Load().Organisations);
        Assert.Single(PlayerCollection.instance.OnDeviceplayers);
    }

    [Fact]
    public void Editing_a_portal_player_asks_for_a_login_and_then_for_the_right_role()
    {
        // An online player of organisation 1 needs a login before editing. The first call
        // therefore leads to the login card, and the second, now as an observer, is turned down
        // because of the role.
        var player = new Player { onlineState = Player.OnlineState.ONLINE, organisationId = 1 };
        DynamicSceneLoader.Instance.editPlayer(player, DynamicSceneLoader.PlayerFlow.PLAYER_LIST, this);
        _app.ClickCardButton("T_MAIN_106");
        _app.LogIn(_portal, TestPortal.Observer);
        Assert.Equal(1, _calledBack);

        DynamicSceneLoader.Instance.editPlayer(player, DynamicSceneLoader.PlayerFlow.PLAYER_LIST, null);

        AwaitCard("T_UMS_30");
    }

    /// <summary>
    /// Compares with the translation of the key, so the tests do not depend on the wording of a
    /// message.
    /// </summary>
    private void AwaitCard(string key) => _app.RunUntil(() => _app.CardMessage == Translator.Text(key), 5, key);
}
