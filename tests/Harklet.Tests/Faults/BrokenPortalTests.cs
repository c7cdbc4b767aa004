/*
 * Runs a headless app against a test portal whose answers on one path are spoiled, and checks what
 * is shown, what is stored and whether the main menu can still be found. A test hands Break a path
 * and an errand, and Break carries the errand out once for each Breakage, on a fresh portal,
 * network and app held in the three fields. The errand learns from the properties which outcome
 * the fault in force should have. The helpers below use the same fields, so they work only inside
 * an errand.
 */
using Harklet.Headless;
using Harklet.Portal;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests.Faults;

/// <summary>Every path that the app asks for, with every <see cref="Breakage"/>.</summary>
public sealed class BrokenPortalTests : IDisposable
{
    private const string Players = "portal/players/api/";

    private TestPortal _portal = null!;
    private BrokenPortal _network = null!;
    private HeadlessApp _app = null!;

    /// <summary>
    /// Decoded from the data file and not taken from memory, so a check on it also proves the save.
    /// Single throws unless exactly one session is stored.
    /// </summary>
    private static Session StoredSession =>
        RecordFile.Decode<SessionCollection>(DataFiles.Current.Read(SessionCollection.dataFileName)).sessions.Single();

    /// <summary>
    /// True as well while no fault is set, as inside Mended, because null is neither of the two.
    /// </summary>
    private bool PortalWasReached => _network.Fault is not (Breakage.Down or Breakage.WebPage);

    /// <summary>
    /// With HangsUp the portal was reached, yet the app has to treat the request as failed, because
    /// it did not get the whole answer.
    /// </summary>
    private bool AnswerCameWhole => PortalWasReached && _network.Fault != Breakage.HangsUp;

    /// <summary>The answer is an object, and has every member of the real one, whatever their values.</summary>
    private bool AnswerKeptItsMembers =>
        _network.Fault is Breakage.NumbersForAll or Breakage.TextsForAll or Breakage.ListsForAll or Breakage.NullsForAll;

    public void Dispose()
    {
        // Break calls this before its first round, when the fields are still null. The app goes
        // first because it uses the network, which in turn uses the portal.
        _app?.Dispose();
        _network?.Dispose();
        _portal?.Dispose();
    }

    [Fact]
    public void The_region_check_falls_back_on_the_machines() =>
        Break("access/api/region/", () => Assert.Equal("AU", Account.Instance.appLocale));

    [Fact]
    public void A_spoiled_text_table_leaves_the_built_in_texts_now_and_at_the_next_start() => Break("appText2.json", () =>
    {
        Assert.Equal("Quit", Translator.Text("T_TRIAL_2"));
        // Without a network the texts can come only from the device, so a spoiled table that had
        // been stored would show up here.
        using var next = _app.Restart(options => options with { Http = new NoNetwork() });
        Assert.Equal("Quit", Translator.Text("T_TRIAL_2"));
    }, endsTheRun: true);

    [Fact]
    public void Spoiled_settings_leave_the_built_in_values_now_and_at_the_next_start() => Break("settings.json", () =>
    {
        var builtIn = Values();
        _app.Step(3);
        Assert.Equal(builtIn, Values());
        using var next = _app.Restart(options => options with { Http = new NoNetwork() });
        Assert.Equal(builtIn, Values());

        // Reads the settings named in the shipped settings.json, as an int where the shipped value
        // is a whole number and as a float otherwise. The order is that of the file, so two
        // readings can be compared as lists.
        float[] Values() =>
        [
            .. Json.ParseObject(_app.Stage.Assets.Text("settings.json"))!.Select(setting => setting.Value is long
                ? Settings.Instance.getSettingInt(setting.Key)
                : Settings.Instance.getSettingFloat(setting.Key)),
        ];
    }, endsTheRun: true);

    [Fact]
    public void A_login_fails_with_a_message() => Break("access/api/token-auth/", () =>
    {
        SubmitLogin();
        Assert.False(LoginAuthentication.IsLoggedIn());
        AssertShows("T_MAIN_111", "T_MAIN_112");
    });

