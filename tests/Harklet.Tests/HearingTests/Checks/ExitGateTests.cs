/*
 * Checks the hidden way out of a game: quick taps in a corner offer a menu button, and a card then
 * asks for a code before it quits. xUnit builds the class anew for each test, so each has its own
 * app and gate, which Dispose closes.
 */
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class ExitGateTests : IDisposable
{
    private readonly HeadlessApp _app = new();
    private readonly ExitGate _gate;

    public ExitGateTests() => _gate = _app.Show(ExitGateTemplate.Build()).Require<ExitGate>();

    private bool OffersMenu => _gate.menuButton.Node.IsShown;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Three_quick_taps_offer_the_menu_for_five_seconds()
    {
        _app.TapCorner(2);
        _app.Run(1.1);
        // Four taps by now, but the pause of 1.1 seconds splits them into pairs. One more after
        // 0.8 seconds joins the second pair and makes three.
        _app.TapCorner(2);
        Assert.False(OffersMenu);
        _app.Run(0.8);
        _app.TapCorner(1);
        _app.Run(4.8);
        Assert.True(OffersMenu);
        _app.Run(0.3);
        Assert.False(OffersMenu);

        DynamicSceneLoader.trialRun = true;
        _app.TapCorner(3);
        Assert.False(OffersMenu);
    }

    [Fact]
    public void Only_the_code_on_the_card_quits()
    {
        _app.OpenGate();
        var first = _app.ReadGateCode();
        // One digit too many makes the code wrong, and it must fail both by the Enter key and by
        // the button.
        _app.Type(first + "0");
        _app.PressKey(Key.Enter);
        _app.Click(_gate.quitButton.Node.Rect.ScreenBounds.Centre);
        Assert.False(_gate.IsDestroyed || _app.Stage.Scenes.IsLoading);

        _app.Click("Gate Left Button");
        _app.OpenGate();
        Assert.NotEqual(first, _app.ReadGateCode());
        _app.PassGate();
        _app.Step();
        Assert.True(_gate.IsDestroyed);
    }

    [Fact]
    public void The_card_rides_above_a_keyboard_even_if_opened_in_a_pause()
    {
        // The card is opened while time stands still, so its place above the keyboard must be
        // reached once time runs again.
        _app.Stage.Time.Scale = 0;
        _app.OpenGate();
        _app.Stage.Time.Scale = 1;
        _app.Desktop.KeyboardHeight = 520;
        _app.Step();
        Assert.InRange(_gate.exitGateCard.Position.Y, 380, 500);
        _app.Run(0.5);
        Assert.True(_gate.numberInput.Node.Rect.ScreenBounds.Min.Y > 500);

        _app.Desktop.KeyboardHeight = 0;
        _app.Stage.Screen.Resize(1600, 1200);
        _app.Run(0.5);
        // Half of 1600 by 1200: with the keyboard gone, the card returns to the centre of the
        // resized screen.
        Assert.Equal(0, Vector3.Distance(new(800, 600, 0), _gate.exitGateCard.Position), 0.01);
    }
}
