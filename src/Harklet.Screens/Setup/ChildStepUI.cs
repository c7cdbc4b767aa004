namespace Harklet.Screens;

/// <summary>Hands the device over: a page for the supervisor, then one for the player.</summary>
public sealed class ChildStepUI : Component
{
    public AudioSource audioS = null!;
    public Node pageI = null!;
    public Node pageII = null!;

    public void FirstPage() => ShowPage(pageI);

    public void secondPage() => ShowPage(pageII);

    /// <summary>The headphones are seldom on yet when the instructions first play.</summary>
    public void RepeatInstructions() => audioS.Play();

    // This scene is not on the flow stack, whose top is still the session set-up.
    public void BackToSetup() => DynamicSceneLoader.Instance.LoadScene(SceneNames.SessionSetup, false);

    public void proceedToGame()
    {
        ScreenControl.callibrationScreen = ScreenControl.Child;
        DynamicSceneLoader.Instance.doCalibrationGame();
    }

    protected override void OnCreate()
    {
        // A demonstration or a failed calibration may have left it at a whisper.
        Stage.Mixer.ListenerVolume = 1;
        audioS = Node.Require<AudioSource>();
        FirstPage();
    }

    private void ShowPage(Node page)
    {
        pageI.SetActive(page == pageI);
        pageII.SetActive(page == pageII);
    }
}
