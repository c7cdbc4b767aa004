using System.Text;

namespace Harklet.Engine;

/// <summary>A text that the user edits. It draws in a child node of its own, over whatever its node shows.</summary>
public sealed partial class TextField : Control, IDragHandler
{
    private const float BlinkSeconds = 0.53f;

    private readonly TextEditor _editor = new();
    private readonly TextFieldView _view;
    private float _lastUsed;

    public TextField() => _view = new TextFieldView(this, _editor);

    /// <summary>Raised with the new text, whether it was typed or set.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a single-line field.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the keyboard.</summary>
    public event Action<string>? Left;

    /// <summary>The filters and the length limit apply to what is typed and pasted, not to what is set here.</summary>
    public string Text
    {
        get => _editor.Text;
        set
        {
            var before = Text;
            if ((value ?? "") == before)
                return;
            _editor.Reset(value ?? "");
            Edited(before);
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>Shows bullets, and lets nothing be copied out.</summary>
    public bool IsPassword { get; set => Repaint(ref field, value); }

    public bool IsMultiline { get; init; }

    /// <summary>0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Takes digits of any script, and stores them as 0 to 9.</summary>
    public bool DigitsOnly { get; set; }

    /// <summary>When set, the characters that may be typed.</summary>
    public Func<Rune, bool>? Accepts { get; set; }

    public float Size { get; set => Repaint(ref field, value); } = 14;

    public TextAlign Align { get; set => Repaint(ref field, value); }

    public Insets Padding { get; init; } = 4;

    public Colour TextColour { get; set => Repaint(ref field, value); } = Colour.Black;

    public Colour CaretColour { get; set => Repaint(ref field, value); } = Colour.Black;

    public Colour SelectionColour { get; set => Repaint(ref field, value); } = Colour.Grey.WithAlpha(0.4f);

    public override CursorShape Cursor => CursorShape.Text;

    public override void OnPointerDown(PointerEvent press)
    {
        if (!Interactable)
            return;
        _view.Composition = "";
        var index = _view.IndexAt(press.Position);
        if (press.ClickCount == 1)
            _editor.MoveTo(index, selecting: press.Modifiers.HasFlag(KeyModifiers.Shift));
        else if (press.ClickCount == 2 && !IsPassword)
            _editor.SelectWordAt(index);
        else
            _editor.SelectAll();
        Used();
    }

    public void OnDrag(PointerEvent press)
    {
        if (!HasFocus)
            return;
        _editor.MoveTo(_view.IndexAt(press.Position), selecting: true);
        Used();
    }

    protected internal override void OnText(string text)
    {
        _view.Composition = "";
        var (before, admitted) = (Text, Admit(text));
        if (admitted.Length > 0)
            _editor.Replace(admitted, MaxLength);
        Edited(before);
    }

    protected internal override void OnComposition(string text)
    {
        var before = Text;
        if (text.Length > 0)
            _editor.Replace("");
        _view.Composition = text;
        Edited(before);
    }

    protected override void OnAttach() => Node.Add(new Node("Typed text", new LayoutElement { Ignored = true }, _view));

    protected override void OnUpdate() =>
        _view.CaretIsLit = HasFocus && Interactable && !_editor.HasSelection
            && (int)((Time.Real - _lastUsed) / BlinkSeconds) % 2 == 0;

    protected override void OnFocusChanged()
    {
        _view.Composition = "";
        if (HasFocus && ShowsFocus && !IsMultiline)
            _editor.SelectAll();
        else if (!HasFocus)
            _editor.MoveTo(_editor.Caret);
        Used();
        if (HasFocus)
        {
            Stage.Ui.LayOut();
            Stage.Desktop.StartTextInput(Node.Rect.ScreenBounds);
            return;
        }

        Stage.Desktop.StopTextInput();
        if (IsRunning)
            Left?.Invoke(Text);
    }

    private string Admit(string text)
    {
        var admitted = new StringBuilder();
        var lines = IsMultiline ? text.ReplaceLineEndings("\n") : text.Trim('\r', '\n').ReplaceLineEndings(" ");
        foreach (var typed in lines.Replace('\t', ' ').EnumerateRunes())
        {
            var rune = DigitsOnly && Rune.IsDigit(typed) ? new Rune('0' + (int)Rune.GetNumericValue(typed)) : typed;
            var allowed = DigitsOnly ? Rune.IsDigit(rune) : rune.Value == '\n' || !Rune.IsControl(rune);
            if (allowed && Accepts?.Invoke(rune) != false)
                admitted.Append(rune);
        }

        return admitted.ToString();
    }

    private void Edited(string before)
    {
        Used();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    private void Used()
    {
        _lastUsed = Time.Real;
        Placeholder?.Enabled = Text.Length == 0 && _view.Composition.Length == 0;
        Stage.Invalidate();
    }
}