    [Fact]
    public void A_download_of_organisations_fails_with_a_message() => Break(Players + "get_organisations", () =>
    {
        SubmitLogin();
        AssertShows("T_UMS_34");
    });

    [Fact]
    public void A_refresh_fails_with_a_message_and_keeps_the_players() => Break(Players + "get_players", () =>
    {
        // The list is filled with the fault lifted, so that there are three players to keep when
        // the refresh meets it.
        Mended(OpenPlayers);
        _app.Click("Button Cloud");
        AssertShows("T_MAIN_111", "T_UMS_33");
        Assert.Equal(["Mia", "Leo", "Zara"], PlayerCollection.Load().OnlinePlayers.Select(player => player.d_Name));
    });

    [Fact]
    public void The_test_of_a_token_ends_on_a_card_that_can_be_answered() => Break("access/api/test-auth/", () =>
    {
        OpenPlayers();
        _app.Click("Button New Player");
        _app.Run(1);
        Assert.NotEmpty(Account.Instance.connectionScreen.buttons);
    });

    [Fact]
    public void An_uploaded_player_is_on_the_portal_or_still_on_the_device() => Break(Players + "save", () =>
    {
        var player = StoreSession().playerData;
        OpenPlayers();
        _app.Click(_app.Find<PlayerList>().tabs[PlayerList.DeviceTab].Node);
        _app.Click("Button Upload");
        _app.ClickCardButton("T_UMS_15");
        AssertShows(AnswerCameWhole ? "T_UMS_4" : "T_UMS_6");

        _app.ClickCardButton("T_COMMON_1");
        // Fetches the user's data afresh, so that a player whom the portal has taken is found
        // again. Null from StoredRecordOf would mean that the upload had lost the player on both
        // sides.
        LoginAuthentication.Instance.ResfreshUserData(null);
        _app.Run(1);
        Assert.NotNull(PlayerCollection.Load().StoredRecordOf(player));
    });

    [Fact]
    public void A_player_leaves_the_list_only_when_the_portal_has_deleted_them() => Break(Players + "delete", () =>
    {
        OpenPlayers();
        _app.Click("Button Delete");
        _app.Click("Confirm Delete");
        _app.Run(1);
        // The list starts with three players. NullsForAll still counts as a whole answer and
        // leaves two, while HangsUp leaves all three and must give a message.
        Assert.Equal(AnswerCameWhole ? 2 : 3, PlayerCollection.Load().OnlinePlayers.Count);
        if (!AnswerCameWhole)
            AssertShows("T_UMS_20", "T_UMS_21");
    });

    // Values that cannot be read take their defaults; a session stored as sent is not posted again as a new one.
    [Fact]
    public void A_session_waits_for_a_result_with_an_id() => Break("results/api/getresult/", () =>
    {
        OpenResult(StoreSession());
        if (AnswerKeptItsMembers)
        {
            Assert.Equal((1, false), (StoredSession.backEndSent, _app.IsShown("Connection")));
            return;
        }

        AssertShows("T_RESULTS_12", "T_RESULTS_15");
        // Nothing is taken over from a spoiled answer. The session stays unsent, which is what
        // lets the retry post it once the fault is lifted.
        Assert.Equal((0, "undetermined"), (StoredSession.backEndSent, StoredSession.evaluation));

        Mended(() => _app.Click("Button Retry"));
        Assert.Equal((1, "pass"), (StoredSession.backEndSent, StoredSession.evaluation));
    });

