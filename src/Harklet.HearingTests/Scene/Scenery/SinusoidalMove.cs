/*
 * Adds a sine-shaped velocity to the node's position each frame.
 */
namespace Harklet.HearingTests;

/// <summary>Bobs to and fro along the world's axes.</summary>
public sealed class SinusoidalMove : Component
{
    public float speed = 2;
    /// <summary>
    /// Peak units per second, not distance: at speed 2, the swing spans 0.01 units.
    /// </summary>
    public float amplitudeX = 0.01f;
    public float amplitudeY;
    public float amplitudeZ;

    private float sinf;

    protected override void OnUpdate()
    {
        var force = MathF.Sin(sinf);
        sinf += speed * Time.Delta;
        Node.Position += new Vector3(amplitudeX, amplitudeY, amplitudeZ) * force * Time.Delta;
    }
}
