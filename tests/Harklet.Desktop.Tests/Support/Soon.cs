/*
 * Polls a condition on the calling thread every 20 milliseconds until it holds; once 30 seconds
 * are up, the test fails with the condition's own source text.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Harklet.Desktop.Tests;

internal static class Soon
{
    /// <summary>Waits in real time, patiently enough for a busy machine.</summary>
    public static void True(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30, $"Still waiting for {description}");
            Thread.Sleep(20);
        }
    }
}
