using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// Draws pictures from cached pixels: copied onto whole pixels when upright and at rest, filtered only while turned or
/// changing size. One painter serves one stage, on that stage's thread.
/// </summary>
public sealed class PicturePainter : IDisposable
{
    private const int LongestSide = 4096;
    private const int SettlingFrames = 3;
    private const int TintLimit = 256;

    private static readonly SKSamplingOptions Copied = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Filtered = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();
    private readonly Dictionary<uint, SKColorFilter> _tints = [];
    private bool _unsettled;

    internal RasterCache Cache { get; } = new();

    /// <summary>Stretches the picture over <paramref name="box"/>, which is in the canvas's present space, y down.</summary>
    public void Draw(SKCanvas canvas, Picture picture, SKRect box, Colour tint, ref PictureMemo memo)
    {
        if (tint.A <= 0 || canvas.QuickReject(box))
            return;

        var matrix = canvas.TotalMatrix;
        var size = SizeOnScreen(matrix, box);
        if (size is not { X: >= 0.5f, Y: >= 0.5f })
            return;

        var upright = IsUpright(matrix);
        var exact = KeyFor(picture, size, mirrored: upright && matrix.ScaleX < 0);
        if (Cache.Get(Choose(exact, size, ref memo)) is not { } raster)
            return;

        SetTint(tint);
        if (upright && memo.FramesToSettle == 0 && MathF.Max(size.X, size.Y) <= LongestSide)
            Copy(canvas, raster, matrix.MapRect(box).Location, solid: tint.A >= 1);
        else
            Filter(canvas, raster, box);
    }

    /// <summary>
    /// Makes the pixels of a picture that a coming scene shows fitted to <paramref name="area"/>, in screen pixels, on
    /// another thread, so that its first frame need not.
    /// </summary>
    public Task MakeAhead(Picture picture, SKRect area, PictureFit fit)
    {
        var box = picture.FitTo(area, fit);
        return Cache.MakeAhead(KeyFor(picture, new(box.Width, box.Height), mirrored: false));
    }

    /// <summary>
    /// The raster that <see cref="Draw"/> would copy, upright and untinted in alpha, at this size in screen pixels and
    /// with this memo; null when it would filter instead or has no pixels yet. It changes nothing.
    /// </summary>
    internal Raster? CopiedRaster(Picture picture, Vector2 size, in PictureMemo memo)
    {
        var resized = memo.Key.Picture?.Size == picture.Size && Vector2.Distance(size, memo.Size) > 0.002f;
        if (resized || memo.FramesToSettle > 1 || MathF.Max(size.X, size.Y) > LongestSide || Cache.Rehearsing)
            return null;
        return Cache.Peek(KeyFor(picture, size, mirrored: false));
    }

    /// <summary>Closes a frame. True when a picture was in mid-scale, and further frames would draw it sharper.</summary>
    public bool EndFrame()
    {
        Cache.EndFrame();
        var again = _unsettled;
        _unsettled = false;
        return again;
    }

    public void Dispose()
    {
        _paint.Dispose();
        ForgetTints();
        Cache.Dispose();
    }

    internal static bool IsUpright(in SKMatrix matrix) =>
        matrix is { Persp0: 0, Persp1: 0, ScaleY: > 0 }
        && MathF.Abs(matrix.SkewX) + MathF.Abs(matrix.SkewY) < matrix.ScaleY * 1e-4f;

    private static Vector2 SizeOnScreen(in SKMatrix matrix, SKRect box)
    {
        if (matrix is { Persp0: 0, Persp1: 0 })
            return new(matrix.MapVector(box.Width, 0).Length, matrix.MapVector(0, box.Height).Length);

        return new(
            SKPoint.Distance(matrix.MapPoint(box.Left, box.MidY), matrix.MapPoint(box.Right, box.MidY)),
            SKPoint.Distance(matrix.MapPoint(box.MidX, box.Top), matrix.MapPoint(box.MidX, box.Bottom)));
    }

    private static RasterKey KeyFor(Picture picture, Vector2 size, bool mirrored)
    {
        var pixels = Vector2.Clamp(Vector2.Round(size), Vector2.One, new(LongestSide));
        return new(picture, (int)pixels.X, (int)pixels.Y, mirrored);
    }

    /// <summary>
    /// The exact size once it has held still; until then the raster in hand, or the next of a few coarse sizes.
    /// </summary>
    private RasterKey Choose(RasterKey exact, Vector2 size, ref PictureMemo memo)
    {
        var resized = memo.Key.Picture?.Size == exact.Picture.Size && Vector2.Distance(size, memo.Size) > 0.002f;
        memo.FramesToSettle = resized ? SettlingFrames : Math.Max(0, memo.FramesToSettle - 1);
        memo.Size = size;
        if (memo.FramesToSettle == 0)
            return memo.Key = exact;

        _unsettled = true;
        var stretch = size / new Vector2(memo.Key.Width, memo.Key.Height);
        if (memo.Key.Picture == exact.Picture && stretch is { X: > 0.5f and < 1.2f, Y: > 0.5f and < 1.2f })
            return memo.Key;

        return memo.Key = KeyFor(exact.Picture, new(Coarse(size.X), Coarse(size.Y)), mirrored: false);

        static float Coarse(float length) => MathF.Pow(1.5f, MathF.Ceiling(MathF.Log(length, 1.5f)));
    }

    private void Copy(SKCanvas canvas, Raster raster, SKPoint corner, bool solid)
    {
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Floor(corner.X + 0.5f), MathF.Floor(corner.Y + 0.5f)));
        _paint.IsAntialias = false;
        foreach (var band in raster.Bands)
        {
            // A clip, not a source rectangle: copying part of an image takes a path that is a hundred times slower.
            canvas.Save();
            canvas.ClipRect(band.Area);
            _paint.BlendMode = solid && band.Opaque ? SKBlendMode.Src : SKBlendMode.SrcOver;
            canvas.DrawImage(raster.Image, 0, 0, Copied, _paint);
            canvas.Restore();
        }

        canvas.Restore();
    }

    private void Filter(SKCanvas canvas, Raster raster, SKRect box)
    {
        canvas.Save();
        if (raster.Key.Mirrored)
            canvas.Scale(-1, 1, box.MidX, box.MidY);
        _paint.IsAntialias = true;
        _paint.BlendMode = SKBlendMode.SrcOver;
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / raster.Key.Width, box.Height / raster.Key.Height);
        canvas.DrawImage(raster.Image, raster.Ink, raster.Ink, Filtered, _paint);
        canvas.Restore();
    }

    private void SetTint(Colour tint)
    {
        var colour = tint.ToSkia();
        var solid = colour.WithAlpha(255);
        _paint.Color = colour;
        _paint.ColorFilter = solid == SKColors.White ? null : TintFilter(solid);
    }

    private SKColorFilter TintFilter(SKColor colour)
    {
        if (_tints.TryGetValue((uint)colour, out var filter))
            return filter;

        if (_tints.Count == TintLimit)
            ForgetTints();
        return _tints[(uint)colour] = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
    }

    private void ForgetTints()
    {
        foreach (var filter in _tints.Values)
            filter.Dispose();
        _tints.Clear();
    }
}
