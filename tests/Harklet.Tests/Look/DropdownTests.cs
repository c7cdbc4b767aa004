/*
 * Drives a themed dropdown through a headless host, by mouse, keys and typed letters, and checks
 * its value, its list and the changes it announces. Show builds the dropdown on a canvas of its
 * own and records each announced index in _changes, which the tests compare as a whole, so a
 * change too many fails as surely as one too few.
 */
using Harklet.Look;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class DropdownTests : IDisposable
{
    private readonly ThemedHost _host = new();
    private readonly List<int> _changes = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_click_picks_an_option_and_a_click_beside_the_list_only_closes_it()
    {
        var dropdown = Show(Anchor.Centre, "Ash", "Birch", "Cedar");
        var presses = 0;
        // The button would count a press if the click that closes the list also went through to
        // what lies under it.
        dropdown.Node.Parent!.Add(new Node("Under", Place.Top(50), new Button { Bound = () => presses++ }));
        _host.Click("Choice");
        _host.Click("Cedar");
        _host.Click("Choice");
        _host.Click(_host.Find("Under").Rect.ScreenBounds.Centre);
        Assert.Equal(("Cedar", false, 0), (dropdown.Caption.Text, dropdown.IsOpen, presses));
        Assert.Equal([2], _changes);
    }

    [Fact]
    public void The_value_stays_within_the_options()
    {
        var dropdown = Show(Anchor.Centre, "Ash", "Birch");
        // With two options 9 becomes 1, so setting 1 next announces nothing. Emptying the options
        // takes the value back to 0, also without an announcement, and a click then opens no list.
        dropdown.Value = 9;
        dropdown.Value = 1;
        dropdown.Options = [];
        _host.Click("Choice");
        Assert.Equal([1], _changes);
        Assert.Equal((0, null, "", false), (dropdown.Value, dropdown.Chosen, dropdown.Caption.Text, dropdown.IsOpen));
    }

    [Fact]
    public void The_list_follows_keys_and_typed_letters()
    {
        var dropdown = Show(Anchor.Centre, [.. Enumerable.Range(0, 50).Select(i => $"School {i}"), "St Ann", "St Émile", "Zed"]);
        Press(Key.Tab, Key.Space, Key.Down, Key.Down, Key.Up, Key.Enter);
        Press(Key.Enter, Key.End);
        Assert.True(_host.CanReach(_host.Find("Zed")));
        // Escape leaves the value at 1, and the paging ends on 6.
        Press(Key.Escape, Key.Down, Key.PageDown, Key.PageDown, Key.PageUp, Key.Enter, Key.Enter);
        _host.Type("st");
        // A space amid typing belongs to the search: had it picked the option, 50 would be among
        // the changes. "st e" then finds "St Émile" at 51, accent or not.
        Press(Key.Space);
        _host.Type(" e");
        Press(Key.Enter, Key.Enter);
        // The same letter typed again steps through the matches: from 51 round to 0, then on to 1.
        _host.Type("s");
        _host.Type("s");
        Press(Key.Enter);
        Assert.Equal([1, 6, 51, 1], _changes);
        Assert.True(dropdown.HasFocus);
    }

    [Theory]
    [InlineData(0, 0, "en")]
    [InlineData(1, 1, "en")]
    [InlineData(0, 0.5f, "ar")]
    public void The_list_opens_on_screen_at_the_chosen_option(float x, float y, string language)
    {
        _host.Stage.Ui.Language = language;
        var dropdown = Show(new Vector2(x, y), [.. Enumerable.Range(0, 99).Select(i => $"A rather long name for school {i}")]);
        dropdown.Value = 70;
        _host.Click("Choice");
        var sheet = _host.Find("Sheet").Rect.ScreenBounds;
        Assert.True(new Box(default, _host.Stage.Screen.Size).Contains(sheet));
        Assert.False(sheet.Overlaps(dropdown.Node.Rect.ScreenBounds));
        var row = _host.Find(dropdown.Chosen!.Text);
        Assert.True(_host.CanReach(row));
        Assert.False(row.RequireInChildren<Label>().IsTruncated);

        // Hiding the dropdown must close its list and end the text input that the list needs for
        // typed letters.
        dropdown.Node.SetActive(false);
        Assert.False(dropdown.IsOpen || _host.Desktop.TakesText);
    }

    private Dropdown Show(Vector2 anchor, params string[] options)
    {
        var node = Kit.Dropdown("Choice").With(Place.At(anchor, 120, 36)).Grab(out Dropdown dropdown);
        dropdown.SetOptions(options);
        // Listening starts after the options are set, so _changes holds only what the test itself
        // brings about.
        dropdown.Changed += _changes.Add;
        _host.Show(new Node("Canvas", new Canvas(), node));
        return dropdown;
    }

    private void Press(params Key[] keys) => Array.ForEach(keys, key => _host.PressKey(key));
}
