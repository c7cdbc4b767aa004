/*
 * Runs the adaptive level track that homes in on the quietest word a listener can still match to
 * its picture. initCalibrationValues() resets the track for an ear, and prepareForNewTrial() then
 * sets the volume and the word of each trial. The answer comes back through correct(),
 * wrongSelection() or processMiss(), and Step() passes the new level to stepProcess(), which
 * records it, ends the practice and calls finish() when the track is steady or long enough.
 * Between trials the state lives in dB, dBs, calibrationMark, firstReversal and practiceFinished.
 */
namespace Harklet.HearingTests;

// The levels: down after a right pick and up after anything else, in large steps until the practice is over.
public sealed partial class ObjectCalibrationGame
{
    /// <summary>
    /// Both the start of a track that is not the right ear's and the cap on every track: a miss on
    /// the first trial would give -16, which stepProcess() brings back to -22.
    /// </summary>
    private const float HighestLevel = -22;
    private const float RightEarStart = -28;
    private const float AdultPracticeStepDown = 8;
    private const float PracticeStep = 6;
    private const float MeasuringStep = 3;
    private const int LevelsBeforeReversal = 3;
    private const int FewestMeasured = 5;
    private const int MostMeasured = 16;
    private const float SteadyError = 2;
    private const int DemonstrationLevels = 8;
    private const float DemonstrationVolume = 0.1f;

    private bool IsRightEar => stage == CalibrationLoop.Stage.R;

    /// <summary>Starts the track of the current ear. The lists are new, since the session keeps the last ear's.</summary>
    public void initCalibrationValues()
    {
        autoPlayer.prepare();
        (dBs, trials, falsePresses) = ([], [], []);
        current_min_calibration_steps = IsRightEar ? 4 : 5;
        dB = IsRightEar ? RightEarStart : HighestLevel;
        ApplyLevel();
        (calibrationMark, firstReversal, practiceFinished) = (0, false, false);
        audioS.Pan = isAdult() ? 0 : IsRightEar ? 1 : -1;
    }

    public void prepareForNewTrial()
    {
        // A step changes only dB, and the volume follows here, when the next trial is set up.
        ApplyLevel();
        // This keeps the level that is heard, while dBs gets the one after the step: a child's
        // right first pick with the left ear gives -22 here and -28 there.
        currentTrial = new CalibrationTrial { db = dB };
        randomlySelectCorrectInput();
    }

    public void randomlySelectCorrectInput()
    {
        var previous = correctNumber;
        // Draws again until the slot differs from the last one, so no slot is the target twice
        // running.
        while (correctNumber == previous)
            correctNumber = Dice.Range(0, AnswerPanel.SlotCount);
        correctOption = chosenOptions[correctNumber];
        currentTrial.stimuli = correctOption.sprite.Name;
    }

    public void correct()
    {
        attemptsLeft = attempts;
        animateReactablesLeave();
        // practiceFinished is read before stepProcess() can set it, so the trial that ends the
        // practice still takes the large step.
        Step(practiceFinished ? -MeasuringStep : isAdult() ? -AdultPracticeStepDown : -PracticeStep);
    }

    public void wrongSelection(string selection)
    {
        animateReactablesLeave();
        falsePresses.Add(dBs.Count);
        // The limit itself is still allowed, and one more pick abandons the run. An adult within
        // the supervisor's limit is also held to the player's limit below.
        if (isAdult() && falsePresses.Count > Settings.Instance.getSettingInt("SIQ_SUPERVISOR_MAX_ERRORS"))
        {
            Abandon(uiManager.messageTaps);
        }
        else if (falsePresses.Count > Settings.Instance.getSettingInt("SIQ_PLAYER_MAX_ERRORS"))
        {
            Abandon(uiManager.messageTapsChild);
        }
        else
        {
            // With attempts at 1, the first wrong pick leaves 0 and passes, and the second gives
            // -1 and pauses. The pause starts before processMiss(), so that if this miss ends the
            // run, finish() finds _pause set and can end it.
            if (--attemptsLeft < 0)
                _pause = StartRoutine(pause());
            processMiss();
        }
    }

