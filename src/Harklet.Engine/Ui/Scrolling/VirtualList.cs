namespace Harklet.Engine;

/// <summary>
/// The content of a <see cref="ScrollView"/> as rows of one height, of which only those in view exist. A row is made
/// when it scrolls in and destroyed when it scrolls out, so it must keep nothing that matters.
/// </summary>
public sealed class VirtualList : Component, ISizeSource, IArranger
{
    // Tab needs a row beyond each edge to move on to.
    private const int SpareRows = 1;

    private readonly List<Node> _rows = [];
    private Action<Node, int>? _fill;
    private int _first;

    public required Template Row { get; init; }

    public required float RowHeight { get; init; }

    public float Spacing { get; init; }

    public float Padding { get; init; }

    public int Count { get; private set; }

    private float Pitch => RowHeight + Spacing;

    private ScrollView View => Node.Parent!.Require<ScrollView>();

    /// <summary>Replaces the rows without scrolling. <paramref name="fill"/> gets each new row and its index.</summary>
    public void Show(int count, Action<Node, int> fill)
    {
        (Count, _fill) = (count, fill);
        while (_rows.Count > 0)
            Drop(_rows.Count - 1);
        Stage.Ui.InvalidateLayout();
    }

    /// <summary>The row of this index, while it exists.</summary>
    public Node? RowAt(int index) => _rows.ElementAtOrDefault(index - _first);

    public void Reveal(int index)
    {
        Stage.Ui.LayOut();
        View.Reveal(index * Pitch, index * Pitch + RowHeight + 2 * Padding);
    }

    public float PreferredWidth() => 0;

    public float PreferredHeight(float width) => MathF.Max(Count * Pitch - Spacing, 0) + 2 * Padding;

    public void Arrange()
    {
        var view = View;
        var first = Math.Clamp((int)(view.Offset / Pitch) - SpareRows, 0, Count);
        var end = Math.Min((int)((view.Offset + view.Node.Rect.Size.Y) / Pitch) + 1 + SpareRows, Count);
        while (_rows.Count > 0 && _first + _rows.Count > end)
            Drop(_rows.Count - 1);
        for (; _rows.Count > 0 && _first < first; _first++)
            Drop(0);
        if (_rows.Count == 0)
            _first = first;
        while (_first > first)
            Make(0, --_first);
        while (_first + _rows.Count < end)
            Make(_rows.Count, _first + _rows.Count);
        var size = new Vector2(Node.Rect.Size.X - 2 * Padding, RowHeight);
        for (var i = 0; i < _rows.Count; i++)
            _rows[i].Rect.PlaceFromTopLeft(new Vector2(Padding, Padding + (_first + i) * Pitch), size);
    }

    private void Make(int position, int index)
    {
        var row = Node.Add(Row());
        row.SetSiblingIndex(position);
        _rows.Insert(position, row);
        _fill?.Invoke(row, index);
    }

    private void Drop(int position)
    {
        var row = _rows[position];
        _rows.RemoveAt(position);
        row.Destroy();
    }
}
