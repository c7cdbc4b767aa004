namespace Harklet.Core;

/// <summary>What the app is called, and which version this is.</summary>
public static class AppInfo
{
    public const string Name = "Harklet";

    public static string Version { get; } = typeof(AppInfo).Assembly.GetName().Version!.ToString(fieldCount: 3);
}
