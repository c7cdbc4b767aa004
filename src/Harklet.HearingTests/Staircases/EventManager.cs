/*
 * Relays the scene's test events and moves the per-test state in the session, which is indexed by
 * TestType. A trial runs from TrialBegan, which counts it, to CorrectAnswer or IncorrectAnswer,
 * which record it, notify listeners, step the level and then check whether practice is over.
 * TrialInterrupted undoes the count. Separately, PauseSequence freezes game time, and OnUpdate
 * releases it after a stretch of real time.
 */
using static Harklet.Core.TestConstants;
using TestType = Harklet.Core.Session.TestType;

namespace Harklet.HearingTests;

/// <summary>The scene's hub of the tests in noise: it records each answer and steps the staircase in the session.</summary>
public sealed class EventManager : Component
{
    /// <summary>
    /// Stands in the record of every incorrect answer, where no reaction time is passed in.
    /// </summary>
    private const float NoReactionTime = -100;
    private const int TrialsBeforeReversalCounts = 2;
    private const int ShortestPractice = 5;
    private const float PauseSeconds = 1.5f;

    private static readonly RunLocal<EventManager?> m_Instance = new();

    public bool m_Debug = true;

    private bool m_GamePaused;
    private float timeAtPause;

    public delegate void AnswerDelegate(TestType chosenTestId, bool timeOut);

    // Any of the scene's answer buttons, by what every kind of button is.
    public delegate void ButtonPressedDelegate(Component button);

    public delegate void TrialBeganDelegate(TestType chosenTestId);

    public delegate void BaseDelegateType();

    public event AnswerDelegate? CorrectAnswerEvent;

    public event AnswerDelegate? IncorrectAnswerEvent;

    public event ButtonPressedDelegate? ButtonPressedEvent;

    public event TrialBeganDelegate? TrialBeganEvent;

    public event BaseDelegateType? AudioTrialCompleteEvent;

    public event BaseDelegateType? SignalPlayedEvent;

    public event BaseDelegateType? NoiseStoppedPlayingEvent;

    public event BaseDelegateType? NoiseStartedPlayingEvent;

    public event BaseDelegateType? GamePausedEvent;

    public event BaseDelegateType? GameUnPausedEvent;

    public event BaseDelegateType? HearingTestCompletedEvent;

    public static EventManager Instance => SceneService.Of(m_Instance, nameof(EventManager));

    /// <summary>The hub's own pause is running.</summary>
    public bool GamePaused => m_GamePaused;

    /// <summary>
    /// Listeners run before the count goes up, so a handler that reads CurrentTrial sees the number
    /// of earlier trials.
    /// </summary>
    public void TrialBegan(TestType chosenTestId)
    {
        TrialBeganEvent?.Invoke(chosenTestId);
        DebugLog.Info($"Incrementing current trial in Session for test: {chosenTestId}");
        Session.Instance.CurrentTrial[(int)chosenTestId]++;
    }

    /// <summary>A hold cut the trial short: it is taken back, and counts only when it is presented again.</summary>
    public void TrialInterrupted(TestType chosenTestId) => Session.Instance.CurrentTrial[(int)chosenTestId]--;

    /// <summary>
    /// The order matters: Record reads CurrentSNR, so it must run before Step or the trial would be
    /// stored with the next trial's ratio. The practice check comes last, so the answer that ends
    /// practice is still stepped by the practice amount.
    /// </summary>
    public void CorrectAnswer(
        TestType chosenTestId, bool timeOut, string inputCorrectName, string inputPressedName, float reactionMs)
    {
        Staircase.Record(chosenTestId, inputCorrectName, inputPressedName, correct: true, reactionMs);
        CorrectAnswerEvent?.Invoke(chosenTestId, timeOut);
        Step(chosenTestId, correct: true, timeOut);
        practiceCheck(chosenTestId);
    }

    public void IncorrectAnswer(TestType chosenTestId, bool timeOut, string inputCorrectName, string inputPressedName)
    {
        Staircase.Record(chosenTestId, inputCorrectName, inputPressedName, correct: false, NoReactionTime);
        IncorrectAnswerEvent?.Invoke(chosenTestId, timeOut);
        Step(chosenTestId, correct: false, timeOut);

        var (session, slot) = (Session.Instance, (int)chosenTestId);
        // The flag stays set once it is true. An error on trial 1 or 2 leaves it alone, and the
        // first error from trial 3 on sets it.
        session.FirstReversal[slot] |= session.CurrentTrial[slot] > TrialsBeforeReversalCounts;
        practiceCheck(chosenTestId);
        // An error can't leave the level above 0: from -2, a step of 4 would give 2, which is
        // stored as 0.
        session.CurrentSNR[slot] = MathF.Min(session.CurrentSNR[slot], 0);
    }

