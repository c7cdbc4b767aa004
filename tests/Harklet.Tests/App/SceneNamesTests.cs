/*
 * Compares the string constants of SceneNames with the scenes in the build order, so that a
 * renamed or moved scene is noticed.
 */
using Harklet.App;

namespace Harklet.Tests;

public sealed class SceneNamesTests
{
    /// <summary>A name that no scene has would load nothing and leave the user where they were.</summary>
    [Fact]
    public void Every_name_is_a_scene_once_and_start_up_and_the_menu_stand_at_their_indices()
    {
        var built = BuildOrder.Scenes().Select(scene => scene.Name).ToList();
        // Only string constants are names; the index constants are left out by their type.
        var names = typeof(SceneNames).GetFields()
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!);

        // A name may also be a stem, which counts only if every language has its scene.
        var unbuilt = names.Where(name =>
            !built.Contains(name) && !Languages.All.All(language => built.Contains(SceneNames.InLanguage(name, language))));
        Assert.Empty(unbuilt);
        Assert.Equal(built.Distinct(), built);
        Assert.Equal(
            (SceneNames.StartUp, SceneNames.MainMenu), (built[SceneNames.StartUpIndex], built[SceneNames.MainMenuIndex]));
    }
}
