/*
 * Settles the item widths for a given row width first, then measures heights at those widths, both
 * when asked for a height and when placing. The widths pass through one reused list that runs
 * parallel to the items, so the sharing step must come before any read of it.
 */
namespace Harklet.Engine;

/// <summary>
/// Lines its children up, each at its preferred width; flexible ones share the rest. When the row is too short, those
/// without a fixed width give way in proportion.
/// </summary>
public sealed class Row : LayoutGroup
{
    private readonly List<float> _widths = [];

    /// <summary>Where the line sits when it is shorter than the row.</summary>
    public Align Along { get; set => Relayout(ref field, value); }

    public Align Across { get; set => Relayout(ref field, value); } = Align.Centre;

    public override float PreferredWidth()
    {
        var items = Items();
        var width = Padding.Horizontal + Gaps(items.Count);
        foreach (var item in items)
            width += Layout.PreferredWidth(item);
        return width;
    }

    public override float PreferredHeight(float width)
    {
        var items = Items();
        ShareWidth(items, width);
        var tallest = 0f;
        for (var i = 0; i < items.Count; i++)
            tallest = MathF.Max(tallest, Layout.PreferredHeight(items[i], _widths[i]));
        return tallest + Padding.Vertical;
    }

    public override void Arrange()
    {
        var items = Items();
        var size = Node.Rect.Size;
        var room = size.Y - Padding.Vertical;
        // Fills the width list as well as returning the leftover, which is 0 when flexible items
        // have taken it.
        var x = Layout.Lead(Along, ShareWidth(items, size.X));
        for (var i = 0; i < items.Count; i++)
        {
            // An item taller than the room is cut down to it, so the offset across is never pushed
            // above the padding.
            var height = Across == Align.Stretch ? room : MathF.Min(Layout.PreferredHeight(items[i], _widths[i]), room);
            Put(items[i], x, Layout.Lead(Across, room - height), new Vector2(_widths[i], height));
            x += _widths[i] + Spacing;
        }
    }

    /// <summary>
    /// The floor when the row is squeezed: a fixed or minimum width holds, while an item without a
    /// layout element may shrink to 0.
    /// </summary>
    private static float LeastWidth(Node item) =>
        item.GetEnabled<LayoutElement>() is { } element ? MathF.Max(element.Width ?? 0, element.MinWidth) : 0;

    /// <returns>The width that no child took.</returns>
    private float ShareWidth(List<Node> items, float width)
    {
        var (spare, flex, give) = (width - Padding.Horizontal - Gaps(items.Count), 0f, 0f);
        _widths.Clear();
        foreach (var item in items)
        {
            // Flexible items start at their floor and so have nothing to give; the others can give
            // what they prefer beyond it.
            _widths.Add(FlexOf(item) > 0 ? LeastWidth(item) : Layout.PreferredWidth(item));
            spare -= _widths[^1];
            flex += FlexOf(item);
            give += _widths[^1] - LeastWidth(item);
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (spare > 0 && flex > 0)
                _widths[i] += spare * FlexOf(items[i]) / flex;
            else if (spare < 0 && give > 0)
                _widths[i] -= (_widths[i] - LeastWidth(items[i])) * MathF.Min(-spare / give, 1);
        }
        return flex > 0 ? 0 : MathF.Max(spare, 0);
    }
}
