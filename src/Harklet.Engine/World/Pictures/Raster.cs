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
            canvas.Scale((key.Mirrored ? -key.Width : key.Width) / key.Picture.Size.X, key.Height / key.Picture.Size.Y);
            key.Picture.Draw(canvas);
        }

        Bands = FindBands(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), key.Width, key.Height);
        bitmap.SetImmutable();
        Image = SKImage.FromBitmap(bitmap);
    }

    public RasterKey Key { get; }

    public SKImage Image { get; }

    public Band[] Bands { get; }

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

            var opaque = !rows.ContainsAnyExceptInRange(Solid, uint.MaxValue);
            if (bands is [.., var last] && last.Bottom == top && last.Opaque == opaque)
                bands[^1] = last with { Bottom = bottom };
            else
                bands.Add(new(top, bottom, opaque));
        }

        return [.. bands];
    }

    public readonly record struct Band(int Top, int Bottom, bool Opaque);
}
