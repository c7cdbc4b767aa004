/*
 * Fits the picture to the node's rectangle and hands it to the stage's painter, along with a memo
 * that this component keeps from one draw to the next. The clip and the flip are undone before
 * returning.
 */
using SkiaSharp;

namespace Harklet.Engine;

/// <summary>A picture in its node's rectangle, tinted by <see cref="Graphic.Colour"/>.</summary>
public sealed class Image(Picture? picture = null) : Graphic
{
    private PictureMemo _memo;

    public Picture? Picture { get; set => Repaint(ref field, value); } = picture;

    public PictureFit Fit { get; set => Repaint(ref field, value); }

    /// <summary>Swaps left and right.</summary>
    public bool Mirrored { get; set => Repaint(ref field, value); }

    protected internal override void Draw(SKCanvas canvas, Vector2 size, float opacity)
    {
        if (Picture is null)
            return;

        var area = SKRect.Create(size.X, size.Y);
        canvas.Save();
        // A covering picture may reach past the rectangle, so the excess is cut off.
        if (Fit == PictureFit.Cover)
            canvas.ClipRect(area);
        // Flipping about the centre maps the rectangle onto itself, so the fitting below needs no
        // change.
        if (Mirrored)
            canvas.Scale(-1, 1, area.MidX, area.MidY);
        Stage.Painter.Draw(canvas, Picture, Picture.FitTo(area, Fit), Colour.WithAlpha(Colour.A * opacity), ref _memo);
        canvas.Restore();
    }
}
