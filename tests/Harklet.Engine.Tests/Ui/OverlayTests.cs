/*
 * Checks an overlay whose controls are declared anew by each OnOverlay call and report input
 * through return values. The tests act on the controls through a headless host, and the form keeps
 * the results in its properties, which it passes back in on the next call.
 */
using Harklet.Headless;

namespace Harklet.Engine.Tests;

public sealed class OverlayTests : IDisposable
{
    /// <summary>
    /// Kept in one static array, so that OnOverlay makes no new one on each call.
    /// </summary>
    private static readonly string[] Sides = ["Left", "Right"];

    private readonly HeadlessHost _host = new();
    private readonly Form _form = new();

    public OverlayTests() => _host.Show(new Node("Tools", _form));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void What_the_user_does_reaches_the_next_call_once()
    {
        _host.Click("Add");
        _host.Click("Right");
        _host.Click(_host.Find<TextField>().Node);
        _host.Type("ab");
        // The second typing must add to the text that the form got back from the first.
        _host.Type("c");
        Assert.Equal((1, 1, "abc"), (_form.Presses, _form.Side, _form.Text));
        Assert.Equal(72, _host.Find("Add").Rect.ScreenBounds.Size.Y, 0.1f);

        // A value set by code replaces the field's text at the next step.
        _form.Text = "set";
        _host.Step();
        Assert.Equal("set", _host.Find<TextField>().Text);

        _form.Enabled = false;
        _host.Step();
        Assert.False(_host.IsShown("Add"));
    }

    [Fact]
    public void An_unchanged_overlay_neither_draws_nor_allocates()
    {
        // Lets the overlay settle and be drawn once, so that the measured steps find nothing new.
        _host.Step(3);
        _host.Screenshot().Dispose();
        var garbage = Garbage.Over(() => _host.Step());
        Assert.False(garbage.Allocates, garbage.ToString());
        Assert.False(_host.Stage.NeedsDrawing);
    }

    private sealed class Form : Component, IOverlay
    {
        public int Presses { get; private set; }

        public int Side { get; private set; }

        public string Text { get; set; } = "";

        public void OnOverlay(Overlay overlay)
        {
            // True in one call for each click, so a click is counted once.
            if (overlay.Button("Add", 72))
                Presses++;
            // The controls up to EndArea are placed from x 300 to the right edge.
            overlay.BeginArea(new Box(new Vector2(300, 0), Stage.Screen.Size));
            overlay.Label("Name");
            Text = overlay.TextField(Text);
            Side = overlay.Toolbar(Side, Sides);
            overlay.EndArea();
        }
    }
}
