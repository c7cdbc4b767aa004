/*
 * Forwards each message to the log of the current stage's host, looked up at every call, so
 * nothing is kept here.
 */
namespace Harklet.Engine;

/// <summary>The current run's log.</summary>
public static class Log
{
    public static void Info(string message) => Stage.Current.Host.Log.Write(LogLevel.Info, message);

    public static void Warning(string message) => Stage.Current.Host.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => Stage.Current.Host.Log.Write(LogLevel.Error, message);
}
