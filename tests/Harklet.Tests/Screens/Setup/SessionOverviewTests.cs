/*
 * Drives the session hub by its buttons and checks what lets it go on, how it words the chosen
 * player, and how long a supervisor's set-up lasts. Each test starts on the hub opened by
 * SetupFixture, whose short cuts complete the adult's or the player's half without the forms.
 * ChoosePlayer writes to singletons and static fields behind the hub's back, so the hub has to be
 * opened again before its texts are checked.
 */
using Harklet.Screens;

namespace Harklet.Tests;

public sealed class SessionOverviewTests : SetupFixture
{
    [Fact]
    public void The_hub_goes_on_only_with_a_player_and_a_set_up_and_every_way_back_retraces_the_steps()
    {
        ClickTo("Button_player", SceneNames.PlayerList);
        ClickTo("Button Back", SceneNames.SessionOverview);
        ClickTo("Button_supervisor", SceneNames.SupervisorSetup);
        ClickTo("Button Back", SceneNames.SessionOverview);
        SetUpSupervisor();
        Assert.True(Hub.supervisorSetupTick.IsShown && Hub.playerSetupCross.IsShown);
        Assert.Equal("___", Hub.playerCompleteText_button.Text);
        // The expected scene is the current one: with the player's half still crossed, Proceed
        // must not lead on.
        ClickTo("Button Proceed", SceneNames.SessionOverview);

        ChoosePlayer(age: 7);
        App.Open(SceneNames.SessionOverview);
        App.Step(2);
        Assert.True(Hub.playerCompleteText_button.Node.IsShown);
        // The name contains tag characters. PlainText has to equal the whole name, so the tags
        // must appear as letters and not turn the name bold.
        Assert.Equal("<b>Mia</b>", Hub.playerCompleteText_button.PlainText);
        ClickTo("Button Proceed", SceneNames.SessionSetup);
        ClickTo("Button Back", SceneNames.SessionOverview);
        ClickTo("Button Back", SceneNames.MainMenu);
    }

    [Fact]
    public void After_the_adults_game_each_text_of_the_hub_keeps_to_its_line_in_the_smallest_window()
    {
        App.Stage.Screen.Resize(1024, 768);
        SetUpSupervisor();
        // Seven years and two months, about 7.17, gives the age line its longer form with months.
        ChoosePlayer(age: 7 + 2 / 12f);
        App.Open(SceneNames.SessionOverview);
        App.Step(2);

        Assert.Equal("Keep the same headphones and volume.", Hub.supervisorCompleteText.Text);
        Assert.Empty(new ScreenInspector(App.Stage).Flaws(checkTargets: false));
    }

    /// <summary>
    /// Zero months leaves the months out and ends in two line breaks, one month is singular, and
    /// from seventeen the months are dropped, so 17 years 5 months reads as 17 years.
    /// </summary>
    [Theory]
    [InlineData(7, 0, "Age: ~7 years\n\n")]
    [InlineData(7, 1, "Age: ~7 years 1 month")]
    [InlineData(16, 11, "Age: ~16 years 11 months")]
    [InlineData(17, 5, "Age: ~17 years")]
    public void The_age_has_months_until_seventeen(int years, int months, string line)
    {
        // Twelfths such as 11 / 12 have no exact float, so the hub must still get 11 months, not
        // 10, out of roughly 16.9167.
        ChoosePlayer(years + months / 12f);
        App.Open(SceneNames.SessionOverview);

        Assert.Equal(line, Hub.playerCompleteText.Text);
    }

    [Theory]
    [InlineData("1990", 1990, "1990")]
    [InlineData("Prefer not to say", -1, "Not given")]
    public void A_later_session_reviews_the_set_up_and_is_warned_once_on_reusing_it(string stored, int year, string shown)
    {
        SetUpSupervisor();
        // The stored answers are changed after the first set-up, so the review can only show them
        // if it reads the account. A year of -1 stands for a withheld one and also sets the
        // skipped flag.
        var account = Account.Instance;
        (account.supervisorDecade, account.supervisorSkippedDecade) = (stored, year < 0);
        (account.headphoneBrand, account.headphoneModel, account.referral) = ("Acme", "Kids", "A poster");
        BeginAnotherSession();

        App.Click("Button_supervisor");
        Assert.Equal(["Acme", "Kids", shown, SupervisorReview.CalibrationTime, "At school", "A poster"],
            App.Find<SupervisorReview>().orderedInfoLabels.Select(label => label.Text));
        App.Click("Button Back");
        // Looking at the review and going back does not count as a set-up; only Reuse does.
        Assert.True(Hub.supervisorSetupCross.IsShown);

        App.Click("Button_supervisor");
        App.Click("Button Reuse");
        App.Click("Button Close");
        var session = Session.Instance;
        Assert.Equal("Headphones:\nAcme Kids", Hub.supervisorCompleteText.Text);
        Assert.Equal((year, year < 0), (session.supervisorYear, session.supervisorSkippedDecade));
        // Reusing copies the level stored by EndAdultCalibration, -57, into the new session and
        // marks the calibration as skipped.
        Assert.Equal((AdultLevel, true), (session.calibration.speech_adult_average, session.calibration.adultSkippedCal));

        App.Click("Button_supervisor");
        App.Click("Button Reuse");
        Assert.False(Hub.supervisorWarning.IsShown);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(11.999, true)]
    [InlineData(12, false)]
    public void A_set_up_lapses_after_twelve_hours_and_takes_its_calibration_with_it(double hours, bool valid)
    {
        SetUpSupervisor();
        // The extra frame makes up for the time that passes while the hub opens, so the 12 case is
        // judged at the limit itself, where the set-up has lapsed. 11.999 hours is 3.6 seconds
        // short of it, and -1 puts the timestamp an hour ahead of the clock, which still counts as
        // valid.
        SessionOverview.supervisorSetupTimestamp = DeviceDate.Now + App.FrameLength - TimeSpan.FromHours(hours);
        App.Open(SceneNames.SessionOverview);

        Assert.Equal(valid, Hub.supervisorSetupTick.IsShown);
        Assert.Equal(valid, AdultCalibrationDataManager.Instance.getData() is not null);
        ClickTo("Button_supervisor", valid ? SceneNames.SessionOverview : SceneNames.SupervisorSetup);
    }

    [Fact]
    public void An_abandoned_repeat_of_the_calibration_does_not_let_the_next_set_up_skip_it()
    {
        // This static flag makes the set-up open at its checklist. Left over from an abandoned
        // run, it must be cleared by the new session, or the supervisor would land behind the
        // calibration instead of on slide 0.
        SupervisorSetup.returnToCalibrationSetup = true;
        BeginAnotherSession();

        ClickTo("Button_supervisor", SceneNames.SupervisorSetup);

        Assert.Equal(0, Carousel.slideNumber);
    }
}
