/*
 * Pins down the order in which components get their callbacks and scenes replace each other, using
 * a headless host. Probe components write each callback into the shared list of calls, and the
 * tests compare that list with the expected sequence, clearing it first where only a later change
 * matters. The remaining tests cover errors in callbacks, run-local values and positions under a
 * transformed parent.
 */
using Harklet.Headless;

namespace Harklet.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_is_created_in_tree_order_and_all_of_it_starts_before_any_update()
    {
        _host.Show(new Node("a", new Probe(_calls), new Node("b", new Probe(_calls)),
            new Node("late", new Probe(_calls)).Hidden().As(out var late)));
        // Create and enable go together, node by node, parent first. The hidden node is missing
        // altogether: it is not even created until it is shown.
        Assert.Equal(["a create", "a enable", "b create", "b enable", "a start", "b start", "a update", "b update"], _calls);

        _calls.Clear();
        late.SetActive(true);
        _host.Step();
        late.Destroy();
        // The filter drops the updates that a and b get in the same step.
        Assert.Equal(["late create", "late enable", "late start", "late update", "late disable", "late destroy"],
            _calls.Where(call => call[0] == 'l'));
    }

    [Fact]
    public void A_node_hidden_while_the_scene_is_created_waits_until_it_is_shown()
    {
        var slide = new Node("slide", new Probe(_calls));
        // The parent's component is created before the walk reaches the slide, so hiding it there
        // keeps it from being created.
        _host.Show(new Node("carousel", new Probe { WhenCreated = () => slide.SetActive(false) }, slide));

        Assert.Empty(_calls);
    }

    [Fact]
    public void Children_that_a_parent_hides_or_destroys_as_it_hides_are_still_disabled()
    {
        var (hidden, destroyed) = (new Node("a", new Probe(_calls)), new Node("b", new Probe(_calls)));
        var parent = _host.Show(new Node("parent", hidden, destroyed,
            new Probe { WhenDisabled = () => hidden.SetActive(false) }, new Probe { WhenDisabled = destroyed.Destroy }));

        _calls.Clear();
        parent.SetActive(false);
        // Each child is disabled exactly once, though a is hidden both by itself and through its
        // parent, and b is disabled before it is destroyed.
        Assert.Equal(["b disable", "b destroy", "a disable"], _calls);
    }

    [Fact]
    public void Scenes_change_between_frames_and_kept_nodes_outlive_them()
    {
        var scenes = _host.Stage.Scenes;
        scenes.Register(new("First", () => new Node("first", new Node("kept"))), new("Second", () => new Node("second")));
        scenes.Load(0);
        _host.Step();
        var first = _host.Find("first");
        // Without this the node would go with its parent, as it is a child of the scene that ends.
        _host.Find("kept").KeepAcrossScenes();

        Assert.False(scenes.Load("Nowhere"));
        Assert.True(scenes.Load("Second"));
        // Load accepts the name but leaves the change to the next step, so until then the old
        // scene is still alive.
        Assert.False(first.IsDestroyed || scenes.IsLoaded("Second"));
        _host.Step();

        Assert.True(first.IsDestroyed && scenes.IsLoaded("Second") && _host.IsShown("kept"));
    }

    [Fact]
    public void An_error_in_a_callback_is_reported_and_the_frame_goes_on()
    {
        var scene = new Node("a", new Probe { WhenUpdated = () => throw new FormatException() },
            new Node("b", new Probe(_calls)));

        // The host throws the callback's error again out of Show, but only after b, which comes
        // later in the tree, has had its update.
        Assert.Throws<FormatException>(() => _host.Show(scene));
        Assert.Contains("b update", _calls);
    }

    [Fact]
    public void A_new_stage_forgets_every_run_local_value()
    {
        var local = new RunLocal<List<int>>(() => [1]);
        local.Value.Add(2);
        Assert.Equal([1, 2], local.Value);

        // Making a host makes a new stage, which drops the list with the added 2; the next read
        // builds a fresh one.
        using var next = new HeadlessHost();
        Assert.Equal([1], local.Value);
    }

    [Fact]
    public void World_positions_and_turns_hold_under_a_turned_and_scaled_parent()
    {
        var parent = new Node("parent", new Node("child").At(1, 0).As(out var child)).At(10, 0).Scaled(2);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        // The offset (1, 0) doubled and turned by 90 degrees is (0, 2), which added to the
        // parent's (10, 0) gives (10, 2).
        Assert.Equal(0, Vector3.Distance(new Vector3(10, 2, 0), child.Position), 4);

        child.Translate(Vector3.UnitX);
        // The step follows the child's own X axis, which now points up, and is not doubled by the
        // parent's scale: y goes from 2 to 3.
        Assert.Equal(0, Vector3.Distance(new Vector3(10, 3, 0), child.Position), 4);

        child.Rotate(new Vector3(20, -130, 70));
        Assert.Equal(0, Vector3.Distance(new Vector3(20, -130, 70), child.LocalEulerAngles), 2);
    }
}
