using System.Collections.Concurrent;
using System.Reflection;
using Harklet.Autoplay;
using Harklet.Portal;
using Harklet.Tools;

namespace Harklet.Tests;

public sealed class WiringTests
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> NeverNull = new();

    /// <summary>
    /// A scene hands its parts to its controllers as it is built, so a part that it forgets to hand over shows here, and
    /// not as an error in whichever callback first reaches for it. Hidden parts count too, created or not.
    /// </summary>
    [Fact]
    public async Task Every_scene_in_every_language_sets_what_its_components_declare_as_never_null()
    {
        var walks = await Task.WhenAll(Languages.All.Select(language => Task.Factory.StartNew(
            () => Unset(language), default, TaskCreationOptions.LongRunning, TaskScheduler.Default)));

        var unset = walks.SelectMany(walk => walk).Distinct().Order().ToList();
        Assert.True(unset.Count == 0, $"{unset.Count} left unset:\n{string.Join('\n', unset)}");
    }

    private static List<string> Unset(LanguageCode language)
    {
        var found = new List<string>();
        new Tour("Wiring", app =>
        {
            // A stored session, so that the lists have rows, and a session under way for the games.
            var players = Samples.AddPlayers(language);
            Samples.Finish(players[1], -7);
            Samples.Begin(players[0]);
            foreach (var scene in BuildOrder.Scenes().Select(scene => scene.Name).Where(name => IsFor(name, language)))
            {
                app.Stage.Scenes.Load(scene);
                Inspect(app, $"{scene} in {language}", () => app.Step());
            }

            // What is built only when it is asked for.
            app.Stage.Scenes.Load("MainMenu");
            Inspect(app, $"MainMenu in {language}, its cards open", () =>
            {
                app.Click("Last Session");
                LoginAuthentication.Instance.ShowLoginPopup(null);
                LoginAuthentication.Instance.showOrgSelector();
                _ = AutoPlayDashboard.Instance;
                app.Step();
            });
        }).Take(language, (_, _) => { });
        return found;

        void Inspect(Visit app, string where, Action start)
        {
            try
            {
                start();
            }
            catch (Exception error)
            {
                found.Add($"{where}: {error.GetType().Name} on starting: {error.Message}");
            }

            foreach (var node in app.Stage.Scenes.Root.Tree().Concat(app.Stage.Scenes.Kept.Tree()))
                found.AddRange(UnsetOn(node).Select(field => $"{where}: {field}"));
        }
    }

    private static IEnumerable<string> UnsetOn(Node node) =>
        from component in node.Components
        from field in NeverNull.GetOrAdd(component.GetType(), NeverNullFields)
        where field.GetValue(component) is null
        select $"{PathOf(node)} ({component.GetType().Name}).{field.Name}";

    private static bool IsFor(string scene, LanguageCode language) =>
        !Languages.All.Any(other => other != language && scene.EndsWith($"_{other}", StringComparison.Ordinal));

    private static string PathOf(Node node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    private static FieldInfo[] NeverNullFields(Type type)
    {
        var nullability = new NullabilityInfoContext();
        var fields = new List<FieldInfo>();
        for (var owner = type; owner is not null && owner != typeof(Component); owner = owner.BaseType)
        {
            fields.AddRange(owner.GetFields(Declared).Where(field =>
                !field.FieldType.IsValueType && nullability.Create(field).WriteState == NullabilityState.NotNull));
        }

        return [.. fields];
    }
}
