using SkiaSharp;

namespace Harklet.Desktop;

/// <summary>
/// Draws on the processor, into the window's own surface where its pixels are laid out as Skia's, and otherwise into a
/// picture of its own that is copied there.
/// </summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : ISurface
{
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;

    // The window's surface that the canvas draws into, while it stands; a resize replaces it.
    private SKSurface? _direct;
    private SDL_Surface _directTarget;
    private bool _drewDirect;

    public string Name => "software";

    public SKCanvas Begin(SKSizeI pixels)
    {
        var target = SDL_GetWindowSurface(window);
        _drewDirect = target is not null && target->w == pixels.Width && target->h == pixels.Height
            && target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        if (_drewDirect)
        {
            // A picture of its own is needed only in the middle of a resize, and is not kept after it.
            DisposeBitmap();
            return DirectCanvas(target);
        }

        if (_bitmap?.Info.Size != pixels)
        {
            DisposeBitmap();
            _bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_bitmap);
        }

        return _canvas!;
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        if (!_drewDirect)
        {
            if (_bitmap is null)
                return;

            // In the middle of a resize the two may differ for a frame.
            SDL_ConvertPixels(
                Math.Min(target->w, _bitmap.Width), Math.Min(target->h, _bitmap.Height),
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _bitmap.GetPixels(), _bitmap.RowBytes,
                target->format, target->pixels, target->pitch);
        }

        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _direct?.Dispose();
        DisposeBitmap();
    }

    private SKCanvas DirectCanvas(SDL_Surface* target)
    {
        var stands = _direct is not null && _directTarget.pixels == target->pixels && _directTarget.pitch == target->pitch
            && _directTarget.w == target->w && _directTarget.h == target->h;
        if (!stands)
        {
            _direct?.Dispose();
            var layout = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            _direct = SKSurface.Create(layout, target->pixels, target->pitch)
                ?? throw new InvalidOperationException("Skia cannot draw on the window's surface.");
            _directTarget = *target;
        }

        return _direct!.Canvas;
    }

    private void DisposeBitmap()
    {
        _canvas?.Dispose();
        _bitmap?.Dispose();
        (_canvas, _bitmap) = (null, null);
    }
}
