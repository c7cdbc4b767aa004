namespace Harklet.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where the host keeps the log.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}
