/*
 * Starts the app on a folder whose saved documents have been spoilt and checks that a screening,
 * or at least the way back to the menu, still works. Stored prepares this in two runs over one
 * folder: the first saves proper documents and has one overwritten, the second is the app under
 * test.
 */
using Harklet.Testing;

namespace Harklet.Tests.Faults;

/// <summary>The country map and the text table are kept between runs; one that holds nonsense must not end screenings.</summary>
public sealed class StoredDocumentTests : IDisposable
{
    private readonly TestPortal _portal = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("harklet-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        _portal.Dispose();
    }

    [Theory]
    [InlineData("localisationLanguageMap", "localisationLanguageMapSavedForVersion: ")]
    [InlineData("appText", "appTextSavedForVesion: ")]
    public void A_stored_document_with_a_number_in_every_cell_gives_way_to_the_built_in_one(string key, string marker)
    {
        using var app = Stored(key, marker, cell => cell + 5);

        app.Screen("Robin", 7);

        Assert.Equal("pass", Session.Instance.evaluation);
        Assert.Equal("Cancel", Translator.Text("T_COMMON_7"));
    }

    [Fact]
    public void A_story_language_that_names_no_scene_gives_a_message_and_leaves_the_way_back()
    {
        // Here each cell holds its own index as text, such as "0" or "1", so the map reads well
        // but names no story scene that exists.
        using var app = Stored("localisationLanguageMap", "localisationLanguageMapSavedForVersion: ", cell => $"{cell}");
        app.OpenHub();

        app.StartAdultCalibration();

        Assert.Equal(Translator.Text("T_STORY_MISSING"), app.CardMessage);
        app.ClickCardButton("T_COMMON_1");
        // One click on the back button may not be enough to get out of the setup.
        while (app.SceneName == "SupervisorSetup")
            app.Click("Button Back");
        app.AwaitScene("MainMenu");
    }

    /// <summary>A run whose stored copy of a document has each cell replaced by what its place makes.</summary>
    private HeadlessApp Stored(string key, string marker, Func<int, object> cell)
    {
        using (new HeadlessApp(_portal.Serve(new() { DataFolder = _folder })))
        {
            var document = Json.ParseObject(Preferences.Plain.GetString(key))!;
            // Keeps the keys and the length of each list and replaces only the cells. The index
            // starts again in each list: with cell + 5, three cells become 5, 6 and 7.
            Preferences.Plain.SetString(key, Json.Write(document.ToDictionary(
                member => member.Key, member => ((List<object?>)member.Value!).Select((_, i) => cell(i)).ToList())));
            // Marks the spoilt copy as saved for the running version, so that it is the one the
            // next run takes up.
            Preferences.Plain.SetInt(marker + HarkletApp.Version, 1);
        }

        return new HeadlessApp(_portal.Serve(new() { DataFolder = _folder, Seed = 2 }));
    }
}
