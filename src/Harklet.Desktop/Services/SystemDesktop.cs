using System.Globalization;
using System.Runtime.InteropServices;

namespace Harklet.Desktop;

internal sealed unsafe class SystemDesktop(Window window, ILog log) : IDesktop, IDisposable
{
    // Made at first use: finding them in the cursor theme held up the first picture.
    private SDL_Cursor* _hand;
    private SDL_Cursor* _beam;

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
            {
                SDL_SetCursor(value switch
                {
                    CursorShape.Hand => Made(ref _hand, SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER),
                    CursorShape.Text => Made(ref _beam, SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT),
                    _ => SDL_GetDefaultCursor(),
                });
            }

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
        if (_hand is not null)
            SDL_DestroyCursor(_hand);
        if (_beam is not null)
            SDL_DestroyCursor(_beam);
    }

    private static SDL_Cursor* Made(ref SDL_Cursor* cursor, SDL_SystemCursor shape)
    {
        if (cursor is null)
            cursor = SDL_CreateSystemCursor(shape);
        return cursor;
    }

    // A machine set to no country in particular counts as American, like the app before its region check.
    private static string RegionOf(CultureInfo culture) =>
        culture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant() ?? "US";
}
