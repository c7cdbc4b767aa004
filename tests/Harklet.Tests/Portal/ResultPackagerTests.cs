/*
 * Pins the JSON that ResultPackager makes of a session, and checks the portal's verdict on
 * generated sessions. The first test sets up Account, SessionOverview and a hand-filled Session,
 * packs them and compares the complete text with Expected, so a renamed, moved or missing key
 * fails. The second fills the current session from an offset and an amplitude, posts it to a local
 * portal and reads the evaluation that comes back. Both use a German culture in at least one run,
 * because numbers and dates are written differently there.
 */
using System.Text.RegularExpressions;
using Harklet.HearingTests;
using Harklet.Portal;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class ResultPackagerTests
{
    /// <summary>
    /// The line breaks are only for reading and are removed before the comparison, so they may fall
    /// between JSON tokens but not inside a text. SETUP and LANGUAGE are filled in for each
    /// culture, while PLATFORM stands where the real system name is replaced in the result.
    /// </summary>
    private const string Expected = """
        {"AppVersion":"0.9.1","UserData":{"referral":"friend","context":"home","supervisorSkippedDecade":true,
        "supervisorYear":1984,"supervisorSetupTimestamp":"SETUP","email":"zoe@family.example","playerName":"Zoë \"Z\"",
        "pathway":"adultTestingChild","DOB_Year":2018,"DOB_Month":11,"DOB_Day":15,"gender":"female","esl":"a",
        "hearingIssueIndication":"b","hearingIssueHistory":"c","behaviourIssues":"d","speechIssues":"e",
        "hearingInNoiseIssues":"f","ethnicity":"g","notes":"shy","hkimplOrganisationId":-1,"postCode":"2000",
        "school":"North","calculatedAge":7.58333349,"cohort":"2B","uniqueInternalId":"session-1","playerId":"player-1",
        "child_story":"ZH_YUE","playerSessions":3,"device_language":"LANGUAGE","InstallMode":"Unknown","device_region":"AU",
        "app_locale":"GB","supervisor_language":"EN_GB","deviceModel":"Headless","operatingSystem":"Simulated",
        "headphoneBrand":"brand","headphoneModel":"model","ipCheck":"NZ","installationID":"install-1",
        "backgroundNoiseDb":null,"repeatedTiN":1,"repeatedSiN":2,"repeatedCalibrationAdult":3,"repeatedCalibrationChild":4,
        "origin":"app","organisation":null},
        "UsageData":{"totalTime":612.5,"totalTimeAdult":0.1,"pauseTrack":[2,5],"timeStamp":"then","platform":"PLATFORM",
        "session_id":"not cloud-saved"},
        "CalibrationData":{"track_adult":[-30,-38.5],"track_R":[-34],"track_L":[-28],
        "adultTrials":[{"order":0,"success":true,"stimuli":"Teapot","selected":"Teapot","db":-22,"reactionTime":1.25}],
        "childTrials_L":[{"order":1,"success":false,"stimuli":"Rainbow","selected":null,"db":-28,"reactionTime":6}],
        "childTrials_R":[],"adult_false_presses":[1],"adultSkippedCal":true,"child_false_presses_L":[2],
        "child_false_presses_R":[3],"adult_practiceMark":5,"child_practiceMark_L":6,"child_practiceMark_R":4,
        "low_ASE_Skipped_L":true,"low_ASE_Skipped_R":false},
        "TestSpeech":{"trials":[{"id":0,"testName":"speech","stimuliCorrect":"Tiger","stimuliChosen":"Zebra","snr":-1.5,
        "correct":false,"reactionMs":-100}],"pauseTrack":null,"practiceMarker":7},
        "TestTone":{"trials":[],"pauseTrack":[2,5],"practiceMarker":99,"skipped_tone":true},
        "ExamData":{"Evaluation":"pass","V_Metric":85.5},"ResultText":"Well<br><br>done"}
        """;

    /// <summary>
    /// Only the setup time and device_language follow the culture. Numbers such as 612.5 must keep
    /// their point under de-DE, where a comma is usual, or the JSON would break.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "14/06/2026 13:05:09")]
    [InlineData("de-DE", "14.06.2026 13:05:09")]
    public void The_package_is_the_portals_format_key_for_key(string culture, string setUpAt)
    {
        using var app = new HeadlessApp(new() { Culture = culture });
        var account = Account.Instance;
        (account.referral, account.appLocale, account.countryCode, account.installationID) = ("friend", "GB", "NZ", "install-1");
        SessionOverview.supervisorSetupTimestamp = new DateTime(2026, 6, 14, 13, 5, 9);
        // The packager takes no arguments, so the session, account and setup time have to be in
        // place before it packs.
        Session.setInstance(FullSession());
        var packager = new ResultPackager();

        // The initial package comes first, and the second call adds the verdict to it. There
        // "Well##done" becomes "Well<br><br>done", one break for each sign, and 85.5 becomes
        // V_Metric.
        packager.prepareInitialPackage();
        packager.packResultsSmall("pass", 85.5f, "Well##done");

        // The first two letters of the culture give the device language: "en-GB" becomes "en" and
        // "de-DE" becomes "de".
        var expected = Expected.ReplaceLineEndings("").Replace("SETUP", setUpAt).Replace("LANGUAGE", culture[..2]);
        // The result names the system the tests run on, so the name is swapped for PLATFORM to let
        // one expected text serve all three.
        Assert.Equal(expected, Regex.Replace(Json.Write(packager.sessionPackage), "Linux|Windows|macOS", "PLATFORM"));
    }

    /// <summary>
    /// The offset and amplitude shape the generated answers, and the evaluation must come out of
    /// the portal's own reckoning: -40 with 20 passes, 12 with 5 fails, and 5 with 1 stays
    /// inconclusive.
    /// </summary>
    [Theory]
    [InlineData(12, 5, "fail")]
    [InlineData(5, 1, "inconclusive")]
    [InlineData(-40, 20, "pass")]
    public void The_local_portal_judges_the_debug_sessions_as_they_are_named(float offset, float amplitude, string evaluation)
    {
        // Declared before the app, the portal is disposed after it.
        using var portal = new TestPortal();
        using var app = new HeadlessApp(portal.Serve(new() { Culture = "de-DE" }));
        DummySession.End(Session.Instance, offset, amplitude);

        Assert.Equal(evaluation, app.PostSession()["evaluation"]);
        // Exactly one stored session shows that the post arrived and was not sent twice.
        Assert.Single(portal.Sessions);
    }

    /// <summary>
    /// Neighbouring fields get different values, so a mix-up shows: the left track holds -28 and
    /// the right -34, and the practice marks are 5, 6 and 4. Some fields are left alone to pin
    /// their defaults, such as the tone's practice marker of 99 and the right low_ASE flag of
    /// false. The age is 7 + 7/12, written as 7.58333349 because it is a float; without the f the
    /// division would give 0. Gender 1 has to come out as "female", and totalPauses appears under
    /// both UsageData and TestTone.
    /// </summary>
    private static Session FullSession() => new()
    {
        appVersion = "0.9.1",
        uniqueInternalId = "session-1",
        testLocation = "home",
        timeStamp = "then",
        supervisorSkippedDecade = true,
        supervisorYear = 1984,
        headphoneBrand = "brand",
        headphoneModel = "model",
        calculatedAge = 7 + (7 / 12f),
        totalTimeChild = 612.5f,
        totalTimeAdult = 0.1f,
        totalPauses = [2, 5],
        repeatedTone = 1,
        repeatedSpeech = 2,
        repeatedCalibrationAdult = 3,
        repeatedCalibrationChild = 4,
        lowASESkippedL = true,
        skippedTone = true,
        testSpeech = { practiceMarker = 7, trials = [new Trial(0, 1, "speech", "Tiger", "Zebra", -1.5f, false, -100)] },
        playerData = new Player
        {
            uniqueInternalId = "player-1",
            d_Name = "Zoë \"Z\"",
            communicationEmail = "zoe@family.example",
            pathway = "adultTestingChild",
            d_DOBYear = 2018,
            d_DOBMonth = 11,
            d_DOBDay = 15,
            d_gender = 1,
            d_esl = "a",
            hearingIssueIndication = "b",
            hearingIssueHistory = "c",
            behaviouralIssues = "d",
            speechIssues = "e",
            hearingInNoiseIssue = "f",
            d_ethnicity = "g",
            notes = "shy",
            postCode = "2000",
            school = "North",
            cohort = "2B",
            child_story = LanguageCode.ZH_YUE,
            tests = 3,
            origin = "app",
        },
        calibration = new CalibrationData
        {
            all_dBs_adult = [-30, -38.5f],
            all_dBs_child_L = [-28],
            all_dBs_child_R = [-34],
            adultSkippedCal = true,
            adultTrials = [new() { success = true, stimuli = "Teapot", selected = "Teapot", db = -22, reactionTime = 1.25f }],
            childTrials_L = [new() { order = 1, stimuli = "Rainbow", db = -28, reactionTime = 6 }],
            adult_false_presses = [1],
            child_false_presses_L = [2],
            child_false_presses_R = [3],
            speech_adult_practiceMark = 5,
            speech_child_practiceMark_L = 6,
            speech_child_practiceMark_R = 4,
        },
    };
}
