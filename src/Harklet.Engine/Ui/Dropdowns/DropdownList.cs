/*
 * Runs the list that a Dropdown opens: it fills the rows, places the sheet, and handles keys,
 * typed searches and presses beside the sheet. Dropdown adds it to the tree and then calls Open,
 * which measures a sample row for Arrange and takes the focus. Picking an option, pressing Escape
 * or Tab, or losing the focus ends in the owner's Close, which destroys the list's node.
 */
using System.Globalization;

namespace Harklet.Engine;

/// <summary>An open drop-down. It covers the screen, so it has the keyboard and every press beside the sheet.</summary>
internal sealed class DropdownList(Dropdown owner, Node sheet) : Control, IArranger
{
    private const float ScreenMargin = 6;
    private const float Gap = 3;
    private const int RowsWorthShowing = 5;
    private const float SearchSeconds = 1;
    private const CompareOptions Loosely = CompareOptions.IgnoreCase | CompareOptions.IgnoreNonSpace;

    private readonly VirtualList _rows = sheet.RequireInChildren<VirtualList>();
    private float _widestRow;
    private int _highlighted;
    private (string Text, float Time) _search = ("", 0);

    public override CursorShape Cursor => CursorShape.Arrow;

    private string Search => Time.Real - _search.Time < SearchSeconds ? _search.Text : "";

    public void Open()
    {
        var sample = _rows.Row();
        // There is at least one option, as Dropdown does not open without any. The longest is
        // judged by its number of characters, not by its drawn width.
        sample.RequireInChildren<DropdownRow>().Label.Text = owner.Options.MaxBy(option => option.Text.Length)!.Text;
        _widestRow = Layout.PreferredWidth(sample) + 2 * _rows.Padding;
        _rows.Show(owner.Options.Count, Fill);
        Highlight(owner.Value);
        Focus();
    }

    /// <summary>Puts the sheet under the control, or over it when only that side has the room.</summary>
    public void Arrange()
    {
        var (screen, bounds, scale) = (Node.Rect.Size, owner.Node.Rect.ScreenBounds, Stage.Screen.Scale);
        // ScreenBounds is divided by the scale to bring it into the units of this node's
        // rectangle.
        var control = new Box(bounds.Min / scale, bounds.Max / scale);
        var wanted = owner.ListWidth ?? MathF.Max(control.Size.X, Layout.PreferredWidth(sheet) + _widestRow);
        var width = MathF.Min(wanted, screen.X - 2 * ScreenMargin);
        var (below, above) = (control.Min.Y - Gap - ScreenMargin, screen.Y - control.Max.Y - Gap - ScreenMargin);
        // With rows of 24, a control from y 100 to 130 on a screen 600 high has 91 below, less
        // than five rows, and 461 above, so the room is 461. A sheet 240 high then goes above, its
        // top 227 from the screen's top; one of up to 91 would still go below.
        var room = below >= RowsWorthShowing * _rows.RowHeight ? below : MathF.Max(below, above);
        var height = MathF.Min(MathF.Min(Layout.PreferredHeight(sheet, width), owner.MaxListHeight), room);
        var lead = Layout.Lead(owner.ListAlign, control.Size.X - width);
        var corner = new Vector2(
            Stage.Ui.RightToLeft ? control.Max.X - lead - width : control.Min.X + lead,
            screen.Y - (height <= below ? control.Min.Y - Gap : control.Max.Y + Gap + height));
        var (size, margin) = (new Vector2(width, height), new Vector2(ScreenMargin));
        sheet.Rect.PlaceFromTopLeft(Vector2.Clamp(corner, margin, screen - size - margin), size);
    }

    public override void OnClick(PointerEvent press)
    {
        // Presses on the sheet hit other nodes, so only those beside it close the list.
        if (press.Hit == Node)
            owner.Close();
    }

    protected internal override bool OnKey(Key key, KeyModifiers modifiers)
    {
        // One row less than fits, so a row of the previous page stays in sight, but at least one.
        var page = Math.Max((int)(sheet.Rect.Size.Y / _rows.RowHeight) - 1, 1);
        if (key is Key.Escape or Key.Tab)
            owner.Close();
        else if (key == Key.Enter || (key == Key.Space && Search.Length == 0))
            Pick(_highlighted);
        else if (key is Key.Up or Key.Down)
            Highlight(_highlighted + (key == Key.Up ? -1 : 1));
        else if (key is Key.PageUp or Key.PageDown)
            Highlight(_highlighted + (key == Key.PageUp ? -page : page));
        else if (key is Key.Home or Key.End)
            Highlight(key == Key.Home ? 0 : _rows.Count);
        // Tab closes the list but is reported as unused.
        return key != Key.Tab;
    }

    /// <summary>Finds the option that starts with what was typed; one letter again and again goes through its options.</summary>
    protected internal override void OnText(string text)
    {
        _search = ((Search + text).TrimStart(), Time.Real);
        // A single letter searches from the next option. Typing "s" twice makes "ss"; if no option
        // starts with that, the search falls back to "s" and moves on to the next match.
        if (_search.Text.Length > 0 && !Find(_search.Text, _search.Text.Length == 1 ? 1 : 0) && _search.Text.All(text.Contains))
            Find(text, 1);
    }

    protected override void OnFocusChanged()
    {
        if (HasFocus)
        {
            Stage.Desktop.StartTextInput(owner.Node.Rect.ScreenBounds);
            return;
        }

        Stage.Desktop.StopTextInput();
        // Does nothing when Close itself took the focus away, because the owner has forgotten the
        // list by then.
        owner.Close();
    }

    private bool Find(string prefix, int skip)
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var index = (_highlighted + skip + i) % _rows.Count;
            if (!CultureInfo.InvariantCulture.CompareInfo.IsPrefix(owner.Options[index].Text, prefix, Loosely))
                continue;
            Highlight(index);
            return true;
        }

        return false;
    }

    private void Fill(Node node, int index)
    {
        var row = node.RequireInChildren<DropdownRow>();
        node.Name = row.Label.Text = owner.Options[index].Text;
        // Assigned rather than added, so a row filled again no longer picks its earlier index.
        row.Picked = () => Pick(index);
        Mark(index);
    }

    /// <summary>
    /// An option without a row at present is skipped; Fill marks it once it gets one.
    /// </summary>
    private void Mark(int index) =>
        _rows.RowAt(index)?.RequireInChildren<DropdownRow>().Mark(index == owner.Value, index == _highlighted);

    private void Highlight(int index)
    {
        var before = _highlighted;
        _highlighted = Math.Clamp(index, 0, _rows.Count - 1);
        Mark(before);
        Mark(_highlighted);
        _rows.Reveal(_highlighted);
    }

    private void Pick(int index)
    {
        // Closed before the value changes, so listeners of Changed find the list gone.
        owner.Close();
        owner.Value = index;
    }
}
