using Harklet.App;
using Harklet.Tools;

namespace Harklet.Tests;

public sealed class CatalogueTests
{
    public static TheoryData<LanguageCode> EveryLanguage => [.. Languages.All];

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public async Task Every_scene_is_whole_and_readable_in_every_shape_of_window(LanguageCode language)
    {
        var walks = await Task.WhenAll(Catalogue.Tours.Select(tour => Task.Factory.StartNew(
            () => Inspect(tour, language), default, TaskCreationOptions.LongRunning, TaskScheduler.Default)));

        var flaws = walks.SelectMany(walk => walk.Flaws).ToList();
        Assert.True(flaws.Count == 0, string.Join('\n', flaws));

        var unseen = BuildOrder.Scenes()[SceneNames.MainMenuIndex..].Select(scene => scene.Name)
            .Where(scene => scene != SceneNames.FirstStory && !IsOfAnotherLanguage(scene))
            .Except(walks.SelectMany(walk => walk.Scenes));
        Assert.Empty(unseen);

        bool IsOfAnotherLanguage(string scene) =>
            Languages.All.Any(other => other != language && scene.EndsWith($"_{other}", StringComparison.Ordinal));
    }

    private static (IEnumerable<string> Flaws, HashSet<string> Scenes) Inspect(Tour tour, LanguageCode language)
    {
        var firstSeen = new Dictionary<string, Exhibit>();
        var scenes = new HashSet<string>();
        tour.Take(language, (app, exhibit) =>
        {
            scenes.Add(app.SceneName);

            // The developers' autoplay grid fits a whole game's answers in a row, for a mouse.
            var forDevelopers = app.IsShown("Autoplay Section") || tour.Name == "diagnostics";
            var checkTargets = exhibit.Shape == WindowShape.Default && !forDevelopers;
            var flaws = new ScreenInspector(app.Stage).Flaws(checkTargets, checkReading: !forDevelopers)
                .Concat(new WorldInspector(app.Stage).Flaws());
            var missingTexts = app.Log.Lines.Where(line => line.Contains("Missing ID") || line.Contains("Missing Text"));
            foreach (var flaw in flaws.Concat(missingTexts))
                firstSeen.TryAdd(flaw, exhibit);
        });
        return (firstSeen.Select(flaw => $"{flaw.Value}: {flaw.Key}"), scenes);
    }
}
