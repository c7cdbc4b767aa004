/*
 * Each frame eases speed towards targetSpeed, adds it to counter and places the node on the
 * circle. Only the height of the starting position is kept.
 */
namespace Harklet.HearingTests;

/// <summary>Circles the world's vertical axis at its own height, gathering speed.</summary>
public sealed class FlyInCircle : Component
{
    public float targetSpeed;
    public float acceleration;
    public float radius;

    private float speed;
    /// <summary>
    /// The angle in radians, as Sin and Cos take it.
    /// </summary>
    private float counter;
    private Vector3 newPos;

    protected override void OnStart() => newPos = Node.Position;

    protected override void OnUpdate()
    {
        // The clamp keeps a long frame from overshooting targetSpeed.
        speed = float.Lerp(speed, targetSpeed, Math.Clamp(Time.Delta * acceleration, 0, 1));
        counter += Time.Delta * speed;
        if (counter >= 360)
            counter = 0;
        (newPos.X, newPos.Z) = (radius * MathF.Sin(counter), radius * MathF.Cos(counter));
        Node.Position = newPos;
    }
}
