using System.Diagnostics;
using SkiaSharp;

namespace Harklet.Tools;

/// <summary>
/// From the start of the process, on an empty data folder, until the display shows the main menu: as every launch but the
/// first goes, and as the first on a machine goes, before any picture has been recorded in the user's cache.
/// </summary>
internal static class LaunchRow
{
    private const int Launches = 9;

    public static IEnumerable<Figure> Measure()
    {
        var menuLine = MiddleOfMainMenu();
        using var cache = new ScratchFolder();
        Launch(menuLine, cache);
        List<double> launches = [], firstLaunches = [], bareLaunches = [];
        for (var i = 0; i < Launches; i++)
        {
            launches.Add(Launch(menuLine, cache));
            using (var emptyCache = new ScratchFolder())
                firstLaunches.Add(Launch(menuLine, emptyCache));
            bareLaunches.Add(TimeToShow(BareWindow.Line, () => ChildProcess.Bench(BareWindow.Argument)));
        }

        var (launch, first, bare) = (launches.Median(), firstLaunches.Median(), bareLaunches.Median());
        yield return new("launch to the main menu", launch, "ms", 1000) { Floor = (bare, "a bare SDL and Skia window") };
        yield return new("launch, against the bare window", launch / bare, "x", 2.5);
        yield return new("first launch on a machine, against the bare window", first / bare, "x");
    }

    private static double Launch(SKColor[] menuLine, ScratchFolder cache)
    {
        using var folder = new ScratchFolder();
        return TimeToShow(menuLine, () => ChildProcess.HarkletCaching(folder.Location, cache.Location));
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
