using SkiaSharp;

namespace Harklet.Engine;

/// <summary>A text in its node's rectangle, wrapped to its width.</summary>
public sealed class Label : Graphic, ISizeSource
{
    [ThreadStatic]
    private static SKPaint? _paint;

    private (string Text, TextStyle Style, bool RichText, int MaxLines) _setFor;
    private TextLayout? _natural;
    private TextLayout? _wrapped;
    private float _wrappedAt;

    public Label() => Colour = Colour.Black;

    public string Text { get; set => Relayout(ref field, value ?? ""); } = "";

    public float Size { get; set => Relayout(ref field, value); } = 14;

    public bool Bold { get; set => Relayout(ref field, value); }

    public Face Face { get; set => Relayout(ref field, value); }

    public bool RichText { get; set => Relayout(ref field, value); }

    /// <summary>A longer text ends in an ellipsis; 0 for no limit.</summary>
    public int MaxLines { get; set => Relayout(ref field, value); }

    public TextAlign Align { get; set => Repaint(ref field, value); }

    public Align VerticalAlign { get; set => Repaint(ref field, value); } = Engine.Align.Centre;

    /// <summary>The text needs more room than its rectangle has.</summary>
    public bool Overflows => Text.Length > 0 && PreferredHeight(Node.Rect.Size.X) > Node.Rect.Size.Y + 1;

    public float PreferredWidth() => MathF.Ceiling(SetAt(float.PositiveInfinity).Width);

    public float PreferredHeight(float width) => SetAt(width).Height;

    protected internal override void Draw(SKCanvas canvas, Vector2 size, float opacity)
    {
        var layout = SetAt(size.X);
        var box = new TextBox(0, Layout.Lead(VerticalAlign, size.Y - layout.Height), size.X, Align);
        layout.Draw(canvas, _paint ??= new SKPaint { IsAntialias = true }, box, Colour.WithAlpha(Colour.A * opacity));
    }

    private TextLayout SetAt(float width)
    {
        var language = Stage.Ui.Language switch
        {
            "ar" => TextLanguage.Arabic,
            "zh-Hans" => TextLanguage.SimplifiedChinese,
            "zh-HK" => TextLanguage.TraditionalChinese,
            _ => TextLanguage.Latin,
        };
        var wanted = (Text, Style: new TextStyle(Size, Face, Bold, language), RichText, MaxLines);
        if (_natural is null || wanted != _setFor)
            (_setFor, _natural, _wrapped) = (wanted, Set(wanted.Style, float.PositiveInfinity), null);
        if (_natural.Width <= width)
            return _natural;
        if (_wrapped is null || _wrappedAt != width)
            (_wrapped, _wrappedAt) = (Set(wanted.Style, MathF.Max(width, Size)), width);
        return _wrapped;
    }

    private TextLayout Set(TextStyle style, float width) =>
        TextLayout.Create(RichText ? Markup.Parse(Text) : StyledText.Plain(Text), style, width, MaxLines);
}
