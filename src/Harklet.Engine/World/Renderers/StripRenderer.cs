using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// A picture repeated sideways across any view, and scrolled by its material's texture offset. It is never turned.
/// </summary>
public sealed class StripRenderer(Picture picture) : SpriteRenderer(picture)
{
    private PictureMemo _memo;

    private protected override SKRect? Area => null;

    internal override void Draw(SKCanvas canvas, float opacity)
    {
        // Whole pixels, so that neighbours meet without a seam.
        var tile = canvas.TotalMatrix.MapRect(PictureArea);
        var size = Vector2.Round(new Vector2(tile.Width, tile.Height));
        if (Picture is null || size is not { X: >= 1, Y: >= 1 })
            return;

        var slide = Material.TextureOffset * size;
        var left = Wrap(MathF.Round(tile.Left - slide.X), size.X);
        var top = MathF.Round(tile.Top);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(0, top, Stage.Screen.Width, size.Y));
        for (var y = top + Wrap(MathF.Round(slide.Y), size.Y); y < top + size.Y; y += size.Y)
        {
            for (var x = left; x < Stage.Screen.Width; x += size.X)
                Stage.Painter.Draw(canvas, Picture, SKRect.Create(x, y, size.X, size.Y), Tint(opacity), ref _memo);
        }
        canvas.Restore();
    }

    // Each repeat starts at or left of the screen's edge and they meet, so an opaque row of the picture covers a whole row.
    internal override void MarkCovered(in SKMatrix toDevice, Span<bool> rows)
    {
        var tile = toDevice.MapRect(PictureArea);
        var size = Vector2.Round(new Vector2(tile.Width, tile.Height));
        if (Picture is null || size is not { X: >= 1, Y: >= 1 } || Tint(1).A < 1
            || Stage.Painter.CopiedRaster(Picture, size, _memo) is not { } raster)
            return;

        var slide = Material.TextureOffset * size;
        var top = (int)MathF.Round(tile.Top);
        var bottom = Math.Min(top + (int)size.Y, rows.Length);
        for (var y = top + (int)Wrap(MathF.Round(slide.Y), size.Y); y < bottom; y += (int)size.Y)
        {
            foreach (var band in raster.Bands)
            {
                if (band.Opaque)
                    Cover(rows, Math.Max(y + (int)band.Area.Top, top), Math.Min(y + (int)band.Area.Bottom, bottom));
            }
        }
    }

    /// <summary>The last repeat that starts at or before 0.</summary>
    private static float Wrap(float start, float period) => start - MathF.Ceiling(start / period) * period;
}
