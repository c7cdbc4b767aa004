/*
 * Guards the way out of a game. OnPointerDown counts taps on the zone, and OfferMenu shows the
 * menu button for a while; ExitGateTemplate binds that button to SetDefaults, which opens the
 * card. Opening draws digits in initCode and shows them as words, and CheckInput, run on each
 * change of the field, enables the quit button while the typed digits match. The same card can be
 * given other wording and actions through the setters.
 */
namespace Harklet.HearingTests;

/// <summary>
/// The adult's way out of a game: quick taps on a hidden zone show a menu button, and its card quits once a code that is
/// spelled in words has been typed. The card also serves as a prompt with up to three buttons.
/// </summary>
public sealed partial class ExitGate : Component, IPointerHandler
{
    /// <summary>
    /// The digits use ten consecutive keys: 0 reads T_COMMON_14 and 9 reads T_COMMON_23.
    /// </summary>
    private const int KeyNumberOfZero = 14;

    public required Node exitGateCard;
    public required Node fade;
    public required Node menuZone;
    public required Button menuButton;
    public required Label randomNumbers;
    public required TextField numberInput;
    public required Button quitButton;
    public required Node quitButtonComponent;
    public required Label promptText;
    public required Label leftButtonText;
    public required Label middleButtonText;
    public required Label rightButtonText;
    public int tapsRequired = 3;
    public float secondsBetweenTapAllowance = 1;
    public float timeForMenuVisible = 5;
    public int tapCount;
    public int[] codeSequence = new int[3];
    public int codeLength = 3;
    public required Button leftButton;
    public required Button middleButton;
    public required Button rightButton;
    public List<Action> customRightButtonEvent = [];
    public List<Action> customMiddleButtonEvent = [];
    public List<Action> customLeftButtonEvent = [];

    public static string numberToWord(int num) =>
        num is >= 0 and <= 9 ? Translator.Text($"T_COMMON_{KeyNumberOfZero + num}") : "MissingNo.";

    /// <summary>
    /// Clearing first matters when a button goes from its default to a custom action; otherwise one
    /// press would run both.
    /// </summary>
    public static void setButtonAction(Button button, Action action)
    {
        button.RemoveListeners();
        button.Clicked += action;
    }

    public static void GoToMainMenu() => DynamicSceneLoader.Instance.LoadScene(SceneNames.MainMenu, true);

    /// <summary>Opens the card as the exit card.</summary>
    public void SetDefaults()
    {
        SetExitCardActiveTo(true);
        SetPromptText("");
        SetRightButtonText("");
        SetLeftButtonText("");
        SetRightButtonDefaultAction();
        SetLeftButtonDefaultAction();
        SetMiddleButtonActiveTo(false);
    }

    /// <summary>
    /// Closing draws a new code as well, so digits read at one showing do not carry over to the
    /// next. The field takes the focus after its card has become active.
    /// </summary>
    public void SetExitCardActiveTo(bool b)
    {
        exitGateCard.SetActive(b);
        fade.SetActive(b);
        initCode();
        menuButton.Node.SetActive(false);
        if (b)
            numberInput.Focus();
    }

    public void SetPromptText(string s)
    {
        Word(promptText, s, "T_ACTIVITY_1");
        StartRoutine(RefreshPrompt());
    }

    public void SetLeftButtonText(string s) => Word(leftButtonText, s, "T_COMMON_7");

    public void SetMiddleButtonText(string s) => Word(middleButtonText, s, "T_COMMON_10");

    public void SetRightButtonText(string s) => Word(rightButtonText, s, "T_TRIAL_2");

    public void SetLeftButtonDefaultAction() => setButtonAction(leftButton, () => SetExitCardActiveTo(false));

    public void SetRightButtonDefaultAction() => setButtonAction(rightButton, GoToMainMenu);

    /// <summary>
    /// The list is read at the press, so actions added after this call run too.
    /// </summary>
    public void SetLeftButtonCustomAction() => setButtonAction(leftButton, () => RunAll(customLeftButtonEvent));

    public void SetMiddleButtonCustomAction() => setButtonAction(middleButton, () => RunAll(customMiddleButtonEvent));

    /// <summary>
    /// ExitGateTemplate uses this same button as the quit button, so a custom action here also
    /// waits for the code.
    /// </summary>
    public void SetRightButtonCustomAction() => setButtonAction(rightButton, () => RunAll(customRightButtonEvent));

    public void SetMiddleButtonActiveTo(bool b) => middleButton.Node.SetActive(b);

    /// <summary>
    /// Compares text, so leading zeros count: 0, 4, 7 needs 047.
    /// </summary>
    public bool isCorrectSequence() => numberInput.Text == string.Concat(codeSequence);

    public void CheckInput()
    {
        numberInput.CaretColour = numberInput.CaretColour.WithAlpha(numberInput.Text.Length == codeLength ? 0 : 1);
        var unlocked = isCorrectSequence();
        quitButton.Enabled = unlocked;
        quitButton.Node.Require<ButtonPressAnimation>().isEnabled = unlocked;
        quitButtonComponent.RequireInChildren<Image>().Colour = unlocked ? Colour.White : Colour.Grey;
        quitButtonComponent.Require<Gradient>().Enabled = unlocked;
    }

    public void OnPointerDown(PointerEvent press)
    {
        if (DynamicSceneLoader.trialRun || exitGateCard.IsActive || press.Hit != menuZone)
            return;
        // Stopping the pending ForgetTaps restarts the allowance at each tap: with the defaults,
        // taps at 0, 0.8 and 1.6 seconds still bring up the menu.
        StopRoutines();
        if (++tapCount < tapsRequired)
        {
            StartRoutine(ForgetTaps());
            return;
        }

        tapCount = 0;
        StartRoutine(OfferMenu());
    }

    protected override void OnEnable() => initCode();

    /// <summary>
    /// A null or empty key falls back to the default, and the key in use becomes the name of the
    /// label's node.
    /// </summary>
    private static void Word(Label label, string key, string defaultKey)
    {
        label.Node.Name = string.IsNullOrEmpty(key) ? defaultKey : key;
        label.Text = Translator.Text(label.Node.Name);
    }

    private static void RunAll(List<Action> actions) => actions.ForEach(action => action());

    private void initCode()
    {
        codeSequence = [.. Enumerable.Range(0, codeLength).Select(_ => Dice.Range(0, 10))];
        randomNumbers.Text = string.Join(", ", codeSequence.Select(numberToWord));
        numberInput.Text = "";
        // Has to come after the new digits and the emptied field, because it compares the two to
        // lock the quit button again.
        CheckInput();
        MatchSpeedToFrameRate();
    }

    private IEnumerator<Wait> ForgetTaps()
    {
        yield return Wait.Seconds(secondsBetweenTapAllowance);
        tapCount = 0;
    }

    private IEnumerator<Wait> OfferMenu()
    {
        menuButton.Node.SetActive(true);
        yield return Wait.Seconds(timeForMenuVisible);
        menuButton.Node.SetActive(false);
    }

    /// <summary>
    /// Switches the label off until the end of the frame, so that it is enabled afresh after its
    /// text has changed.
    /// </summary>
    private IEnumerator<Wait> RefreshPrompt()
    {
        promptText.Node.SetActive(false);
        yield return Wait.EndOfFrame;
        promptText.Node.SetActive(true);
    }
}
