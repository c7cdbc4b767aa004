using System.Diagnostics;
using Harklet.Desktop;

namespace Harklet.Tools;

/// <summary>Another process, which is ended when this is disposed.</summary>
internal sealed class ChildProcess(ProcessStartInfo start) : IDisposable
{
    public ChildProcess(string program, params string[] args) : this(new ProcessStartInfo(program, args))
    {
    }

    public Process Process { get; } = Process.Start(start)!;

    public static ChildProcess Bench(params string[] args) =>
        new("dotnet", [typeof(BenchTool).Assembly.Location, "bench", .. args]);

    /// <summary>
    /// The program itself: the one that ./run starts, which ./dev names in BENCH_PROGRAM, else the build beside this
    /// tool. What it prints is dropped, so that it stays out of the table; errors still show.
    /// </summary>
    public static ChildProcess Harklet(string dataFolder, params string[] args) => Harklet(Program(dataFolder, args));

    /// <summary>The program, with <paramref name="cache"/> for the user's cache folder.</summary>
    public static ChildProcess HarkletCaching(string dataFolder, string cache)
    {
        var start = Program(dataFolder, []);
        start.Environment["XDG_CACHE_HOME"] = cache;
        return Harklet(start);
    }

    private static ProcessStartInfo Program(string dataFolder, string[] args) =>
        Environment.GetEnvironmentVariable("BENCH_PROGRAM") is { Length: > 0 } shipped
            ? new(shipped, ["--data-dir", dataFolder, .. args])
            : new("dotnet", [typeof(ProgramOptions).Assembly.Location, "--data-dir", dataFolder, .. args]);

    private static ChildProcess Harklet(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        var child = new ChildProcess(start);
        child.Process.BeginOutputReadLine();
        return child;
    }

    /// <summary>Waits for its end.</summary>
    public bool Succeeds()
    {
        Process.WaitForExit();
        return Process.ExitCode == 0;
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