    [Fact]
    public void An_update_that_is_not_an_object_keeps_the_earlier_result() => Break("results/api/updateresult/", () =>
    {
        var session = StoreSession();
        // This first opening uses a path that is not broken and gets the session its result and
        // cloudID. Only after invalidate does the second opening ask for the update.
        OpenResult(session);
        session.invalidate();
        OpenResult(session);
        // An empty object is enough here but not for a new result: the session has its cloudID
        // already, so the answer need not bring one.
        if (AnswerKeptItsMembers || _network.Fault == Breakage.EmptyObject)
        {
            Assert.Equal((false, session.cloudID), (StoredSession.invalidated, StoredSession.cloudID));
            return;
        }

        AssertShows("T_RESULTS_12", "T_RESULTS_15");
        Assert.Equal((true, "pass"), (session.invalidated, StoredSession.evaluation));
    });

    [Fact]
    public void An_e_mail_counts_as_sent_only_on_the_portals_word() => Break("results/api/emailresult/", () =>
    {
        var session = StoreSession();
        session.playerData.communicationEmail = "al@family.example";
        OpenResult(session);
        AssertShows(AnswerCameWhole ? ["T_RESULTS_26"] : ["T_MAIN_105", "T_RESULTS_27"]);
        // The evaluation stays the same in both cases, since a failed e-mail must not undo a
        // result that was received.
        Assert.Equal((AnswerCameWhole ? 1 : 0, "pass"), (StoredSession.emailSent, StoredSession.evaluation));
    });

    [Fact]
    public void The_version_check_says_that_it_failed() => Break("results/api/getversion/", () =>
    {
        _app.Find<MainMenuUIController>().toggleInfo();
        _app.Click("Button Check Version");
        _app.Run(1);
        Assert.True(_app.Find<VersionCheck>().panelOffline.IsShown);
    });

    private static Session StoreSession()
    {
        var session = Session.Instance;
        session.dummyPopulate(-40, 20);
        PlayerCollection.instance.OnDeviceplayers.Add(session.playerData);
        session.testEnd();
        return session;
    }

    /// <summary>
    /// Assert.All goes on after a failing round and reports the failures together, so the clearing
    /// up stands at the start of a round, where it also follows a failed one. Errands that restart
    /// the app set endsTheRun, because _app is then no longer the running app and cannot be led to
    /// the main menu.
    /// </summary>
    private void Break(string path, Action errand, bool endsTheRun = false) => Assert.All(Enum.GetValues<Breakage>(), breakage =>
    {
        Dispose();
        _portal = new TestPortal();
        _portal.Answer("settings.json", 200, File.ReadAllText(Path.Join(AssetLibrary.Locate(), "settings.json")));
        _portal.Answer("appText2.json", 200, File.ReadAllText(Path.Join(AssetLibrary.Locate(), "text", "appText2.json")));
        _network = new BrokenPortal(_portal, path) { Fault = breakage };
        _app = new HeadlessApp(_portal.Serve() with { Http = _network });

        errand();

        // Without this, an errand that stopped asking for the path would pass while testing
        // nothing.
        Assert.NotEqual(0, _network.TimesBroken);
        if (!endsTheRun)
            _app.FindTheMainMenu();
    });

    /// <summary>
    /// The right-hand side is read first, so breakage holds the fault before the property becomes
    /// null. The app runs on before the fault returns, so that requests begun by the errand get
    /// unspoiled answers.
    /// </summary>
    private void Mended(Action errand)
    {
        (var breakage, _network.Fault) = (_network.Fault, null);
        errand();
        _app.Run(1);
        _network.Fault = breakage;
    }

    private void SubmitLogin()
    {
        LoginAuthentication.Instance.ShowLoginPopup(null);
        _app.SubmitLogin(TestPortal.Owner, _portal.Password);
    }

    private void OpenPlayers()
    {
        _app.LogIn(_portal);
        _app.Open(SceneNames.PlayerList);
    }

    private void OpenResult(Session session)
    {
        Session.setInstance(session);
        _app.Open(SceneNames.Results);
        _app.Run(1);
    }

    private void AssertShows(params string[] anyOfTheKeys)
    {
        // The run gives an answer time to arrive and be shown. One of the keys is enough, since
        // the message can differ with the breakage.
        _app.Run(1);
        Assert.Contains(anyOfTheKeys, key => _app.Shows(Translator.Text(key)));
    }
}
