/*
 * Drives the player list, the review panel and the way on from them in a headless app, with
 * helpers and a test portal inherited from ListFixture. A test adds players or logs in, opens the
 * list, clicks nodes by name, then checks the scene, the card shown and shared state. That state
 * lives in statics and singletons such as Session.Instance, SessionOverview,
 * DynamicSceneLoader.Instance and Account.Instance, so where a test sets one before a click, the
 * order matters.
 */
using Harklet.Portal;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class PlayerSelectTests : ListFixture
{
    private const string TokenPath = "access/api/test-auth/";

    /// <summary>
    /// Looks the panel up on each read, in label order. Index 0 is the name, 5 the place, 6 the
    /// cohort, 7 the test count and 8 the notes, which is why a test can compare Reviewed[5..].
    /// </summary>
    private string[] Reviewed => [.. App.Find<PlayerReview>().orderedInfoLabels.Select(label => label.PlainText)];

    [Theory]
    [InlineData(false, "SessionOverview")]
    [InlineData(true, "SessionSetup")]
    public void A_four_year_old_goes_into_the_session(bool supervisorIsSetUp, string next)
    {
        // 48 months is exactly four years, the youngest age these tests see accepted; the next
        // test uses 47 and is refused.
        var player = AddPlayer("Four", monthsOld: 48);
        player.child_story = LanguageCode.ES_MX;
        OpenPlayers();
        SessionOverview.supervisorSetupCompleted = supervisorIsSetUp;
        SessionOverview.supervisorSetupTimestamp = DeviceDate.Now;
        App.Click("Player Row");
        App.Click("Button Test");
        App.AwaitScene(next);

        Assert.Same(player, Session.Instance.playerData);
        // The suffix is an underscore followed by the child_story language set above.
        Assert.Equal((4, "_ES_MX"), (Session.Instance.calculatedAge, DynamicSceneLoader.Instance.suffix));
        Assert.True(SessionOverview.playerSetupCompleted);
    }

    [Fact]
    public void A_refusal_as_too_young_changes_nothing_and_back_leads_to_the_list_and_then_the_hub()
    {
        AddPlayer("Three", monthsOld: 47);
        // Enters through the hub rather than straight into the list, so that the last Back has the
        // hub to return to.
        App.Open("SessionOverview");
        App.Click("Button_player");
        // Taken after the list is open and before the row is clicked, so that any change made by
        // choosing or refusing the player shows up in the comparison.
        var before = (Session.Instance.playerData, Session.Instance.calculatedAge, DynamicSceneLoader.Instance.suffix);
        App.Click("Player Row");
        App.Click("Button Test");
        AwaitCard("T_UMS_22");
        App.ClickCardButton("T_COMMON_1");
        Assert.Equal(before, (Session.Instance.playerData, Session.Instance.calculatedAge, DynamicSceneLoader.Instance.suffix));
        Assert.False(SessionOverview.playerSetupCompleted);

        // The first Back closes the review and shows the list; the second leaves the list.
        App.Click("Button Back");
        Assert.Equal(["Three"], Listed);
        App.Click("Button Back");
        App.AwaitScene("SessionOverview");
    }

    [Fact]
    public void The_review_shows_the_record_as_typed_and_counts_tests_only_on_the_device()
    {
        AddPlayer("Al", cohort: "2B").notes = "<i>shy</i>";
        OpenPlayers(TestPortal.Owner);
        App.Click(Row("Mia").Node);
        // Mia is not added here but comes with the portal login. Her test count is still filled in
        // as 0, although its caption is hidden.
        Assert.Equal(["Mia", "mia@family.example", "March 2018", "EN_AU", "2000", "North School", "2B", "0", ""], Reviewed);
        Assert.False(App.IsShown(PlayerReview.TestsLabel));

        // Set before the device player is reviewed, because that review shows the session's
        // location in the slot where Mia's shows her school.
        Session.Instance.testLocation = Translator.Text("T_CONTACT_23");
        App.Click("Button Back");
        App.Click("Tab Device");
        App.Click("Player Row");
        // Al was added with cohort 2B, yet a device player's cohort slot reads N/A. The tags in
        // the notes must appear as typed characters, not as italics.
        Assert.Equal([Session.Instance.testLocation, "N/A", "0", "<i>shy</i>"], Reviewed[5..]);
        Assert.True(App.IsShown(PlayerReview.TestsLabel));
    }

    [Fact]
    public void A_player_just_created_is_reviewed_at_once_but_only_once()
    {
        Session.Instance.useExistingPlayerData(AddPlayer("New"));
        DynamicSceneLoader.Instance.createdPlayerFromNewSession = true;
        OpenPlayers();
        Assert.Equal("New", Reviewed[0]);
        App.Click("Button Back");
        Assert.Equal(["New"], Listed);

        // The test does not reset the flag itself, so a hidden panel here shows that the first
        // opening used it up.
        OpenPlayers();
        Assert.False(App.IsShown("Review Panel"));
    }

    [Theory]
    [InlineData(null, "Tab Device", 0, "T_UMS_23", "T_COMMON_1", true)]
    [InlineData(null, "Tab Online", 0, "T_UMS_27", "T_COMMON_2", true)]
    [InlineData(TestPortal.Owner, "Tab Online", 0, "T_UMS_25", "T_COMMON_1", false)]
    [InlineData(TestPortal.Owner, "Tab Online", 500, "T_UMS_26", "T_COMMON_2", false)]
    public void A_new_player_is_headed_for_the_device_or_the_portal(
        string? user, string tab, int tokenAnswer, string card, string button, bool onDevice)
    {
        OpenPlayers(user);
        // Starts from the opposite of the expected value, so the final check passes only if the
        // flow itself set it.
        Account.Instance.ShouldCreateOnDevicePlayer = !onDevice;
        // Zero keeps the portal's normal answer; 500 makes the token check fail although the user
        // is logged in.
        if (tokenAnswer != 0)
            Portal.Answer(TokenPath, tokenAnswer);
        App.Click(tab);
        App.Click("Button New Player");
        // The replacement only alters texts that hold the placeholder, so one comparison serves
        // all four cards.
        App.RunUntil(() => App.CardMessage == Translator.Text(card).Replace("<organisationName>", "North School"), 10);
        Assert.Null(LoginAuthentication.Instance.loginCard);

        App.ClickCardButton(button);
        App.AwaitScene("PlayerSetup");
        Assert.Equal(onDevice, Account.Instance.ShouldCreateOnDevicePlayer);
    }

    [Fact]
    public void After_an_expired_login_the_supervisor_can_log_in_again_and_add_the_player()
    {
        OpenPlayers(TestPortal.Owner);
        // Spoils the token only after the login has filled the list, so the failure comes at the
        // button and gives the same card as a token check answered with 500.
        LoginAuthentication.Instance.token = "expired";
        App.Click("Button New Player");
        AwaitCard("T_UMS_26");
        App.LogIn(Portal);
        App.Click("Button New Player");
        App.ClickCardButton("T_COMMON_1");
        App.AwaitScene("PlayerSetup");
    }

    [Fact]
    public void An_edit_that_needed_a_login_opens_the_record_that_the_login_stored()
    {
        App.LogIn(Portal);
        // The first login has already brought Mia's record; without a token, Edit has to ask for
        // another login.
        LoginAuthentication.Instance.token = "";
        OpenPlayers();
        App.Click("Tab Online");
        App.Click(Row("Mia").Node);
        App.Click("Button Edit");
        App.ClickCardButton("T_MAIN_106");
        App.LogIn(Portal);

        App.AwaitScene("PlayerSetup");
        // Read after the second login, so it is the record that login stored which must open, by
        // identity and not just by equal values.
        Assert.Same(PlayerCollection.instance.OnlinePlayers[0], Player.currentPlayer);
    }
}
