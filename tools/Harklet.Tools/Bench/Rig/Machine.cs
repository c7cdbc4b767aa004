/*
 * Describes the computer in one line for the reader of the figures, taking the processor and the
 * load from Linux's /proc.
 */
using System.Runtime.InteropServices;

namespace Harklet.Tools;

internal static class Machine
{
    public static string Description =>
        $"{Processor}, {Environment.ProcessorCount} cores, load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}; "
        + $"{RuntimeInformation.OSDescription}; {RuntimeInformation.FrameworkDescription}";

    /// <summary>
    /// Takes the first "model name" line; where cpuinfo has none, the architecture stands in.
    /// </summary>
    private static string Processor =>
        File.ReadLines("/proc/cpuinfo").FirstOrDefault(line => line.StartsWith("model name", StringComparison.Ordinal))
            ?.Split(": ")[1] ?? $"{RuntimeInformation.ProcessArchitecture}";
}
