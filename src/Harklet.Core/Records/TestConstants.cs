namespace Harklet.Core;

/// <summary>The staircase's steps, in dB, and the limits of the stop rule.</summary>
public static class TestConstants
{
    public const float SNR_SPEECH_MEASUREMENT_CORRECT = -2;
    public const float SNR_SPEECH_MEASUREMENT_INCORRECT = 4;
    public const float SNR_SPEECH_MEASUREMENT_INACTIVITY = 2;
    public const float SNR_SPEECH_PRACTICE_CORRECT = -4;
    public const float SNR_SPEECH_PRACTICE_INCORRECT = 4;
    public const float SNR_SPEECH_PRACTICE_INACTIVITY = 2;
    public const float SNR_TONE_MEASUREMENT_CORRECT = -3;
    public const float SNR_TONE_MEASUREMENT_INCORRECT = 4;
    public const float SNR_TONE_PRACTICE_CORRECT = -5;
    public const float SNR_TONE_PRACTICE_INCORRECT = 3;

    /// <summary>A test is steady once its adjusted standard error is below this.</summary>
    public const float ASE_THRESHOLD = 2;

    /// <summary>A test needs more measurement trials than this.</summary>
    public const float MIN_TESTSTEPS = 10;

    /// <summary>With more measurement trials than this, a test ends however unsteady it is.</summary>
    public const float MAX_TESTSTEPS = 15;

    /// <summary>The length of a demonstration.</summary>
    public const float MAX_TESTSTEPS_TRIAL = 8;

    public const float MAX_FORMULA_AGE = 14;
}
