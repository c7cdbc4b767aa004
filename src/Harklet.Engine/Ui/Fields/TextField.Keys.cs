/*
 * Handles the editing keys of a text field. OnKey moves the caret or selection in the editor, or
 * passes new text through OnText so that the filters and length limit apply. The base method is
 * not called, since it would use up Space as a press of the control.
 */
namespace Harklet.Engine;

public sealed partial class TextField
{
    protected internal override bool OnKey(Key key, KeyModifiers modifiers)
    {
        // The keys belong to the input method until it has committed its text.
        if (_view.Composition.Length > 0)
            return true;
        var control = modifiers.HasFlag(KeyModifiers.Control);
        switch (key)
        {
            case Key.Left or Key.Right or Key.Up or Key.Down or Key.Home or Key.End:
                var selecting = modifiers.HasFlag(KeyModifiers.Shift);
                _editor.MoveTo(Destination(key, control, selecting), selecting);
                break;
            case Key.Backspace or Key.Delete:
                // Without a selection, the character or word beside the caret is selected first,
                // so both cases end in the same deletion.
                if (!_editor.HasSelection)
                    _editor.MoveTo(Step(forwards: key == Key.Delete, byWord: control), selecting: true);
                DeleteSelection();
                break;
            case Key.Enter when IsMultiline:
                OnText("\n");
                break;
            case Key.Enter:
                Submitted?.Invoke(Text);
                break;
            case Key.A when control:
                _editor.SelectAll();
                break;
            // In a password field this case does not match, and the key ends up unused in the
            // default.
            case Key.C or Key.X when control && _editor.HasSelection && !IsPassword:
                Stage.Desktop.Clipboard = _editor.Selection;
                if (key == Key.X)
                    DeleteSelection();
                break;
            case Key.V when control:
                OnText(Stage.Desktop.Clipboard);
                break;
            default:
                return false;
        }

        // Restarts the blinking, so the caret is lit right after a key.
        Used();
        return true;
    }

    private void DeleteSelection()
    {
        var before = Text;
        _editor.Replace("");
        Edited(before);
    }

    private int Destination(Key key, bool control, bool selecting)
    {
        var lines = _view.Lines;
        // Left and Right follow what the eye sees: in right-to-left text Right goes backwards and
        // Left forwards.
        var forwards = (key == Key.Right) != lines.ReadsRightToLeftAt(_editor.Caret);
        return key switch
        {
            Key.Home => control ? 0 : lines.FirstIndexOf(lines.LineOf(_editor.Caret)),
            Key.End => control ? Text.Length : lines.LastIndexOf(lines.LineOf(_editor.Caret)),
            Key.Up or Key.Down => _view.IndexOnNextLine(below: key == Key.Down),
            _ when _editor.HasSelection && !selecting => forwards ? _editor.End : _editor.Start,
            _ => Step(forwards, control),
        };
    }

    // Jumping by words would give away where a password has its spaces.
    private int Step(bool forwards, bool byWord) =>
        byWord && IsPassword ? (forwards ? Text.Length : 0) : _editor.Step(forwards, byWord);
}
