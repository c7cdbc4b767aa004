/*
 * Runs an external program and blocks until it exits, turning a non-zero exit code into an
 * IOException. Only standard input is redirected, so the program's own messages still reach the
 * console.
 */
using System.Diagnostics;
using System.Text;

namespace Harklet.Tools;

internal static class Command
{
    /// <summary>Runs a program to its end with <paramref name="input"/> on its standard input.</summary>
    /// <exception cref="IOException">The program failed.</exception>
    public static void Run(string program, string input, params string[] arguments)
    {
        // With a byte order mark, the program would receive extra bytes ahead of the text.
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        };
        using var process = Process.Start(start) ?? throw new IOException($"{program} did not start.");
        if (input.Length > 0)
            process.StandardInput.WriteLine(input);
        // Closing signals the end of input; a program that reads to the end would otherwise never
        // exit, and the wait below would hang.
        process.StandardInput.Close();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"{program} failed with exit code {process.ExitCode}.");
    }
}
