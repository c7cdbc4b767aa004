/*
 * Decides on creation whether the farewell plays. For a child, init opens the view and starts a
 * routine in which the officer speaks, and the button to the results appears when she has
 * finished.
 */
using Harklet.HearingTests;

namespace Harklet.Screens;

/// <summary>Asks a child to hand the device back. Adults and demonstrations pass straight through.</summary>
public sealed class MessageController : Component
{
    /// <summary>Seconds between the end of the clip and the button.</summary>
    public float delay;

    public required AudioClip returnDevice;
    public AudioClip clipToPlay = null!;
    public required Node policeWoman_sessionFinish;
    public required Node goToResultsButton;
    public required Node loadingCamera;

    public void init()
    {
        loadingCamera.SetActive(false);
        Stage.Mixer.ListenerVolume = 1;
        // Hidden until the routine ends, so that the child hears the request first.
        goToResultsButton.SetActive(false);
        clipToPlay = returnDevice;
        StartRoutine(voiceSegmentSessionFinish());
    }

    public IEnumerator<Wait> voiceSegmentSessionFinish()
    {
        var officer = policeWoman_sessionFinish.Require<BaseCharacterActionsController>();
        yield return Wait.Seconds(1);
        officer.talk();
        Node.Require<AudioSource>().PlayOneShot(clipToPlay);
        // PlayOneShot does not wait for the clip, so its length is waited out here, plus the
        // delay.
        yield return Wait.Seconds(clipToPlay.Length + delay);
        officer.stop_talking();
        goToResultsButton.SetActive(true);
    }

    public void goToResults() => DynamicSceneLoader.Instance.nextScene();

    protected override void OnCreate()
    {
        // The curtain goes up before the choice: init takes it down, while a skipped farewell
        // stays covered until the next scene.
        loadingCamera.SetActive(true);
        Stage.Desktop.CursorVisible = true;
        if (DynamicSceneLoader.trialRun || Session.Instance.IsAdult)
            goToResults();
        else
            init();
    }
}
