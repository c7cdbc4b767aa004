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
}
