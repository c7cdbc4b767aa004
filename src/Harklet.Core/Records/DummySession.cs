/*
 * Writes fixed values and random draws into a session's calibration, player and timings, then
 * gives both tests made-up trials. Fill runs FillCalibration, then FillTest for speech and for
 * tone, each with its own function for drawing a trial's level and reaction. Calibration tracks
 * are replaced, whereas trials are appended to those the test already holds.
 */
namespace Harklet.Core;

/// <summary>Made-up results for the diagnostics tools.</summary>
internal static class DummySession
{
    private const int CalibrationRounds = 16;
    private const int TrialCount = 24;
    private const int PracticeTrials = 3;

    private static Dice Dice => Stage.Current.Dice;

    public static void Fill(Session session, float speechOffset, float speechAmplitude)
    {
        FillCalibration(session.calibration);
        session.totalPauses = [0, 2, 4];
        session.playerData = Player.dummyPlayer();
        session.calculatedAge = 6;
        session.timeStampAdultStart = 10;
        session.timeStampChildStart = 30;
        session.totalTimeAdult = 30;
        session.totalTimeChild = 60;
        session.timeStamp = DeviceDate.Write(DeviceDate.Now);
        Log.Info("timestamp is: " + session.timeStamp);

        FillTest(session, Session.TestType.SpatialSpeech, session.testSpeech, "dummy speech test", trial =>
        {
            // The base falls 0, -5, -10 over the three practice trials and stays at -15 from then
            // on. With offset -6 and amplitude 5, a measurement trial draws from -26 to -16 before
            // FillTest adds SnrOffsetDb.
            var snr = Math.Max(-5 * trial, -15) + Dice.Range(speechOffset - speechAmplitude, speechOffset + speechAmplitude);
            return (snr, snr);
        });
        FillTest(session, Session.TestType.SpatialTone, session.testTone, "dummy tone test", _ => (-56.5f + Whole(-15, -12), 0));
    }

    private static void FillCalibration(CalibrationData data)
    {
        data.speech_adult_average = -50;
        data.speech_child_average_L = data.speech_child_average_R = data.speech_average_difference = 0;
        data.speech_adult_AstandardError = data.speech_child_AstandardError_L = data.speech_child_AstandardError_R = 0;
        data.speech_adult_deviation = data.speech_child_deviation_L = data.speech_child_deviation_R = 0;
        data.adult_false_presses = [1, 2, 2, 6];
        data.child_false_presses_L = [0, 9, 2, 16];
        data.child_false_presses_R = [8, 8, 3];

        // Each new list is both assigned to its field and put in the array, so adding to a track
        // fills the field.
        List<float>[] tracks = [data.all_dBs_adult = [], data.all_dBs_child_L = [], data.all_dBs_child_R = []];
        for (var round = 0; round < CalibrationRounds; round++)
        {
            // One level is shared by the round's three tracks, so they move together; values span
            // -56 to -48.
            var level = Whole(-53, -50);
            foreach (var track in tracks)
                track.Add(level + Whole(-3, 2));
        }
    }

    private static void FillTest(
        Session session, Session.TestType type, Test test, string name, Func<int, (float Snr, float Reaction)> draw)
    {
        var id = (int)type;
        session.CurrentTrial[id] = 0;
        test.practiceMarker = PracticeTrials;
        for (var trial = 0; trial < TrialCount; trial++)
        {
            var (snr, reaction) = draw(trial);
            snr += Trial.SnrOffsetDb;
            test.trials.Add(new Trial(id, id, name, "dummy stimuli correct", "dummy stimuli chosen", snr, true, reaction));
        }
    }

    /// <summary>
    /// The added one makes the highest value reachable, as the integer range excludes its upper
    /// end.
    /// </summary>
    private static int Whole(int lowest, int highest) => Dice.Range(lowest, highest + 1);
}
