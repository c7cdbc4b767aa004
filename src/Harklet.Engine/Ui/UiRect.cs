namespace Harklet.Engine;

/// <summary>A node's rectangle in canvas units, y up, tied to its parent's by anchors.</summary>
public sealed class UiRect
{
    private readonly Node _node;

    internal UiRect(Node node) => _node = node;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); }

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>The point that is positioned, scaled and turned about, as a share of this rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>How much larger than the span of its anchors the rectangle is.</summary>
    public Vector2 SizeOffset { get; set => Change(ref field, value); }

    /// <summary>The pivot's position relative to the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _node.Offset.AsVector2();
        set => _node.Offset = new Vector3(value, _node.Offset.Z);
    }

    public float AnchoredX
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }

    public float AnchoredY
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = AnchoredPosition with { Y = value };
    }

    public Vector2 Size
    {
        get => _node.IsCanvas ? _node.Stage.Screen.CanvasSize : Span + SizeOffset;
        set => SizeOffset = value - Span;
    }

    /// <summary>The rectangle about its pivot, in the node's own units.</summary>
    public Box Area
    {
        get
        {
            var size = Size;
            return new Box(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    /// <summary>The upright bounds in screen pixels.</summary>
    public Box ScreenBounds => Area.Transformed(_node.WorldMatrix);

    /// <summary>Where an anchored position of zero lies in the parent's units.</summary>
    internal Vector2 AnchorPoint => _node.Parent?.Rect is { } parent
        ? (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) - parent.Pivot) * parent.Size
        : default;

    private Vector2 Span =>
        AnchorMin == AnchorMax || _node.Parent is null ? default : (AnchorMax - AnchorMin) * _node.Parent.Rect.Size;

    /// <summary>A screen position in the node's own units; not a number while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 screenPosition)
    {
        // A flat node's depth scale may be 0, which must not make it unreachable.
        var world = _node.WorldMatrix;
        Matrix3x2.Invert(new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42), out var toLocal);
        return Vector2.Transform(screenPosition, toLocal);
    }

    /// <summary>Gives the rectangle a size and a distance from its parent's top left corner, as a layout does.</summary>
    public void PlaceFromTopLeft(Vector2 distance, Vector2 size)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        SizeOffset = size;
        AnchoredPosition = new Vector2(distance.X + Pivot.X * size.X, -distance.Y - (1 - Pivot.Y) * size.Y);
    }

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        stored = value;
        _node.InvalidateLayout();
    }
}
