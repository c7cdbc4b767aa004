/*
 * Gathers session, player, account, device and calibration values into one nested JSON object.
 * prepareInitialPackage builds it from the current session, with a helper for each section, and
 * packResultsSmall later adds the verdict to the same object. That order matters, because
 * preparing again starts a new package without the verdict. This class only fills sessionPackage;
 * it sends nothing itself.
 */
namespace Harklet.Portal;

/// <summary>Turns the current session into what the portal is sent. The keys and their order are the portal's format.</summary>
public sealed class ResultPackager : Component
{
    /// <summary>
    /// Empty until prepareInitialPackage runs. Each run puts a new object here, so a reference
    /// taken earlier still shows the old package.
    /// </summary>
    public JsonMembers sessionPackage = [];

    /// <summary>
    /// A system that is neither Windows nor macOS is reported as Linux.
    /// </summary>
    private static string Platform =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>
    /// Trials are converted as they stand at this moment, so one that is recorded afterwards is
    /// missing until the package is prepared again.
    /// </summary>
    public void prepareInitialPackage()
    {
        var session = Session.Instance;
        // Built ahead of the package because the tone test alone has a "skipped_tone" member,
        // which must follow those that TestData writes. The session's pauses go in here as well as
        // in the usage data.
        var tone = TestData(session.testTone, session.totalPauses);
        tone["skipped_tone"] = session.skippedTone;
        // The field changes only once every section is built, so an exception in a helper leaves
        // the previous package in place.
        sessionPackage = new JsonMembers
        {
            ["AppVersion"] = session.appVersion,
            ["UserData"] = UserData(session, session.playerData, Account.Instance, Stage.Desktop.Device),
            ["UsageData"] = UsageData(session),
            ["CalibrationData"] = CalibrationData(session, session.calibration),
            ["TestSpeech"] = TestData(session.testSpeech, pauses: null),
            ["TestTone"] = tone,
        };
    }

    /// <summary>Adds the portal's verdict, which it needs back in order to mail the result.</summary>
    public void packResultsSmall(string? evaluation, float V_Metric, string? result_copy)
    {
        // Set through the indexer, so a second verdict replaces the first and does not fail on a
        // key that is already there.
        sessionPackage["ExamData"] = new JsonMembers { ["Evaluation"] = evaluation, ["V_Metric"] = V_Metric };
        // Each "#" becomes an HTML line break: "Good#Well done" is sent as "Good<br>Well done".
        // With no text the key is still written, with null as its value.
        sessionPackage["ResultText"] = result_copy?.Replace("#", "<br>", StringComparison.Ordinal);
    }

    /// <summary>
    /// Several keys differ from the members behind them, so renaming a member must not change its
    /// key: "ipCheck" holds the account's country code, and "repeatedTiN" the repeated tone. Two
    /// identifiers are easily confused: "uniqueInternalId" is the session's, while the player's
    /// goes out as "playerId". A gender other than 1 or 2 is sent as Player.Unanswered.
    /// </summary>
    private static JsonMembers UserData(Session session, Player player, Account account, DeviceFacts device) => new()
    {
        ["referral"] = account.referral,
        ["context"] = session.testLocation,
        ["supervisorSkippedDecade"] = session.supervisorSkippedDecade,
        ["supervisorYear"] = session.supervisorYear,
        ["supervisorSetupTimestamp"] = ScreenControl.SupervisorSetupTimestamp,
        ["email"] = player.communicationEmail,
        ["playerName"] = player.d_Name,
        ["pathway"] = player.pathway,
        ["DOB_Year"] = player.d_DOBYear,
        ["DOB_Month"] = player.d_DOBMonth,
        ["DOB_Day"] = player.d_DOBDay,
        ["gender"] = player.d_gender switch { 1 => "female", 2 => "male", _ => Player.Unanswered },
        ["esl"] = player.d_esl,
        ["hearingIssueIndication"] = player.hearingIssueIndication,
        ["hearingIssueHistory"] = player.hearingIssueHistory,
        ["behaviourIssues"] = player.behaviouralIssues,
        ["speechIssues"] = player.speechIssues,
        ["hearingInNoiseIssues"] = player.hearingInNoiseIssue,
        ["ethnicity"] = player.d_ethnicity,
        ["notes"] = player.notes,
        ["hkimplOrganisationId"] = player.organisationId,
        ["postCode"] = player.postCode,
        ["school"] = player.school,
        ["calculatedAge"] = session.calculatedAge,
        ["cohort"] = player.cohort,
        ["uniqueInternalId"] = session.uniqueInternalId,
        ["playerId"] = player.uniqueInternalId,
        ["child_story"] = player.child_story,
        ["playerSessions"] = player.tests,
        ["device_language"] = device.Language,
        ["InstallMode"] = AppOptions.Current.IsDebugBuild ? "DeveloperBuild" : "Unknown",
        ["device_region"] = device.Region,
        ["app_locale"] = account.appLocale,
        ["supervisor_language"] = LocaleLanguageMapping.getSupervisorLanguage(),
        ["deviceModel"] = device.Model,
        ["operatingSystem"] = device.OperatingSystem,
        ["headphoneBrand"] = session.headphoneBrand,
        ["headphoneModel"] = session.headphoneModel,
        ["ipCheck"] = account.countryCode,
        ["installationID"] = account.installationID,
        ["backgroundNoiseDb"] = session.backgroundNoiseDb,
        ["repeatedTiN"] = session.repeatedTone,
        ["repeatedSiN"] = session.repeatedSpeech,
        ["repeatedCalibrationAdult"] = session.repeatedCalibrationAdult,
        ["repeatedCalibrationChild"] = session.repeatedCalibrationChild,
        ["origin"] = player.origin,
        ["organisation"] = player.organisation,
    };

