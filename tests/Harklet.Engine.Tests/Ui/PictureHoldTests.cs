/*
 * Checks that the last picture of one scene can cover a scene change and then fade into the next.
 * The tests call Take, load another scene, step so that the change happens, and call Release to
 * start the fade. Pages of plain red and blue let the middle pixel show how much of each scene is
 * visible.
 */
using Harklet.Headless;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Harklet.Engine.Tests;

public sealed class PictureHoldTests : IDisposable
{
    private static readonly Colour Red = Colour.FromRgb(0xFF0000);
    private static readonly Colour Blue = Colour.FromRgb(0x0000FF);

    private readonly HeadlessHost _host = new(new HeadlessOptions { Width = 160, Height = 90 });

    public PictureHoldTests()
    {
        // Scenes are registered as functions, so a page is built when its scene is loaded.
        _host.Stage.Scenes.Register(
            new("Red", () => Page(Red)),
            new("Blue", () => Page(Blue)),
            new("Slow", () => Page(Blue, new SlowToDraw(_host.Clock))));
        _host.Stage.Scenes.Load("Red");
        _host.Step();
    }

    private PictureHold Hold => _host.Stage.Hold;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_last_picture_stays_until_released_and_then_blends_into_the_next_scene()
    {
        var badge = new Node("Badge", new Canvas { SortingOrder = -5 },
            new Node("Square", Place.At(Anchor.TopLeft, 10, 10), new Panel { Colour = Colour.FromRgb(0x00FF00) }));
        badge.KeepAcrossScenes();
        _host.Step();

        Hold.Take();
        _host.Stage.Scenes.Load("Blue");
        _host.Step(3);
        Assert.Equal((0xFF, 0, 0), Middle());
        // What outlives the change is drawn live over the held picture, whatever its order.
        Assert.Equal((0, 0xFF, 0), At(5, 5));

        Hold.Release();
        // Collects one pixel per frame, for slightly longer than the fade. Red and blue must add
        // up to about 255, as they do in any blend of the two pages; a dip would show the
        // background through.
        List<(int Red, int Green, int Blue)> seen = [];
        for (var time = 0f; time < PictureHold.FadeSeconds + 0.1f; time += (float)_host.FrameLength.TotalSeconds)
        {
            _host.Step();
            seen.Add(Middle());
        }

        // Every frame is the old picture, the new one or a blend of the two, with the old one only ever giving way.
        Assert.All(seen, pixel => Assert.InRange(pixel.Red + pixel.Blue, 0xFE, 0x100));
        // Sorting by falling red must change nothing, so red may stay level but not come back.
        Assert.Equal(seen.OrderByDescending(pixel => pixel.Red), seen);
        // At least one frame lies well between the two, which rules out a hard cut.
        Assert.Contains(seen, pixel => pixel.Red is > 60 and < 200);
        Assert.Equal((0, 0, 0xFF), seen[^1]);
        Assert.False(Hold.IsShown);
    }

    [Fact]
    public void A_first_picture_that_is_slow_to_draw_does_not_eat_the_fade()
    {
        Hold.Take();
        _host.Stage.Scenes.Load("Slow");
        _host.Step();
        Hold.Release();
        // Draws the slow page for the first time, which moves the clock on by a second. If that
        // second counted towards the fade, the red would be far lower after the next step.
        _host.Screenshot().Dispose();
        _host.Step();

        Assert.InRange(Middle().Red, 200, 255);
    }

    [Fact]
    public void A_second_change_before_the_first_has_faded_holds_what_was_on_screen()
    {
        Hold.Take();
        _host.Stage.Scenes.Load("Blue");
        _host.Step();
        Hold.Release();
        _host.Run(PictureHold.FadeSeconds / 2);
        var halfway = Middle();

        // Taken in the middle of the fade, the picture must be the blend. Holding the blue page
        // alone would give no red, and showing the new page would give full red.
        Hold.Take();
        _host.Stage.Scenes.Load("Red");
        _host.Step();
        Assert.InRange(Middle().Red, halfway.Red - 2, halfway.Red + 2);
    }

    /// <summary>Takes a second of the clock to draw, the first time.</summary>
    private sealed class SlowToDraw(FakeTimeProvider clock) : Graphic
    {
        /// <summary>
        /// Only the first draw costs time, so later frames fade at the normal pace.
        /// </summary>
        private bool _drawn;

        protected internal override void Draw(SKCanvas canvas, Vector2 size, float opacity)
        {
            if (!_drawn)
                clock.Advance(TimeSpan.FromSeconds(1));
            _drawn = true;
        }
    }

    private static Node Page(Colour colour, params ReadOnlySpan<INodePart?> parts) =>
        new Node("Page", new Canvas(), new Panel { Colour = colour }).With(parts);

    private (int Red, int Green, int Blue) Middle() => At(80, 45);

    private (int Red, int Green, int Blue) At(int x, int y)
    {
        // Each call draws a new screenshot, so reading a pixel also draws the stage.
        using var picture = _host.Screenshot();
        var pixel = picture.GetPixel(x, y);
        return (pixel.Red, pixel.Green, pixel.Blue);
    }
}
