/*
 * Carries an adult calibration from one session to another in a single record held in memory.
 * saveData fills the record from the current session, loadData writes it into whichever session is
 * current by then, and eraseData drops it. Each save replaces the record before it.
 */
namespace Harklet.Core;

/// <summary>Remembers the last adult calibration until the app ends.</summary>
public sealed class AdultCalibrationDataManager : Singleton<AdultCalibrationDataManager>
{
    public AdultCalibrationData? data;

    public AdultCalibrationData? getData() => data;

    public void eraseData() => data = null;

    /// <summary>Remembers the current session's adult calibration, unless that session is a demonstration's.</summary>
    public void saveData()
    {
        // Returning here leaves an earlier record in place, so a demonstration does not erase a
        // real calibration.
        if (DynamicSceneLoader.Instance.IsDemonstrating)
            return;

        var calibration = Session.Instance.calibration;
        data = new AdultCalibrationData
        {
            adultCalAverage = calibration.speech_adult_average,
            adultStandardError = calibration.speech_adult_AstandardError,
            adultDeviation = calibration.speech_adult_deviation,
            adultFalsePresses = calibration.adult_false_presses,
            practiceMark = calibration.speech_adult_practiceMark,
            adultCalTrack = calibration.all_dBs_adult,
            timeStamp = DeviceDate.Now,
            repeatedCalibrationAdult = Session.Instance.repeatedCalibrationAdult,
        };
    }

    /// <summary>Gives the remembered calibration, if there is one, to the current session.</summary>
    public void loadData()
    {
        // Without a record the session stays as it is, with adultSkippedCal untouched.
        if (data is null)
            return;

        var calibration = Session.Instance.calibration;
        calibration.speech_adult_average = data.adultCalAverage;
        calibration.speech_adult_AstandardError = data.adultStandardError;
        calibration.speech_adult_deviation = data.adultDeviation;
        // The session receives the record's own list, so adding to it or clearing it in place
        // would change what later sessions load.
        calibration.all_dBs_adult = data.adultCalTrack;
        calibration.adult_false_presses = data.adultFalsePresses;
        calibration.speech_adult_practiceMark = data.practiceMark;
        // Marks the session's adult values as taken over from the record, so it must be set only
        // when there was one to load.
        calibration.adultSkippedCal = true;
        Session.Instance.repeatedCalibrationAdult = data.repeatedCalibrationAdult;
    }
}
