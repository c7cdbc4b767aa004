/*
 * Drags the tiles of the answer panel with simulated pointers and checks when a drag counts as an
 * answer. The constructor puts the panel beside an Answers component, which collects the position
 * of each answer, and gives the second slot a picture, so the tests work on that slot's tile. The
 * remaining tests cover the hand that demonstrates the drag and the panel's size and place in
 * windows of different shapes.
 */
using Harklet.HearingTests;

namespace Harklet.Tests;

public sealed class AnswerPanelTests : SceneFixture
{
    private readonly Answers _game;
    private readonly AnswerPanel _panel;

    public AnswerPanelTests()
    {
        (_game, _panel) = (new Answers(), new AnswerPanel());
        AnswerPanel.ShowPicture(Slot, Red);
        Put(_game, _panel);
        Host.Step();
    }

    private Node Slot => _panel.Slots[1];

    private DragMe Tile => Slot.RequireInChildren<DragMe>();

    private Vector2 Centre => Slot.Rect.ScreenBounds.Centre;

    /// <summary>
    /// Screen y grows upwards, so -90 is a pull down and 300 a pull up. The row with -50 presses
    /// low on the tile without dragging and still answers: a low press alone is not a pull down.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0, 0, true)]
    [InlineData(0.3, 0, 0, true)]
    [InlineData(0.3, -50, 0, true)]
    [InlineData(2.0, 0, 300, true)]
    [InlineData(0.3, 0, -90, false)]
    public void A_tile_answers_when_let_go_unless_it_was_pulled_down(double seconds, float pressAt, float dragBy, bool answers)
    {
        // Mouse and touch take turns on the same tile, so the second round also needs the tile to
        // have come back to its slot after the first.
        foreach (var pointer in (long[])[Input.Mouse, 7])
        {
            Host.PointerId = pointer;
            _game.Given.Clear();
            var end = Centre + new Vector2(0, pressAt + dragBy);
            Host.PointerDown(Centre + new Vector2(0, pressAt));
            Host.PointerMove(end);
            Host.Run(seconds);
            // However long the tile is held here, the answer waits for the release.
            Assert.Empty(_game.Given);
            Host.PointerUp(end);
            Host.Step();

            Assert.Equal(answers ? 1 : 0, _game.Given.Count);
            // Where no answer is expected the list is empty and this passes without checking
            // anything; the count above decides that case.
            Assert.All(_game.Given, position => AssertNear(new Vector3(end, 0), position));
            Assert.Equal(0, Vector2.Distance(Centre, Tile.Node.Rect.ScreenBounds.Centre), 0.01);
        }
    }

    [Fact]
    public void A_tile_held_below_the_line_answers_once_at_mid_height()
    {
        Host.PointerDown(Centre);
        Host.PointerMove(Centre with { Y = 5 });
        Host.Run(0.7);
        // The answer comes while the pointer is still down. It keeps the pointer's x but reports
        // 300 for y, not the 5 at which the tile is held. The release that follows must not add a
        // second answer.
        AssertNear(new Vector3(Centre.X, 300, 0), Assert.Single(_game.Given));
        Host.PointerUp(Centre);
        Assert.Single(_game.Given);
    }

    [Fact]
    public void A_locked_or_cancelled_tile_gives_no_answer()
    {
        // Three ways to lose the answer: the drop is cancelled in mid-drag, the app loses the
        // focus in mid-drag, or the tile is locked. The locked tile must refuse a direct
        // attemptValidDrop as well as a click.
        Host.PointerDown(Centre);
        Tile.cancelDrop();
        Host.PointerUp(Centre);
        Host.PointerDown(Centre);
        Host.Stage.Input.SetAppFocus(false);
        Host.PointerUp(Centre);
        Host.Stage.Input.SetAppFocus(true);
        Tile.interactable = false;
        Host.Click(Centre);
        Tile.attemptValidDrop();
        Assert.Empty(_game.Given);
    }

    [Fact]
    public void The_hand_repeats_its_drag_and_lets_presses_through()
    {
        var hand = _panel.Hand.Node;
        _panel.Hand.start(Slot);
        // The hand lies over the tile at this moment, yet the click still reaches the tile and
        // gives its answer.
        Host.Click(Centre);
        Assert.Single(_game.Given);
        Assert.Same(Red, hand.Children[0].RequireInChildren<Image>().Picture);

        Host.Run(2.1);
        Assert.False(hand.IsShown);
        Host.Run(1.5);
        Assert.True(hand.IsShown);
        _panel.Hand.stop();
        // Longer than the 3.6 seconds in which the hand went and came back above, so a repeat that
        // had not been stopped would have had time to begin.
        Host.Run(4);
        Assert.False(hand.IsShown);
    }

    // The slots widen with the window; the square tiles are a sixth of its height, 120 pixels at 720, and so is the hand's.
    [Theory]
    [InlineData(900, 110, 120)]
    [InlineData(1280, 138.7, 120)]
    [InlineData(1680, 160, 120)]
    [InlineData(1024, 110.2, 128)]
    public void The_panel_fits_the_window_and_slides_right_out_of_it(int width, double slotWidth, double tilePixels)
    {
        // The 1024 case is the only one with another height: 768 / 6 = 128, against 720 / 6 = 120
        // for the others.
        Host.Stage.Screen.Resize(width, width == 1024 ? 768 : 720);
        _panel.Dashboard.toTarget(instant: true);
        Host.Step();
        // The top edge lies below the bottom of the screen, so no strip of the panel stays in
        // view.
        Assert.True(_panel.Dashboard.rt.ScreenBounds.Max.Y < 0);
        _panel.Dashboard.toOriginal();
        Host.Run(0.4);
        Assert.Equal(slotWidth, Slot.Rect.Size.X, 0.1);
        Assert.Equal(tilePixels, Tile.Node.Rect.ScreenBounds.Size.X, 0.1);
        Assert.Equal(tilePixels, Tile.Node.Rect.ScreenBounds.Size.Y, 0.1);
        var screen = new Box(default, Host.Stage.Screen.Size);
        Assert.True(screen.Contains(_panel.Dashboard.rt.ScreenBounds));
        Assert.InRange(_panel.Dashboard.rt.ScreenBounds.Max.Y / screen.Size.Y, 0.2, 0.23);

        _panel.Hand.start(Slot);
        Host.Step();
        Assert.Equal(tilePixels, _panel.Hand.Node.Children[0].Rect.ScreenBounds.Size.X, 0.1);
    }

    /// <summary>
    /// Receives the answers as the panel's game and keeps only their positions, in the order given.
    /// </summary>
    private sealed class Answers : Component, DragGameHandler
    {
        public List<Vector3> Given { get; } = [];

        public void selectedInhabitant(Picture sprite, Vector3 screenPos) => Given.Add(screenPos);
    }
}
