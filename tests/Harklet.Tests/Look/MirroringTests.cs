using Harklet.Screens;
using Harklet.Tools;

namespace Harklet.Tests;

/// <summary>
/// In Arabic the screens are read from the right, and the way through them starts there too. The story's meadow is drawn
/// the same way round in every language, so the grown-ups' button keeps to its clear ground at the right.
/// </summary>
public sealed class MirroringTests
{
    private const float SlackPixels = 1;

    // A drawer slides out from under the bar, so it starts a few pixels inside the bar's inner edge.
    private const float TuckPixels = 8;

    [Theory]
    [InlineData(LanguageCode.AR)]
    [InlineData(LanguageCode.EN_AU)]
    public void The_bar_and_its_drawers_stand_where_reading_starts(LanguageCode language)
    {
        var rightToLeft = language == LanguageCode.AR;
        List<string> flaws = [];
        var (bars, drawers, buttons) = (0, 0, 0);
        foreach (var tour in Catalogue.Tours.Where(tour => tour.Name is "menu" or "card" or "story"))
            tour.Take(language, (app, exhibit) => Inspect(app, exhibit));

        Assert.True(flaws.Count == 0, string.Join('\n', flaws));
        Assert.True(bars > 0 && drawers > 0 && buttons > 0, $"seen: {bars} bars, {drawers} drawers, {buttons} buttons");

        void Inspect(Visit app, Exhibit exhibit)
        {
            app.Stage.Ui.LayOut();
            var width = app.Stage.Screen.Size.X;
            if (app.Stage.Find("leftbar") is { } bar)
            {
                bars++;
                var edge = bar.Rect.ScreenBounds;
                if (rightToLeft ? Math.Abs(edge.Max.X - width) > SlackPixels : Math.Abs(edge.Min.X) > SlackPixels)
                    flaws.Add($"{exhibit}: the bar runs from {edge.Min.X} to {edge.Max.X} of {width}");

                var open = app.Stage.FindAll<Submenu>().Where(drawer => drawer is { isOpened: true, isTransitioning: false });
                foreach (var drawer in open)
                {
                    drawers++;
                    var box = drawer.Node.Rect.ScreenBounds;
                    var (inner, start) = rightToLeft ? (edge.Min.X, box.Max.X) : (edge.Max.X, box.Min.X);
                    if (Math.Abs(start - inner) > TuckPixels)
                        flaws.Add($"{exhibit}: '{drawer.Node.Name}' starts at {start}, beside a bar whose inner edge is at {inner}");
                }
            }

            if (app.Stage.Find("Button Results") is { } button)
            {
                buttons++;
                var centre = button.Rect.ScreenBounds.Centre.X;
                if (centre < width / 2)
                    flaws.Add($"{exhibit}: 'Button Results' is centred at {centre} of {width}");
            }
        }
    }
}
