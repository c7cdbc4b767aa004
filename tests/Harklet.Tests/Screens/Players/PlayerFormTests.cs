/*
 * Fills in the player form as a user would, by mouse or keyboard, and checks which slides let the
 * user go on, which questions appear and what is stored at the end. The clock stands at June 2026,
 * which fixes the ages and the limits on birth dates. Players are read from the shared collection,
 * which a restart loads again, so checks made after one cover the saved data. Tests that need a
 * portal or another region make their own app.
 */
using Harklet.Screens;
using Harklet.Testing;
using static Harklet.Tests.PlayerFormFixture;

namespace Harklet.Tests;

public sealed class PlayerFormTests : IDisposable
{
    private readonly HeadlessApp _app = new(June2026);

    /// <summary>
    /// Read from the current collection on each access, so it stays right after a restart.
    /// </summary>
    private static List<Player> OnDevice => PlayerCollection.instance.OnDeviceplayers;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_new_child_is_stored_with_every_answer_and_becomes_the_sessions_player()
    {
        // Markup, right-to-left script, Chinese and an emoji in one name, which must come back
        // unchanged after the restart.
        const string name = "<b>ليلى</b> 小明 🦊";
        var form = _app.OpenForm();
        _app.DescribeChild("");
        // With an empty name the button is disabled and its label gives the reason.
        Assert.Equal((false, Translator.Text("T_NAME_INCOMPLETE")),
            (form.continueButton.Interactable, form.continueButtonLabel.Text));
        _app.Type(name);
        _app.Retype("Email field", "home@family.example");
        _app.ContinueTo("Area");
        _app.Retype("Postcode field", "4214");
        _app.Choose("School", "Aquinas College");
        _app.Retype("Cohort field", "2B");
        _app.ContinueTo("Indicators");
        Array.ForEach(["Hearing issue Yes", "Hearing history No", "Speech Yes"], _app.Click);
        _app.ContinueTo("Background");
        _app.Click("English No");
        _app.Choose("Ethnicity", Translator.Text("T_LOGIN_42"));
        _app.Choose("Gender", Translator.Text("T_LOGIN_24"));
        _app.Retype("Notes field", "Has a cold");
        _app.SavePlayerForm();
        _app.AwaitScene("PlayerList");

        // The session must hold the very object in the list, as a copy would miss later changes to
        // the player.
        Assert.Same(Assert.Single(OnDevice), Session.Instance.playerData);
        // The child was born in January 2019, which in June 2026 makes 7 years and 5 months.
        Assert.Equal((7 + 5 / 12f, "_EN_AU"), (Session.Instance.calculatedAge, DynamicSceneLoader.Instance.suffix));
        Assert.True(SessionOverview.playerSetupCompleted);

        using var next = _app.Restart();
        var p = Assert.Single(OnDevice);
        Assert.Equal((name, 2019, 1, 15u, "adultTestingChild"), (p.d_Name, p.d_DOBYear, p.d_DOBMonth, p.d_DOBDay, p.pathway));
        Assert.Equal(("home@family.example", "4214", "Aquinas College", "2B"),
            (p.communicationEmail, p.postCode, p.school, p.cohort));
        // Questions left unanswered are stored as the word undefined, which keeps them apart from
        // a No.
        Assert.Equal(["Yes", "No", "undefined", "Yes", "undefined", "No"],
            [p.hearingIssueIndication, p.hearingIssueHistory, p.behaviouralIssues, p.speechIssues, p.hearingInNoiseIssue,
                p.d_esl]);
        // Ethnicity and gender were picked by their translated captions but are stored as values
        // that do not depend on the language.
        Assert.Equal(("Other", 2, "Has a cold", "app", LanguageCode.EN_AU),
            (p.d_ethnicity, p.d_gender, p.notes, p.origin, p.child_story));
        Assert.True(Guid.TryParseExact(p.uniqueInternalId, "D", out _));

        // The next child from the same school starts with it chosen.
        next.OpenForm();
        next.DescribeChild("Sam");
        next.ContinueTo("Area");
        Assert.Equal("Aquinas College", next.Caption("School"));
    }

    [Fact]
    public void The_next_new_player_starts_without_the_last_familys_address()
    {
        _app.OpenForm();
        _app.DescribeChild("Robin");
        _app.Retype("Email field", "robins.family@example.org");
        _app.ContinueTo("Area");
        _app.Retype("Postcode field", "4214");
        _app.SavePlayerForm();
        _app.AwaitScene("PlayerList");

        // In the same run, as a school screens one child after another.
        _app.OpenForm();
        _app.DescribeChild("Sam");
        // The email belongs to one family and must start empty, though the account keeps the last
        // one. The postcode below is carried over on purpose, since the next child is likely to
        // live nearby.
        Assert.Equal("", _app.Find("Email field").Require<TextField>().Text);
        Assert.Equal("robins.family@example.org", Account.Instance.email);
        _app.ContinueTo("Area");
        Assert.Equal("4214", _app.Find("Postcode field").Require<TextField>().Text);
        _app.SavePlayerForm();
        _app.AwaitScene("PlayerList");

        var sam = OnDevice.Single(player => player.d_Name == "Sam");
        Assert.Equal(("", "4214"), (sam.communicationEmail, sam.postCode));
        Assert.Equal("robins.family@example.org", OnDevice.Single(player => player.d_Name == "Robin").communicationEmail);
    }

