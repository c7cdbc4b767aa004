/*
 * Covers the supervisor's set-up from the contact details through headphones, tunes and
 * calibration to the checklist. Answers go both to the Session, for the current run, and to the
 * Account, from which a later run fills the form again. The adult's game is a separate scene; when
 * it ends, a static flag tells the reopened set-up to start at the checklist. Most tests enter
 * from the hub by Button_supervisor, and some write stored data first to reach a particular state.
 */
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class SupervisorSetupTests : SetupFixture
{
    private ContactPageController Details => App.Find<ContactPageController>();

    [Fact]
    public void The_button_names_what_is_missing_and_the_answers_outlive_a_restart()
    {
        App.Click("Button_supervisor");
        App.Click("Button Proceed");
        // A refused Proceed stays on slide 0 and puts the reason on its own label, one missing
        // answer at a time: the location first, then the year.
        Assert.Equal((0, Translator.Text("T_CONTACT_25")), (Carousel.slideNumber, Details.continueLabel.Text));
        App.Choose("Location", "At home");
        App.Click("Button Proceed");
        Assert.Equal((0, Translator.Text("T_LOGIN_23")), (Carousel.slideNumber, Details.continueLabel.Text));

        App.Choose("Year", "1990");
        App.Choose("Referral", "Somewhere else");
        // The free text, not the choice that reveals its field, is what is stored and shown again
        // after the restart.
        App.Retype("Other referral", "A poster");
        App.ContinueTo("Headphones");
        App.Retype("Brand", "Acme");
        App.Retype("Model", "Kids");
        App.Click("Button Proceed");
        var session = Session.Instance;
        Assert.Equal(("At home", 1990, "Acme", "Kids"),
            (session.testLocation, session.supervisorYear, session.headphoneBrand, session.headphoneModel));

        // The restarted app opens the set-up directly, so the form can only be filled from what
        // was stored on the device.
        using var next = App.Restart();
        next.Open(SceneNames.SupervisorSetup);
        var details = next.Find<ContactPageController>();
        Assert.Equal("At home", details.testLocationDropdown.Caption.Text);
        Assert.Equal("1990", details.decadeDropdownSupervisor.Caption.Text);
        Assert.Equal("A poster", details.inp_referral_other.Text);
        next.ContinueTo("Headphones");
        Assert.Equal("Kids", next.Find<HeadphoneInfo>().headphoneModel.Text);
    }

    [Fact]
    public void The_end_of_the_adults_game_reopens_the_set_up_at_its_checklist_once()
    {
        App.StartAdultCalibration();
        App.AwaitScene(SceneNames.InLanguage(SceneNames.CalibrationObjects, LanguageCode.EN_AU));
        DynamicSceneLoader.Instance.finishAdultCalibration();
        // The flag is set as soon as the game is finished, before the scene changes, and is used
        // up when the set-up opens. If it stayed set, a later visit would skip the form as well.
        Assert.True(SupervisorSetup.returnToCalibrationSetup);

        App.AwaitScene(SceneNames.SupervisorSetup);
        // Slides count from 0, so 4 is the fifth.
        Assert.Equal((4, false), (Carousel.slideNumber, SupervisorSetup.returnToCalibrationSetup));
        Assert.Equal(1, App.Stage.Mixer.ListenerVolume);
    }

    [Fact]
    public void A_year_that_is_withheld_after_all_stays_out_of_the_session()
    {
        App.Click("Button_supervisor");
        App.DescribeSupervisor("1990");
        // The second answer must undo the first: the session holds -1 instead of 1990, while the
        // account keeps the wording of the choice.
        App.DescribeSupervisor(year: null);
        App.Click("Button Proceed");

        Assert.Equal((-1, true), (Session.Instance.supervisorYear, Session.Instance.supervisorSkippedDecade));
        Assert.Equal("Prefer not to say", Account.Instance.supervisorDecade);
    }

    /// <summary>
    /// A null in the third column means that the free text field is hidden. A stored text that is
    /// not among the choices, such as A poster, comes back as Somewhere else with the text typed
    /// in; Somewhere else with nothing typed is stored as it stands, and a withheld answer is
    /// stored as an empty text.
    /// </summary>
    [Theory]
    [InlineData("Not specified", "Prefer not to say", null, "")]
    [InlineData("A school", "A school", null, "A school")]
    [InlineData("Somewhere else", "Somewhere else", "", "Somewhere else")]
    [InlineData("A poster", "Somewhere else", "A poster", "A poster")]
    public void A_stored_referral_is_shown_and_stored_again(string stored, string chosen, string? typed, string saved)
    {
        Account.Instance.referral = stored;
        App.Click("Button_supervisor");
        App.DescribeSupervisor();
        var other = Details.inp_referral_other;
        Assert.Equal((chosen, typed), (Details.referral.Caption.Text, other.Node.IsShown ? other.Text : null));

        App.Click("Button Proceed");
        Assert.Equal(saved, Account.Instance.referral);
    }

    [Fact]
    public void The_tunes_alternate_at_their_own_levels_and_only_on_their_slide()
    {
        // With the volume almost at nothing, the levels below are met only if the tunes' slide
        // sets the volume itself.
        App.Stage.Mixer.ListenerVolume = 0.001f;
        App.Click("Button_supervisor");
        App.DescribeSupervisor();
        App.ContinueTo("Headphones");
        Assert.True(App.Listen(0.5).IsSilent);

        App.Click("Button Proceed");
        var switcher = App.Find<CallibrationSwitcher>();
        // One turn lasts 0.25 + 2.5 + 0.25 = 3 seconds, and the quarter seconds keep the
        // measurement clear of the switch at either end. The two levels lie 8 dB apart, so a
        // tolerance of 1.5 cannot mistake one tune for the other.
        foreach (var (level, isLouder) in new[] { (-43, true), (-51, false), (-43, true) })
        {
            App.Run(0.25);
            Assert.Equal((!isLouder, isLouder), (switcher.ImageA.IsShown, switcher.ImageB.IsShown));
            Assert.Equal(level, SoundLevel.Of(App.Listen(2.5).Left), tolerance: 1.5);
            App.Run(0.25);
        }

        App.ContinueTo("Calibration");
        // Four seconds is longer than one turn, so a tune that was merely waiting to start would
        // be heard.
        Assert.True(App.Listen(4).IsSilent);
        App.Click("Button Back");
        Assert.False(App.Listen(0.5).IsSilent);
    }

    [Theory]
    [InlineData(23.99, true)]
    [InlineData(24, false)]
    public void A_calibration_can_be_reused_for_less_than_a_day(double hours, bool offered)
    {
        // 23.99 hours is 36 seconds short of a day and still counts; exactly 24 does not.
        AdultCalibrationDataManager.Instance.data =
            new() { adultCalAverage = AdultLevel, timeStamp = DeviceDate.Now.AddHours(-hours) };
        App.Click("Button_supervisor");
        App.DescribeSupervisor();
        App.ContinueTo("Calibration");
        // Exactly one of the two is shown: skipping with the stored calibration, or going on to
        // the game.
        Assert.Equal((offered, !offered), (App.IsShown("Button Skip"), App.IsShown("Proceed (1)")));
        if (!offered)
            return;

        App.Click("Button Skip");
        Assert.Equal("Checklist", Carousel.currentSlide.Name);
        Assert.Equal(AdultLevel, Session.Instance.calibration.speech_adult_average);
    }

    [Fact]
    public void Setting_up_again_plays_a_calibration_that_is_not_marked_as_reused()
    {
        SetUpSupervisor();
        BeginAnotherSession();
        App.Click("Button_supervisor");
        ClickTo("Button Redo", SceneNames.SupervisorSetup);
        App.ContinueTo("Calibration");
        // The calibration from the first set-up is still fresh, so the slide offers to skip it;
        // Replay has to be pressed before the button to the game can be used.
        App.Click("Button Replay");
        ClickTo("Proceed (1)", SceneNames.InLanguage(SceneNames.CalibrationObjects, LanguageCode.EN_AU));
        Assert.Equal(ScreenControl.Adult, ScreenControl.callibrationScreen);
        Assert.False(Session.Instance.calibration.adultSkippedCal);

        // The checklist was submitted before, so it opens complete.
        EndAdultCalibration();
        ClickTo("Button Proceed", SceneNames.SessionOverview);
        Assert.True(Hub.supervisorSetupTick.IsShown);
    }

    /// <summary>
    /// From the age of fourteen the list is one item shorter.
    /// </summary>
    [Theory]
    [InlineData(13.9f, 3)]
    [InlineData(14, 2)]
    public void The_checklist_unfolds_item_by_item_and_folds_up_behind_an_unticked_one(float age, int items)
    {
        ChoosePlayer(age);
        // Finishing without having started the game is enough to open the set-up at its checklist.
        EndAdultCalibration();
        var toggles = App.Find("Checklist").GetAllInChildren<Toggle>();
        for (var ticked = 0; ticked < items; ticked++)
        {
            // Each tick reveals one more item: none ticked shows one, one ticked shows two.
            // Proceed stays hidden until the last item is ticked.
            Assert.Equal((ticked + 1, false), (toggles.Count(item => item.Node.IsShown), App.IsShown("Button Proceed")));
            App.Click(toggles[ticked].Node);
        }

        Assert.Equal((items, true), (toggles.Count(item => item.Node.IsShown), App.IsShown("Button Proceed")));
        // Unticking the first item hides the later ones and also clears them, so they have to be
        // ticked again.
        App.Click("toggle");
        Assert.Single(toggles, item => item.Node.IsShown);
        Assert.DoesNotContain(toggles, item => item.IsOn);
        Assert.False(App.IsShown("Button Proceed"));
    }
}
