/*
 * Builds the supervisor's set-up screen: five slides for details, headphones, volume, the adult
 * calibration and a checklist, joined by one carousel. The slide methods create the widgets and
 * hand them to the components that use them, while SupervisorSetup handles the calibration choices
 * and the finish. Playing the calibration leaves the scene, which can later reopen at the
 * checklist; keeping the earlier result just moves one slide forward.
 */
namespace Harklet.Screens;

public static class SupervisorSetupScene
{
    private const int LongestAnswer = 80;
    private const float GuideHeight = 96;

    public static Node Build()
    {
        // Created before the slides because the calibration buttons bind to its methods; its
        // carousel can be filled in only once the page exists.
        var setup = new SupervisorSetup();
        // SupervisorSetup jumps by 4 from slide 0 to reach the checklist, so adding, removing or
        // moving a slide means changing its ChecklistSlideNumber too.
        Node[] slides = [Details(), Headphones(), VolumeCheckSlide.Build(), Calibration(setup), Checklist()];
        var page = new CarouselPage("_Carousel controller", slides);
        var carousel = setup.carousel = page.Carousel;
        // Buttons are found by exact node name. Those on the calibration slide are named otherwise
        // and get no forward handler: playing must not also turn the page, and keeping the old
        // result turns it itself. The last match must sit on the last slide, as it becomes the
        // finish button.
        carousel.forwardButtons = [.. page.Node.GetAllInChildren<Button>().Where(button => button.Node.Name == "Button Proceed")];
        (carousel.changeNextButtonOnLastPage, carousel.lastButtonText) = (true, "T_SETUP_FINISH");
        carousel.lastButtonAction = setup.finishSupervisorSetup;
        return Kit.Screen("Supervisor Setup", page.Node, new Node("_SupervisorSetup", setup));
    }

    private static Node Details()
    {
        var questions = Kit.Column(Theme.Margin,
            Question("T_SETUP_LOCATION_QUESTION", Kit.Dropdown("Location").Grab(out Dropdown location)),
            Question("T_SETUP_YEAR_QUESTION", Kit.Dropdown("Year").Grab(out Dropdown year)),
            Question("T_SETUP_REFERRAL_QUESTION", Referral(out var referral, out var other)));
        var proceed = Kit.Button("Button Proceed", "T_COMMON_2", icon: "forward");
        var details = new ContactPageController
        {
            testLocationDropdown = location,
            decadeDropdownSupervisor = year,
            referral = referral,
            inp_referral_other = other,
            continueButton = proceed.Require<Button>(),
            continueLabel = proceed.RequireInChildren<Label>(),
        };
        location.Changed += _ => details.detailsChanged();
        year.Changed += _ => details.detailsChanged();
        referral.Changed += _ => details.onReferralChange();
        details.continueButton.Bound = details.changeAccountDetails;

        return CarouselPage.Slide("Supervisor details", "T_SETUP_DETAILS_TITLE", details,
            Kit.Row(
                questions.Sized(ContactPageController.WideReferral.Width),
                Kit.Illustration("characters/wrenna-whole").Sized(height: GuideHeight).Flexible()).Flexible(),
            Kit.Actions(proceed));
    }

    private static Node Question(string key, Node answer) => Kit.Column(Theme.Gap, Kit.Text(key, Theme.Lead), answer);

