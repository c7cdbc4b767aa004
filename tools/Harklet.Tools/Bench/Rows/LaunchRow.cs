using System.Diagnostics;
using SkiaSharp;

namespace Harklet.Tools;

/// <summary>From the start of the process, on an empty data folder, until the display shows the main menu.</summary>
internal static class LaunchRow
{
    private const int Launches = 9;

    public static IEnumerable<Figure> Measure()
    {
        var menuLine = MiddleOfMainMenu();
        List<double> launches = [], bareLaunches = [];
        for (var i = 0; i < Launches; i++)
        {
            using var folder = new ScratchFolder();
            launches.Add(TimeToShow(menuLine, () => ChildProcess.Harklet(folder.Location)));
            bareLaunches.Add(TimeToShow(BareWindow.Line, () => ChildProcess.Bench(BareWindow.Argument)));
        }

        var (launch, bare) = (launches.Median(), bareLaunches.Median());
        yield return new("launch to the main menu", launch, "ms", 1000) { Floor = (bare, "a bare SDL and Skia window") };
        yield return new("launch, against the bare window", launch / bare, "x", 2.5);
    }

    private static SKColor[] MiddleOfMainMenu()
    {
        using var app = new DrawnApp();
        return [.. app.Pixels.Pixels.AsSpan(app.Pixels.Height / 2 * app.Pixels.Width, app.Pixels.Width)];
    }

    private static double TimeToShow(SKColor[] line, Func<ChildProcess> start)
    {
        Display.Await(line, shown: false);
        var began = Stopwatch.GetTimestamp();
        using var program = start();
        Display.Await(line);
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }
}
