using Harklet.Desktop;

namespace Harklet.Tools;

/// <summary>
/// Measures speed, and prints each figure beside its target and beside the least that the work could cost here.
/// </summary>
internal static class BenchTool
{
    private const string InThisProcess = "--here";

    private static readonly OrderedDictionary<string, Func<IEnumerable<Figure>>> Rows = new()
    {
        ["frame"] = FrameRow.Measure,
        ["allocation"] = AllocationRow.Measure,
        ["launch"] = LaunchRow.Measure,
        ["change"] = SceneChangeRow.Measure,
        ["rest"] = RestRow.Measure,
        ["save"] = SaveRow.Measure,
        ["list"] = ListRow.Measure,
        ["sound"] = MaskerRow.Measure,
        ["memory"] = MemoryRow.Measure,
    };

    public static int Run(string[] args) => args switch
    {
        [BareWindow.Argument] => BareWindow.Show(),
        [InThisProcess, var row] => Print(Rows[row]),
        _ when args.All(Rows.ContainsKey) => RunApart(args.Length > 0 ? args : Rows.Keys),
        _ => Usage(),
    };

    // A process to each row, so that none finds its code compiled or its pictures parsed by an earlier one.
    private static int RunApart(IEnumerable<string> rows)
    {
        Console.WriteLine(Machine.Description);
        Console.WriteLine(Figure.Heading);
        var failures = 0;
        foreach (var row in rows)
        {
            using var child = ChildProcess.Bench(InThisProcess, row);
            failures += child.Succeeds() ? 0 : 1;
        }

        return failures > 0 ? 1 : 0;
    }

    private static int Print(Func<IEnumerable<Figure>> row)
    {
        NativeHeap.ReturnLargeBlocks();

        // The app has things of its own to say on the console.
        var table = Console.Out;
        Console.SetOut(TextWriter.Null);
        foreach (var figure in row())
            table.WriteLine(figure);
        return 0;
    }

    private static int Usage()
    {
        Console.Error.WriteLine($"usage: ./dev bench [{string.Join('|', Rows.Keys)}]...");
        return 2;
    }
}
