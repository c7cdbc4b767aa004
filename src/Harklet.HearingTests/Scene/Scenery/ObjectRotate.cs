namespace Harklet.HearingTests;

/// <summary>Turns steadily about its own axes, in degrees per second.</summary>
public sealed class ObjectRotate : Component
{
    public float speedX;
    public float speedY;
    public float speedZ;

    protected override void OnUpdate() => Node.Rotate(new Vector3(speedX, speedY, speedZ) * Time.Delta);
}