    /// <summary>
    /// T_COMMON_2 is the label that lets the user go on. In June 2026 a birth in June 2022 makes
    /// exactly four years and passes, while July 2022 is a month short. A missing month or year
    /// gets a label of its own.
    /// </summary>
    [Theory]
    [InlineData("2022", "June", "T_COMMON_2")]
    [InlineData("2022", "July", "T_LOGIN_20")]
    [InlineData("2023", "January", "T_LOGIN_20")]
    [InlineData("2008", "January", "T_COMMON_2")]
    [InlineData("2018", "Choose a month", "T_LOGIN_23")]
    [InlineData("Choose a year", "May", "T_LOGIN_23")]
    public void A_child_needs_a_whole_birth_date_and_four_years(string year, string month, string label)
    {
        var form = _app.OpenForm();
        _app.Click("adultTestingChild");
        _app.Choose("Child year", year);
        _app.Choose("Month", month);
        Assert.Equal(Translator.Text(label), form.mainAgeSelector.continueLabel.Text);

        // Clicked whatever the label says, so a refused date must also hold the form on its slide.
        _app.Click("Button Proceed");
        Assert.Equal(label == "T_COMMON_2" ? "Name" : "Age", form.carousel.currentSlide.Name);
    }

    [Theory]
    [InlineData("adultTestingThemselves", "1980", "T_LOGIN_29c", false)]
    [InlineData("adultTestingAdult", "1947", "T_LOGIN_29b", false)]
    [InlineData("adultTestingChild", "2009", "T_LOGIN_29", true)]
    public void The_questions_suit_the_player(string pathway, string year, string question, bool isChild)
    {
        // Players who test themselves are not asked for a year here; theirs comes from this
        // decade, which is why the first row expects 1980.
        Account.Instance.supervisorDecade = "1980";
        var form = _app.OpenForm();
        _app.Click(pathway);
        if (isChild)
            _app.Choose("Month", "May");
        if (pathway != "adultTestingThemselves")
            _app.Choose(isChild ? "Child year" : "Adult year", year);
        _app.ContinueTo("Name");
        _app.Type("Kim");
        _app.ContinueTo("Indicators");

        // Adults choose a year alone, and their month is stored as 1; the child's May is 5.
        Assert.Equal((year, isChild ? 5 : 1), ($"{Player.currentPlayer.d_DOBYear}", Player.currentPlayer.d_DOBMonth));
        Assert.Equal(Translator.Text(question), form.hearingIssueIndicationLabel.Text);
        // In the order of the names below: children get behaviour and speech, adults get noise,
        // and the history stays hidden until a hearing issue is reported.
        Assert.Equal([isChild, isChild, !isChild, false],
            new[] { "Behaviour", "Speech", "Noise", "Hearing history" }.Select(_app.IsShown));

        // Taking back the Yes must hide the follow-up question and also clear its answer, or an
        // answer to a question no longer asked would be stored.
        Array.ForEach(["Hearing issue Yes", "Hearing history Yes", "Hearing issue No"], _app.Click);
        Assert.False(_app.IsShown("Hearing history"));
        Assert.Null(form.hearingIssueHistoryToggleGroup.Value());
    }

    [Fact]
    public void The_form_can_be_filled_in_from_the_keyboard_alone()
    {
        _app.OpenForm();
        // The number of Tab presses follows the order of controls on each slide, so adding or
        // moving a control there changes these sequences. Text is typed without a click, which
        // relies on the field having focus when its slide arrives.
        Press(Key.Tab, Key.Tab, Key.Tab, Key.Enter);
        Press(Key.Enter, Key.Up, Key.Enter, Key.Tab, Key.Enter, Key.Up, Key.Up, Key.Enter, Key.Tab, Key.Enter);
        Press(Key.Enter);
        _app.Type("Kim");
        Press(Key.Tab);
        _app.Type("kim@family.example");
        Press(Key.Enter);
        _app.Type("1000");
        Press(Key.Enter);
        Press(Key.Space, Key.Tab, Key.Tab, Key.Space);
        Press([.. Enumerable.Repeat(Key.Tab, 6), Key.Enter]);
        Press([.. Enumerable.Repeat(Key.Tab, 5), Key.Enter]);

        var p = Assert.Single(OnDevice);
        Assert.Equal(("Kim", "kim@family.example", "1000", 2009, 12, "Yes"),
            (p.d_Name, p.communicationEmail, p.postCode, p.d_DOBYear, p.d_DOBMonth, p.hearingIssueHistory));

        // The run after the keys gives the next slide or dropdown time to arrive before more
        // input.
        void Press(params Key[] keys)
        {
            Array.ForEach(keys, key => _app.PressKey(key));
            _app.Run(0.5);
        }
    }

