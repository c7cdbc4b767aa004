using System.Diagnostics;

namespace Harklet.Tests;

/// <summary>Another process, which ends with the test at the latest: the program, a tool, or the test assembly itself.</summary>
internal sealed partial class Child : IDisposable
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

    /// <summary>This test assembly in a process of its own, running one of the commands of its entry point.</summary>
    public static Child Command(string name, string[] args, params (string Name, string? Value)[] variables)
    {
        var line = CommandLine(name, args);
        return new(line[0], line[1..], variables);
    }

    /// <summary>What starts <see cref="Command"/>, for a program that wraps it.</summary>
    public static string[] CommandLine(string name, params string[] args) =>
        [Environment.ProcessPath!, typeof(Child).Assembly.Location, name, .. args];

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
