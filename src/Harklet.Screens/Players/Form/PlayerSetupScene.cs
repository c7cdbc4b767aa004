/*
 * Builds the player form's node tree and wires it to its logic. Tree makes the carousel from the
 * slides, hands it to the KidDetailsController and lets each Fill method build one slide, storing
 * controls in the controller's fields as it goes. The name, story, area and indicator slides have
 * a button that runs a submit method and then moves the carousel on; the age slide leaves the move
 * to MainAgeSelector, the pathway slide has choices instead, and the last slide ends the form.
 */
using Harklet.Schools;
using static Harklet.Screens.MainAgeSelector;

namespace Harklet.Screens;

/// <summary>The player form: one slide for each thing that it asks.</summary>
public sealed class PlayerSetupScene
{
    // Slow enough that the second half of a double click finds the next slide still on its way.
    private const float SlideSeconds = 0.45f;

    /// <summary>
    /// Made before the slides are filled, because the Fill methods write controls into its fields
    /// through out arguments.
    /// </summary>
    private readonly KidDetailsController _form = new();
    private readonly Node _pathway = CarouselPage.Slide("Pathway", "T_FORM_PATHWAY_TITLE");
    private readonly Node _age = CarouselPage.Slide("Age", "T_FORM_AGE_TITLE");
    private readonly Node _name = CarouselPage.Slide("Name", "T_FORM_NAME_TITLE");
    private readonly Node _story = CarouselPage.Slide("Story language", "T_FORM_STORY_TITLE");
    private readonly Node _area = CarouselPage.Slide("Area", "T_FORM_AREA_TITLE");
    private readonly Node _indicators = CarouselPage.Slide("Indicators", "T_FORM_INDICATORS_TITLE");
    private readonly Node _background = CarouselPage.Slide("Background", "T_FORM_BACKGROUND_TITLE");

    private Carousel Carousel => _form.carousel;

    public static Node Build() => new PlayerSetupScene().Tree();

    private Node Tree()
    {
        // This array sets the order in which the user meets the slides. KidDetailsController jumps
        // to index 1 for a stored player, so the age slide must stay second.
        var page = new CarouselPage("_Carousel controller", [_pathway, _age, _name, _story, _area, _indicators, _background],
            Kit.IconButton("Button Close", "close", _form.Close));
        // Set before the fills: the Carousel property reads it, and they pass its value on and
        // bind its methods at once.
        _form.carousel = page.Carousel;
        Carousel.transitionTime = SlideSeconds;
        Carousel.regionRemovableSlide = _story;
        Carousel.lastButtonAction = _form.finishPlayerSetup;

        // Runs before FillPathway, although its slide comes later: AgePathwaySlide is given the
        // MainAgeSelector that FillAge makes, and would otherwise get null.
        FillAge();
        FillPathway();
        FillName();
        FillStory();
        FillArea();
        FillIndicators();
        FillBackground();
        // The controller enters the tree here, with its control fields already filled for its
        // OnStart.
        return Kit.Screen("Player form", page.Node, new Node("_KidDetails", _form));
    }

    private void FillPathway()
    {
        // This slide has no proceed button, so it isn't built with Fill and its FormSlide gets
        // only the carousel. Its choices call selectPathway instead.
        var slide = new AgePathwaySlide { ageSelector = _form.mainAgeSelector, carousel = Carousel };
        _pathway.With(slide, new FormSlide { carousel = Carousel }, Kit.Illustrated("characters/child-and-adult",
            Choice(AgePathway.adultTestingChild, "child", "T_FORM_PATHWAY_CHILD", "T_FORM_PATHWAY_CHILD_DETAIL"),
            Choice(AgePathway.adultTestingThemselves, "person", "T_FORM_PATHWAY_SELF", "T_FORM_PATHWAY_SELF_DETAIL"),
            Choice(AgePathway.adultTestingAdult, "people", "T_FORM_PATHWAY_ADULT", "T_FORM_PATHWAY_ADULT_DETAIL")));

        // The member's name serves both as the choice's name and as the argument of selectPathway;
        // it is also the form in which the record stores a pathway.
        Node Choice(AgePathway pathway, string icon, string titleKey, string detailKey) =>
            Kit.Choice(pathway.ToString(), icon, titleKey, detailKey, () => slide.selectPathway(pathway.ToString()));
    }

