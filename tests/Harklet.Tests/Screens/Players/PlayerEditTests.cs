/*
 * Opens stored players in the player form, changes them or not, leaves by saving, closing or going
 * back, and checks what became of the record, the current session and the stored sessions. The
 * clock stands at June 2026, so expected ages are fixed numbers. Copies taken before the form
 * opens serve as the yardstick for records that must stay untouched. Where lasting storage
 * matters, the app is restarted and the values are read again.
 */
using Harklet.Testing;
using static Harklet.Tests.PlayerFormFixture;

namespace Harklet.Tests;

public sealed class PlayerEditTests : IDisposable
{
    private readonly TestPortal _portal = new();
    private readonly HeadlessApp _app;

    // New Zealand has two story languages.
    public PlayerEditTests() => _app = new HeadlessApp(_portal.Serve(June2026 with { Region = "NZ" }));

    /// <summary>
    /// The two values that the session takes from its player, and that a saved edit therefore has
    /// to refresh.
    /// </summary>
    private static (float Age, string Story) SessionState => (Session.Instance.calculatedAge, DynamicSceneLoader.Instance.suffix);

    public void Dispose()
    {
        _app.Dispose();
        _portal.Dispose();
    }

    [Fact]
    public void An_edit_that_touches_nothing_changes_nothing_in_the_record()
    {
        var p = Stored("Kim");
        (p.child_story, p.communicationEmail) = (LanguageCode.ZH_CMN, "a@b.example");
        (p.postCode, p.school, p.cohort) = ("0610", "Hill", "2B");
        (p.hearingIssueIndication, p.hearingIssueHistory, p.behaviouralIssues, p.speechIssues) = ("Yes", "No", "No", "Yes");
        (p.d_esl, p.d_ethnicity, p.d_gender, p.notes) = ("Yes", "Māori", 1, "One\nTwo");
        // Taken before the form opens, because the form receives this same object and could write
        // into it.
        var before = Copy(p);

        var form = _app.OpenForm(p);
        Assert.Equal("Age", form.carousel.currentSlide.Name);
        Assert.False(form.warningPanel.IsShown);
        _app.SavePlayerForm();
        _app.AwaitScene("PlayerList");
        Assert.Equivalent(before, p, strict: true);
    }

    [Fact]
    public void A_saved_edit_reaches_the_stored_sessions_and_survives_a_step_back()
    {
        Player kim = Stored("Kim"), other = Stored("Lee");
        SessionCollection.instance.sessions.AddRange(
            new() { playerData = Copy(kim), backEndSent = 1 },
            new() { playerData = Copy(kim) },
            new() { playerData = other, backEndSent = 1 });
        // The warning appears here because sessions of this player are stored; the test above has
        // none and expects no warning.
        Assert.True(_app.OpenForm(kim).warningPanel.IsShown);
        _app.Choose("Child year", "2016");
        _app.ContinueTo("Name");
        _app.Retype("Name field", "Kimberley");
        _app.ContinueTo("Indicators");
        // The new name was entered on a slide before this one, so saving after a step back must
        // still include it.
        _app.GoBack();
        _app.SavePlayerForm();

        using var next = _app.Restart();
        // Months count without the day: March 2016 to June 2026 is 10 + 3/12 = 10.25. Both of
        // Kim's sessions take the new data, but only the one already sent is invalidated, and
        // Lee's stays as it was.
        Assert.Equal([("Kimberley", 10.25f, true), ("Kimberley", 10.25f, false), ("Lee", 0, false)],
            SessionCollection.instance.sessions.Select(s => (s.playerData.d_Name, s.calculatedAge, s.invalidated)));
        Assert.Equal(2016, PlayerCollection.instance.OnDeviceplayers[0].d_DOBYear);
    }

