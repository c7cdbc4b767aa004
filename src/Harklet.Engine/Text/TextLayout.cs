using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// A text set in lines, to be drawn any number of times without allocating. Positions are measured from the top left
/// of a box, y down; the box's width and the alignment are given when drawing, so neither sets the text again.
/// </summary>
public sealed class TextLayout
{
    /// <summary>The height of one line as a multiple of the size. It is the same in every script, so rows line up.</summary>
    public const float LineHeight = 1.3f;

    // Arabic reaches further above and below its baseline.
    private const float ArabicLinePitch = 1.55f;
    private const float Tolerance = 0.01f;

    [ThreadStatic]
    private static SKPaint? _paint;

    private readonly TextLine[] _lines;
    private readonly float _pitch;

    private TextLayout(TextLine[] lines, TextStyle style)
    {
        _lines = lines;
        _pitch = style.Size * (lines.Any(line => line.RightToLeft) ? ArabicLinePitch : LineHeight);
        Style = style;
        Width = lines.Max(line => line.Width);
    }

    public TextStyle Style { get; }

    public float Width { get; }

    public float Height => Style.Size * LineHeight + (_lines.Length - 1) * _pitch;

    public int LineCount => _lines.Length;

    /// <summary>Whether the end of the text gave way to an ellipsis.</summary>
    public bool IsTruncated { get; private init; }

    /// <summary>Whether no installed font has one of the characters, which then shows as a box.</summary>
    public bool HasMissingGlyph => _lines.Any(line => line.Runs.Any(run => run.HasMissingGlyph));

    /// <summary>Wraps at the width, and cuts a text of more than <paramref name="maxLines"/> lines (0: never).</summary>
    public static TextLayout Create(StyledText text, TextStyle style, float width = float.PositiveInfinity, int maxLines = 0)
    {
        var lines = Typesetter.Set(text, style, width + Tolerance);
        if (maxLines <= 0 || lines.Length <= maxLines)
            return new(lines, style);

        // The last line may take the head of the word that wrapped, so the search starts beyond its end.
        var (fits, tooLong) = (0, Math.Min(lines[maxLines].End, text.Text.Length) + 1);
        while (tooLong - fits > 1)
        {
            var middle = (fits + tooLong) / 2;
            (fits, tooLong) = Cut(middle).Length <= maxLines ? (middle, tooLong) : (fits, middle);
        }

        return new(Cut(fits), style) { IsTruncated = true };

        TextLine[] Cut(int length) => Typesetter.Set(text.CutAt(Characters.Floor(text.Text, length)), style, width + Tolerance);
    }

    /// <summary>Parts with a colour of their own share the opacity of <paramref name="colour"/>.</summary>
    public void Draw(SKCanvas canvas, TextBox box, Colour colour)
    {
        for (var i = 0; i < _lines.Length; i++)
        {
            foreach (var run in _lines[i].Runs)
            {
                if (run.Blob is not { } blob)
                    continue;
                var paint = PaintOf(run.Colour is { } own ? own.WithAlpha(own.A * colour.A) : colour);
                canvas.DrawText(blob, LeftOf(i, box), box.Top + i * _pitch + Style.Size, paint);
            }
        }
    }

    /// <summary>The caret before the character at <paramref name="index"/>, as a rectangle of no width.</summary>
    public SKRect CaretAt(int index, TextBox box)
    {
        var line = LineOf(index);
        var x = _lines[line].CaretX(index);
        return Stretch(line, x, x, box);
    }

    /// <summary>The index whose caret is nearest to a point.</summary>
    public int IndexAt(SKPoint point, TextBox box)
    {
        var line = Math.Clamp((int)MathF.Floor((point.Y - box.Top) / _pitch), 0, _lines.Length - 1);
        return _lines[line].IndexNear(point.X - LeftOf(line, box), LastIndexOf(line));
    }

    internal int LineOf(int index)
    {
        var line = _lines.Length - 1;
        while (line > 0 && _lines[line].Start > index)
            line--;
        return line;
    }

    internal int FirstIndexOf(int line) => _lines[line].Start;

    /// <summary>The end of a wrapped line is also the start of the next, so its caret stops one character sooner.</summary>
    internal int LastIndexOf(int line) =>
        line + 1 < _lines.Length && _lines[line + 1].Start == _lines[line].End ? _lines[line].Cells[^1].Start : _lines[line].End;

    internal bool ReadsRightToLeftAt(int index) => _lines[LineOf(index)].RightToLeft;

    /// <summary>Fills the place of a range, which is in several pieces where it spans lines or directions.</summary>
    internal void FillRange(SKCanvas canvas, TextBox box, Range range, Colour colour, float heightShare = 1)
    {
        for (var i = 0; i < _lines.Length; i++)
        {
            foreach (var cell in _lines[i].Cells)
            {
                if (cell.Start < range.Start.Value || cell.End > range.End.Value)
                    continue;
                var area = Stretch(i, cell.Left, cell.Right, box);
                area.Top = area.Bottom - area.Height * heightShare;
                canvas.DrawRect(area, PaintOf(colour));
            }
        }
    }

    internal void DrawCaret(SKCanvas canvas, TextBox box, int index, float width, Colour colour)
    {
        var area = CaretAt(index, box);
        area.Inflate(width / 2, 0);
        canvas.DrawRect(area, PaintOf(colour));
    }

    // Not smoothed, or the cells of a selection would show their seams; glyphs are smoothed by their font.
    private static SKPaint PaintOf(Colour colour)
    {
        (_paint ??= new SKPaint()).Color = colour.ToSkia();
        return _paint;
    }

    private SKRect Stretch(int line, float from, float to, TextBox box) =>
        SKRect.Create(LeftOf(line, box) + from, box.Top + line * _pitch, to - from, Style.Size * LineHeight);

    private float LeftOf(int line, TextBox box) => box.Left + (box.Width - _lines[line].Width) * box.Share(Style.Language);
}
