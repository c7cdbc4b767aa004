/*
 * Holds a ray whose direction is normalised on construction, so lengths along it are true
 * distances.
 */
namespace Harklet.Engine;

public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    /// <summary>Of length 1.</summary>
    public Vector3 Direction { get; } = Vector3.Normalize(direction);

    public static Ray Down(Vector3 origin) => new(origin, -Vector3.UnitY);
}
