using Harklet.Desktop;

namespace Harklet.Tools;

/// <summary>
/// Measures speed, and prints each figure beside its target and beside the least that the work could cost here.
/// </summary>
internal static class BenchTool
{
    private const string InThisProcess = "--here";

    private static readonly OrderedDictionary<string, Func<string[], IEnumerable<Figure>>> Rows = new()
    {
        ["frame"] = _ => FrameRow.Measure(),
        ["allocation"] = _ => AllocationRow.Measure(),
        ["launch"] = _ => LaunchRow.Measure(),
        ["change"] = part => SceneChangeRow.Measure(part[0]),
        ["rest"] = _ => RestRow.Measure(),
        ["save"] = _ => SaveRow.Measure(),
        ["list"] = _ => ListRow.Measure(),
        ["text"] = _ => TextRow.Measure(),
        ["sound"] = _ => MaskerRow.Measure(),
        ["memory"] = _ => MemoryRow.Measure(),
    };

    // The rows that take a process for each part.
    private static readonly Dictionary<string, IEnumerable<string>> Parts = new()
    {
        ["change"] = SceneChangeRow.Languages,
    };

    public static int Run(string[] args) => args switch
    {
        [BareWindow.Argument] => BareWindow.Show(),
        [InThisProcess, var row, .. var part] => Print(() => Rows[row](part)),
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
            foreach (string[] part in Parts.TryGetValue(row, out var parts) ? parts.Select(part => (string[])[part]) : [[]])
            {
                using var child = ChildProcess.Bench([InThisProcess, row, .. part]);
                failures += child.Succeeds() ? 0 : 1;
            }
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
