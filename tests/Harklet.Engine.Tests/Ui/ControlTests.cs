/*
 * Checks buttons, toggles and input routing by sending pointer and key events to a headless host
 * of 800 by 450. The helpers build controls 80 by 40 around the centre, so an offset of -100 lies
 * at x 300 and 100 at x 500. Controls add their names to a shared list, and the tests compare that
 * list with the presses that should have counted.
 */
using Harklet.Headless;

namespace Harklet.Engine.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Width = 800, Height = 450 });
    private readonly List<string> _presses = [];

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Input.Mouse)]
    [InlineData(7)]
    public void A_click_needs_press_and_release_on_the_same_button(long id)
    {
        _host.PointerId = id;
        _host.Show(new Node("canvas", new Canvas(), Button("a", -100), Button("b", 100)));

        // Goes down on a and up on b, so neither is pressed. Only the first click on b counts, as
        // the second finds it disabled.
        _host.Drag(new Vector2(300, 225), new Vector2(500, 225));
        _host.Click("b");
        _host.Find("b").Require<Button>().Interactable = false;
        _host.Click("b");

        Assert.Equal(["b"], _presses);
    }

    [Fact]
    public void A_cover_on_a_higher_canvas_takes_pointer_and_keyboard()
    {
        // The cover stands before the other canvas in the tree, so only its sorting order can put
        // it on top.
        var cover = new Node("cover", new Canvas { SortingOrder = 1 }, new Panel { BlocksPointer = true }, Button("ok", 200))
            .Hidden();
        _host.Show(new Node("scene", cover, new Node("canvas", new Canvas(), Button("a", -100), Button("b", 0))));
        // Shift and Tab with nothing chosen yet goes to the last button, b.
        _host.PressKey(Key.Tab, KeyModifiers.Shift);
        _host.PressKey(Key.Enter);

        cover.SetActive(true);
        // The focus was on b, which is now covered, so Enter does nothing. The click falls where a
        // lies and stops at the cover's panel.
        _host.PressKey(Key.Enter);
        _host.Click(new Vector2(300, 225));
        _host.PressKey(Key.Tab);
        // With only ok within reach, a second Tab leaves the focus there and not on a covered
        // button.
        _host.PressKey(Key.Tab);
        _host.PressKey(Key.Space);

        Assert.Equal(["b", "ok"], _presses);
    }

    [Fact]
    public void The_second_half_of_a_double_click_misses_what_the_first_uncovered()
    {
        var (middle, dialog) = (new Vector2(400, 225), Button("close", 0));
        // The dialog goes on its first click and uncovers the other button at the same place.
        dialog.Require<Button>().Clicked += dialog.Destroy;
        _host.Show(new Node("canvas", new Canvas(), Button("beneath", 0), dialog));

        _host.Click(middle);
        _host.Click(middle);
        Assert.Equal(["close"], _presses);

        // After this pause two quick clicks both count, so it is the uncovering that makes a click
        // miss, not its speed.
        _host.Run(0.4);
        _host.Click(middle);
        _host.Click(middle);
        Assert.Equal(["close", "beneath", "beneath"], _presses);
    }

    [Fact]
    public void Losing_the_windows_focus_cancels_a_press()
    {
        _host.Show(new Node("canvas", new Canvas(), Button("a", 0)));
        _host.PointerDown(new Vector2(400, 225));
        _host.Stage.Input.SetAppFocus(false);
        _host.PointerUp(new Vector2(400, 225));

        Assert.Empty(_presses);
    }

    [Fact]
    public void Removing_listeners_keeps_what_the_scene_bound()
    {
        // The button is never shown; Press calls the bound action first and then the listeners.
        var button = Button("bound", 0).Require<Button>();
        button.Clicked += () => _presses.Add("listener");
        button.Press();
        button.RemoveListeners();
        button.Press();

        Assert.Equal(["bound", "listener", "bound"], _presses);
    }

    /// <summary>
    /// Turning one toggle on first turns the other off, hence yes False before no True. The third
    /// click turns no off only where none is allowed; otherwise nothing changes and no event comes.
    /// </summary>
    [Theory]
    [InlineData(true, "yes True,yes False,no True,no False")]
    [InlineData(false, "yes True,yes False,no True")]
    public void A_group_keeps_one_toggle_on_at_most(bool allowsNone, string changes)
    {
        var group = new ToggleGroup { AllowsNone = allowsNone };
        _host.Show(new Node("canvas", new Canvas(), group, Toggle("yes", -100), Toggle("no", 100)));

        _host.Click("yes");
        _host.Click("no");
        _host.Click("no");
        Assert.Equal(changes.Split(','), _presses);

        Node Toggle(string name, float x)
        {
            var toggle = new Toggle { Group = group };
            toggle.Changed += on => _presses.Add($"{name} {on}");
            return new Node(name, Place.Centre(80, 40, x), toggle);
        }
    }

    private Node Button(string name, float x) =>
        new(name, Place.Centre(80, 40, x), new Button { Bound = () => _presses.Add(name) });
}
