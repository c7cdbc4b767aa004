/*
 * Holds one old session and turns it into a current Session. LegacySessions calls
 * convertToCurrentSession for each record it has read; that copies the session's own values and
 * has ConvertPlayer gather the child's into a Player. The initialisers below are what a converted
 * session gets for any value that the reader does not set.
 */
using System.Globalization;

namespace Harklet.Core;

/// <summary>A session as earlier versions stored it, with the player's values among its own.</summary>
public sealed class SessionLegacyV10
{
    public CalibrationData? calibration;
    public Test? testTone;
    public Test? testSpeech;
    public List<int>? totalPauses;
    public string? timeStamp;
    public float timeStampAdultStart;
    public float timeStampChildStart;
    public float totalTimeAdult;
    public float totalTimeChild;
    /// <summary>
    /// Null is carried over as null, so a missing reading stays distinct from 0.
    /// </summary>
    public float? backgroundNoiseDb;
    public int repeatedTone;
    public int repeatedSpeech;
    public int repeatedCalibrationAdult;
    public int repeatedCalibrationChild;
    /// <summary>
    /// A float here but an int in Session. The conversion rounds to the nearest whole number, so
    /// 1979.6 becomes 1980, and a half goes to the even neighbour.
    /// </summary>
    public float supervisorYear;
    public bool supervisorSkippedDecade = true;
    public string pathway = "";
    public string headphoneBrand = "";
    public string headphoneModel = "";
    public int backEndSent;
    public int emailSent;
    public float V_metric = Session.Unset;
    public string evaluation = "undetermined";
    public string cloudID = "not cloud-saved";
    public string resultText = "";
    public uint d_DOBYear;
    /// <summary>
    /// Matched exactly, case included: "March" is at index 2 and gives 3, while "march" or an empty
    /// text gives -1, which is raised to 0 and so ends as 1. The search stops at twelve names
    /// because the invariant list has an empty thirteenth, which an empty text would match.
    /// </summary>
    public string d_DOBMonth = "";
    public uint d_DOBDay;
    public LanguageCode child_story;
    public string d_Name = "nickname";
    /// <summary>
    /// Compared in lower case, so "Female" gives 1 and "Male" 2; any other text, this default
    /// included, gives 0.
    /// </summary>
    public string d_gender = "null gender";
    public string d_esl = Player.Unanswered;
    public string hearingIssueIndication = Player.Unanswered;
    public string hearingIssueHistory = Player.Unanswered;
    /// <summary>
    /// Becomes calculatedAge in the new session; it is copied, not worked out again from the date
    /// of birth.
    /// </summary>
    public float profileAge = 15;

    // Not carried over.
    public bool adultSkippedDecade = true;
    public float supervisorAge = 99;
    public string? adult_language;

    /// <summary>1 to 12 for a month's exact English name; 1 for any other text.</summary>
    public static int englishMonthToInt(string month) =>
        Math.Max(DateTimeFormatInfo.InvariantInfo.MonthNames.AsSpan(0, 12).IndexOf(month), 0) + 1;

    public Session convertToCurrentSession()
    {
        var session = new Session
        {
            playerData = ConvertPlayer(),
            calculatedAge = profileAge,
            timeStamp = timeStamp,
            timeStampAdultStart = timeStampAdultStart,
            timeStampChildStart = timeStampChildStart,
            totalTimeAdult = totalTimeAdult,
            totalTimeChild = totalTimeChild,
            backgroundNoiseDb = backgroundNoiseDb,
            repeatedTone = repeatedTone,
            repeatedSpeech = repeatedSpeech,
            repeatedCalibrationAdult = repeatedCalibrationAdult,
            repeatedCalibrationChild = repeatedCalibrationChild,
            supervisorYear = (int)MathF.Round(supervisorYear),
            supervisorSkippedDecade = supervisorSkippedDecade,
            headphoneBrand = headphoneBrand,
            headphoneModel = headphoneModel,
            backEndSent = backEndSent,
            emailSent = emailSent,
            V_metric = V_metric,
            evaluation = evaluation,
            cloudID = cloudID,
            resultText = resultText,
        };

        // The screens expect these four in every session, so an absent one stays the empty default.
        session.calibration = calibration ?? session.calibration;
        session.testTone = testTone ?? session.testTone;
        session.testSpeech = testSpeech ?? session.testSpeech;
        session.totalPauses = totalPauses ?? session.totalPauses;
        return session;
    }

    /// <summary>
    /// The pathway moves here from the session. The school is not in the old record, so it comes
    /// from the account as it stands when the conversion runs, and each converted session gets that
    /// one.
    /// </summary>
    private Player ConvertPlayer() => new()
    {
        d_DOBYear = (int)d_DOBYear,
        d_DOBMonth = englishMonthToInt(d_DOBMonth),
        d_DOBDay = d_DOBDay,
        child_story = child_story,
        d_Name = d_Name,
        d_gender = d_gender.ToLowerInvariant() switch { "female" => 1, "male" => 2, _ => 0 },
        d_esl = d_esl,
        hearingIssueIndication = hearingIssueIndication,
        hearingIssueHistory = hearingIssueHistory,
        pathway = pathway,
        school = Account.Instance.school,
    };
}
