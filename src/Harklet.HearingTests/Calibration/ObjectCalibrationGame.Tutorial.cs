/*
 * Leads the player from the welcome to the first counted trial. intro() plays the greeting, sets
 * up one practice word and waits until selectedInhabitant() clears waitingForRightTutorialAnswer,
 * while playDelayedInstructions() repeats the prompt on timers. Both intro() and skipIntro()
 * finish through EndTutorial(), which sends the guide away, and then call Resume().
 */
namespace Harklet.HearingTests;

// The guide's introduction and one word that does not count.
public sealed partial class ObjectCalibrationGame
{
    private const float SpeakingVolume = 0.2f;

    private Routine? _intro;

    private WrennaCellControl Guide => wrennasBalloon.RequireInChildren<WrennaCellControl>();

    public IEnumerator<Wait> intro()
    {
        yield return Wait.Seconds(1);
        var welcome = isAdult() ? adultIntro : childIntro;
        Guide.talk();
        // This must come before initCalibrationValues(), which turns the listener volume down to
        // the first test level and pans to one ear for a child.
        audioS.PlayOneShot(welcome, SpeakingVolume);
        yield return Wait.Seconds(welcome.Length);
        stopTalking();
        spotlightObjectsEnter();
        yield return Wait.Seconds(0.1f);

        initCalibrationValues();
        dashboard.toOriginal();
        waitingForRightTutorialAnswer = true;
        Guide.talk();
        // The trial made here is never recorded, as Resume() replaces it, so the counted track
        // still begins at its starting level.
        prepareForNewTrial();
        playStimuli(correctOption.clip);
        yield return Wait.Seconds(correctOption.clip.Length);
        stopTalking();
        hand.start(inputContainers[correctNumber]);
        StartTimer(nameof(playDelayedInstructions), 6, playDelayedInstructions);
        while (waitingForRightTutorialAnswer)
            yield return Wait.NextFrame;

        EndTutorial();
        animateReactablesLeave();
        yield return Wait.Seconds(1);
        supervisorMessage.SetActive(false);
        Resume();
    }

    public void skipIntro()
    {
        // Left running, the introduction would talk over the first words and then start the track afresh.
        _intro?.Stop();
        audioS.Stop();
        EndTutorial();
        supervisorMessage.SetActive(false);
        // The introduction may have been stopped before it reached its own call, and Resume()
        // needs the level and panning set.
        initCalibrationValues();
        Resume();
    }

    /// <summary>Says what to do and the word again, and goes on doing so until the right picture is picked.</summary>
    public void playDelayedInstructions()
    {
        Guide.talk();
        Prompt(delayedInstructions);
        var wordStart = delayedInstructions.Length + 1;
        var wordEnd = wordStart + correctOption.clip.Length;
        StartTimer(nameof(stopTalking), wordEnd, stopTalking);
        StartTimer(nameof(playedDelayedStimuli), wordStart, playedDelayedStimuli);
        // With instructions of 4 seconds and a word of 1, the word starts at 5, the guide stops
        // talking at 6 and the round begins again at 8.5.
        StartTimer(nameof(playDelayedInstructions), wordEnd + 2.5f, playDelayedInstructions);
    }

    public void playedDelayedStimuli() => playStimuli(correctOption.clip);

    public void stopTalking() => Guide.stop_talking();

    private void Prompt(AudioClip clip)
    {
        reminderAudioSource.Clip = clip;
        reminderAudioSource.Play();
    }

    private void EndTutorial()
    {
        waitingForRightTutorialAnswer = false;
        // The timers go first, since a late one would speak into the trials or look for the guide
        // in a balloon that is destroyed once its move is done.
        CancelTimer(nameof(playDelayedInstructions));
        CancelTimer(nameof(playedDelayedStimuli));
        CancelTimer(nameof(stopTalking));
        stopTalking();
        wrennasBalloon.MoveTo(Axis.Y, 15, new(3, Ease.InCirc) { Done = wrennasBalloon.Destroy });
        hand.stop();
        reminderAudioSource.Stop();
    }
}