    private void FillAge()
    {
        var body = Kit.Illustrated("words/Cupcake",
            Kit.Value("Question", Theme.Heading).Grab(out Label question),
            Kit.Row(
                Kit.Dropdown("Month").Flexible().Grab(out Dropdown month),
                Kit.Dropdown("Child year").Flexible().Grab(out Dropdown childYear),
                Kit.Dropdown("Own year").Flexible().Grab(out Dropdown ownYear),
                Kit.Dropdown("Adult year").Flexible().Grab(out Dropdown adultYear)),
            Kit.Text("T_FORM_AGE_HINT", Theme.Caption),
            Kit.Notice(Kit.Text("T_FORM_SELF_NOTICE")).Named("Self-test notice").As(out var selfNotice),
            Kit.Notice(Kit.Text("T_FORM_SENT_NOTICE"), "warning", Theme.Cream).Named("Sent notice").As(out _form.warningPanel));
        // The button and the selector need each other: the selector is made with the button, so
        // the button gets a lambda that looks the selector up only when pressed. Proceed moves the
        // carousel itself, and so it isn't wrapped in Onward.
        var proceed = Fill(_age, body, () => _form.mainAgeSelector.Proceed());
        _form.mainAgeSelector = _age.Add(new MainAgeSelector
        {
            continueButton = proceed,
            continueLabel = proceed.Node.RequireInChildren<Label>(),
            yearDropdownChild = childYear,
            monthDropdownChild = month,
            decadeDropdownSupervisor = ownYear,
            decadeDropdownAdultPlayer = adultYear,
            adultSelfTestWarning = selfNotice,
            carousel = Carousel,
            questionLabel = question,
        });
        foreach (var dropdown in body.GetAllInChildren<Dropdown>())
            dropdown.Changed += _ => _form.mainAgeSelector.ageDetailsChanged();
    }

    private void FillName()
    {
        var body = Kit.Illustrated("characters/wrenna-whole",
            Kit.Captioned("T_FORM_NAME", Kit.Field("Name field", "T_FORM_NAME_HINT").Grab(out _form.nameInput)),
            Kit.Captioned("T_FORM_EMAIL", Kit.Field("Email field").Grab(out _form.emailInput)),
            Kit.Text("T_FORM_EMAIL_HINT", Theme.Caption));
        _form.continueButton = Fill(_name, body, Onward(_form.submitMainInfo));
        _form.continueButtonLabel = _form.continueButton.Node.RequireInChildren<Label>();
        _form.nameInput.Changed += _ => _form.nameUpdated();
    }

    private void FillStory()
    {
        var body = Kit.Illustrated("characters/child-headphones",
            Kit.Text("T_FORM_STORY", Theme.Heading),
            Kit.Dropdown("Language").With(new ChildLanguageDropdown()).Grab(out Dropdown language),
            Kit.Text("T_FORM_STORY_HINT", Theme.Caption));
        // Made before Fill, because SubmitChildLanguage is bound to this very object when the
        // button is built.
        _form.childLanguage = _story.Add(new ChildLanguage { dropdown = language });
        Fill(_story, body, Onward(_form.childLanguage.SubmitChildLanguage));
    }

    private void FillArea()
    {
        var body = Kit.Illustrated("animals/Turtle",
            Kit.Text("T_FORM_AREA_HINT"),
            Kit.Captioned("T_FORM_POSTCODE", Kit.Field("Postcode field").Grab(out _form.postcodeInput)),
            Kit.Dropdown("School").Grab(out _form.schoolDropdown),
            Kit.Captioned("T_FORM_COHORT", Kit.Field("Cohort field").Grab(out _form.cohortInput)).As(out var cohort));
        _form.schoolList = _area.Add(new SchoolListController
        {
            postCodeInput = _form.postcodeInput,
            schoolDropdown = _form.schoolDropdown,
            groupInput = cohort,
        });
        _form.postcodeInput.Changed += _ => _form.schoolList.postCodeChanged();
        // Runs submitAreaInfo, then updateHearingIssueIndicatorsByAge, then the move, so that both
        // are done before the next slide comes in. The cast is needed because two method groups
        // can't be added without a delegate type.
        Fill(_area, body, Onward(_form.submitAreaInfo + (Action)_form.updateHearingIssueIndicatorsByAge));
    }

