namespace Harklet.Engine;

/// <summary>Where a node's rectangle lies in its parent's. A child of a row, column or grid needs none.</summary>
public sealed record Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeOffset, Vector2 Position) : INodePart
{
    public static Place Fill(Insets insets) => new(
        Vector2.Zero, Vector2.One, Anchor.Centre,
        -new Vector2(insets.Horizontal, insets.Vertical),
        new Vector2(insets.Left - insets.Right, insets.Bottom - insets.Top) / 2);

    /// <summary>A fixed size, with the same point of the node and of its parent (x, y) apart.</summary>
    public static Place At(Vector2 anchor, float width, float height, float x = 0, float y = 0) =>
        new(anchor, anchor, anchor, new Vector2(width, height), new Vector2(x, y));

    public static Place Centre(float width, float height, float x = 0, float y = 0) => At(Anchor.Centre, width, height, x, y);

    /// <summary>A band across the top, <paramref name="margin"/> in from the three edges it follows.</summary>
    public static Place Top(float height, float margin = 0) =>
        new(Anchor.TopLeft, Anchor.TopRight, Anchor.Top, new Vector2(-2 * margin, height), new Vector2(0, -margin));

    public static Place Bottom(float height, float margin = 0) =>
        new(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom, new Vector2(-2 * margin, height), new Vector2(0, margin));

    public static Place Left(float width, float margin = 0) =>
        new(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left, new Vector2(width, -2 * margin), new Vector2(margin, 0));

    public static Place Right(float width, float margin = 0) =>
        new(Anchor.BottomRight, Anchor.TopRight, Anchor.Right, new Vector2(width, -2 * margin), new Vector2(-margin, 0));

    /// <summary>The same place seen in a mirror: what was at the left edge is at the right.</summary>
    public Place Mirrored() => new(
        new Vector2(1 - AnchorMax.X, AnchorMin.Y), new Vector2(1 - AnchorMin.X, AnchorMax.Y), new Vector2(1 - Pivot.X, Pivot.Y),
        SizeOffset, new Vector2(-Position.X, Position.Y));

    public void AttachTo(Node node)
    {
        var rect = node.Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (AnchorMin, AnchorMax, Pivot);
        (rect.SizeOffset, rect.AnchoredPosition) = (SizeOffset, Position);
    }
}
