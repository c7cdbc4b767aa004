using System.Diagnostics;

namespace Harklet.Desktop.Tests;

/// <summary>Another process, which ends with the test at the latest.</summary>
internal sealed class Child : IDisposable
{
    private readonly Task<string> _errors;

    public Child(string program, string[] args, params (string Name, string? Value)[] variables)
    {
        var start = new ProcessStartInfo(program, args)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["LC_ALL"] = "C.UTF-8" },
        };
        foreach (var (name, value) in variables)
            start.Environment[name] = value;
        Process = Process.Start(start)!;
        _errors = Process.StandardError.ReadToEndAsync();
    }

    public Process Process { get; }

    /// <summary>The program itself.</summary>
    public static Child Harklet(string[] args, params (string Name, string? Value)[] variables) =>
        new("dotnet", [typeof(Launcher).Assembly.Location, .. args], variables);

    /// <summary>Runs a tool that must succeed, and gives its output.</summary>
    public static string Run(string program, params string[] args)
    {
        using var child = new Child(program, args);
        var (exitCode, output, errors) = child.Finish();
        Assert.True(exitCode == 0, $"{program} {string.Join(' ', args)}: {errors}");
        return output.Trim();
    }

    public (int ExitCode, string Output, string Errors) Finish(double seconds = 60)
    {
        var output = Process.StandardOutput.ReadToEndAsync();
        Assert.True(Process.WaitForExit(TimeSpan.FromSeconds(seconds)), $"{Process.StartInfo.FileName} did not end.");
        return (Process.ExitCode, output.Result, _errors.Result);
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
