using Harklet.HearingTests;
using Harklet.Look;
using Harklet.Testing;
using SkiaSharp;

namespace Harklet.Tests;

/// <summary>What a child and an adult see between two scenes: the page before, the page after, or the two blended.</summary>
public sealed class PageTurnTests
{
    // A frame mostly of the plain sky colour is a page with nothing on it.
    private const float BareShare = 0.5f;

    // Real seconds for which two pages may be seen through each other.
    private const double LongestBlend = 0.5;

    [Theory]
    [InlineData("AU", 7)]
    [InlineData("AE", 35)]
    public void No_frame_of_a_whole_screening_is_bare_sky_and_no_page_turns_for_long(string region, int age)
    {
        using var portal = new TestPortal();
        using var app = new HeadlessApp(portal.Serve(new HeadlessAppOptions { Region = region, Width = 320, Height = 180 }));
        using var frame = new SKBitmap(new SKImageInfo(320, 180));
        using var canvas = new SKCanvas(frame);
        Dictionary<string, int> bare = [];
        var changes = 0;
        var scene = app.SceneName;
        (double Since, double Longest, string Where) blend = (double.NaN, 0, "");
        app.FrameEnded += () =>
        {
            if (app.SceneName != scene)
                (scene, changes) = (app.SceneName, changes + 1);
            var now = app.Stage.Time.Real;
            if (!IsBlended(app.Stage))
                blend.Since = double.NaN;
            else if (double.IsNaN(blend.Since))
                blend.Since = now;
            else if (now - blend.Since > blend.Longest)
                blend = (blend.Since, now - blend.Since, scene);
            // As a window does: a frame that nothing has changed is not drawn again.
            if (!app.Stage.NeedsDrawing)
                return;
            app.Stage.Draw(canvas);
            if (SkyShare(frame) >= BareShare)
                bare[scene] = bare.GetValueOrDefault(scene) + 1;
        };

        app.Screen("Robin", age);

        Assert.InRange(changes, 10, 100);
        Assert.Empty(bare);
        Assert.True(blend.Longest <= LongestBlend, $"Two pages were seen through each other for {blend.Longest:0.00} s in {blend.Where}.");
    }

    // The page before over the next, or a curtain between its page and the scene.
    private static bool IsBlended(Stage stage) =>
        stage.Hold is { IsShown: true, Opacity: > 0 and < 1 }
        || stage.FindAll<UIFadeIn>().Any(fade => fade.Node.Require<Graphic>() is { Enabled: true, Colour.A: > 0 and < 1 });

    private static float SkyShare(SKBitmap frame)
    {
        var sky = Theme.Sky.ToSkia();
        var pixels = frame.Pixels;
        return pixels.Count(pixel => Near(pixel, sky)) / (float)pixels.Length;

        static bool Near(SKColor a, SKColor b) =>
            Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= 6;
    }
}
