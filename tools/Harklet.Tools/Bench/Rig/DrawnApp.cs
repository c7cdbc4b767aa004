using SkiaSharp;
using Harklet.Testing;

namespace Harklet.Tools;

/// <summary>The headless app, drawn in software whenever a window would be.</summary>
public sealed class DrawnApp : HeadlessApp
{
    private readonly SKCanvas _canvas;

    public DrawnApp(HeadlessAppOptions? options = null) : base(options)
    {
        Stage.Assets.PreparePictures();
        Pixels = Screenshot();
        _canvas = new SKCanvas(Pixels);
    }

    public SKBitmap Pixels { get; }

    public void Frame()
    {
        Step();
        if (Stage.NeedsDrawing)
            Stage.Draw(_canvas);
    }

    /// <summary>Milliseconds to copy a screenful of pixels, which no picture can cost less than.</summary>
    public double TimePlainCopy()
    {
        using var copy = Pixels.Copy();
        return Timings.MedianOf(500, () => Pixels.GetPixelSpan().CopyTo(copy.GetPixelSpan()));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        _canvas.Dispose();
        Pixels.Dispose();
    }
}
