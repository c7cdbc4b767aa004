using System.ComponentModel;
using System.Diagnostics;
using Harklet.Core;

namespace Harklet.Desktop;

/// <summary>Shows a notification through the system's own tool. The texts are only ever data, never part of a script.</summary>
internal static class Notifier
{
    private const string AppleScript = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    private const string PowerShell = "Add-Type -AssemblyName System.Windows.Forms; $n = New-Object Windows.Forms.NotifyIcon; " +
        "$n.Icon = [Drawing.SystemIcons]::Information; $n.Visible = $true; " +
        "$n.ShowBalloonTip(10000, $env:NOTE_TITLE, $env:NOTE_BODY, 'None'); Start-Sleep 10; $n.Dispose()";

    public static void Show(string title, string body, string? iconPath, ILog log)
    {
        try
        {
            Process.Start(Command(title, body, iconPath))?.Dispose();
        }
        catch (Win32Exception error)
        {
            log.Write(LogLevel.Warning, $"The notification '{title}' could not be shown: {error.Message}");
        }
    }

    private static ProcessStartInfo Command(string title, string body, string? iconPath)
    {
        if (OperatingSystem.IsMacOS())
            return new("osascript", ["-e", AppleScript, "--", title, body]);
        if (!OperatingSystem.IsWindows())
            return new("notify-send", [$"--app-name={AppInfo.Name}", $"--icon={iconPath}", "--", title, body]);

        return new("powershell", ["-NoProfile", "-Command", PowerShell])
        {
            CreateNoWindow = true,
            Environment = { ["NOTE_TITLE"] = title, ["NOTE_BODY"] = body },
        };
    }
}