    /// <summary>
    /// "totalTime" is the child's time alone, not a sum; the adult's has a key of its own.
    /// </summary>
    private static JsonMembers UsageData(Session session) => new()
    {
        ["totalTime"] = session.totalTimeChild,
        ["totalTimeAdult"] = session.totalTimeAdult,
        ["pauseTrack"] = session.totalPauses,
        ["timeStamp"] = session.timeStamp,
        ["platform"] = Platform,
        ["session_id"] = session.cloudID,
    };

    /// <summary>
    /// The three tracks go out as the calibration holds them, while the trial lists are converted
    /// one by one. The element type of each list makes ConvertAll choose the CalibrationTrial
    /// overload of TrialData.
    /// </summary>
    private static JsonMembers CalibrationData(Session session, CalibrationData calibration) => new()
    {
        ["track_adult"] = calibration.all_dBs_adult,
        ["track_R"] = calibration.all_dBs_child_R,
        ["track_L"] = calibration.all_dBs_child_L,
        ["adultTrials"] = calibration.adultTrials.ConvertAll(TrialData),
        ["childTrials_L"] = calibration.childTrials_L.ConvertAll(TrialData),
        ["childTrials_R"] = calibration.childTrials_R.ConvertAll(TrialData),
        ["adult_false_presses"] = calibration.adult_false_presses,
        ["adultSkippedCal"] = calibration.adultSkippedCal,
        ["child_false_presses_L"] = calibration.child_false_presses_L,
        ["child_false_presses_R"] = calibration.child_false_presses_R,
        ["adult_practiceMark"] = calibration.speech_adult_practiceMark,
        ["child_practiceMark_L"] = calibration.speech_child_practiceMark_L,
        ["child_practiceMark_R"] = calibration.speech_child_practiceMark_R,
        ["low_ASE_Skipped_L"] = session.lowASESkippedL,
        ["low_ASE_Skipped_R"] = session.lowASESkippedR,
    };

    /// <summary>
    /// Serves speech and tone alike. Speech passes null for the pauses, which keeps the
    /// "pauseTrack" key in both tests.
    /// </summary>
    private static JsonMembers TestData(Test test, List<int>? pauses) => new()
    {
        ["trials"] = test.trials.ConvertAll(TrialData),
        ["pauseTrack"] = pauses,
        ["practiceMarker"] = test.practiceMarker,
    };

    /// <summary>
    /// A calibration trial is described by its level under "db" and its time under "reactionTime".
    /// </summary>
    private static JsonMembers TrialData(CalibrationTrial trial) => new()
    {
        ["order"] = trial.order,
        ["success"] = trial.success,
        ["stimuli"] = trial.stimuli,
        ["selected"] = trial.selected,
        ["db"] = trial.db,
        ["reactionTime"] = trial.reactionTime,
    };

    /// <summary>
    /// A test trial has "snr" and "reactionMs" where a calibration trial has "db" and
    /// "reactionTime", and "correct" in place of "success". The two overloads therefore cannot
    /// share one set of keys.
    /// </summary>
    private static JsonMembers TrialData(Trial trial) => new()
    {
        ["id"] = trial.id,
        ["testName"] = trial.testName,
        ["stimuliCorrect"] = trial.stimuliCorrect,
        ["stimuliChosen"] = trial.stimuliChosen,
        ["snr"] = trial.snr,
        ["correct"] = trial.correct,
        ["reactionMs"] = trial.reactionMs,
    };
}
