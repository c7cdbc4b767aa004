using Harklet.Testing;
using SkiaSharp;

namespace Harklet.Tests;

/// <summary>How the helicopter game is reached: the screen on the way never stands blank.</summary>
public sealed class SceneChangeTests
{
    private const int Grid = 8;

    [Theory]
    [InlineData(6, "Helicopter_intro_EN_AU")]
    [InlineData(30, "Adult_Transition")]
    public void No_frame_before_the_helicopter_game_is_blank(float age, string before)
    {
        using var app = new HeadlessApp(new HeadlessAppOptions { Width = 800, Height = 450 });
        Session.Instance.calculatedAge = age;
        Session.Instance.calibration.lin = 0.2f;
        var loader = DynamicSceneLoader.Instance;
        loader.selectStoryLocal("Brisk", "EN_AU");
        loader.startStory();
        app.AwaitScene(before);

        // Past the scene's own opening, which comes out of its cover, to the frame in which the game takes over.
        app.Run(2);
        var blank = new List<double>();
        while (app.SceneName == before)
        {
            using var frame = app.Screenshot();
            if (IsBlank(frame))
                blank.Add(app.Stage.Time.Real);
            app.Step();
        }

        Assert.Equal("Tone Helicopter Game_EN_AU", app.SceneName);
        Assert.True(blank is [], $"{blank.Count} blank frames, from {blank.FirstOrDefault():F2} s to {blank.LastOrDefault():F2} s");
    }

    /// <summary>All of one colour but for the loading card, which takes a small part of the screen.</summary>
    private static bool IsBlank(SKBitmap frame)
    {
        var first = frame.GetPixel(0, 0);
        var (same, all) = (0, 0);
        for (var y = 0; y < frame.Height; y += Grid)
        {
            for (var x = 0; x < frame.Width; x += Grid, all++)
            {
                var pixel = frame.GetPixel(x, y);
                if (Math.Abs(pixel.Red - first.Red) + Math.Abs(pixel.Green - first.Green) + Math.Abs(pixel.Blue - first.Blue) <= 3)
                    same++;
            }
        }

        return same > 0.9 * all;
    }
}
