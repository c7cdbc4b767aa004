/*
 * Runs the opening as a chain of routines: intro plays the spoken lines during the flight, waits
 * for Tutorial, then hands over to Resume for the first counted trial. Tutorial and
 * selectedInhabitant share waitingForRightTutorialAnswer, which the right picture clears. Until
 * then, timers repeat the prompt and the word.
 */
namespace Harklet.HearingTests;

// The flight into the meadow, and the tutorial trial, which counts for nothing.
public sealed partial class SpeechGameManager
{
    private const float InstructionsSnr = 0;

    // Seconds.
    private const float EarlyCue = 0.3f;
    private const float Beat = 0.1f;
    private const float FirstReminderAfter = 6;
    private const float GapAfterPrompt = 1;
    private const float GapAfterWord = 2.5f;
    private const float RestAfterTutorial = 1;

    private float PromptTime => stopper.pauseClip.Length + GapAfterPrompt;

    public void playRepeatingInstructions()
    {
        stopper.playClipWithoutPausing();
        StartTimer(nameof(replayStimuli), PromptTime, replayStimuli);
    }

    public void replayStimuli() => speech.playStimuli(correctAnimal.clip);

    private IEnumerator<Wait> intro()
    {
        var clips = Session.Instance.IsAdult ? adultIntroInstructions : introInstructions;
        gameCamera.MoveTo(cameraGamePosition, new(clips[0].Length, Ease.OutSine));
        foreach (var (index, clip) in clips.Index())
        {
            stimuliPlayer.playClip(clip, InstructionsSnr);
            // The last line is cut short by EarlyCue, so the meadow starts moving 0.3 seconds
            // before the voice ends.
            yield return Wait.Seconds(index < clips.Count - 1 ? clip.Length : clip.Length - EarlyCue);
        }

        // Must come before Tutorial, which reads the target and tile chosen here.
        move();
        yield return Wait.Seconds(Beat);
        yield return StartRoutine(Tutorial());
        yield return Wait.Seconds(RestAfterTutorial);
        Resume();
    }

    private IEnumerator<Wait> Tutorial()
    {
        dashboard.toOriginal();
        waitingForRightTutorialAnswer = true;
        layerManager.moving = false;
        var word = correctAnimal.clip;
        speech.playStimuli(word);
        yield return Wait.Seconds(word.Length + Beat);

        // The player has beaten the hand to it.
        if (!waitingForRightTutorialAnswer)
            yield break;

        hand.start(inputContainers[correctNumber]);
        // Leaves room for prompt, word and both gaps: a 2 second prompt and 1 second word give 6.5
        // seconds.
        var round = PromptTime + word.Length + GapAfterWord;
        RepeatTimer(nameof(playRepeatingInstructions), FirstReminderAfter, round, playRepeatingInstructions);
        yield return Wait.Until(() => !waitingForRightTutorialAnswer);

        CancelTimer(nameof(playRepeatingInstructions));
        // The last prompt may have left a replay pending, which would name the old word after the
        // answer.
        CancelTimer(nameof(replayStimuli));
        hand.stop();
    }
}
