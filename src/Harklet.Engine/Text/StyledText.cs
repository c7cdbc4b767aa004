namespace Harklet.Engine;

/// <summary>A text without its tags, and the spans that the tags stood for.</summary>
public sealed class StyledText
{
    private readonly TextSpan[] _spans;

    internal StyledText(string text, TextSpan[] spans)
    {
        Text = text;
        _spans = spans;
    }

    public string Text { get; }

    /// <summary>A text in which nothing is a tag.</summary>
    public static StyledText Plain(string text) => new(text, []);

    internal TextSpan SpanAt(int index) => SpansFrom(index).At(index);

    /// <summary>The spans in order, from the one at <paramref name="index"/>.</summary>
    internal SpanWalk SpansFrom(int index)
    {
        var (after, end) = (0, _spans.Length);
        while (after < end)
        {
            var middle = (after + end) / 2;
            (after, end) = _spans[middle].Start <= index ? (middle + 1, end) : (after, middle);
        }

        return new(_spans, after - 1);
    }

    /// <summary>Reads the span of each index in turn, indices never going back.</summary>
    internal struct SpanWalk(TextSpan[] spans, int current)
    {
        public TextSpan At(int index)
        {
            while (current + 1 < spans.Length && spans[current + 1].Start <= index)
                current++;
            return current >= 0 ? spans[current] : default;
        }
    }

    internal StyledText CutAt(int length) => new(string.Concat(Text.AsSpan(0, length).TrimEnd(), "…"), _spans);
}