    /// <summary>
    /// The first value tells whose form is opened: the session's own player, another stored one or
    /// a new one. The second tells how it is left.
    /// </summary>
    [Theory]
    [InlineData("other", "save")]
    [InlineData("other", "close")]
    [InlineData("own", "save")]
    [InlineData("own", "close")]
    [InlineData("own", "back")]
    [InlineData("new", "close")]
    [InlineData("new", "back")]
    public void Only_a_saved_edit_of_its_own_player_changes_the_session(string who, string way)
    {
        Player own = Stored("Kim"), edited = who == "own" ? own : Stored("Lee");
        var before = Copy(edited);
        Session.Instance.useExistingPlayerData(own);
        DynamicSceneLoader.Instance.selectStoryLocal("Brisk", "EN_AU");

        _app.OpenForm(who == "new" ? null : edited);
        // A stored child's form opens at the age, one step past the pathway question that is
        // answered next; a new form starts there.
        if (who != "new")
            _app.GoBack();
        _app.Click("adultTestingAdult");
        _app.Choose("Adult year", "1996");
        _app.ContinueTo("Name");
        _app.Retype("Name field", "Sam");
        _app.ContinueTo("Story language");
        _app.Choose("Language", "普通话");
        _app.ContinueTo("Area");
        Leave(way);

        Assert.Same(own, Session.Instance.playerData);
        // An adult gives no month and counts as born in January, so 1996 makes 30 + 5/12. Any
        // other way out leaves March 2018, which is 8 + 3/12 = 8.25, and the story chosen above.
        Assert.Equal((who, way) == ("own", "save") ? (30 + 5 / 12f, "_ZH_CMN") : (8.25f, "_EN_AU"), SessionState);
        if (way != "save")
            Assert.Equivalent(before, edited, strict: true);
        // Going back from here must not lead into the form again.
        Assert.Equal((who, way) == ("new", "close") ? ["SessionOverview"] : ["SessionOverview", "PlayerList"],
            DynamicSceneLoader.Instance.sceneFlow);
    }

    [Fact]
    public void A_child_who_has_grown_up_is_asked_about_again_and_leaves_nothing_for_the_next_form()
    {
        // Stored on the child's pathway but 21 by now, so the form must start with the pathway
        // instead of the age.
        var kim = Stored("Kim", year: 2005);
        Assert.Equal("Pathway", _app.OpenForm(kim).carousel.currentSlide.Name);
        Leave("back");

        Assert.False(_app.OpenForm().editingPlayer);
        Leave("close");
        Assert.Equal("SessionOverview", _app.SceneName);

        _app.OpenForm(kim);
        _app.Click("adultTestingAdult");
        Assert.Equal("2005", _app.Caption("Adult year"));
    }

    [Theory]
    [InlineData("T_COMMON_6", "Mia Rose")]
    [InlineData("T_COMMON_7", "Mia")]
    public void An_edit_that_the_portal_misses_is_tried_again_or_undone(string choice, string name)
    {
        _app.LogIn(_portal);
        _app.OpenForm(PlayerCollection.instance.OnlinePlayers.Single(player => player.d_Name == "Mia"));
        _app.ContinueTo("Name");
        _app.Retype("Name field", "Mia Rose");
        _portal.Answer("portal/players/api/save", 503);
        _app.SavePlayerForm();
        // The portal may recover only after the failure has been reported, or the first attempt
        // could succeed.
        _app.RunUntil(() => _app.CardMessage == Translator.Text("T_UMS_8"));

        _portal.AnswerNormally();
        _app.ClickCardButton(choice);
        // A retry that succeeds brings a second card to dismiss; undoing the edit does not.
        if (choice == "T_COMMON_6")
            _app.ClickCardButton("T_COMMON_2");
        _app.AwaitScene("PlayerList");
        Assert.Equal((name, "North School"), Mia());

        // The same values must hold in the running app, after a restart, and after a login against
        // the portal.
        using var next = _app.Restart();
        Assert.Equal((name, "North School"), Mia());
        next.LogIn(_portal);
        Assert.Equal((name, "North School"), Mia());

        // Found by identifier, as the name is what may change; Single also rules out a duplicate.
        static (string, string) Mia() => PlayerCollection.instance.OnlinePlayers
            .Where(player => player.uniqueInternalId == "mia").Select(player => (player.d_Name, player.school)).Single();
    }

    private static Player Copy(Player player)
    {
        var copy = new Player();
        copy.copyValuesOf(player);
        return copy;
    }

    private void Leave(string way)
    {
        if (way == "save")
            _app.SavePlayerForm();
        else if (way == "close")
            _app.Click("Button Close");
        // Stops after seven presses, so a form that cannot be left fails in the wait below instead
        // of looping forever.
        for (var presses = 0; way == "back" && _app.SceneName == "PlayerSetup" && presses < 7; presses++)
            _app.GoBack();
        _app.RunUntil(() => _app.SceneName != "PlayerSetup");
    }
}
