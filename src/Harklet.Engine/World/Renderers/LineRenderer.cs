using System.Runtime.InteropServices;
using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// A line through points in its node's plane, in the material's colour times that of its <see cref="TintSlot"/>.
/// </summary>
public sealed class LineRenderer() : Renderer(null)
{
    public const string TintSlot = "_TintColor";

    [ThreadStatic]
    private static SKPaint? _paint;

    private readonly List<Vector3> _points = [];

    /// <summary>In the node's units.</summary>
    public float Width { get; set => Repaint(ref field, value); } = 2;

    /// <summary>The node's units per unit of the points. Unlike the node's scale, it leaves the width alone.</summary>
    public Vector2 PointScale { get; set => Repaint(ref field, value); } = Vector2.One;

    /// <summary>Points that are added start at the origin.</summary>
    public int PointCount
    {
        get => _points.Count;
        set
        {
            var before = _points.Count;
            CollectionsMarshal.SetCount(_points, value);
            CollectionsMarshal.AsSpan(_points)[Math.Min(before, value)..].Clear();
            Repaint(ref before, value);
        }
    }

    public IReadOnlyList<Vector3> Points => _points;

    public void SetPoint(int index, Vector3 point) => Repaint(ref CollectionsMarshal.AsSpan(_points)[index], point);

    internal override void Draw(SKCanvas canvas, float opacity)
    {
        var paint = _paint ??= new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        paint.StrokeWidth = Width;
        paint.Color = (Tint(opacity) * Material.GetColour(TintSlot)).ToSkia();
        for (int from = 0, to = 1; to < _points.Count; to++)
        {
            // Steps shorter than the line is wide cost time and add nothing.
            if (to < _points.Count - 1 && SKPoint.Distance(Place(from), Place(to)) < Width)
                continue;
            canvas.DrawLine(Place(from), Place(to), paint);
            from = to;
        }
    }

    private SKPoint Place(int index) => new(_points[index].X * PointScale.X, -_points[index].Y * PointScale.Y);
}
