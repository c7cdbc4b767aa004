using Harklet.App;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class PlacementTests
{
    /// <summary>
    /// Every scene, in every language, is built and started, with the cards that are built only when asked for; the
    /// scripted run then plays a screening, for what code adds during play. Each component of the app must be put on a
    /// node by some of it, itself or one that derives from it; those that nothing places build apart, out of the app.
    /// </summary>
    [Fact]
    public async Task Every_component_of_the_app_is_placed()
    {
        var placed = await PlacedTypes();

        var components = LayeringTests.AppAssemblies().SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .ToList();
        var unplaced = components.Where(type => !placed.Any(type.IsAssignableFrom))
            .Select(type => type.FullName).Order().ToList();

        Assert.Contains(typeof(BuildOrder).Assembly, components.Select(type => type.Assembly));
        Assert.True(unplaced.Count == 0,
            $"Placed by nothing, so to be placed or moved to Harklet.Unplaced: {string.Join(", ", unplaced)}");
    }

    private static async Task<HashSet<Type>> PlacedTypes()
    {
        var played = Task.Factory.StartNew(Played, default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var built = await EveryScene.InEveryLanguage(Built);
        return built.Append(await played).SelectMany(types => types).ToHashSet();
    }

    private static HashSet<Type> Built(LanguageCode language)
    {
        var built = new HashSet<Type>();
        EveryScene.Walk(language, (app, _, start) =>
        {
            start();
            built.UnionWith(ComponentTypes(app.Stage));
        });
        return built;
    }

    private static HashSet<Type> Played()
    {
        var played = new HashSet<Type>();
        var options = new HeadlessAppOptions { App = new AppOptions { IsDebugBuild = false, AutorunCount = 1 } };
        using var app = new HeadlessApp(options, startUp: false);
        app.RunUntil(() =>
        {
            played.UnionWith(ComponentTypes(app.Stage));
            return app.Stage.ExitCode is not null;
        }, 400);
        Assert.Equal(0, app.Stage.ExitCode);
        return played;
    }

    private static IEnumerable<Type> ComponentTypes(Stage stage) =>
        EveryScene.Nodes(stage).SelectMany(node => node.Components).Select(component => component.GetType());
}