    private void FillIndicators()
    {
        var body = Questions("T_FORM_QUESTIONS_HINT",
            YesOrNo("Hearing issue", Question(out _form.hearingIssueIndicationLabel), out _form.hearingIssueToggleGroup),
            YesOrNo("Hearing history", Question(out _form.hearingIssueHistoryLabel), out _form.hearingIssueHistoryToggleGroup),
            YesOrNo("Behaviour", Kit.Text("T_FORM_BEHAVIOUR"), out _form.behaviouralIssueToggleGroup),
            YesOrNo("Speech", Kit.Text("T_FORM_SPEECH"), out _form.speechIssueToggleGroup),
            YesOrNo("Noise", Question(out _form.listeningInNoiseIssueLabel), out _form.listeningInNoiseIssueToggleGroup));
        var history = _form.hearingIssueHistoryToggleGroup;
        // The indexes rely on YesOrNo putting Yes before No: 0 is Yes and 1 is No. Swapping the
        // options there would turn the panel's logic round.
        var panel = _indicators.Add(new ExtraPlayerInfoPanel
        {
            issueHistoryQuestion = history.Node,
            issueExistingToggleYes = _form.hearingIssueToggleGroup.toggles()[0],
            issueHistoryToggleYes = history.toggles()[0],
            issueHistoryToggleNo = history.toggles()[1],
        });
        panel.issueExistingToggleYes.Changed += panel.issueToggleYes;
        Fill(_indicators, body, Onward(_form.submitIndicatorsInfo));
    }

    private void FillBackground()
    {
        // The ethnicity field starts hidden. IndigenousObject is only the hint below the row, so
        // switching it off outside Australia leaves the drop-down in place.
        var body = Questions("T_FORM_BACKGROUND_HINT",
            YesOrNo("English", Question(out _form.englishLabel), out _form.englishToggleGroup),
            Kit.Column(Theme.Tight,
                Question(out _form.ethnicityLabel),
                Kit.Row(
                    Kit.Dropdown("Ethnicity").Flexible().Grab(out _form.indigenousDropdown),
                    Kit.Field("Ethnicity field", "T_FORM_ETHNICITY_HINT").Flexible().Hidden().Grab(out _form.ethnicityInput)),
                Kit.Text("T_FORM_INDIGENOUS_HINT", Theme.Caption).As(out _form.IndigenousObject)),
            new Node("Row", new Row { Spacing = Theme.Space, Across = Align.Start },
                Kit.Captioned("T_FORM_GENDER", Kit.Dropdown("Gender").Grab(out _form.genderDropdown)).Flexible(),
                Kit.Captioned("T_FORM_NOTES", Kit.Field("Notes field", lines: 2).Grab(out _form.notesInput)).Flexible()));
        _form.indigenousDropdown.Changed += _form.indigenousDropdownChanged;
        // No slide follows, so in place of Onward the press goes to the carousel's
        // lastButtonPressed, once submitEthnicityInfo has run.
        Fill(_background, body, _form.submitEthnicityInfo + (Action)Carousel.lastButtonPressed, "T_FORM_SAVE", "tick");
    }

    /// <summary>
    /// The delegates run in this order, and an exception in submit keeps the carousel where it is.
    /// Submit returns nothing, so it can't refuse the move in any other way; a slide that isn't
    /// ready has to disable its button.
    /// </summary>
    private Action Onward(Action submit) => submit + Carousel.forward;

    /// <summary>Gives a slide its body and its one button.</summary>
    private Button Fill(Node slide, Node body, Action proceed, string labelKey = "T_COMMON_2", string icon = "forward")
    {
        // The same button goes to the slide's FormSlide and back to the caller, because FillAge
        // and FillName hand it on to the logic of their slides.
        slide.With(body, Kit.Actions(Kit.Button("Button Proceed", labelKey, proceed, icon: icon).Grab(out Button button)));
        slide.Add(new FormSlide { carousel = Carousel, continueButton = button });
        return button;
    }

    private static Node Questions(string hintKey, params ReadOnlySpan<INodePart?> questions) =>
        Kit.Column(Kit.Text(hintKey, Theme.Body.In(Theme.Slate))).With(questions).Flexible();

    private static Node Question(out Label label) => Kit.Value("Question").Grab(out label);

    // The options are told apart by the "Yes" in their names.
    private static Node YesOrNo(string name, Node question, out HKToggleGroup group) =>
        new(name, new HKToggleGroup().As(out group),
            new Panel { Colour = Theme.White, Radius = Theme.ControlRadius, BorderWidth = Theme.Line, BorderColour = Theme.Mist },
            new Row { Padding = new(Theme.Space, Theme.Gap), Spacing = Theme.Gap },
            question.Flexible(), Kit.Option($"{name} Yes", "T_FORM_YES", group), Kit.Option($"{name} No", "T_FORM_NO", group));
}
