using Harklet.Core;
using Harklet.Testing;

namespace Harklet.Tools;

/// <summary>
/// Every scene that a run in one language opens, in build order, twice over: ending the one before, building it, and
/// drawing its first frames. Each language has a process of its own, so that its first visits are first for the process.
/// </summary>
internal static class SceneChangeRow
{
    private const int Target = 100;
    private const int SlowestShown = 3;

    // Some scenes fill themselves in a frame or two after they open.
    private const int Frames = 3;

    // A region whose supervisors read each language.
    private static readonly Dictionary<LanguageCode, string> Regions = new()
    {
        [LanguageCode.EN_AU] = "AU",
        [LanguageCode.EN_US] = "US",
        [LanguageCode.EN_GB] = "GB",
        [LanguageCode.ES_MX] = "MX",
        [LanguageCode.AR] = "SA",
        [LanguageCode.ZH_CMN] = "CN",
        [LanguageCode.ZH_YUE] = "HK",
    };

    public static IEnumerable<string> Languages => Regions.Keys.Select(language => language.ToString());

    public static IEnumerable<Figure> Measure(string languageName)
    {
        var language = Enum.Parse<LanguageCode>(languageName);
        using var app = new DrawnApp(new HeadlessAppOptions { Region = Regions[language] });
        var floor = (Frames * app.TimePlainCopy(), $"{Frames} plain copies of the screen");
        var scenes = app.Stage.Scenes.All.Skip(SceneNames.MainMenuIndex).Select(scene => scene.Name)
            .Where(scene => InLanguage(scene) is null || InLanguage(scene) == language).ToList();
        foreach (var visit in (string[])["first", "later"])
        {
            var changes = scenes.ConvertAll(scene => (Scene: scene, Time: TimeChange(app, scene, language)));
            var median = changes.Select(change => change.Time).Median();
            var what = $"change, {visit} visit in {language}";
            yield return new($"{what}: median of {scenes.Count} scenes", median, "ms", Target) { Floor = floor };
            foreach (var (scene, time) in changes.OrderByDescending(change => change.Time).Take(SlowestShown))
                yield return new($"{what}: {scene}", time, "ms", Target);
        }
    }

    /// <summary>Milliseconds that the window would spend on opening the scene.</summary>
    public static double TimeChange(DrawnApp app, string scene, LanguageCode language = LanguageCode.EN_AU)
    {
        GameScene.BeginSession(language);
        return Timings.Of(() =>
        {
            DynamicSceneLoader.Instance.LoadScene(scene, false);
            for (var i = 0; i < Frames; i++)
                app.Frame();
        });
    }

    private static LanguageCode? InLanguage(string scene) =>
        Regions.Keys.Cast<LanguageCode?>().FirstOrDefault(language => scene.EndsWith($"_{language}", StringComparison.Ordinal));
}
