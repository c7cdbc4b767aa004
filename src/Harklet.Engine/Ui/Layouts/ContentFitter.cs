namespace Harklet.Engine;

/// <summary>Gives its node the size that its content prefers.</summary>
public sealed class ContentFitter : Fitter
{
    public bool FitsWidth { get; init; }

    public bool FitsHeight { get; init; } = true;

    /// <summary>When set, the node grows no closer than this to the edges of its parent.</summary>
    public float? ParentMargin { get; init; }

    internal override void Fit()
    {
        var largest = ParentMargin is { } margin ? Node.Parent!.Rect.Size - new Vector2(2 * margin) : Vector2.PositiveInfinity;
        var size = Node.Rect.Size;
        if (FitsWidth)
            size.X = MathF.Min(Layout.PreferredWidth(Node), largest.X);
        if (FitsHeight)
            size.Y = MathF.Min(Layout.PreferredHeight(Node, size.X), largest.Y);
        Node.Rect.Size = size;
    }
}
