/*
 * Drives three small scripts: a data entry form, a touch-to-continue screen and a story built from
 * JSON. xUnit creates the class anew for each test, so each gets its own headless app, which
 * Dispose closes.
 */
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class SmallScriptTests : IDisposable
{
    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_data_entry_form_starts_only_when_every_field_is_filled()
    {
        var form = new DataEntry { email = "a@b.example", DOBday = "1", DOBmonth = "2", DOByear = "2019" };
        _app.Stage.Screen.Resize(1024, 1024);
        _app.Show(new Node("Form", form));
        _app.Click("Please fill out all the fields!");
        Assert.False(_app.IsShown("Start"));

        // The initializer left postCode out; filling it turns the prompt on the button into Start.
        form.postCode = "2000";
        _app.Click("Start");
        _app.AwaitScene("Intro", 1);
    }

    [Fact]
    public void A_touch_to_continue_screen_opens_the_next_scene_in_build_order()
    {
        _app.Show(new Node("Demo", new DemoUIController()));
        _app.Click(new Vector2(1270, 10));

        Assert.Equal((2, true), (_app.Stage.Scenes.ActiveIndex, DemoUIController.isDemoMode));
    }

    [Fact]
    public void A_story_takes_only_texts_and_only_the_capitalised_description()
    {
        // The title is a number and the description key is lower-case, so both come back null,
        // while the text "3" becomes version 3.
        var document = Json.ParseObject("""{"version": "3", "title": 7, "description": "x", "assets": ["a", 1]}""")!;
        var story = Story.buildStoryFromDict(document);

        Assert.Equal((3, null, null), (story.version, story.title, story.description));
        Assert.Equal(["a", null], story.assets);
    }
}
