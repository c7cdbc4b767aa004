using SkiaSharp;

namespace Harklet.Engine;

/// <summary>A picture that fills the view behind everything else, as long as its node is ahead of the camera.</summary>
public sealed class SkyRenderer : Renderer
{
    private PictureMemo _memo;

    public SkyRenderer(Picture picture) : base(picture) => SortingLayer = int.MinValue;

    public PictureFit Fit { get; set => Repaint(ref field, value); } = PictureFit.Cover;

    internal override void Draw(SKCanvas canvas, float opacity)
    {
        canvas.ResetMatrix();
        if (Material.MainTexture is { } sky)
            Stage.Painter.Draw(canvas, sky, sky.FitTo(ScreenArea, Fit), Tint(opacity), ref _memo);
    }

    // An opaque sky at rest is copied onto whole pixels, and so hides the background wherever its rows span the screen.
    internal override void MarkCovered(in SKMatrix toDevice, Span<bool> rows)
    {
        if (Material.MainTexture is not { } sky || Tint(1).A < 1)
            return;
        var box = sky.FitTo(ScreenArea, Fit);
        if (Stage.Painter.CopiedRaster(sky, new(box.Width, box.Height), _memo) is not { } raster)
            return;

        var (left, top) = ((int)MathF.Floor(box.Left + 0.5f), (int)MathF.Floor(box.Top + 0.5f));
        foreach (var band in raster.Bands)
        {
            if (band.Opaque && left + band.Area.Left <= 0 && left + band.Area.Right >= Stage.Screen.Width)
                Cover(rows, top + (int)band.Area.Top, top + (int)band.Area.Bottom);
        }
    }
}
