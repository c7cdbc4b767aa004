using SkiaSharp;

namespace Harklet.Desktop;

/// <summary>Draws on the processor and copies the picture to the window's own surface.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : ISurface
{
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;

    public string Name => "software";

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (_bitmap?.Info.Size != pixels)
        {
            Dispose();
            _bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_bitmap);
        }

        return _canvas!;
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || _bitmap is null)
            return;

        // In the middle of a resize the two may differ for a frame.
        SDL_ConvertPixels(
            Math.Min(target->w, _bitmap.Width), Math.Min(target->h, _bitmap.Height),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _bitmap.GetPixels(), _bitmap.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _bitmap?.Dispose();
    }
}
