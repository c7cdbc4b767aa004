namespace Harklet.HearingTests;

// What a finished track writes into the session, and whether it is good enough to go on with.
public sealed partial class ObjectCalibrationGame
{
    // How much better than expected a child may do, in dB, before the adult's result is in doubt.
    private const double AdultLow = -9;
    private const double AdultVeryLow = -12;

    private static float MaxError => Settings.Instance.getSettingFloat("SIQ_MAX_ASE");

    private static float MinError => Settings.Instance.getSettingFloat("SIQ_MIN_ASE");

    /// <summary>How far above an adult's threshold a listener of this age is expected to lie, in dB.</summary>
    public static double ExpectedDifference(float age) => 21.9 * MathF.Exp(age / -3.82f) - 1.4;

    public bool checkValiditySingleTrack() => MinError < aSError && aSError < MaxError;

    public void finish()
    {
        finished = true;
        // The last pick may have begun a pause, which would talk over what follows and then turn its volume down.
        EndPause();
        if (isAdult())
            FinishAdult();
        else if (IsRightEar)
            FinishRightEar();
        else
            FinishLeftEar();
    }

    private static float UsableLevel(float earMean) => earMean * 0.8f + Record.speech_adult_average * 0.2f + 38;

    private void FinishAdult()
    {
        if (mean > Settings.Instance.getSettingInt("SIQ_SUPERVISOR_THRESHOLD"))
        {
            uiManager.messageBadDB();
        }
        else if (checkValiditySingleTrack())
        {
            RecordAdult();
            StartRoutine(adultThankYouSequence());
        }
        else
        {
            uiManager.messageInvalid();
        }
    }

    private void RecordAdult()
    {
        (Record.speech_adult_average, Record.speech_adult_AstandardError, Record.speech_adult_deviation,
            Record.all_dBs_adult, Record.adult_false_presses, Record.adultTrials) = Track("Adult Calibration");
        Session.Instance.totalTimeAdult = Time.Real - Session.Instance.timeStampAdultStart;
        AdultCalibrationDataManager.Instance.saveData();
    }

    // The finished track, as the session keeps it for each listener and ear.
    private (float Mean, float Error, float Deviation, List<float> Levels, List<int> FalsePresses, List<CalibrationTrial> Trials)
        Track(string of)
    {
        DebugLog.Info($"{of} finished with a mean of: {mean}");
        return (mean, aSError, deviation, dBs, falsePresses, trials);
    }

    private void FinishLeftEar()
    {
        (Record.speech_child_average_L, Record.speech_child_AstandardError_L, Record.speech_child_deviation_L,
            Record.all_dBs_child_L, Record.child_false_presses_L, Record.childTrials_L) = Track("L ear");
        if (!WarnOfChildTrack())
            StartRoutine(doOtherEar());
    }

    private void FinishRightEar()
    {
        (Record.speech_child_average_R, Record.speech_child_AstandardError_R, Record.speech_child_deviation_R,
            Record.all_dBs_child_R, Record.child_false_presses_R, Record.childTrials_R) = Track("R ear");
        RecordPlaybackLevels();
        if (!WarnOfChildTrack() && !WarnOfLowAdult())
            StartRoutine(childThankYouSequence());
    }

    private void RecordPlaybackLevels()
    {
        betterMean = MathF.Min(mean, Record.speech_child_average_L);
        worseMean = MathF.Max(mean, Record.speech_child_average_L);
        Record.speech_average_difference = worseMean - Record.speech_adult_average;
        Record.usableDB_better = UsableLevel(betterMean);
        Record.usableDB_worse = UsableLevel(worseMean);
        Record.diffDB = Record.usableDB_worse - Record.usableDB_better;
        Record.diffDB_lin = SoundLevel.ToGain(Record.diffDB);
        Record.lin = SoundLevel.ToGain(Record.usableDB_worse);
    }

    /// <returns>Whether a panel went up.</returns>
    private bool WarnOfChildTrack()
    {
        if (aSError >= MaxError)
            uiManager.messageInvalid();
        else if (aSError <= MinError)
            uiManager.messageLowASEChild(attemptedChildLowASEOnce);
        else
            return false;
        return true;
    }

    /// <returns>Whether a panel went up.</returns>
    private bool WarnOfLowAdult()
    {
        var surprise = betterMean - Record.speech_adult_average - ExpectedDifference(Session.Instance.calculatedAge);
        if (surprise >= AdultLow)
            return false;
        if (surprise < AdultVeryLow)
            uiManager.strengthenMessage();
        uiManager.messageAdultLow(attemptedOnce);
        return true;
    }
}
