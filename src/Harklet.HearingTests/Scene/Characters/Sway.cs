namespace Harklet.HearingTests;

/// <summary>Swings a limb to and fro between two angles.</summary>
public sealed class Sway(float fromDegrees, float toDegrees, float period) : Component
{
    protected override void OnUpdate() =>
        Node.LocalEulerAngles = Vector3.UnitZ * float.Lerp(fromDegrees, toDegrees, Ease.InOutSine(2 * Time.Game / period));
}
