namespace Harklet.Screens;

public sealed class SupervisorSetup : Component
{
    private static readonly RunLocal<bool> Returning = new();

    /// <summary>The screen opens at the slide after the adult calibration.</summary>
    public static bool returnToCalibrationSetup { get => Returning.Value; set => Returning.Value = value; }
}
