/*
 * Splits the width evenly into cells and walks the items in steps of one row, using the same cell
 * width and row height for measuring as for placing. The node's own height plays no part in the
 * placement, so rows that need more run past its bottom.
 */
namespace Harklet.Engine;

/// <summary>Fills rows of equally wide cells; a row is as tall as its tallest child unless a height is given.</summary>
public sealed class Grid : LayoutGroup
{
    /// <summary>
    /// Must be at least 1, since widths and row counts are divided by it and the row loops advance
    /// by it.
    /// </summary>
    public required int Columns { get; init; }

    public float? CellHeight { get; init; }

    public override float PreferredWidth()
    {
        var widest = 0f;
        foreach (var item in Items())
            widest = MathF.Max(widest, Layout.PreferredWidth(item));
        return widest * Columns + Gaps(Columns) + Padding.Horizontal;
    }

    public override float PreferredHeight(float width)
    {
        var items = Items();
        // Rounds the row count up: 7 items in 3 columns make 3 rows, with 2 gaps between them.
        var height = Padding.Vertical + Gaps((items.Count + Columns - 1) / Columns);
        for (var first = 0; first < items.Count; first += Columns)
            height += RowHeight(items, first, CellWidth(width));
        return height;
    }

    public override void Arrange()
    {
        var items = Items();
        var width = CellWidth(Node.Rect.Size.X);
        var y = 0f;
        for (var first = 0; first < items.Count; first += Columns)
        {
            var height = RowHeight(items, first, width);
            // The last row may be short; its items keep the common cell width and leave the rest
            // empty.
            for (var i = first; i < Math.Min(first + Columns, items.Count); i++)
                Put(items[i], (i - first) * (width + Spacing), y, new Vector2(width, height));
            y += height + Spacing;
        }
    }

    /// <summary>
    /// With width 340, horizontal padding 20, spacing 10 and 3 columns, each cell gets (340 - 20 -
    /// 20) / 3 = 100.
    /// </summary>
    private float CellWidth(float width) => (width - Padding.Horizontal - Gaps(Columns)) / Columns;

    private float RowHeight(List<Node> items, int first, float width)
    {
        if (CellHeight is { } given)
            return given;
        var tallest = 0f;
        for (var i = first; i < Math.Min(first + Columns, items.Count); i++)
            tallest = MathF.Max(tallest, Layout.PreferredHeight(items[i], width));
        return tallest;
    }
}
