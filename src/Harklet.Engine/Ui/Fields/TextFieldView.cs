/*
 * Turns the editor's text, with any uncommitted composition spliced in at the caret, into one
 * cached layout used for both painting and hit testing. Drawing, pointer lookup and line-to-line
 * movement go through the same scroll step, so they agree on where the lines lie. That step also
 * updates the stored scroll offset, so even a lookup can move the view.
 */
using SkiaSharp;

namespace Harklet.Engine;

/// <summary>Draws a field's text, selection and caret, scrolled so that the caret is in view.</summary>
internal sealed class TextFieldView(TextField owner, TextEditor editor) : Graphic
{
    private const char Bullet = '•';
    private const float CaretWidth = 1.25f;
    private const float UnderlineShare = 0.07f;

    private (string Text, string Composition, int At, bool Masked, TextStyle Style, float Width) _setFor;
    private TextLayout? _layout;
    private Vector2 _scroll;

    public bool CaretIsLit { get; set => Repaint(ref field, value); }

    /// <summary>What the input method has not yet committed; it shows at the caret.</summary>
    public string Composition { get; set => Repaint(ref field, value); } = "";

    public TextLayout Lines
    {
        get
        {
            var style = new TextStyle(owner.Size, Language: Stage.Ui.TextLanguage, Typography: Stage.Ui.Typography);
            var width = owner.IsMultiline ? Room.X : float.PositiveInfinity;
            // Stays 0 without a composition, so that moving the caret alone leaves the key equal
            // and the layout is kept.
            var at = Composition.Length > 0 ? editor.Caret : 0;
            var wanted = (editor.Text, Composition, at, owner.IsPassword, style, width);
            if (_layout is null || wanted != _setFor)
            {
                var text = editor.Text.Insert(at, Composition);
                // One bullet per char keeps the indices of the masked text equal to those of the
                // real one.
                var shown = owner.IsPassword ? new string(Bullet, text.Length) : text;
                (_setFor, _layout) = (wanted, TextLayout.Create(StyledText.Plain(shown), style, width));
            }

            return _layout;
        }
    }

    /// <summary>
    /// The caret stands behind the composition: with the editor's caret at 3 and two uncommitted
    /// chars, it is drawn at 5.
    /// </summary>
    private int Caret => editor.Caret + Composition.Length;

    /// <summary>
    /// At least 1 on each axis, so padding larger than the node can't yield an empty or negative
    /// room.
    /// </summary>
    private Vector2 Room =>
        Vector2.Max(Node.Rect.Size - new Vector2(owner.Padding.Horizontal, owner.Padding.Vertical), Vector2.One);

    public int IndexAt(Vector2 screenPosition)
    {
        // Local y runs up while the layout's runs down, hence the subtraction from the top edge.
        var (point, area) = (Node.Rect.ToLocal(screenPosition), Node.Rect.Area);
        return Lines.IndexAt(new SKPoint(point.X - area.Min.X, area.Max.Y - point.Y), Scrolled());
    }

    /// <summary>The index straight above or below the caret; past the first or last line, that end of the text.</summary>
    public int IndexOnNextLine(bool below)
    {
        var line = Lines.LineOf(Caret) + (below ? 1 : -1);
        if (line < 0 || line >= Lines.LineCount)
            return below ? editor.Text.Length : 0;
        // Keeps the caret's x and takes the y from the middle of the target line, then hit-tests
        // that point.
        var box = Scrolled();
        return Lines.IndexAt(new SKPoint(Lines.CaretAt(Caret, box).Left, Lines.CaretAt(Lines.FirstIndexOf(line), box).MidY), box);
    }

    protected internal override void Draw(SKCanvas canvas, Vector2 size, float opacity)
    {
        var (lines, box, padding) = (Lines, Scrolled(), owner.Padding);
        var ink = Faded(owner.TextColour, opacity);
        var margin = owner.IsMultiline ? padding.Top / 2 : 0;
        canvas.Save();
        // Widened by the caret's width so that a caret at either end of the line isn't cut off.
        canvas.ClipRect(new SKRect(padding.Left - CaretWidth, margin, size.X - padding.Right + CaretWidth, size.Y - margin));
        if (owner.HasFocus)
            lines.FillRange(canvas, box, editor.Start..editor.End, Faded(owner.SelectionColour, opacity));
        lines.Draw(canvas, box, ink);
        // Underlines the composition; without one the range is empty.
        lines.FillRange(canvas, box, editor.Caret..Caret, ink, UnderlineShare);
        if (CaretIsLit)
            lines.DrawCaret(canvas, box, Caret, CaretWidth, Faded(owner.CaretColour, opacity));
        canvas.Restore();
    }

    private static Colour Faded(Colour colour, float opacity) => colour.WithAlpha(colour.A * opacity);

    private TextBox Scrolled()
    {
        var (lines, room) = (Lines, Room);
        var box = new TextBox(0, 0, MathF.Max(room.X, lines.Width), owner.Align);
        // Without focus index 0 is kept in view, so the field goes back to the start of its text.
        var caret = lines.CaretAt(owner.HasFocus ? Caret : 0, box);
        var slack = new Vector2(box.Width - room.X, MathF.Max(lines.Height - room.Y, 0));
        _scroll = Vector2.Clamp(_scroll, Vector2.Zero, slack);
        // Moves the offset only as far as the caret demands. With a room 100 wide and the caret at
        // 180, offsets from 80 to 180 are allowed: 0 becomes 80, while 120 stays.
        _scroll = Vector2.Clamp(_scroll, new Vector2(caret.Left, caret.Bottom) - room, new Vector2(caret.Left, caret.Top));
        var top = owner.IsMultiline ? -_scroll.Y : (room.Y - lines.Height) / 2;
        return box with { Left = owner.Padding.Left - _scroll.X, Top = owner.Padding.Top + top };
    }
}
