namespace Harklet.Core;

/// <summary>The speech-in-quiet calibration of the adult and of each of the child's ears. Levels are in dB.</summary>
public sealed class CalibrationData
{
    /// <summary>The <see cref="lin"/> of a demonstration.</summary>
    public const float TRIAL_MODE_LIN = 0.12f;

    public List<float> all_dBs_adult = [];
    public List<float> all_dBs_child_L = [];
    public List<float> all_dBs_child_R = [];
    public List<CalibrationTrial> adultTrials = [];
    public List<CalibrationTrial> childTrials_L = [];
    public List<CalibrationTrial> childTrials_R = [];

    // The index of each track's first measurement trial.
    public int speech_adult_practiceMark;
    public int speech_child_practiceMark_L;
    public int speech_child_practiceMark_R;

    public float speech_adult_average;
    public float speech_child_average_L;
    public float speech_child_average_R;

    // Twice the standard error.
    public float speech_adult_AstandardError = Session.Unset;
    public float speech_child_AstandardError_L = Session.Unset;
    public float speech_child_AstandardError_R = Session.Unset;

    public float speech_adult_deviation = Session.Unset;
    public float speech_child_deviation_L = Session.Unset;
    public float speech_child_deviation_R = Session.Unset;
    public List<int> adult_false_presses = [];
    public List<int> child_false_presses_L = [];
    public List<int> child_false_presses_R = [];

    /// <summary>A remembered adult calibration was reused.</summary>
    public bool adultSkippedCal;

    /// <summary>The worse ear's average minus the adult's.</summary>
    public float speech_average_difference;

    public float usableDB_worse;
    public float usableDB_better;

    /// <summary><see cref="usableDB_worse"/> minus <see cref="usableDB_better"/>.</summary>
    public float diffDB;

    /// <summary><see cref="diffDB"/> as a gain: the ear balance of later stimuli.</summary>
    public float diffDB_lin = 1;

    /// <summary><see cref="usableDB_worse"/> as a gain: the level of later stimuli.</summary>
    public float lin;
}
