using System.Text;

namespace Harklet.Desktop;

/// <summary>Makes each line written to it an entry of the log.</summary>
internal sealed class LogWriter(ILog log) : TextWriter
{
    private readonly StringBuilder _line = new();

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value)
    {
        if (value != '\n')
        {
            _line.Append(value);
            return;
        }

        log.Write(LogLevel.Info, _line.ToString().TrimEnd('\r'));
        _line.Clear();
    }
}
