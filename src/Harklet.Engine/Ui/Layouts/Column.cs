/*
 * Measures and places items from top to bottom, settling each item's width before asking for its
 * height because wrapped text depends on it. Arranging takes two passes: the first finds the
 * height left over and the total flex, the second hands out shares and places the items.
 */
namespace Harklet.Engine;

/// <summary>Stacks its children from the top, each at its preferred height; flexible ones share the rest.</summary>
public sealed class Column : LayoutGroup
{
    /// <summary>Where the stack sits when it is shorter than the column.</summary>
    public Align Along { get; set => Relayout(ref field, value); }

    public Align Across { get; set => Relayout(ref field, value); } = Align.Stretch;

    public override float PreferredWidth()
    {
        var widest = 0f;
        foreach (var item in Items())
            widest = MathF.Max(widest, Layout.PreferredWidth(item));
        return widest + Padding.Horizontal;
    }

    public override float PreferredHeight(float width)
    {
        var items = Items();
        var height = Padding.Vertical + Gaps(items.Count);
        foreach (var item in items)
            height += Layout.PreferredHeight(item, WidthOf(item, width - Padding.Horizontal));
        return height;
    }

    public override void Arrange()
    {
        var items = Items();
        var inner = Node.Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var (spare, flex) = (inner.Y - Gaps(items.Count), 0f);
        foreach (var item in items)
        {
            // Flexible items count with their minimum height only. With 200 inside, spacing 10, a
            // fixed item of 50 and a flexible one with minimum 20, 120 is spare and the flexible
            // one ends at 140.
            spare -= LeastHeight(item, inner.X);
            flex += FlexOf(item);
        }

        // Flexible items use up the spare height, so the alignment matters only without them. A
        // stack that is too tall starts at the top and runs over the bottom.
        var y = flex > 0 ? 0 : Layout.Lead(Along, MathF.Max(spare, 0));
        foreach (var item in items)
        {
            var share = flex > 0 ? MathF.Max(spare, 0) * FlexOf(item) / flex : 0;
            var size = new Vector2(WidthOf(item, inner.X), LeastHeight(item, inner.X) + share);
            Put(item, Layout.Lead(Across, inner.X - size.X), y, size);
            y += size.Y + Spacing;
        }
    }

    private float LeastHeight(Node item, float room) =>
        item.GetEnabled<LayoutElement>() is { Flex: > 0 } flexible
            ? flexible.MinHeight
            : Layout.PreferredHeight(item, WidthOf(item, room));

    /// <summary>
    /// An item that isn't stretched keeps its preferred width, but no more than the room.
    /// </summary>
    private float WidthOf(Node item, float room) => Across == Align.Stretch ? room : MathF.Min(Layout.PreferredWidth(item), room);
}
