namespace Harklet.HearingTests;

public sealed class ObjectCalibrationGame : Component
{
    private static readonly RunLocal<bool> AdultLowRepeated = new();
    private static readonly RunLocal<bool> ChildLowErrorRepeated = new();

    /// <summary>The warning that the adult scored low has been answered with a repeat.</summary>
    public static bool attemptedOnce { get => AdultLowRepeated.Value; set => AdultLowRepeated.Value = value; }

    /// <summary>The warning that the child's error is too low has been answered with a repeat.</summary>
    public static bool attemptedChildLowASEOnce { get => ChildLowErrorRepeated.Value; set => ChildLowErrorRepeated.Value = value; }
}
