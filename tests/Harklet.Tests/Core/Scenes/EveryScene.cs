using Harklet.App;
using Harklet.Autoplay;
using Harklet.Portal;
using Harklet.Tools;

namespace Harklet.Tests;

/// <summary>Every scene of the build order, for the tests that look at what the scenes are made of.</summary>
internal static class EveryScene
{
    /// <summary>Runs a walk for each story language, each on a thread of its own.</summary>
    public static Task<T[]> InEveryLanguage<T>(Func<LanguageCode, T> walk) =>
        Task.WhenAll(Languages.All.Select(language => Task.Factory.StartNew(
            () => walk(language), default, TaskCreationOptions.LongRunning, TaskScheduler.Default)));

    /// <summary>
    /// Loads each scene of the language from its home region, then the main menu with the cards that are built only when
    /// asked for, and hands each to <paramref name="inspect"/> with where it is and what starts it.
    /// </summary>
    public static void Walk(LanguageCode language, Action<Visit, string, Action> inspect) => new Tour("Every scene", app =>
    {
        // A stored session, so that the lists have rows, and a session under way for the games.
        var players = Samples.AddPlayers(language);
        Samples.Finish(players[1], -7);
        Samples.Begin(players[0]);
        foreach (var scene in BuildOrder.Scenes().Select(scene => scene.Name).Where(name => IsFor(name, language)))
        {
            app.Stage.Scenes.Load(scene);
            inspect(app, $"{scene} in {language}", () => app.Step());
        }

        // What is built only when it is asked for.
        app.Stage.Scenes.Load(SceneNames.MainMenu);
        inspect(app, $"{SceneNames.MainMenu} in {language}, its cards open", () =>
        {
            app.Click("Last Session");
            LoginAuthentication.Instance.ShowLoginPopup(null);
            LoginAuthentication.Instance.showOrgSelector();
            _ = AutoPlayDashboard.Instance;
            app.Step();
        });
    }).Take(language, (_, _) => { });

    /// <summary>The nodes of the scene and those kept across scenes, hidden ones included.</summary>
    public static IEnumerable<Node> Nodes(Stage stage) => stage.Scenes.Root.Tree().Concat(stage.Scenes.Kept.Tree());

    private static bool IsFor(string scene, LanguageCode language) =>
        !Languages.All.Any(other => other != language && scene.EndsWith($"_{other}", StringComparison.Ordinal));
}
