/*
 * Shows one slide at a time and moves between them. The methods forward, jump and back check that
 * a move is allowed; transition then changes slideNumber, notifies both slides, refreshes the
 * header and dots and starts the tweens, while inTransition blocks further moves until the old
 * slide is gone. OnCreate must run before the first move, because it hides the other slides, hooks
 * up the buttons and remembers the last button's normal label.
 */
namespace Harklet.Screens;

/// <summary>Pages through slides. Going back from the first leaves the screen, and the last can finish it.</summary>
public sealed class Carousel : Component
{
    private const float ScreensApart = 1.5f;

    public required List<Node> slides;
    public List<Button> forwardButtons = [];
    public float transitionTime = 0.25f;
    public StepIndicator? stepIndicator;
    public int slideNumber;
    public bool inTransition;
    public required Label title;
    public bool hideBackButtonInFirstPage;
    public bool changeNextButtonOnLastPage;

    /// <summary>The key of the last forward button's label on the last slide.</summary>
    public string lastButtonText = "";

    public Action? lastButtonAction;
    public required Node backButton;
    public required Node carouselObject;

    /// <summary>Dropped in regions with a single story language.</summary>
    public Node? regionRemovableSlide;

    public string screenToReturnTo = SceneNames.MainMenu;

    private string standardLastButtonText = "";

    public Node currentSlide => slides[slideNumber];

    private bool IsOnLastSlide => slideNumber == slides.Count - 1;

    private Label LastButtonLabel => forwardButtons[^1].Node.RequireInChildren<Label>();

    public void forward() => jump(1, instant: false);

    public void jump(int amount, bool instant)
    {
        // A move past the end is silently refused: with five slides, jump(4) works from slide 0 (0
        // < 1) but not from slide 1. The amount must be at least 1, as a move of 0 would end by
        // hiding the current slide.
        if (!inTransition && slideNumber < slides.Count - amount)
            transition(amount, instant);
    }

    public void back(int amount)
    {
        if (inTransition)
            return;
        // For example, back(2) leaves the screen from slide 1, but goes to slide 0 from slide 2.
        if (slideNumber < amount)
            returnToPreviousScene();
        else
            transition(-amount, instant: false);
    }

    public void backOneSlide() => back(1);

    public void lastButtonPressed()
    {
        // The second half of a double click on the way to the last slide must not finish the screen.
        if (inTransition)
            return;
        if (lastButtonAction is null)
            Log.Info("<color=red>Last button action has not been set</color>");
        lastButtonAction?.Invoke();
    }

    /// <summary>Dresses the last forward button for the current slide.</summary>
    public void changeLastButton()
    {
        var button = forwardButtons[^1];
        // Clearing comes first, or each visit to the last slide would leave one more handler and
        // the final action would run several times. Click handlers added elsewhere are dropped
        // too, so a finishing step belongs in lastButtonAction.
        button.RemoveListeners();
        button.Clicked += IsOnLastSlide ? lastButtonPressed : forward;
        LastButtonLabel.Text = IsOnLastSlide ? Translator.Text(lastButtonText) : standardLastButtonText;
    }

    public void returnToPreviousScene() => DynamicSceneLoader.Instance.loadPreviousScene(1);

    /// <summary>Leaves the screen; the player form returns to where it was opened from.</summary>
    public void returnToMainMenu()
    {
        var loader = DynamicSceneLoader.Instance;
        if (Stage.Scenes.ActiveName == SceneNames.PlayerSetup)
        {
            loader.ClosePlayerForm();
            return;
        }

        deactivateCanvas();
        loader.LoadScene(screenToReturnTo, true);
    }

    public void deactivateCanvas() => carouselObject.SetActive(false);

    protected override void OnCreate()
    {
        // Done before the dots are counted and the current slide is shown; slides after the
        // removed one move down by one number.
        if (regionRemovableSlide is not null && LocaleLanguageMapping.isSingleLanguage())
        {
            slides.Remove(regionRemovableSlide);
            regionRemovableSlide.SetActive(false);
        }

        foreach (var slide in slides)
            slide.SetActive(slide == currentSlide);
        ShowHeader();
        stepIndicator?.init(slides.Count);

        foreach (var button in forwardButtons)
            button.Clicked += forward;
        backButton.Require<Button>().Clicked += backOneSlide;
        if (forwardButtons.Count > 0)
            standardLastButtonText = LastButtonLabel.Text;
    }

    private void transition(int distance, bool instant)
    {
        var previousSlide = currentSlide;
        // Read before slideNumber changes, so that stepping back from the last slide also restores
        // the button.
        var wasOnLastSlide = IsOnLastSlide;
        slideNumber += distance;
        currentSlide.SetActive(true);
        currentSlide.Get<CarouselSlide>()?.activate();
        previousSlide.Get<CarouselSlide>()?.deactivate();
        ShowHeader();
        if (changeNextButtonOnLastPage && (IsOnLastSlide || wasOnLastSlide))
            changeLastButton();
        stepIndicator?.jump(distance);
        var onward = Stage.Ui.RightToLeft ? -distance : distance;
        Slide(previousSlide, onward * Stage.Screen.Width * ScreensApart, instant ? 0 : transitionTime);
    }

    private void Slide(Node leaving, float offset, float seconds)
    {
        inTransition = true;
        // The slide that leaves may still be arriving from the last change.
        leaving.CancelTweens();
        // Going one slide on, left to right, on a screen 1000 wide, the new slide starts at 1500
        // and the old one ends at -1500. Going back, or reading right to left, swaps the signs.
        currentSlide.Rect.AnchoredX = offset;
        currentSlide.MoveAnchoredTo(Axis.X, 0, new(seconds, Ease.OutCubic));
        // The old slide leaves in two thirds of the time, about 0.17 of 0.25 seconds, and
        // inTransition ends with it, so the next move can begin while the new slide is still
        // arriving.
        leaving.MoveAnchoredTo(Axis.X, -offset, new(seconds / 1.5f, Ease.InCubic)
        {
            Done = () =>
            {
                inTransition = false;
                leaving.SetActive(false);
            },
        });
    }

    private void ShowHeader()
    {
        backButton.SetActive(slideNumber > 0 || !hideBackButtonInFirstPage);
        if (currentSlide.Get<CarouselSlide>() is { } slide)
            title.Text = Translator.Text(slide.slideName);
    }
}
