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

    internal TextSpan SpanAt(int index)
    {
        for (var i = _spans.Length - 1; i >= 0; i--)
        {
            if (_spans[i].Start <= index)
                return _spans[i];
        }

        return default;
    }

    internal StyledText CutAt(int length) => new(string.Concat(Text.AsSpan(0, length).TrimEnd(), "…"), _spans);
}
