namespace Harklet.Core;

/// <summary>Values that one scene hands to the next.</summary>
public static class ScreenControl
{
    public const string Adult = "adult";
    public const string Child = "child";

    private static readonly RunLocal<Message> Step = new(() => Message.doNotChangeVolume);
    private static readonly RunLocal<string> Calibrating = new(() => Child);
    private static readonly RunLocal<bool> FromSessionReview = new();
    private static readonly RunLocal<bool> FromGameEnd = new();
    private static readonly RunLocal<bool> ToCalibrationSetup = new();

    public enum Message
    {
        adultStep,
        childOnly,
        doNotChangeVolume,
        sessionFinished,
    }

    public static Message message { get => Step.Value; set => Step.Value = value; }

    /// <summary>Who the next calibration is for: <see cref="Adult"/> or <see cref="Child"/>.</summary>
    public static string callibrationScreen { get => Calibrating.Value; set => Calibrating.Value = value; }

    /// <summary>The main menu should reopen its past sessions.</summary>
    public static bool fromSessionReview { get => FromSessionReview.Value; set => FromSessionReview.Value = value; }

    /// <summary>The main menu should open its home section.</summary>
    public static bool fromGameEnd { get => FromGameEnd.Value; set => FromGameEnd.Value = value; }

    /// <summary>The supervisor's set-up should open at the slide after the adult calibration.</summary>
    public static bool returnToCalibrationSetup { get => ToCalibrationSetup.Value; set => ToCalibrationSetup.Value = value; }
}
