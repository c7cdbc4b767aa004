/*
 * Tests one box against rays and against other boxes. While enabled it is listed in the world's
 * colliders. Rays are brought into the node's space and so meet the turned box itself, while Sense
 * compares upright world bounds, which can overlap before turned boxes touch. The overlaps found
 * are remembered between calls, so Entered is raised once until the two part.
 */
namespace Harklet.Engine;

/// <summary>A box in its node's own space that rays can hit. Its tag is its node's.</summary>
public sealed class BoxCollider : Component
{
    private readonly List<BoxCollider> _inside = [];

    /// <summary>Another collider has begun to overlap this trigger.</summary>
    public event Action<BoxCollider>? Entered;

    public Vector3 Centre { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Raises <see cref="Entered"/>; overlap is judged by the boxes' upright bounds.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>How far along the ray it enters the box; nothing when it misses, or starts inside.</summary>
    internal float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return null;

        var origin = Vector3.Transform(ray.Origin, toLocal) - Centre;
        // Not normalised again: under a scale of 2 its length is 0.5, which keeps the result a
        // world distance.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (entry, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var half = Size[axis] / 2;
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half)
                    return null;
                continue;
            }

            // With origin -5, direction 1 and half 0.5, the ray is between these two faces from
            // 4.5 to 5.5; a hit needs all axes to share a stretch.
            var (middle, reach) = (-origin[axis] / direction[axis], half / MathF.Abs(direction[axis]));
            (entry, exit) = (MathF.Max(entry, middle - reach), MathF.Min(exit, middle + reach));
        }
        return entry >= 0 && entry <= exit ? entry : null;
    }

    internal void Sense(List<BoxCollider> colliders)
    {
        for (var i = _inside.Count - 1; i >= 0; i--)
        {
            if (!_inside[i].IsRunning || !Overlaps(_inside[i]))
                _inside.RemoveAt(i);
        }

        // A handler of Entered may disable this collider, so IsRunning is checked before each
        // step.
        for (var i = 0; i < colliders.Count && IsRunning; i++)
        {
            var other = colliders[i];
            if (other == this || _inside.Contains(other) || !Overlaps(other))
                continue;
            _inside.Add(other);
            Entered?.Invoke(other);
        }
    }

    protected override void OnEnable() => Stage.World.Colliders.Add(this);

    protected override void OnDisable()
    {
        Stage.World.Colliders.Remove(this);
        _inside.Clear();
    }

    private bool Overlaps(BoxCollider other)
    {
        var (own, others) = (UprightBounds(), other.UprightBounds());
        return Vector3.LessThanOrEqualAll(Vector3.Abs(own.Centre - others.Centre), own.Reach + others.Reach);
    }

    private (Vector3 Centre, Vector3 Reach) UprightBounds()
    {
        var world = Node.WorldMatrix;
        // Sums each turned side's share of the world axes: a 2 by 1 box turned 45 degrees about z
        // spans about 2.12 in x.
        var span = Vector4.Abs(world.X) * Size.X + Vector4.Abs(world.Y) * Size.Y + Vector4.Abs(world.Z) * Size.Z;
        return (Vector3.Transform(Centre, world), span.AsVector3() / 2);
    }
}
