/*
 * Times the same change of scene with a long list, the same again, and a short list, whose time is
 * the floor for both figures. Each timing goes back to the main menu and replaces the players
 * first, outside the measured part.
 */
using Harklet.Core;
using Harklet.Screens;

namespace Harklet.Tools;

/// <summary>Opening the list of players, until its rows are drawn.</summary>
internal static class ListRow
{
    private const int Many = 2000;
    private const int Few = 10;

    public static IEnumerable<Figure> Measure()
    {
        using var app = new DrawnApp();
        // These run from left to right, and must: only the first call meets a list that the
        // process has not opened before.
        var (first, later, few) = (TimeOpening(app, Many), TimeOpening(app, Many), TimeOpening(app, Few));
        var floor = (few, $"a later visit with {Few} players");
        yield return new($"list of {Many} players: first visit", first, "ms", 300) { Floor = floor };
        yield return new($"list of {Many} players: later visit", later, "ms", 300) { Floor = floor };
    }

    private static double TimeOpening(DrawnApp app, int count)
    {
        app.Open(SceneNames.MainMenu);
        app.Frame();
        PlayerCollection.instance.OnDeviceplayers = [.. Enumerable.Range(0, count).Select(_ => Player.dummyPlayer())];
        var time = SceneChangeRow.TimeChange(app, SceneNames.PlayerList);
        // A time counts only if the rows exist by the end of the timed frames; otherwise it would
        // measure an unfinished list.
        return app.Stage.Find<RecordRow>() is not null ? time : throw new InvalidOperationException("The list has no rows yet.");
    }
}
