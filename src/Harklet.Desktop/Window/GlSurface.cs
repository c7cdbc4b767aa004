using System.Runtime.InteropServices;
using SkiaSharp;

namespace Harklet.Desktop;

/// <summary>Draws with Skia on OpenGL.</summary>
internal sealed unsafe class GlSurface : ISurface
{
    private const int StencilBits = 8;
    private const uint RendererName = 0x1F01;

    private static readonly string[] Emulators = ["llvmpipe", "softpipe", "Software", "GDI Generic", "Basic Render"];
    private static readonly string[] LinuxCardDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        _window = window;
        _context = context;
        _skia = skia;
        _skia.SetResourceCacheLimit(512 << 20);
        SDL_GL_SetSwapInterval(1);
    }

    public string Name { get; } = $"OpenGL on {Renderer()}";

    /// <summary>False when there is plainly no graphics card. Merely loading the emulated OpenGL takes 0.2 s.</summary>
    public static bool MayHaveCard => !OperatingSystem.IsLinux() || LinuxCardDevices.Any(Path.Exists);

    /// <summary>Asks for what Skia needs; call it before the window is made.</summary>
    public static void Prepare()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <param name="window">A window made for OpenGL.</param>
    /// <param name="evenEmulated">Also accept an OpenGL on the processor, which is slower than plain software.</param>
    public static GlSurface? TryCreate(SDL_Window* window, bool evenEmulated)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        if (evenEmulated || !Emulators.Any(Renderer().Contains))
        {
            using var functions = GRGlInterface.Create(FindFunction);
            if (functions is not null && GRContext.CreateGl(functions) is { } skia)
                return new GlSurface(window, context, skia);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (_target?.Size != pixels)
        {
            ReleaseTarget();
            var screen = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(pixels.Width, pixels.Height, sampleCount: 0, StencilBits, screen);
            _surface = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface?.Canvas
            ?? throw new InvalidOperationException("OpenGL gave nothing to draw on. Try --graphics software.");
    }

    public void Present()
    {
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        ReleaseTarget();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // GLX answers to any name at all, and Skia would then call EGL functions that are not there.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static string Renderer()
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        return Marshal.PtrToStringUTF8(getString(RendererName)) ?? "";
    }

    private void ReleaseTarget()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
