/*
 * force starts at floor and drops by gravity each frame, so the node moves out, slows, and comes
 * back as force turns negative.
 */
namespace Harklet.HearingTests;

/// <summary>Hops on the spot. A hop is counted in frames, not in seconds.</summary>
public sealed class Jumpy : Component
{
    public float gravity = 2;
    public float floor = 40;
    public float amplitudeX = 0.01f;
    public float amplitudeY;
    public float amplitudeZ;

    private float force;
    private Vector3 originalPosition;

    protected override void OnStart() => (force, originalPosition) = (floor, Node.LocalPosition);

    protected override void OnUpdate()
    {
        // With 40 and 2, force runs from 40 to -40 in 41 frames. Restoring the saved position
        // stops drift from building up.
        if (force < -floor)
            (force, Node.LocalPosition) = (floor, originalPosition);
        Node.Position += new Vector3(amplitudeX, amplitudeY, amplitudeZ) * force * Time.Delta;
        force -= gravity;
    }
}
