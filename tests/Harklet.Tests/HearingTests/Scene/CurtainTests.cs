/*
 * Checks the curtain in two ways: by the opacity of a panel as it clears, and by comparing whole
 * drawn frames once it has closed over a running game. Frame draws a host into a bitmap, and
 * Difference reduces two bitmaps to one number.
 */
using Harklet.HearingTests;
using Harklet.Testing;
using SkiaSharp;

namespace Harklet.Tests;

public sealed class CurtainTests : SceneFixture
{
    /// <summary>
    /// Opacity falls from 1 by the speed each second: 2.5 · 0.2 leaves 0.5, and 2.5 · 0.4 reaches
    /// 0, where the panel is also switched off.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.0, 0.5f, true)]
    [InlineData(0.5f, 2.0, 0f, false)]
    [InlineData(2.5f, 0.2, 0.5f, true)]
    [InlineData(2.5f, 0.4, 0f, false)]
    public void A_scene_opens_covered_and_its_curtain_clears_evenly_at_its_speed(float speed, double after, float alpha,
        bool shown)
    {
        var panel = new Panel { Colour = Colour.Red };
        Put(panel, new UIFadeIn { speed = speed });
        Host.Step();
        Assert.Equal(1, panel.Colour.A, 0.06f);

        Host.Run(after);
        Assert.Equal(alpha, panel.Colour.A, 0.06f);
        Assert.Equal(shown, panel.Enabled);
    }

    [Fact]
    public void A_closed_curtain_stays_and_shows_its_own_picture_over_the_game()
    {
        var options = new HeadlessAppOptions { Width = 320, Height = 180 };
        using var app = new HelicopterGame(options).PassTutorial();
        var game = Frame(app);

        app.Find<UIFadeIn>().fadeOut();
        app.Run(1);
        var covered = Frame(app);
        app.Run(2);

        // The same curtain with nothing behind it, at the same size so that the pixels pair up. It
        // is drawn after one frame, while it is still closed, because a new curtain starts to
        // clear by itself.
        using var alone = new ThemedHost(new() { Width = options.Width, Height = options.Height });
        alone.Stage.Scenes.Root.Add(GameParts.Fade());
        alone.Step();
        Assert.True(Difference(covered, game) > 40, "The curtain does not cover the game.");
        // Gradients are dithered a little differently over another picture.
        Assert.True(Difference(covered, Frame(alone)) < 6, "What covers the game is not the curtain's picture.");
        Assert.True(Difference(covered, Frame(app)) < 6, "The curtain does not stay closed.");
    }

    private static SKBitmap Frame(Harklet.Headless.HeadlessHost host)
    {
        var frame = new SKBitmap(new SKImageInfo(host.Stage.Screen.Width, host.Stage.Screen.Height));
        using var canvas = new SKCanvas(frame);
        host.Stage.Draw(canvas);
        return frame;
    }

    // On average over the pixels, of 765.
    private static double Difference(SKBitmap a, SKBitmap b) => a.Pixels.Zip(b.Pixels)
        .Average(pair => Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Green - pair.Second.Green)
            + Math.Abs(pair.First.Blue - pair.Second.Blue));
}
