using SkiaSharp;
using Topten.RichTextKit;

namespace Harklet.Engine;

/// <summary>Shapes and wraps text with RichTextKit, and copies out lines that no longer depend on it.</summary>
internal static class Typesetter
{
    /// <summary>
    /// RichTextKit's wrapping costs a paragraph's length again for each line it breaks, so a long paragraph is wrapped a
    /// window of about this many characters at a time.
    /// </summary>
    public const int Window = 512;

    // RichTextKit shares its shapers between all blocks, and stages may run on several threads.
    private static readonly Lock Gate = new();
    private static readonly TextBlock Block = CreateBlock();

    public static TextLine[] Set(StyledText source, TextStyle style, float width, int window = Window)
    {
        var text = Characters.Printable(source.Text);
        var lines = new List<TextLine>();
        lock (Gate)
        {
            Block.MaxWidth = float.IsFinite(width) ? Math.Max(width, style.Size) : null;
            foreach (var range in text.AsSpan().Split('\n'))
            {
                var (start, end) = (range.Start.Value, range.End.Value);
                if (start == end)
                    lines.Add(new(start, end, 0, style.Language == TextLanguage.Arabic, [], []));
                else
                    SetParagraph(text, start, end, source, style, Block.MaxWidth is null ? int.MaxValue : window, lines);
            }
        }

        return [.. lines];
    }

    // The last line of a window may run on past it, so it is set again at the head of the next window. Each line's
    // breaks depend only on where it starts, so the lines come out as they would from the paragraph set whole.
    private static void SetParagraph(
        string text, int start, int end, StyledText source, TextStyle style, int window, List<TextLine> lines)
    {
        var direction = Characters.ReadsRightToLeft(text.AsSpan(start..end), style.Language) ? TextDirection.RTL : TextDirection.LTR;
        for (var from = start; from < end;)
        {
            var to = end - from <= window ? end : Characters.NextAfter(text, from, from + window);
            var part = text[from..to];
            Fill(part, from, source, style, direction);
            var set = Block.Lines.Where(line => line.Length > 0).Select(line => Copy(line, part, from)).ToList();
            if (to == end)
            {
                lines.AddRange(set);
                return;
            }

            if (set.Count < 2)
            {
                // A line longer than the window.
                window = (int)Math.Min(2L * window, int.MaxValue);
                continue;
            }

            lines.AddRange(set[..^1]);
            from = set[^1].Start;
        }
    }

    private static TextBlock CreateBlock()
    {
        var chosen = new ChosenFonts();
        FontFallback.CharacterMatcher = chosen;
        return new() { FontMapper = chosen, Alignment = TextAlignment.Left };
    }

    private static void Fill(string part, int offset, StyledText source, TextStyle style, TextDirection direction)
    {
        var spans = source.SpansFrom(offset);
        Block.Clear();
        Block.BaseDirection = direction;
        RunStyle? run = null;
        var runStart = 0;
        for (int index = 0, next; index < part.Length; index = next)
        {
            next = Characters.Next(part, index);
            var span = spans.At(offset + index);
            var spanStyle = style with { Bold = style.Bold || span.Bold };
            var typeface = Fonts.For(part.AsSpan(index..next), spanStyle);
            if (run is not null && run.Typeface == typeface && run.Text == spanStyle && run.Colour == span.Colour)
                continue;
            if (run is not null)
                Block.AddText(part.AsSpan(runStart..index), run);
            (run, runStart) = (new(typeface, spanStyle, span.Colour) { FontSize = style.Size }, index);
        }

        Block.AddText(part.AsSpan(runStart), run);
    }

    private static TextLine Copy(Topten.RichTextKit.TextLine line, string part, int offset)
    {
        // RichTextKit misses some trailing spaces where directions mix.
        var inked = line.Runs.OrderByDescending(run => run.Start).SkipWhile(IsBlank).ToList();
        var rightToLeft = Block.BaseDirection == TextDirection.RTL;
        var origin = new SKPoint(inked.Count > 0 ? inked.Min(run => run.XCoord) : 0, line.YCoord + line.BaseLine);
        TextCell[] cells = [.. line.Runs.OrderBy(run => run.Start).SelectMany(run => Cells(run, part, offset, origin.X))];
        GlyphRun[] runs = [.. inked.Select(run => Copy(run, origin))];
        return new(cells[0].Start, cells[^1].End, inked.Sum(run => run.Width), rightToLeft, runs, cells);
    }

    private static bool IsBlank(FontRun run) =>
        run.RunKind == FontRunKind.TrailingWhitespace || run.Width == 0 || run.CodePoints.All(point => point == ' ');

    private static GlyphRun Copy(FontRun run, SKPoint origin)
    {
        var style = (RunStyle)run.Style;
        SKPoint[] positions = [.. run.GlyphPositions.Select(position => position - origin)];
        return new(run.Typeface, style.Text, style.Colour, run.Glyphs.ToArray(), positions);
    }

    private static IEnumerable<TextCell> Cells(FontRun run, string part, int offset, float left)
    {
        var index = Block.CodePointToCharacterIndex(run.Start);
        for (var point = run.Start; point < run.End;)
        {
            var (first, start, next) = (point, index, Characters.Next(part, index));
            for (; index < next && point < run.End; point++)
                index += char.IsHighSurrogate(part[index]) ? 2 : 1;
            yield return new(offset + start, offset + index, EdgeOf(run, first) - left, EdgeOf(run, point) - left);
        }
    }

    private static float EdgeOf(FontRun run, int point) => point < run.End
        ? run.GetXCoordOfCodePointIndex(point)
        : run.XCoord + (run.Direction == TextDirection.RTL ? 0 : run.Width);

    private sealed class RunStyle(SKTypeface typeface, TextStyle text, Colour? colour) : Style
    {
        public SKTypeface Typeface => typeface;

        public TextStyle Text => text;

        public Colour? Colour => colour;
    }

    /// <summary>Holds RichTextKit to our choice. Its own fallback would split an emoji from its joiners.</summary>
    private sealed class ChosenFonts : FontMapper, ICharacterMatcher
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => ((RunStyle)style).Typeface;

        public SKTypeface? MatchCharacter(
            string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) => null;
    }
}
