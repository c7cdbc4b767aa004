using System.Text;
using System.Text.RegularExpressions;
using Harklet.Core;

namespace Harklet.Desktop;

/// <summary>The log, in two files of bounded size: this one and the one before it. Any thread may write.</summary>
/// <param name="path">The newer file.</param>
/// <param name="errors">Gets a copy of each error.</param>
/// <param name="limit">The size in bytes at which the file becomes the older one.</param>
internal sealed partial class LogFile(string path, TextWriter errors, int limit = 2 << 20) : ILog, IDisposable
{
    private const int LongestMessage = 16_000;

    private readonly Lock _gate = new();
    private FileStream? _file;

    [GeneratedRegex("</?color(=[^<>]*)?>")]
    private static partial Regex ColourTag { get; }

    public void Write(LogLevel level, string message)
    {
        // Further lines are indented, so that no message can pass for two entries.
        var text = ColourTag.Replace(message[..Math.Min(message.Length, LongestMessage)], "").ReplaceLineEndings("\n    ");
        var entry = FormattableString.Invariant($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {text}\n");
        lock (_gate)
        {
            try
            {
                if (level == LogLevel.Error)
                    errors.WriteLine(text);
                Append(Encoding.UTF8.GetBytes(entry));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk must not end a screening. The next entry tries afresh.
                Dispose();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Append(byte[] entry)
    {
        _file ??= Open();
        if (_file.Position + entry.Length > limit)
        {
            Dispose();
            File.Move(path, Path.ChangeExtension(path, ".old.log"), overwrite: true);
            _file = Open();
        }

        _file.Write(entry);
    }

    // What the log is written into must be the log: a link there could lead anywhere.
    private FileStream Open() => RegularFile.OpenOwn(path, append: true);
}
