namespace Harklet.Screens;

/// <summary>A scrolling list of records that, while it has none to show, says what to do next.</summary>
public sealed class RecordList : Component
{
    private const float PictureHeight = 110;
    private const float AdviceMargin = 110;

    private readonly VirtualList _rows;
    private readonly Node _empty;
    private readonly Label _advice;

    private RecordList(VirtualList rows, Node empty, Label advice) => (_rows, _empty, _advice) = (rows, empty, advice);

    private ScrollView scrollRect => Node.RequireInChildren<ScrollView>();

    /// <summary>The flexible body of a page. <paramref name="remedy"/> stands under the advice of an empty list.</summary>
    public static Node Build(string name, Template row, Node? remedy = null)
    {
        var empty = new Node("Empty",
            new Column { Spacing = Theme.Gap, Padding = new(AdviceMargin, 0), Along = Align.Centre, Across = Align.Centre },
            Kit.Picture("characters/wrenna-whole").Sized(PictureHeight, PictureHeight),
            Kit.Value("Advice", Theme.Lead.Centred).Grab(out Label advice),
            remedy).Hidden();
        var scroller = Kit.List("Scroll", RecordRow.Height, row).Grab(out VirtualList rows);
        return new Node(name, scroller, empty, new RecordList(rows, empty, advice)).Flexible();
    }

    /// <summary>Sets what the list says while it is empty.</summary>
    public void Advise(string key) => _advice.Text = Translator.Text(key);

    /// <summary>Replaces the rows without scrolling. Those in view exist when it returns.</summary>
    public void Show<T>(List<T> records, Action<Node, T> prepare)
    {
        _empty.SetActive(records.Count == 0);
        _rows.Show(records.Count, (row, index) => prepare(row, records[index]));
        Stage.Ui.LayOut();
    }

    public void ScrollToTop() => scrollRect.Offset = 0;
}
