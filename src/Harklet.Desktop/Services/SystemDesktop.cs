using System.Globalization;
using System.Runtime.InteropServices;

namespace Harklet.Desktop;

internal sealed unsafe class SystemDesktop(Window window, ILog log) : IDesktop, IDisposable
{
    private readonly SDL_Cursor* _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private readonly SDL_Cursor* _beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);

    public DeviceFacts Device { get; } = new(
        RegionOf(CultureInfo.CurrentCulture),
        CultureInfo.CurrentCulture,
        Model: $"Desktop {RuntimeInformation.OSArchitecture}",
        RuntimeInformation.OSDescription)
    {
        Language = SystemLanguage.Of(CultureInfo.CurrentCulture),
    };

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool CursorVisible
    {
        get => SDL_CursorVisible();
        set => _ = value ? SDL_ShowCursor() : SDL_HideCursor();
    }

    public CursorShape Cursor
    {
        get;
        set
        {
            if (field != value)
                SDL_SetCursor(value == CursorShape.Hand ? _hand : value == CursorShape.Text ? _beam : SDL_GetDefaultCursor());
            field = value;
        }
    }

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public float KeyboardHeight => 0;

    public void StartTextInput(Box field)
    {
        var area = window.FromStage(field);
        SDL_SetTextInputArea(window.Handle, &area, cursor: 0);
        SDL_StartTextInput(window.Handle);
    }

    public void StopTextInput() => SDL_StopTextInput(window.Handle);

    public void OpenAddress(string address)
    {
        // Addresses come from downloaded texts, and the system would as gladly start a program.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
            log.Write(LogLevel.Warning, $"Refused to open '{address}': it is not a web address.");
        else if (!SDL_OpenURL(page.AbsoluteUri))
            log.Write(LogLevel.Warning, $"No browser opened {page}: {SDL_GetError()}");
    }

    public void Notify(string title, string body, string? iconPath) => Notifier.Show(title, body, iconPath, log);

    public void Dispose()
    {
        SDL_DestroyCursor(_hand);
        SDL_DestroyCursor(_beam);
    }

    // A machine set to no country in particular counts as American, like the app before its region check.
    private static string RegionOf(CultureInfo culture) =>
        culture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant() ?? "US";
}
