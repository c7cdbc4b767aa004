/*
 * Runs a tone detection test as a state machine driven by the scrolling background. After the
 * spoken introduction and one tutorial press, each mark the background passes while the state is
 * READY_FOR_STIMULI opens a trial point, with a tone or with silence. A press and the waitForInput
 * timer compete to close it, giving a hit, a miss, a false press or an uneventful silence. Hits
 * lead to a reward; misses and false presses can lead to pauses or the end through the stopper,
 * and Resume makes the game ready again.
 */
namespace Harklet.HearingTests;

/// <summary>The tone-in-noise test as a flight: at points along the way a tone may come, to be answered by a press.</summary>
public sealed class HelicopterGameManager : Component, IResumable, IInterruptible
{
    private const Session.TestType Tone = Session.TestType.SpatialTone;
    private const float ChanceStep = 0.1f;
    private const float ToneWindow = 2.5f;
    private const float CatchWindow = 1.5f;
    private const float FeedbackSeconds = 3;
    private const int FalsePressesBeforePrompt = 3;
    private const float OldestAgeThatCounts = 15;

    public GameState state;
    public required ToneManager tone;
    public required List<AudioClip> preInstructions;
    public required AudioClip inputCorrect;
    public required Node helicopter;
    public required AnimalTracking animalTracking;
    public required DashboardController dashboard;
    public required Node handPointer;
    public required TestStopper stopper;
    public required StimuliPlayer stimuli;
    public required Node backgroundNoise;

    /// <summary>The false presses allowed.</summary>
    public int maxPauses;

    public required ScrollingBackground bg;
    public int currentIntroClip;
    public float instructionsSNR = -10;
    public required Node gameCam;

    /// <summary>The latest trial point had a tone.</summary>
    public bool playedStimuli;

    public Curve ease = Ease.InOutSine;

    private Routine? waitingForInput;
    private int currentTree = 1;
    private float stimuliTime;
    private float increasedStimuliChance = ChanceStep;
    private int falsePressStreak;
    private int falsePressTotal;
    private int missStreak;

    // A trial point that a hold cut short: whether it had a tone. The next trial point gives it again.
    private bool? _interrupted;
    private int _streakBeforeTone;

    public enum GameState
    {
        START,
        WAITING_FOR_TUTORIAL_PRESS,
        TUTORIAL_PRESSED,
        WAITING_FOR_INPUT,
        READY_FOR_STIMULI,
        FINISHED,
        FEEDBACK_ROUTINE,
    }

    public void buttonPress()
    {
        // After a hold a press may still answer the tone that the hold cut short, and that was taken back.
        if (stopper.paused || Time.IsHeld || _interrupted is not null)
            return;

        // A press closes the answer window, so the timer can't also count the same tone as missed.
        waitingForInput?.Stop();
        switch (state)
        {
            case GameState.WAITING_FOR_TUTORIAL_PRESS:
                state = GameState.TUTORIAL_PRESSED;
                break;
            case GameState.WAITING_FOR_INPUT when playedStimuli:
                StartRoutine(correctLoop());
                break;
            // While READY_FOR_STIMULI, playedStimuli may still be true from an earlier tone, so a
            // press in that state is false whatever the flag says.
            case GameState.WAITING_FOR_INPUT or GameState.READY_FOR_STIMULI:
                falsePress();
                break;
        }
    }

    public void Resume() => state = GameState.READY_FOR_STIMULI;

    /// <summary>The same point comes again at the next point of the flight: a tone at the same ratio, or silence.</summary>
    public void Interrupt()
    {
        if (state != GameState.WAITING_FOR_INPUT)
            return;
        waitingForInput?.Stop();
        // A tone point has already been counted and has cleared the streak, so both are put back.
        // A silent point changed neither.
        if (playedStimuli)
        {
            tone.stimuliPlayer.stopCurrentClipImmediately();
            EventManager.Instance.TrialInterrupted(Tone);
            falsePressStreak = _streakBeforeTone;
        }

        _interrupted = playedStimuli;
        state = GameState.READY_FOR_STIMULI;
    }

