namespace Harklet.Engine;

/// <summary>The services of the desktop around the window.</summary>
public interface IDesktop
{
    DeviceFacts Device { get; }

    string Clipboard { get; set; }

    bool CursorVisible { get; set; }

    CursorShape Cursor { get; set; }

    /// <summary>Keeps the screen from dimming or sleeping.</summary>
    bool KeepAwake { get; set; }

    /// <summary>The on-screen keyboard's height in pixels; 0 while there is none.</summary>
    float KeyboardHeight { get; }

    /// <summary>
    /// Turns text input on, with the input method's window near <paramref name="field"/> (screen pixels, y up).
    /// </summary>
    void StartTextInput(Box field);

    void StopTextInput();

    /// <summary>Opens an http or https address in the system browser; any other is refused.</summary>
    void OpenAddress(string address);

    /// <summary>Shows a notification now.</summary>
    void Notify(string title, string body, string? iconPath);
}
