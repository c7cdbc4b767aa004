/*
 * Stands in for a desktop during a headless run: each call sets a property or adds to a list that
 * a test reads afterwards, and nothing reaches the real machine.
 */
using System.Globalization;

namespace Harklet.Headless;

/// <summary>A desktop that only remembers what it was asked.</summary>
public sealed class HeadlessDesktop : IDesktop
{
    public DeviceFacts Device { get; set; } = new("AU", CultureInfo.GetCultureInfo("en-AU"), "Headless", "Simulated");

    public string Clipboard { get; set; } = "";

    public bool CursorVisible { get; set; } = true;

    public CursorShape Cursor { get; set; }

    public bool KeepAwake { get; set; }

    public float KeyboardHeight { get; set; }

    /// <summary>
    /// Follows the last start or stop call; which field asked is not kept.
    /// </summary>
    public bool TakesText { get; private set; }

    public List<string> OpenedAddresses { get; } = [];

    public List<(string Title, string Body)> Notifications { get; } = [];

    public void StartTextInput(Box field) => TakesText = true;

    public void StopTextInput() => TakesText = false;

    public void OpenAddress(string address) => OpenedAddresses.Add(address);

    /// <summary>
    /// The icon path is dropped, so only title and body can be checked.
    /// </summary>
    public void Notify(string title, string body, string? iconPath) => Notifications.Add((title, body));
}
