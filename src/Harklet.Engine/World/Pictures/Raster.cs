/*
 * Draws a picture once, at the size and direction its key gives, and keeps the result as an image
 * with a map of where its pixels lie. The constructor does all the work in order: it draws, scans
 * the pixels into bands, joins their areas into the ink bounds and wraps the bitmap as the image.
 * Nothing but the time of last use changes afterwards, and disposing releases the image.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Harklet.Engine;

/// <summary>A picture's pixels at one size, cut into bands so that clear rows are skipped and solid ones are copied.</summary>
internal sealed class Raster : IDisposable
{
    private const int BandHeight = 16;
    private const uint Solid = 0xFF000000;

    public Raster(RasterKey key)
    {
        Key = key;
        using var bitmap = new SKBitmap(key.Width, key.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(key.Mirrored ? key.Width : 0, 0);
            // A negative x scale flips the picture to the left of zero, and the shift by the width
            // brings it back: x = 0 lands on the right edge.
            canvas.Scale((key.Mirrored ? -key.Width : key.Width) / key.Picture.Size.X, key.Height / key.Picture.Size.Y);
            key.Picture.Draw(canvas);
        }

        Bands = FindBands(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), key.Width, key.Height);
        // Aggregate throws on an empty sequence, so a wholly clear picture gets an empty
        // rectangle.
        Ink = Bands.Select(band => band.Area).DefaultIfEmpty().Aggregate(SKRect.Union);
        bitmap.SetImmutable();
        Image = SKImage.FromBitmap(bitmap);
    }

    public RasterKey Key { get; }

    public SKImage Image { get; }

    public Band[] Bands { get; }

    /// <summary>The bounds of all that is not clear.</summary>
    public SKRect Ink { get; }

    public long Bytes => 4L * Key.Width * Key.Height;

    /// <summary>The cache's frame count when this was last drawn.</summary>
    public long LastUsed { get; set; }

    public void Dispose() => Image.Dispose();

    private static Band[] FindBands(ReadOnlySpan<uint> pixels, int width, int height)
    {
        List<Band> bands = [];
        for (var top = 0; top < height; top += BandHeight)
        {
            var bottom = Math.Min(top + BandHeight, height);
            var rows = pixels[(top * width)..(bottom * width)];
            if (!rows.ContainsAnyExcept(0u))
                continue;

            var (left, right) = InkedColumns(rows, width);
            var area = new SKRect(left, top, right, bottom);
            // Alpha is the top byte, so one pixel below this range, even at the edge, makes the
            // band not opaque.
            var opaque = !rows.ContainsAnyExceptInRange(Solid, uint.MaxValue);
            if (bands is [.., var last] && last.Area.Bottom == top && last.Opaque == opaque)
                bands[^1] = last with { Area = SKRect.Union(last.Area, area) };
            else
                bands.Add(new(area, opaque));
        }

        return [.. bands];
    }

    private static (int Left, int Right) InkedColumns(ReadOnlySpan<uint> rows, int width)
    {
        // Starts inside out, so the rows need at least one inked pixel, which FindBands checks
        // first.
        var (left, right) = (width, 0);
        for (; !rows.IsEmpty; rows = rows[width..])
        {
            if (rows[..width].IndexOfAnyExcept(0u) is >= 0 and var first)
                (left, right) = (Math.Min(left, first), Math.Max(right, rows[..width].LastIndexOfAnyExcept(0u) + 1));
        }
        return (left, right);
    }

    public readonly record struct Band(SKRect Area, bool Opaque);
}
