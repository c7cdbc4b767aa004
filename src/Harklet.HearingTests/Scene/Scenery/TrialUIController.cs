/*
 * Sends each change through Show, whose callers never ask for the dialog and the button together.
 */
namespace Harklet.HearingTests;

/// <summary>A demonstration's menu button, and the dialog that it opens.</summary>
public sealed class TrialUIController : Component
{
    public required Node dialog;
    public required Node menuButton;

    public void openDialog() => Show(dialogShown: true, buttonShown: false);

    public void closeDialog() => Show(dialogShown: false, buttonShown: true);

    public void Quit() => DynamicSceneLoader.Instance.finishTrial();

    /// <summary>
    /// Outside a trial run both start hidden.
    /// </summary>
    protected override void OnCreate() => Show(dialogShown: false, buttonShown: DynamicSceneLoader.trialRun);

    /// <summary>
    /// Repeats the reset, so that trialRun is read again at the start.
    /// </summary>
    protected override void OnStart() => OnCreate();

    private void Show(bool dialogShown, bool buttonShown)
    {
        dialog.SetActive(dialogShown);
        menuButton.SetActive(buttonShown);
    }
}
