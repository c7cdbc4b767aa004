/*
 * Collects log entries in memory, in the order written, for a test to read.
 */
namespace Harklet.Headless;

public sealed class MemoryLog : ILog
{
    public List<(LogLevel Level, string Message)> Entries { get; } = [];

    /// <summary>
    /// Evaluated at each enumeration, so it includes entries written since.
    /// </summary>
    public IEnumerable<string> Lines => Entries.Select(entry => entry.Message);

    public void Write(LogLevel level, string message) => Entries.Add((level, message));
}