    public void processMiss()
    {
        currentTrial.success = false;
        // dBs does not hold this trial yet, so a miss counts as the reversal from the fourth trial
        // on; earlier ones only raise the level.
        firstReversal |= dBs.Count >= LevelsBeforeReversal;
        Step(practiceFinished ? MeasuringStep : PracticeStep);
    }

    /// <summary>Records the trial, and ends the practice or the run when it is due.</summary>
    public void stepProcess()
    {
        dB = MathF.Min(dB, HighestLevel);
        dBs.Add(dB);
        currentTrial.order = trials.Count;
        currentTrial.reactionTime = Time.Real - stimuliTime;
        trials.Add(currentTrial);
        if (!practiceFinished && firstReversal && dBs.Count > current_min_calibration_steps)
            EndPractice();

        // The level that ended the practice is counted too: if that was the sixth, calibrationMark
        // is 5 and five are measured once dBs holds ten.
        var measured = dBs.Count - calibrationMark;
        if (practiceFinished && measured >= FewestMeasured)
        {
            getStatisticalData();
            if (aSError < SteadyError || measured >= MostMeasured)
                finish();
        }

        if (DynamicSceneLoader.trialRun && dBs.Count >= DemonstrationLevels)
        {
            FadeOut();
            StartTimer(nameof(delayedTrialQuit), 1, delayedTrialQuit);
        }
    }

    public void getStatisticalData()
    {
        var track = TrackUtilities.trimTrackASE(dBs, calibrationMark, MaxError);
        mean = TrackUtilities.GetMean(track);
        deviation = TrackUtilities.GetSTD(track);
        // The divisor is the length of the trimmed track, not of dBs. A deviation of 3 over nine
        // kept levels gives an sError of 1 and an aSError of 2, which is not yet below
        // SteadyError.
        sError = deviation / MathF.Sqrt(track.Count);
        aSError = 2 * sError;
        DebugLog.Info(
            $"<color=yellow>test SNRs: </color>{string.Join(", ", track)} <color=yellow>dBs Count: </color>{dBs.Count} " +
            $"<color=yellow>calibrationMark: </color>{calibrationMark} <color=yellow>testDBs Count: </color>{track.Count} " +
            $"<color=yellow>dBMean: </color>{mean} <color=yellow>sum: </color>{TrackUtilities.GetSumOfSquares(track)} " +
            $"<color=yellow>SDeviation: </color>{deviation} <color=yellow>SError: </color>{sError} " +
            $"<color=yellow>AdjustedSError: </color>{aSError}");
    }

    /// <summary>
    /// In a trial run the volume stays fixed, though dB goes on stepping and being recorded.
    /// </summary>
    private void ApplyLevel() => ListenerVolume = DynamicSceneLoader.trialRun ? DemonstrationVolume : SoundLevel.ToGain(dB);

    private void Step(float decibels)
    {
        dB += decibels;
        stepProcess();
        StartTimer(nameof(Resume), 0.5f, Resume);
    }

    private void EndPractice()
    {
        practiceFinished = true;
        calibrationMark = dBs.Count - 1;
        if (isAdult())
            Record.speech_adult_practiceMark = calibrationMark;
        else if (IsRightEar)
            Record.speech_child_practiceMark_R = calibrationMark;
        else
            Record.speech_child_practiceMark_L = calibrationMark;
    }

    /// <summary>
    /// The wrong pick that leads here is in falsePresses but adds no trial or level, since Step()
    /// is not reached. Setting finished keeps Resume() from starting another trial.
    /// </summary>
    private void Abandon(Action showPanel)
    {
        finished = true;
        StopRoutines();
        showPanel();
    }
}
