namespace Harklet.Core;

public static class DebugLog
{
    /// <summary>Logs in debug builds only.</summary>
    public static void Info(string message)
    {
        if (AppOptions.Current.IsDebugBuild)
            Log.Info(message);
    }
}
