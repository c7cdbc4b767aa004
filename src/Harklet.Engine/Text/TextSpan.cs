namespace Harklet.Engine;

/// <summary>The look of a text from <paramref name="Start"/> up to the next span. No colour means the label's own.</summary>
internal readonly record struct TextSpan(int Start, bool Bold, Colour? Colour);
