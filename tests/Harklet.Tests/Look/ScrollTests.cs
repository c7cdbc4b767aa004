/*
 * Drives a virtual list inside a scroll view by wheel, drag, scroll bar and keyboard. The
 * constructor shows the list and fills it with 2000 rows, and each row adds its index to a shared
 * record when clicked, so the tests can tell which row was really hit. xUnit makes a new instance
 * for each test, so offset and record start afresh.
 */
using Harklet.Look;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class ScrollTests : IDisposable
{
    private readonly ThemedHost _host = new();
    private readonly List<int> _pressed = [];
    private readonly ScrollView _view;
    private readonly VirtualList _list;

    public ScrollTests()
    {
        var node = Kit.List("List", 36, () => new Node("Row", new Button())).With(Place.Centre(300, 200));
        // Grab sets both fields here, so this has to come before Fill, which uses the list.
        _host.Show(new Node("Canvas", new Canvas(), node.Grab(out _view).Grab(out _list)));
        Fill(2000);
    }

    private Vector2 Middle => _view.Node.Rect.ScreenBounds.Centre;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_rows_in_view_exist_and_only_their_visible_part_is_hit()
    {
        _host.Wheel(Middle, -100);
        _host.Click(Middle);
        // Rows are 36 high, so row 102 spans 3672 to 3708. The view's middle lies 100 below its
        // top and falls in that row at an offset of 3600.
        Assert.Equal([102], _pressed);
        Assert.InRange(_list.Node.Children.Count, 5, 8);
        Assert.False(_host.CanReach(_list.RowAt(99)!));

        Fill(3);
        // Three rows take 108 of the view's 200, so nothing is left to scroll: the offset returns
        // to 0 and the bar hides.
        Assert.Equal((0, false, 3), (_view.Offset, _view.Bar!.Node.IsShown, _list.Node.Children.Count));
    }

    [Fact]
    public void A_drag_from_a_button_scrolls_without_clicking_and_only_a_finger_flings()
    {
        // Drags are in screen pixels and offsets in layout units, hence the scale.
        var up = new Vector2(0, 100 * _host.Stage.Screen.Scale);
        _host.Drag(Middle, Middle + up);
        _host.Run(1);
        Assert.Equal(100, _view.Offset, 0.5f);

        _host.PointerId = 1;
        _host.Drag(Middle, Middle + up);
        _host.Run(3);
        // The finger's drag alone would end at 200, so at least 20 more must come from the fling.
        Assert.InRange(_view.Offset, 220, 400);
        Assert.Empty(_pressed);
    }

    [Fact]
    public void The_bar_and_the_content_follow_each_other()
    {
        var bar = _view.Bar!;
        var handle = bar.Handle.Rect.ScreenBounds.Centre;
        _host.Drag(handle, handle with { Y = 0 });
        Assert.Equal(0, bar.Value);
        // The bar runs from 1 at the first row to 0 at the last.
        _host.Click("Row 1999");

        bar.Value = 1;
        _host.Click("Row 0");
        _host.Wheel(Middle, 5);
        Assert.Equal((0, 1), (_view.Offset, bar.Value));

        bar.Focus();
        _host.PressKey(Key.PageDown);
        Assert.Equal(180, _view.Offset, 0.5f);
    }

    [Fact]
    public void Tab_walks_the_rows_both_ways_and_keeps_them_in_view()
    {
        for (var i = 0; i < 40; i++)
        {
            _host.PressKey(Key.Tab, i < 25 ? KeyModifiers.None : KeyModifiers.Shift);
            Assert.True(_view.Node.Rect.ScreenBounds.Contains(_host.Stage.Ui.Focus.Current!.Node.Rect.ScreenBounds));
        }

        _host.PressKey(Key.Enter);
        // The first Tab lands on row 0, so 25 of them reach row 24, and 15 back with Shift end on
        // row 9.
        Assert.Equal([9], _pressed);
    }

    private void Fill(int count)
    {
        // The name lets a test click a row by its index. A row that kept a handler from an earlier
        // index would record two numbers for one click and fail the tests.
        _list.Show(count, (row, index) => row.Named($"Row {index}").Require<Button>().Clicked += () => _pressed.Add(index));
        _host.Step();
    }
}
