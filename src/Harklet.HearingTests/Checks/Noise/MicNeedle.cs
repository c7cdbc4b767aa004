namespace Harklet.HearingTests;

/// <summary>Swings towards the latest reading: to the left at the bottom of the scale, to the right at its top.</summary>
public sealed class MicNeedle : Component
{
    public float speed = 1;
    public Vector3 currentRotation;

    /// <summary>The angle that the needle is heading for.</summary>
    public float currentAngles = AngleOf(0);

    private Graphic image = null!;

    /// <summary>Degrees anticlockwise from upright, for a share of the scale.</summary>
    public static float AngleOf(float share) => 90 - 180 * Math.Clamp(share, 0, 1);

    public void UpdateNeedle(float normalisedDB, Colour lerpedColor) =>
        (currentAngles, image.Colour) = (AngleOf(normalisedDB), lerpedColor);

    protected override void OnCreate() => image = Node.Require<Graphic>();

    protected override void OnUpdate()
    {
        currentRotation.Z = float.Lerp(currentRotation.Z, currentAngles, MathF.Min(Time.Delta * speed, 1));
        Node.LocalEulerAngles = currentRotation;
    }
}
