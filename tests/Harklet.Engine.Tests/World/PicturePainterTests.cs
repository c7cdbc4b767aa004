/*
 * Checks how pictures are loaded, drawn and kept as pixels. Frame clears a white screen, draws one
 * picture through the painter with a memo that lasts from frame to frame, and ends the frame; At
 * then reads single pixels. The later tests use the raster cache directly, where Get or MakeAhead
 * makes pixels, EndFrame drops stale ones, and Made and Bytes show what was made and what is held.
 */
using SkiaSharp;
using Harklet.Headless;

namespace Harklet.Engine.Tests;

public sealed class PicturePainterTests : IDisposable
{
    // Clear on top; below, red on the left and blue on the right.
    private static readonly Picture Flag = Picture.FromDrawing("Flag", new(100, 100), canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.Red };
        canvas.DrawRect(0, 40, 50, 60, paint);
        paint.Color = SKColors.Blue;
        canvas.DrawRect(50, 40, 50, 60, paint);
    });

    private readonly PicturePainter _painter = new();
    private readonly SKBitmap _screen = new(200, 200);
    private readonly SKCanvas _canvas;
    private PictureMemo _memo;

    public PicturePainterTests() => _canvas = new(_screen);

    public void Dispose()
    {
        // The canvas draws into the bitmap, so it goes first.
        _canvas.Dispose();
        _screen.Dispose();
        _painter.Dispose();
    }

    /// <summary>
    /// The view box starts at 10, 10, and that offset must not shift the drawing. Its 300 by 150
    /// give bounds of 3 by 1.5, with or without a stated size. Drawn 100 wide, the red half ends at
    /// x 50.
    /// </summary>
    [Theory]
    [InlineData("viewBox='10 10 300 150'")]
    [InlineData("width='300px' height='150' viewBox='10 10 300 150'")]
    public void A_file_gives_its_name_size_and_shapes(string attributes)
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "Teapot.svg");
        const string LeftHalf = "<path d='M10 10h150v150H10z' fill='red'/>";
        File.WriteAllText(path, $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{LeftHalf}</svg>");

        var picture = Picture.Load(path);
        Frame(picture, SKRect.Create(100, 50), Colour.White);
        folder.Delete(recursive: true);

        Assert.Equal(("Teapot", 2, new Vector2(3, 1.5f)), (picture.Name, picture.Aspect, picture.Bounds));
        Assert.Equal([SKColors.Red, SKColors.Red, SKColors.White], new[] { At(0, 0), At(49, 49), At(50, 25) });
    }

    [Theory]
    [InlineData(1, 0, 0xFFFF0000, 0xFF0000FF)]
    [InlineData(-1, 0, 0xFF0000FF, 0xFFFF0000)]
    [InlineData(1, 3, 0xFFFF0000, 0xFF0000FF)]
    [InlineData(-1, 3, 0xFF0000FF, 0xFFFF0000)]
    public void Mirrored_and_turned_pictures_keep_their_sides(float scaleX, float degrees, uint left, uint right)
    {
        // Mirrors about the middle, so what lay at x 25 comes to 75 and the colours change sides.
        // The turn of 3 degrees is too small to move a band off its sample point.
        _canvas.Scale(scaleX, 1, 50, 50);
        _canvas.RotateDegrees(degrees, 50, 50);
        Frame(Flag, SKRect.Create(100, 100), Colour.White);

        Assert.Equal([SKColors.White, left, right], new[] { At(50, 10), At(25, 80), At(75, 80) });
    }

    [Fact]
    public void Tint_and_opacity_apply_to_solid_bands()
    {
        Frame(Flag, SKRect.Create(100, 100), new Colour(0, 1, 1, 0.5f));

        // The tint takes the red out of the band and leaves black; at half opacity over white that
        // gives about 127. The blue band stays at 255 in blue, as both it and the white have full
        // blue.
        Assert.InRange(At(25, 80).Red, 126, 129);
        Assert.Equal(255, At(75, 80).Blue);
    }

    [Fact]
    public void A_moving_picture_stays_sharp_without_new_pixels_or_garbage()
    {
        // Drawn twice in place first, so that the measured frames start with the pixels made.
        Frame(Flag, SKRect.Create(100, 100), Colour.Red);
        Frame(Flag, SKRect.Create(100, 100), Colour.Red);
        // Across ten pixels and back, by a third of one.
        var step = 0;
        var garbage = Garbage.Over(() => Frame(Flag, SKRect.Create(step++ % 35 * 0.3f, 0, 100, 100), Colour.Red));
        Frame(Flag, SKRect.Create(34 * 0.3f, 0, 100, 100), Colour.Red);

        Assert.False(garbage.Allocates, garbage.ToString());
        Assert.Equal(1, _painter.Cache.Made);
        // At an offset of 10.2 the edge would fall at 60.2 and blend into column 60. A clean
        // change from red to black there shows that the picture was put on whole pixels. Black is
        // the blue band under a red tint.
        Assert.Equal([SKColors.Red, SKColors.Black], new[] { At(59, 80), At(60, 80) });
    }

    [Fact]
    public void A_growing_picture_is_rasterised_a_few_times_and_ends_sharp()
    {
        for (var side = 20; side <= 180; side++)
            Frame(Flag, SKRect.Create(side, side), Colour.White);
        var extraFrames = 0;
        // Frame returns true while the painter wants another frame. After 161 sizes it may ask for
        // at most five more before the picture is sharp.
        while (Frame(Flag, SKRect.Create(180, 180), Colour.White))
            Assert.InRange(++extraFrames, 1, 5);

        Assert.InRange(_painter.Cache.Made, 2, 8);
        Assert.Equal([SKColors.Red, SKColors.Blue], new[] { At(89, 150), At(90, 150) });
    }

    [Fact]
    public void The_cache_drops_stale_pixels_but_not_those_on_screen()
    {
        // The backdrop alone takes 160,000 bytes, more than the budget, yet it stays because each
        // frame uses it.
        using var cache = new RasterCache(budget: 100_000);
        RasterKey backdrop = new(Flag, 200, 200, false);
        for (var side = 50; side < 100; side++)
        {
            cache.Get(backdrop);
            cache.Get(new(Flag, side, side, false));
            cache.EndFrame();
        }

        // Made counts the backdrop once and the 50 sizes from 50 to 99. Of those sizes only the
        // last is still held.
        Assert.Equal((51, 4 * (200 * 200 + 99 * 99)), (cache.Made, cache.Bytes));
    }

    [Fact]
    public void A_new_scene_s_pixels_are_made_after_the_stale_ones_have_gone()
    {
        // Room for three pictures of 100 by 100 at 4 bytes a pixel. The first scene takes 118,800
        // of the 120,000, so adding two new pictures before dropping the old ones would reach
        // 197,600.
        const long Budget = 4 * 3 * 100 * 100;
        using var cache = new RasterCache(Budget);
        RasterKey kept = new(Flag, 100, 100, false);
        foreach (var key in (RasterKey[])[kept, new(Flag, 100, 99, false), new(Flag, 100, 98, false)])
            cache.Get(key);
        cache.EndFrame();

        // The next scene draws one of the old pictures, which is not made again, and two new ones.
        cache.Rehearse(100, 100, _ =>
        {
            foreach (var key in (RasterKey[])[kept, new(Flag, 99, 100, false), new(Flag, 98, 100, false)])
                cache.Get(key);
        });
        // Read before EndFrame, so it shows that the stale pixels went during the rehearsal and
        // not afterwards.
        var whileMaking = cache.Bytes;
        cache.EndFrame();

        Assert.Equal((5, 4 * (100 * 100 + 99 * 100 + 98 * 100)), (cache.Made, cache.Bytes));
        Assert.InRange(whileMaking, 0, Budget);
    }

    [Fact]
    public async Task Pixels_made_ahead_go_to_the_frame_that_wants_them_or_wait_in_the_cache()
    {
        using var cache = new RasterCache();
        RasterKey wanted = new(Flag, 100, 100, false), unwanted = new(Flag, 50, 50, false);
        var wantedAhead = cache.MakeAhead(wanted);
        var unwantedAhead = cache.MakeAhead(unwanted);

        // Get must take over the pixels already being made; making them again would raise Made to
        // 3.
        cache.Rehearse(100, 100, _ => cache.Get(wanted));
        Assert.Same(await wantedAhead, cache.Peek(wanted));
        // Finished before the frame ends, so EndFrame can put these pixels in the cache although
        // no one asked for them.
        var unwantedRaster = await unwantedAhead;
        cache.EndFrame();

        Assert.Same(unwantedRaster, cache.Peek(unwanted));
        Assert.Same(cache.Peek(wanted), await cache.MakeAhead(wanted));
        Assert.Equal(2, cache.Made);
    }

    [Fact]
    public void Pixels_being_made_ahead_are_waited_for_when_the_cache_goes()
    {
        // The process may end right after; it must not end under a thread that is still drawing.
        var cache = new RasterCache();
        // A large raster of 3 million pixels, so that the drawing is likely to be still going on
        // when Dispose is called.
        var making = cache.MakeAhead(new(Flag, 2000, 1500, false));

        cache.Dispose();

        Assert.True(making.IsCompleted);
    }

    private SKColor At(int x, int y) => _screen.GetPixel(x, y);

    private bool Frame(Picture picture, SKRect box, Colour tint)
    {
        _canvas.Clear(SKColors.White);
        _painter.Draw(_canvas, picture, box, tint, ref _memo);
        // True means that the painter wants another frame, which the growing-picture test relies
        // on.
        return _painter.EndFrame();
    }
}