    [Fact]
    public void Double_clicks_skip_no_slide_and_make_one_player()
    {
        var form = _app.OpenForm();
        _app.DescribeChild("Kim");
        _app.ContinueTo("Indicators");
        // Kept as a point, so that the second click lands on the same spot whatever is there by
        // then.
        var button = _app.Find("Button Proceed").Rect.ScreenBounds.Centre;
        _app.Click(button);
        _app.Run(0.22);
        _app.Click(button);
        _app.Run(1);
        // Two clicks 0.22 seconds apart may move on by one slide only. A second step from
        // Background would finish the form and store the player.
        Assert.Empty(OnDevice);
        Assert.Equal("Background", form.carousel.currentSlide.Name);

        // Two presses of Enter and a direct call ask three times for the form to finish, yet one
        // player may result.
        _app.Find("Button Proceed").Require<Button>().Focus();
        _app.Stage.Input.PressKey(Key.Enter, default);
        _app.PressKey(Key.Enter);
        form.finishPlayerSetup();
        _app.AwaitScene("PlayerList");
        Assert.Single(OnDevice);
    }

    /// <summary>
    /// The status merely selects the case: 200 lets the portal recover before the retry, 500 leaves
    /// it failing with the 503 set below, and the player then goes to the device.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void A_new_portal_player_ends_up_in_one_stored_list(int status)
    {
        using var portal = new TestPortal();
        using var app = new HeadlessApp(portal.Serve(June2026));
        app.LogIn(portal);
        // As when the download of players has failed, so that the account's list is not the stored one.
        Account.Instance.OnlinePlayers = [];
        // Sends the new player to the portal first instead of straight to the device.
        Account.Instance.ShouldCreateOnDevicePlayer = false;
        app.OpenForm();
        portal.Answer("portal/players/api/save", 503);
        app.FillInChild("Kim");
        app.RunUntil(() => app.CardMessage == Translator.Text("T_UMS_6"));

        if (status == 200)
            portal.AnswerNormally();
        app.ClickCardButton("T_COMMON_6");
        app.ClickCardButton(status == 200 ? "T_COMMON_2" : "T_UMS_7");
        app.AwaitScene("PlayerList");
        // One request for the first attempt and one for the retry.
        Assert.Equal(2, portal.Requests.Count(path => path == "portal/players/api/save"));

        using var next = app.Restart();
        // Searches both lists together, so a player who is lost, or stored in both, fails here.
        var kim = Assert.Single([.. OnDevice, .. PlayerCollection.instance.OnlinePlayers], player => player.d_Name == "Kim");
        Assert.Equal((status == 200, status != 200, 1), (kim.isOnCloud(), OnDevice.Contains(kim), kim.organisationId));
    }

    [Theory]
    [InlineData("AU", 1024, 768)]
    [InlineData("NZ", 1280, 720)]
    [InlineData("MX", 1280, 720)]
    [InlineData("AE", 1680, 720)]
    [InlineData("HK", 1280, 720)]
    public void Every_slide_fits_at_its_fullest(string region, int width, int height)
    {
        using var app = new HeadlessApp(June2026 with { Region = region, Width = width, Height = height });
        // Two hundred wide letters stress the layout, and the stored answers and the sent session
        // bring out the parts that depend on them.
        var player = Stored(new string('W', 200), 1980, "adultTestingThemselves");
        (player.hearingIssueIndication, player.d_ethnicity, player.postCode) = ("Yes", "Sámi", "3216");
        SessionCollection.instance.sessions.Add(new Session { playerData = player, backEndSent = 1 });
        var form = app.OpenForm(player);

        // A stored player's form opens past the pathway slide, so the walk begins with the second.
        foreach (var slide in form.carousel.slides.Skip(1))
        {
            app.ContinueTo(slide.Name);
            var labels = slide.GetAllInChildren<Label>().FindAll(label => label.IsRunning);
            // A shown label without text points to a missing translation; an empty placeholder is
            // allowed.
            Assert.DoesNotContain(labels, label => label.Text == "" && label.Node.Name != "Placeholder");
            Assert.DoesNotContain(labels, label => label.Overflows || label.IsTruncated || label.HasMissingGlyph);
            // Grown by one unit to forgive rounding. Whatever is shown inside the slide's first
            // child must lie within this area.
            var room = slide.Children[0].Rect.ScreenBounds.Grown(1);
            Assert.All(slide.Children[0].Tree().Where(node => node.IsShown),
                node => Assert.True(room.Contains(node.Rect.ScreenBounds), node.Name));
        }
    }
}
