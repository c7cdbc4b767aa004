/*
 * Scales the speed on each axis by the frame time, so the pace does not depend on frame rate.
 */
namespace Harklet.HearingTests;

/// <summary>Moves steadily along its own axes.</summary>
public sealed class Advance : Component
{
    public float speedX = 10;
    public float speedY = 10;
    public float speedZ = 10;

    protected override void OnUpdate() => Node.Translate(new Vector3(speedX, speedY, speedZ) * Time.Delta);
}
