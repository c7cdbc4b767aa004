/*
 * Answers hit tests and works out bounds for rectangles.
 */
namespace Harklet.Engine;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Box other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Strict, so boxes that merely share an edge do not overlap, although Contains accepts points
    /// on the edge.
    /// </summary>
    public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Box Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The upright bounds of this box after a transform.</summary>
    public Box Transformed(in Matrix4x4 matrix)
    {
        var centre = Vector2.Transform(Centre, matrix);
        // Half the extent of the transformed box on each axis. A 4 by 2 box turned by 90 degrees
        // reaches (1, 2) from its centre, so it becomes 2 by 4.
        var reach = (Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Size.X
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Size.Y) / 2;
        return new Box(centre - reach, centre + reach);
    }
}
