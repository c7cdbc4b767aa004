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
        DebugLog.Info($"Adult Calibration finished with a mean of: {mean}");
        Record.speech_adult_average = mean;
        Record.speech_adult_AstandardError = aSError;
        Record.speech_adult_deviation = deviation;
        Record.adult_false_presses = falsePresses;
        Record.all_dBs_adult = dBs;
        Record.adultTrials = trials;
        Session.Instance.totalTimeAdult = Time.Real - Session.Instance.timeStampAdultStart;
        AdultCalibrationDataManager.Instance.saveData();
    }

    private void FinishLeftEar()
    {
        DebugLog.Info($"L ear finished with a mean of: {mean}");
        Record.speech_child_average_L = mean;
        Record.speech_child_AstandardError_L = aSError;
        Record.speech_child_deviation_L = deviation;
        Record.all_dBs_child_L = dBs;
        Record.child_false_presses_L = falsePresses;
        Record.childTrials_L = trials;
        if (!WarnOfChildTrack())
            StartRoutine(doOtherEar());
    }

    private void FinishRightEar()
    {
        DebugLog.Info($"R ear finished with a mean of: {mean}");
        Record.speech_child_average_R = mean;
        Record.speech_child_AstandardError_R = aSError;
        Record.speech_child_deviation_R = deviation;
        Record.all_dBs_child_R = dBs;
        Record.child_false_presses_R = falsePresses;
        Record.childTrials_R = trials;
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
