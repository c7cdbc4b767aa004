using Harklet.Core;

namespace Harklet.Tools;

/// <summary>Every scene in build order, twice over: ending the one before, building it, and drawing its first frames.</summary>
internal static class SceneChangeRow
{
    private const int Target = 100;
    private const int SlowestShown = 5;

    // Some scenes fill themselves in a frame or two after they open.
    private const int Frames = 3;

    public static IEnumerable<Figure> Measure()
    {
        using var app = new DrawnApp();
        var floor = (Frames * app.TimePlainCopy(), $"{Frames} plain copies of the screen");
        var scenes = app.Stage.Scenes.All.Skip(SceneNames.MainMenuIndex).Select(scene => scene.Name).ToList();
        foreach (var visit in (string[])["first", "later"])
        {
            var changes = scenes.ConvertAll(scene => (Scene: scene, Time: TimeChange(app, scene)));
            var median = changes.Select(change => change.Time).Median();
            yield return new($"change, {visit} visit: median of {scenes.Count} scenes", median, "ms", Target) { Floor = floor };
            foreach (var (scene, time) in changes.OrderByDescending(change => change.Time).Take(SlowestShown))
                yield return new($"change, {visit} visit: {scene}", time, "ms", Target);
        }
    }

    /// <summary>Milliseconds that the window would spend on opening the scene.</summary>
    public static double TimeChange(DrawnApp app, string scene)
    {
        GameScene.BeginSession();
        return Timings.Of(() =>
        {
            DynamicSceneLoader.Instance.LoadScene(scene, false);
            for (var i = 0; i < Frames; i++)
                app.Frame();
        });
    }
}