    public IEnumerator<Wait> StartRoutines()
    {
        StartRoutine(introSequence());
        StartRoutine(copterLoop());
        yield return Wait.NextFrame;
    }

    public void playRepeatingInstructions() => stopper.playClipWithoutPausing();

    protected override void OnAttach() => Node.Add(new HoldWatch(this));

    protected override void OnStart()
    {
        Time.Scale = 1;
        turnHandOff();
        StartRoutine(StartRoutines());
        stopper.resumables.Add(this);

        // Younger players are allowed more.
        var age = MathF.Min(Session.Instance.calculatedAge, OldestAgeThatCounts);
        // Half a year's age costs a quarter press: with a setting of 20, age 10 gives 15. From age
        // 15 on it is 20 - 7.5 = 12.5, which MathF.Round takes to the even 12, so the 13th false
        // press ends the game.
        maxPauses = (int)MathF.Round(Settings.Instance.getSettingFloat("TIN_FALSEPRESS_LIMIT") - age / 2);
    }

    protected override void OnUpdate()
    {
        if (stopper.paused || !HasPassedTree())
            return;
        // The mark is used up even when the game isn't ready, so no trial is made up later for
        // marks passed during feedback.
        currentTree = (currentTree + 1) % 4;
        if (state == GameState.READY_FOR_STIMULI)
            trialPoint();
    }

    private void turnHandOn() => handPointer.SetActive(true);

    private void turnHandOff() => handPointer.SetActive(false);

    /// <summary>
    /// Mark 0 needs its upper bound: just after mark 3 the offset is above 0.8, and a plain "more
    /// than 0.2" would pass at once. It waits until the offset is back between 0.2 and 0.4.
    /// </summary>
    private bool HasPassedTree() => currentTree switch
    {
        0 => bg.offset is > 0.2f and < 0.4f,
        1 => bg.offset > 0.4f,
        2 => bg.offset > 0.6f,
        _ => bg.offset > 0.8f,
    };

    private IEnumerator<Wait> introSequence()
    {
        yield return Wait.Seconds(0.5f);
        while (currentIntroClip < preInstructions.Count)
        {
            var clip = preInstructions[currentIntroClip];
            // Times the hand within the clip: for 11 seconds, spoken is 10, so the hand shows at 4
            // seconds and goes at 6.5.
            var spoken = clip.Length - 1;
            stimuli.playClip(clip, instructionsSNR);
            yield return Wait.Seconds(spoken / 2.5f);
            turnHandOn();
            yield return Wait.Seconds(spoken / 4);
            turnHandOff();
            yield return Wait.Seconds(spoken / 4);
            currentIntroClip++;
            yield return Wait.Seconds(0.5f);
        }

        state = GameState.WAITING_FOR_TUTORIAL_PRESS;
        turnHandOn();
        RepeatTimer(nameof(playRepeatingInstructions), 6, 11, playRepeatingInstructions);
        yield return Wait.Until(() => state == GameState.TUTORIAL_PRESSED);

        // The timer goes before the clip is stopped, so that no repeat can start over the reward.
        CancelTimer(nameof(playRepeatingInstructions));
        stopper.stopClipImmediately();
        turnHandOff();
        Reward();
        yield return Wait.Seconds(1);
        if (!Session.Instance.IsAdult)
            stimuli.playClip(inputCorrect, instructionsSNR);
        // Adults get no spoken praise but wait just as long.
        yield return Wait.Seconds(inputCorrect.Length + 1);
        state = GameState.READY_FOR_STIMULI;
    }

