namespace Harklet.Engine;

/// <summary>One character on its line, with the caret's place before and after it in reading order.</summary>
internal readonly record struct TextCell(int Start, int End, float Before, float After)
{
    public float Left => Math.Min(Before, After);

    public float Right => Math.Max(Before, After);
}
