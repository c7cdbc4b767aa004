/*
 * Takes each tour of the catalogue in one language at a time and gathers what ScreenInspector,
 * WorldInspector and the app's own log have to say at each exhibit. The tours run side by side,
 * and Inspect keeps its findings in local collections, so no walk writes to another's. Only when
 * all walks have ended can the test compare the animals' heights across tours and look for scenes
 * that no tour has visited.
 */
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
        // LongRunning asks the default scheduler for a thread of its own for each walk, as a walk
        // blocks its thread until the tour ends.
        var walks = await Task.WhenAll(Catalogue.Tours.Select(tour => Task.Factory.StartNew(
            () => Inspect(tour, language), default, TaskCreationOptions.LongRunning, TaskScheduler.Default)));

        var flaws = walks.SelectMany(walk => walk.Flaws).Concat(ScaleFlaws(walks.SelectMany(walk => walk.Scales))).ToList();
        Assert.True(flaws.Count == 0, string.Join('\n', flaws));

        // A scene whose name ends in another language's code is not expected: in EN_GB, one ending
        // in "_AR" may stay unseen.
        var unseen = BuildOrder.Scenes()[SceneNames.MainMenuIndex..].Select(scene => scene.Name)
            .Where(scene => scene != SceneNames.FirstStory && !IsOfAnotherLanguage(scene))
            .Except(walks.SelectMany(walk => walk.Scenes));
        Assert.Empty(unseen);

        bool IsOfAnotherLanguage(string scene) =>
            Languages.All.Any(other => other != language && scene.EndsWith($"_{other}", StringComparison.Ordinal));
    }

    // Each animal's height against Wrenna's, from scene to scene, may differ by no more than this share.
    private const float ScaleSpread = 0.1f;

    /// <summary>
    /// Comparing only the extremes of each animal is enough. With a least share of 0.50 the limit
    /// is 0.55, so a greatest share of 0.56 is a flaw.
    /// </summary>
    private static IEnumerable<string> ScaleFlaws(IEnumerable<(Exhibit Exhibit, string Animal, float Share)> scales) =>
        scales.GroupBy(scale => scale.Animal)
            .Select(animal => (Least: animal.MinBy(scale => scale.Share), Most: animal.MaxBy(scale => scale.Share)))
            .Where(animal => animal.Most.Share > animal.Least.Share * (1 + ScaleSpread))
            .Select(animal => $"'{animal.Least.Animal}' stands {animal.Least.Share:0.00} times as tall as Wrenna in"
                + $" {animal.Least.Exhibit} but {animal.Most.Share:0.00} times in {animal.Most.Exhibit}");

    private static (IEnumerable<string> Flaws, HashSet<string> Scenes, List<(Exhibit, string, float)> Scales) Inspect(
        Tour tour, LanguageCode language)
    {
        var firstSeen = new Dictionary<string, Exhibit>();
        var scenes = new HashSet<string>();
        var scales = new List<(Exhibit, string, float)>();
        tour.Take(language, (app, exhibit) =>
        {
            scenes.Add(app.SceneName);

            // The developers' autoplay grid fits a whole game's answers in a row, for a mouse.
            var forDevelopers = app.IsShown("Autoplay Section") || tour.Name == "diagnostics";
            var checkTargets = exhibit.Shape == WindowShape.Default && !forDevelopers;
            var world = new WorldInspector(app.Stage);
            var flaws = new ScreenInspector(app.Stage).Flaws(checkTargets, checkReading: !forDevelopers).Concat(world.Flaws());
            scales.AddRange(world.AnimalsAgainstWrenna().Select(animal => (exhibit, animal.Key, animal.Value)));
            var missingTexts = app.Log.Lines.Where(line => line.Contains("Missing ID") || line.Contains("Missing Text"));
            // The log is read whole at each exhibit, so the same line comes up again; TryAdd keeps
            // the exhibit where a flaw was first seen.
            foreach (var flaw in flaws.Concat(missingTexts))
                firstSeen.TryAdd(flaw, exhibit);
        });
        return (firstSeen.Select(flaw => $"{flaw.Value}: {flaw.Key}"), scenes, scales);
    }
}
