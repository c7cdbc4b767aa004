/*
 * Looks for component fields that are declared as non-nullable references but still hold null once
 * a scene has started. The test runs Unset for each language; Unset starts the scenes one by one
 * and reads the fields of their nodes by reflection. NeverNull caches the field list of each
 * component type and is concurrent because it is shared by the walks of all languages.
 */
using System.Collections.Concurrent;
using System.Reflection;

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
        var walks = await EveryScene.InEveryLanguage(Unset);

        // Findings with the same text from several languages are merged, and sorting keeps the
        // failure message stable.
        var unset = walks.SelectMany(walk => walk).Distinct().Order().ToList();
        Assert.True(unset.Count == 0, $"{unset.Count} left unset:\n{string.Join('\n', unset)}");
    }

    private static List<string> Unset(LanguageCode language)
    {
        var found = new List<string>();
        EveryScene.Walk(language, (app, where, start) =>
        {
            // An error on starting is noted as a finding and the nodes are checked all the same,
            // so one broken scene does not end the walk.
            try
            {
                start();
            }
            catch (Exception error)
            {
                found.Add($"{where}: {error.GetType().Name} on starting: {error.Message}");
            }

            foreach (var node in EveryScene.Nodes(app.Stage))
                found.AddRange(UnsetOn(node).Select(field => $"{where}: {field}"));
        });
        return found;
    }

    private static IEnumerable<string> UnsetOn(Node node) =>
        from component in node.Components
        from field in NeverNull.GetOrAdd(component.GetType(), NeverNullFields)
        where field.GetValue(component) is null
        select $"{PathOf(node)} ({component.GetType().Name}).{field.Name}";

    private static string PathOf(Node node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    private static FieldInfo[] NeverNullFields(Type type)
    {
        var nullability = new NullabilityInfoContext();
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields through a derived type, so each
        // class below Component is asked for its own.
        for (var owner = type; owner is not null && owner != typeof(Component); owner = owner.BaseType)
        {
            fields.AddRange(owner.GetFields(Declared).Where(field =>
                !field.FieldType.IsValueType && nullability.Create(field).WriteState == NullabilityState.NotNull));
        }

        return [.. fields];
    }
}
