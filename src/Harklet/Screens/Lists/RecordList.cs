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

    /// <summary>A search field. Put it in a row.</summary>
    public static Node SearchField() => Kit.Field("Search", "T_LIST_SEARCH").Flexible();

    /// <summary>Replaces the rows without scrolling. Those in view exist when it returns.</summary>
    public void Show<T>(List<T> records, Action<Node, T> prepare, string adviceKey)
    {
        _empty.SetActive(records.Count == 0);
        _advice.Text = Translator.Text(adviceKey);
        _rows.Show(records.Count, (row, index) => prepare(row, records[index]));
        Stage.Ui.LayOut();
    }

    public void ScrollToTop() => Node.RequireInChildren<ScrollView>().Offset = 0;
}