    // The controller moves and narrows the drop-down; this pivot and anchor keep its leading edge still while it does.
    private static Node Referral(out Dropdown choice, out TextField other)
    {
        var (wide, narrow) = (ContactPageController.WideReferral, ContactPageController.NarrowReferral);
        var leading = Stage.Current.Ui.RightToLeft ? 1 : 0;
        // An edge stays still if X minus pivot times width is the same in both places, so the
        // pivot is the difference in X over the difference in width, and the widths must differ.
        // Say wide is X 0, width 400 and narrow is X -50, width 200: the pivot is 50 / 200 = 0.25,
        // and the left edge lies 100 before the anchor both times. From right to left, the added 1
        // holds the right edge instead.
        var pivot = new Vector2(leading + (wide.X - narrow.X) / (wide.Width - narrow.Width), 0.5f);
        // Puts that edge on the row's own: in the example the anchor is 100 units into a row of
        // 400. This relies on the row being as wide as the wide drop-down, which Details ensures
        // by sizing the column of questions.
        var anchor = pivot with { X = pivot.X - wide.X / wide.Width };
        // The text field sits at the trailing end and takes the width that narrowing the drop-down
        // frees, less a gap.
        var row = new Node("Referral row",
            Kit.Dropdown("Referral").Grab(out choice)
                .With(new Place(anchor, anchor, pivot, new(wide.Width, Theme.ControlHeight), new(wide.X, 0))),
            Answer("Other referral", "T_SETUP_REFERRAL_OTHER", out other)
                .With(Place.At(new(1 - leading, 0.5f), wide.Width - narrow.Width - Theme.Space, Theme.ControlHeight)));
        return row.Sized(height: Theme.ControlHeight);
    }

    private static Node Headphones()
    {
        var body = Kit.Illustrated("props/headphones",
            Kit.Text("T_SETUP_HEADPHONES", Theme.Lead),
            Kit.Captioned("T_SETUP_BRAND", Answer("Brand", "T_SETUP_OPTIONAL", out var brand)),
            Kit.Captioned("T_SETUP_MODEL", Answer("Model", "T_SETUP_OPTIONAL", out var model)));
        var info = new HeadphoneInfo { headphoneBrand = brand, headphoneModel = model };
        return CarouselPage.Slide("Headphones", "T_SETUP_HEADPHONES_TITLE", info, body,
            Kit.Actions(Kit.Button("Button Proceed", "T_COMMON_2", info.submitHeadphoneInfo, icon: "forward")));
    }

    private static Node Answer(string name, string placeholderKey, out TextField field)
    {
        var node = Kit.Field(name, placeholderKey).Grab(out field);
        field.MaxLength = LongestAnswer;
        return node;
    }

    private static Node Calibration(SupervisorSetup setup)
    {
        const string picture = "scenery/cards/balloon-game";
        var start = Kit.Column(
            Kit.Illustrated(picture, Kit.Value("Instructions", Theme.Lead).Grab(out Label instructions)),
            Kit.Actions(Kit.Button("Proceed (1)", "T_SETUP_PLAY", setup.doSupervisorCalibration, icon: "play"))).Flexible();
        // Left empty at first to break a circle: AdultPreparation needs this panel, and the
        // panel's replay button needs AdultPreparation.
        var skip = Kit.Column().Flexible();
        var preparation =
            new AdultPreparation { adultCheckPanel = start, calibrationSkipPanel = skip, adultStepText = instructions };
        skip.With(
            Kit.Illustrated(picture, Kit.Text("T_SETUP_SKIP", Theme.Lead), Kit.Notice(Kit.Text("T_SETUP_REUSE_ONLY_IF"))),
            Kit.Actions(
                Kit.Button("Button Replay", "T_SETUP_REPLAY", preparation.disableSkipping, Theme.Secondary),
                Kit.Button("Button Skip", "T_SETUP_KEEP", setup.skipSupervisorCalibration)));
        return CarouselPage.Slide("Calibration", "T_SETUP_CALIBRATION_TITLE", preparation, start, skip);
    }

    private static Node Checklist()
    {
        var slide = ChecklistSlide.Build("T_SETUP_CHECKLIST_TITLE", "characters/child-and-adult",
            Kit.Checkbox("toggle", "T_ADCHECK_VOLUME"),
            Kit.Checkbox("toggle (1)", "T_ADCHECK_HEADPHONES"),
            Kit.Checkbox("toggle (2)", "T_ADCHECK_STAY").Grab(out Toggle childOnly));
        slide.Require<AdultCheckboxPanel>().childOnlyToggles = [childOnly];
        return slide;
    }
}
