/*
 * Each route ends in a scene change through DynamicSceneLoader, except doOtherEar, which carries
 * on in the same scene. The redo methods record which player repeats before they load, and the
 * low-score variants set their attempt flag first and then share the plain redo. The thank-you
 * routines fade out, wait, restore the sound and raise the loading curtain before they hand over.
 */
namespace Harklet.HearingTests;

// The ways on from a finished ear, and the buttons of the warning panels.
public sealed partial class ObjectCalibrationGame
{
    /// <summary>
    /// The stage changes at once, but finished is cleared and the values reset only after the three
    /// seconds given to the camera's move.
    /// </summary>
    public IEnumerator<Wait> doOtherEar()
    {
        stage = CalibrationLoop.Stage.R;
        camMovement.moveDown();
        yield return Wait.Seconds(3);
        finished = false;
        initCalibrationValues();
        Resume();
    }

    public IEnumerator<Wait> adultThankYouSequence()
    {
        FadeOut();
        yield return Wait.Seconds(3);
        RestoreVolume();
        loadingCurtain.SetActive(true);
        DynamicSceneLoader.Instance.finishAdultCalibration();
    }

    public IEnumerator<Wait> childThankYouSequence()
    {
        // Centres the sound, so that the farewell is heard in both ears.
        audioS.Pan = 0;
        ListenerVolume += 0.1f;
        playStimuli(afterChild);
        farewell.enter();
        farewell.Node.RequireInChildren<WrennaCellControl>().talk();
        // The two waits add up to the clip's length plus 0.8 s: for a 9 s clip the fade starts
        // after 6 s and the next scene after 9.8 s.
        yield return Wait.Seconds(afterChild.Length / 1.5f);
        FadeOut();
        yield return Wait.Seconds(afterChild.Length / 3 + 0.8f);
        RestoreVolume();
        loadingCurtain.SetActive(true);
        DynamicSceneLoader.Instance.startStory();
    }

    public void delayedTrialQuit()
    {
        RestoreVolume();
        DynamicSceneLoader.Instance.finishTrial();
    }

    public void redo()
    {
        finished = true;
        ScreenControl.callibrationScreen = ScreenControl.Adult;
        Session.Instance.repeatedCalibrationAdult++;
        DynamicSceneLoader.Instance.reloadScene();
    }

    public void redoChild()
    {
        finished = true;
        ScreenControl.callibrationScreen = ScreenControl.Child;
        Session.Instance.repeatedCalibrationChild++;
        DynamicSceneLoader.Instance.doChildCalibration();
    }

    public void lowScoreRedo()
    {
        // Set before redo, which asks for the scene to be reloaded.
        ScreenControl.returnToCalibrationSetup = true;
        attemptedOnce = true;
        redo();
    }

    public void lowChildASERedo()
    {
        attemptedChildLowASEOnce = true;
        redoChild();
    }

    /// <summary>
    /// Notes the skip for the ear just measured; after the left the right ear follows, after the
    /// right the farewell.
    /// </summary>
    public void lowChildASEContinue()
    {
        if (IsRightEar)
        {
            Session.Instance.lowASESkippedR = true;
            StartRoutine(childThankYouSequence());
        }
        else
        {
            Session.Instance.lowASESkippedL = true;
            StartRoutine(doOtherEar());
        }
    }

    public void warningContinue() => StartRoutine(childThankYouSequence());

    /// <summary>
    /// Does nothing in a scene without a shown UIFadeIn; the callers' waits run all the same.
    /// </summary>
    private void FadeOut() => Stage.Find<UIFadeIn>()?.fadeOut();

    // Whatever still sounds would otherwise end at full volume.
    private void RestoreVolume()
    {
        foreach (var source in Stage.FindAll<AudioSource>())
            source.Stop();
        // Also undoes the 0.1 that childThankYouSequence adds.
        ListenerVolume = 1;
    }
}
