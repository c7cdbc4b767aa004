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
    private static readonly RunLocal<bool> AutoplayOn = new();
    private static readonly RunLocal<DateTime> SupervisorDoneAt = new();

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

    /// <summary>The games play themselves. The automatic players name it as their own; it is kept here, below them.</summary>
    public static bool AutoplayEngaged { get => AutoplayOn.Value; set => AutoplayOn.Value = value; }

    /// <summary>
    /// The local time of this run's last finished supervisor set-up; the earliest date until there is one. The session hub
    /// names it as its own; it is kept here, where the result package can read it too.
    /// </summary>
    public static DateTime SupervisorSetupTimestamp { get => SupervisorDoneAt.Value; set => SupervisorDoneAt.Value = value; }
}
