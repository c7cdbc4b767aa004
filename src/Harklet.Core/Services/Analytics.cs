namespace Harklet.Core;

/// <summary>Custom events. They are only logged: nothing leaves the machine.</summary>
public static class Analytics
{
    public static void CustomEvent(string name, string key, string value) => Log.Info($"Analytics: {name} {key}={value}");
}
