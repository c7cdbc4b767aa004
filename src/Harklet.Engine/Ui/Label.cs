using SkiaSharp;

namespace Harklet.Engine;

/// <summary>A text in its node's rectangle, wrapped to its width.</summary>
public sealed class Label : Graphic, ISizeSource
{
    private const float ShrinkStep = 0.5f;

    private (StyledText Text, TextStyle Style, int MaxLines) _setFor;
    private StyledText? _styled;
    private TextLayout? _natural;
    private (float Width, TextLayout Layout)? _wrapped;
    private (Vector2 Room, TextLayout Layout)? _shrunk;

    public Label() => Colour = Colour.Black;

    public string Text { get; set => Reparse(ref field, value ?? ""); } = "";

    /// <summary>Reads the tags of <see cref="Markup"/>. Put outside values through <see cref="Markup.Escape"/>.</summary>
    public bool RichText { get; set => Reparse(ref field, value); }

    public float Size { get; set => Relayout(ref field, value); } = 14;

    /// <summary>When set, a text that would overflow or be cut first shrinks, down to this size.</summary>
    public float? MinSize
    {
        get;
        set
        {
            if (Repaint(ref field, value))
                _shrunk = null;
        }
    }

    public bool Bold { get; set => Relayout(ref field, value); }

    public Face Face { get; set => Relayout(ref field, value); }

    /// <summary>False breaks lines only where the text does.</summary>
    public bool Wrap { get; set => Relayout(ref field, value); } = true;

    /// <summary>
    /// Reads the text's line breaks as spaces and leaves out the blanks at its ends, for a text made of pieces that is
    /// shown on a line of its own.
    /// </summary>
    public bool JoinsLines { get; set => Reparse(ref field, value); }

    /// <summary>A longer text ends in an ellipsis; 0 for no limit.</summary>
    public int MaxLines { get; set => Relayout(ref field, value); }

    public TextAlign Align { get; set => Repaint(ref field, value); }

    public Align VerticalAlign { get; set => Repaint(ref field, value); } = Engine.Align.Centre;

    /// <summary>The text as it is read, without tags.</summary>
    public string PlainText => Styled.Text;

    /// <summary>The text needs more room than its rectangle has.</summary>
    public bool Overflows => Text.Length > 0 && !Fits(Shown(Node.Rect.Size), Node.Rect.Size);

    /// <summary>The end of the text gave way to an ellipsis.</summary>
    public bool IsTruncated => Shown(Node.Rect.Size).IsTruncated;

    public bool HasMissingGlyph => Natural().HasMissingGlyph;

    /// <summary>The lines that the text takes as it is shown.</summary>
    public int LineCount => Text.Length == 0 ? 0 : Shown(Node.Rect.Size).LineCount;

    /// <summary>The text takes more lines than its own line breaks give it.</summary>
    public bool Wraps => Text.Length > 0 && Shown(Node.Rect.Size).LineCount > Natural().LineCount;

    /// <summary>The size that the text is drawn at, once it has shrunk to fit.</summary>
    public float ShownSize => Shown(Node.Rect.Size).Style.Size;

    private StyledText Styled => _styled ??= RichText ? Markup.Parse(Shaped(Text)) : StyledText.Plain(Shaped(Text));

    public float PreferredWidth() => MathF.Ceiling(Natural().Width);

    public float PreferredHeight(float width) => WrappedAt(width).Height;

    protected internal override void Draw(SKCanvas canvas, Vector2 size, float opacity)
    {
        var layout = Shown(size);
        var box = new TextBox(0, Layout.Lead(VerticalAlign, size.Y - layout.Height), size.X, Align);
        layout.Draw(canvas, box, Colour.WithAlpha(Colour.A * opacity));
    }

    private string Shaped(string text) => JoinsLines ? Characters.JoinLines(text) : text;

    private static bool Fits(TextLayout layout, Vector2 room) => layout.Width <= room.X + 1 && layout.Height <= room.Y + 1;

    private void Reparse<T>(ref T stored, T value)
    {
        if (Relayout(ref stored, value))
            _styled = null;
    }

    private TextLayout Natural()
    {
        var wanted = (Styled, new TextStyle(Size, Face, Bold, Stage.Ui.TextLanguage, Stage.Ui.Typography), MaxLines);
        if (_natural is null || wanted != _setFor)
        {
            (_setFor, _wrapped, _shrunk) = (wanted, null, null);
            _natural = Set(Size, float.PositiveInfinity);
        }

        return _natural;
    }

    private TextLayout WrappedAt(float width)
    {
        var natural = Natural();
        if (!Wrap || natural.Width <= width)
            return natural;
        if (_wrapped?.Width != width)
            _wrapped = (width, Set(Size, width));
        return _wrapped.Value.Layout;
    }

    private TextLayout Shown(Vector2 room)
    {
        var layout = WrappedAt(room.X);
        if (MinSize is not { } least)
            return layout;
        if (_shrunk?.Room != room)
        {
            while (layout.Style.Size > least && (layout.IsTruncated || !Fits(layout, room)))
                layout = Set(MathF.Max(layout.Style.Size - ShrinkStep, least), Wrap ? room.X : float.PositiveInfinity);
            _shrunk = (room, layout);
        }

        return _shrunk.Value.Layout;
    }

    private TextLayout Set(float size, float width) =>
        TextLayout.Create(Styled, _setFor.Style with { Size = size }, width, MaxLines);
}
