using System.Drawing;
using Harklet.Core;
using SkiaSharp;

namespace Harklet.Desktop;

/// <summary>The app's one window. The system measures it in points, y down; the stage in pixels, y up.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const int IconSize = 128;

    private static StartupException? _videoFailure;

    private readonly ISurface _surface;

    public Window(Size size, GraphicsMode graphics)
    {
        if (Interlocked.Exchange(ref _videoFailure, null) is { } failure)
            throw failure;
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) == 0)
            StartVideo();
        size = ScaledForDisplay(size);
        var wantsOpenGl = graphics == GraphicsMode.OpenGl || (graphics == GraphicsMode.Auto && GlSurface.MayHaveCard);
        ISurface? openGl = wantsOpenGl ? TryOpenGl(size, graphics) : null;
        _surface = openGl ?? OpenSoftware(size);
        SDL_SetWindowMinimumSize(Handle, ProgramOptions.SmallestWindow.Width, ProgramOptions.SmallestWindow.Height);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle { get; private set; }

    public string Renderer => _surface.Name;

    public bool IsVisible =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0;

    public SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    private float Density => SDL_GetWindowPixelDensity(Handle);

    public Vector2 ToStage(float x, float y) => new(x * Density, Pixels.Height - y * Density);

    public SDL_Rect FromStage(Box box) => new()
    {
        x = (int)(box.Min.X / Density),
        y = (int)((Pixels.Height - box.Max.Y) / Density),
        w = (int)(box.Size.X / Density),
        h = (int)(box.Size.Y / Density),
    };

    public void Show(Stage stage)
    {
        stage.Draw(_surface.Begin(new SKSizeI(stage.Screen.Width, stage.Screen.Height)));
        _surface.Present();
    }

    public void SetIcon(Picture picture)
    {
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconSize / picture.Size.X, IconSize / picture.Size.Y);
        picture.Draw(canvas);

        var icon = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// Connects to the display ahead of the window: that takes a twentieth of a second, in which another thread reads the
    /// settings and readies the data folder. A failure is told by the window, so that a fault in either is still told first.
    /// </summary>
    public static void StartVideoAhead()
    {
        try
        {
            StartVideo();
        }
        catch (StartupException failure)
        {
            _videoFailure = failure;
        }
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(AppInfo.Name, AppInfo.Version, "harklet");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("There is no display to open a window on. Start Harklet from a desktop session.");
    }

    // Where points are pixels (Windows, X11), a dense screen would otherwise get a tiny window.
    private static Size ScaledForDisplay(Size size)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return size;

        var largest = MathF.Min((float)room.w / size.Width, (float)room.h / size.Height);
        return Size.Round(size * MathF.Max(1, MathF.Min(SDL_GetDisplayContentScale(display), largest)));
    }

    private GlSurface? TryOpenGl(Size size, GraphicsMode graphics)
    {
        GlSurface.Prepare();
        if (Create(size, SDL_WindowFlags.SDL_WINDOW_OPENGL))
        {
            if (GlSurface.TryCreate(Handle, evenEmulated: graphics == GraphicsMode.OpenGl) is { } surface)
                return surface;
            SDL_DestroyWindow(Handle);
        }

        return graphics == GraphicsMode.Auto
            ? null
            : throw new StartupException("OpenGL is not available. Use --graphics software.");
    }

    private SoftwareSurface OpenSoftware(Size size)
    {
        // These have a surface of their own, which SDL would pass over for the OpenGL that was just turned down.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        return Create(size, 0)
            ? new SoftwareSurface(Handle)
            : throw new StartupException($"No window could be opened: {SDL_GetError()}");
    }

    private bool Create(Size size, SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(AppInfo.Name, size.Width, size.Height, flags);
        return Handle is not null;
    }
}
