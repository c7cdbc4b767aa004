using System.Diagnostics;
using Harklet.Desktop;

namespace Harklet.Tools;

/// <summary>Another process, which is ended when this is disposed.</summary>
internal sealed class ChildProcess(string program, params string[] args) : IDisposable
{
    public Process Process { get; } = Process.Start(program, args);

    public static ChildProcess Bench(params string[] args) =>
        new("dotnet", [typeof(BenchTool).Assembly.Location, "bench", .. args]);

    public static ChildProcess Harklet(string dataFolder, params string[] args) =>
        new("dotnet", [typeof(Launcher).Assembly.Location, "--data-dir", dataFolder, .. args]);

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
