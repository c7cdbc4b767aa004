namespace Harklet.Tools;

/// <summary>The resident memory of the program itself through ten scripted screenings, drawn in software.</summary>
internal static class MemoryRow
{
    private const int Screenings = 10;

    // One screening's peak differs from the next one's by about this much, with the collector's timing.
    private const int Scatter = 5;

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.2);

    public static IEnumerable<Figure> Measure()
    {
        using var folder = new ScratchFolder();
        using var program = ChildProcess.Harklet(folder.Location, "--graphics", "software", "--autorun", $"{Screenings}");
        List<double> sizes = [];
        while (!program.Process.WaitForExit(Interval))
        {
            // The run may end between the wait and the reading.
            try
            {
                sizes.Add(Megabytes(program));
            }
            catch (InvalidOperationException) when (program.Process.HasExited)
            {
            }
        }
        if (!program.Succeeds())
            throw new InvalidOperationException("The scripted run failed.");

        // The first fifth is still filling the caches.
        var peaks = sizes.Chunk(sizes.Count / 5 + 1).Select(fifth => fifth.Max()).ToList();
        var floor = (BareSize(), "a bare window");
        yield return new($"memory, {Screenings} screenings: peak", peaks.Max(), "MB", 250) { Floor = floor };
        yield return new($"memory, growth after the 2nd fifth ({string.Join(' ', peaks.Select(peak => (int)peak))})",
            peaks[^1] - peaks[1], "MB", Scatter);
    }

    private static double BareSize()
    {
        using var bare = ChildProcess.Bench(BareWindow.Argument);
        Display.Await(BareWindow.Line);
        return Megabytes(bare);
    }

    private static double Megabytes(ChildProcess child)
    {
        child.Process.Refresh();
        return child.Process.WorkingSet64 / 1e6;
    }
}
