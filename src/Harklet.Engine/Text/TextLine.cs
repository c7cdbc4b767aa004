namespace Harklet.Engine;

/// <summary>One line as set. Its width leaves out trailing spaces; its cells, in reading order, include them.</summary>
internal sealed record TextLine(int Start, int End, float Width, bool RightToLeft, GlyphRun[] Runs, TextCell[] Cells)
{
    public float CaretX(int index)
    {
        // Hugging the character before keeps the caret where the typing is when the direction changes.
        for (var i = Cells.Length - 1; i >= 0; i--)
        {
            if (Cells[i].End <= index)
                return Cells[i].After;
        }

        return Cells.Length > 0 ? Cells[0].Before : 0;
    }

    /// <summary>The index, no later than <paramref name="last"/>, whose caret is nearest to <paramref name="x"/>.</summary>
    public int IndexNear(float x, int last)
    {
        var (index, distance) = (Start, Math.Abs(CaretX(Start) - x));
        foreach (var cell in Cells)
        {
            if (cell.End <= last && Math.Abs(cell.After - x) < distance)
                (index, distance) = (cell.End, Math.Abs(cell.After - x));
        }

        return index;
    }
}