    private void trialPoint()
    {
        // Checked before a point opens, so the flight ends between trials. IsComplete also
        // refreshes the statistics each time.
        if (Staircase.IsComplete(Tone) || Staircase.DemonstrationIsOver(Tone))
        {
            state = GameState.FINISHED;
            gameCam.MoveTo(Axis.Z, 10, new(16, Ease.InSine));
            stopper.finish();
            return;
        }

        state = GameState.WAITING_FOR_INPUT;
        stimuliTime = Time.Real;
        // A held-up point is repeated as it was, without a draw, so the chance of a tone is
        // untouched. It is then cleared, because buttonPress ignores presses while it is set.
        playedStimuli = _interrupted ?? DrawTone();
        _interrupted = null;
        waitingForInput = StartRoutine(waitForInput(playedStimuli ? ToneWindow : CatchWindow));
        if (!playedStimuli)
            return;

        // Only points with a tone count as trials; silent ones leave the staircase alone.
        EventManager.Instance.TrialBegan(Tone);
        (_streakBeforeTone, falsePressStreak) = (falsePressStreak, 0);
        tone.playStimuli();
    }

    /// <summary>
    /// With the chance at 0.1 a draw above 0.4 gives a tone, after one silence a draw above 0.3,
    /// and after four silences nearly any draw. A tone sets the chance back to 0.1.
    /// </summary>
    private bool DrawTone()
    {
        // Each silent point in a row makes a tone likelier at the next.
        var isTone = Dice.Value() + increasedStimuliChance > 0.5f;
        increasedStimuliChance = isTone ? ChanceStep : increasedStimuliChance + ChanceStep;
        return isTone;
    }

    /// <summary>
    /// Runs to its end only if nothing stops it first. A tone is then a miss, while silence was
    /// rightly left unanswered and just readies the next point.
    /// </summary>
    private IEnumerator<Wait> waitForInput(float secondsToWait)
    {
        yield return Wait.Seconds(secondsToWait);
        if (playedStimuli)
            falseWait();
        else
            state = GameState.READY_FOR_STIMULI;
    }

    private IEnumerator<Wait> correctLoop()
    {
        missStreak = 0;
        // Set before the wait, so presses and marks in these three seconds have no effect.
        state = GameState.FEEDBACK_ROUTINE;
        tone.correct(Time.Real - stimuliTime);
        Reward();
        yield return Wait.Seconds(FeedbackSeconds);
        state = GameState.READY_FOR_STIMULI;
    }

    private void Reward()
    {
        StartRoutine(dashboard.showAnimation());
        animalTracking.addAnimal();
    }

    /// <summary>
    /// With settings of 2 and 4, misses 1 and 2 in a row carry on, 3 and 4 bring a long pause, and
    /// the fifth stops the game. A hit resets the count. When pausing, the state is left for Resume
    /// to set.
    /// </summary>
    private void falseWait()
    {
        tone.incorrect();
        missStreak++;
        if (missStreak <= Settings.Instance.getSettingInt("TIN_MISSES_PAUSE"))
            state = GameState.READY_FOR_STIMULI;
        else if (missStreak <= Settings.Instance.getSettingInt("TIN_MISSES_STOP"))
            stopper.longPause(backgroundNoise);
        else
            stopper.stopGame(TestStopper.Reason.MISSES, backgroundNoise);
    }

    /// <summary>
    /// The total is checked first and ends the game once it exceeds maxPauses. Otherwise the first
    /// two false presses in a row give a short pause and the third a long one. A tone clears the
    /// streak but not the total.
    /// </summary>
    private void falsePress()
    {
        Staircase.NotePause();
        falsePressStreak++;
        if (++falsePressTotal > maxPauses)
            stopper.stopGame(TestStopper.Reason.FALSE_PRESSES, backgroundNoise);
        else if (falsePressStreak < FalsePressesBeforePrompt)
            stopper.pause(backgroundNoise);
        else
            stopper.longPause(backgroundNoise);
    }

    private IEnumerator<Wait> copterLoop()
    {
        while (true)
        {
            var bob = new Motion(Dice.Range(1f, 2f), ease) { PingPong = true };
            helicopter.MoveTo(Axis.Y, Dice.Range(2, 6), bob);
            helicopter.RotateTo(Axis.Z, Dice.Range(10, 25), bob);
            // PingPong goes there and back, so a full swing takes twice the motion's seconds; a
            // shorter wait would start the next swing before this one is done.
            yield return Wait.Seconds(2 * bob.Seconds);
        }
    }
}