    /// <summary>The signal-to-noise ratio that a trial's record gets.</summary>
    public float maskerSNROffset(TestType chosenTestId) => Staircase.RatioInTheAir(chosenTestId);

    /// <summary>
    /// Ends practice once, when at least five trials have begun and FirstReversal is set. With an
    /// error on trial 3, practice still lasts until the answer to trial 5, and practiceMarker
    /// becomes 5. With the first error on trial 8, it ends there.
    /// </summary>
    public void practiceCheck(TestType chosenTestId)
    {
        var (session, slot) = (Session.Instance, (int)chosenTestId);
        if (session.PastCalibration[slot] || session.CurrentTrial[slot] < ShortestPractice || !session.FirstReversal[slot])
            return;
        session.PastCalibration[slot] = true;
        // Types without a staircase have no Test, and then the marker is skipped.
        Staircase.TestOf(chosenTestId)?.practiceMarker = session.CurrentTrial[slot];
    }

    /// <summary>Holds game time still for a moment, with no curtain.</summary>
    public void PauseSequence()
    {
        GamePause();
        Time.Scale = 0;
        // Real time is needed here, because game time stands still while the scale is 0.
        timeAtPause = Time.Real;
    }

    public void GamePause()
    {
        Staircase.NotePause();
        GamePausedEvent?.Invoke();
        // Set after the event, so handlers of GamePausedEvent still read GamePaused as false;
        // GameUnPause likewise lets its handlers still read true.
        m_GamePaused = true;
    }

    public void GameUnPause()
    {
        GameUnPausedEvent?.Invoke();
        m_GamePaused = false;
    }

    public void ButtonPressed(Component button) => ButtonPressedEvent?.Invoke(button);

    public void AudioTrialComplete() => AudioTrialCompleteEvent?.Invoke();

    public void SignalPlayed() => SignalPlayedEvent?.Invoke();

    public void NoiseStartedPlaying() => NoiseStartedPlayingEvent?.Invoke();

    public void NoiseStoppedPlaying() => NoiseStoppedPlayingEvent?.Invoke();

    public void HearingTestCompleted() => HearingTestCompletedEvent?.Invoke();

    protected override void OnUpdate()
    {
        // A pause begun at real time 10 by PauseSequence ends in the first update after 11.5.
        if (!GamePaused || Time.Real <= timeAtPause + PauseSeconds)
            return;
        Time.Scale = 1;
        GameUnPause();
    }

    /// <summary>
    /// PastCalibration picks the measuring or the practice amount. Speech has its own step for a
    /// time-out, while tone treats a time-out as any other error. Other test types keep their
    /// level.
    /// </summary>
    private static void Step(TestType test, bool correct, bool timeOut)
    {
        var measuring = Session.Instance.PastCalibration[(int)test];
        // The arms are tried from the top, so a correct answer takes the first arm of its test
        // even when timeOut is true.
        Session.Instance.CurrentSNR[(int)test] += (test, correct, timeOut) switch
        {
            (TestType.SpatialSpeech, true, _) => measuring ? SNR_SPEECH_MEASUREMENT_CORRECT : SNR_SPEECH_PRACTICE_CORRECT,
            (TestType.SpatialSpeech, _, true) => measuring ? SNR_SPEECH_MEASUREMENT_INACTIVITY : SNR_SPEECH_PRACTICE_INACTIVITY,
            (TestType.SpatialSpeech, _, _) => measuring ? SNR_SPEECH_MEASUREMENT_INCORRECT : SNR_SPEECH_PRACTICE_INCORRECT,
            (TestType.SpatialTone, true, _) => measuring ? SNR_TONE_MEASUREMENT_CORRECT : SNR_TONE_PRACTICE_CORRECT,
            (TestType.SpatialTone, _, _) => measuring ? SNR_TONE_MEASUREMENT_INCORRECT : SNR_TONE_PRACTICE_INCORRECT,
            _ => 0,
        };
    }
}
