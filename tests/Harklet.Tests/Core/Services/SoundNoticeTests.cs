/*
 * Checks the notice that appears when the sound device is lost. The constructor registers a bare
 * scene under the name of a game, so that the tests can be in a game without playing one. One test
 * takes the device away during a game, the other before it, and both read the notice together with
 * the hold on time.
 */
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class SoundNoticeTests : IDisposable
{
    private const string Notice = "No Sound";
    private const string Game = "CalibrationObjects_Test";

    private readonly HeadlessApp _app = new();

    public SoundNoticeTests() => _app.Stage.Scenes.Register(new SceneDefinition(Game, () => new Node("Game")));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_game_waits_with_its_word_until_the_sound_returns_and_the_child_cannot_get_round_that()
    {
        _app.Open(Game);
        var source = new AudioSource { Clip = _app.Stage.Assets.Clip("voices/en/words/Cupcake"), PlayOnEnable = true };
        var missed = false;
        _app.Show(new Node("Trial", source));
        source.StartTimer("miss", 2, () => missed = true);

        _app.HasSoundDevice = false;
        _app.Run(1);
        // As a pause of the game's own does when it ends.
        _app.Stage.Time.Scale = 1;
        // Ten seconds is far beyond the two-second timer, so missed would be true if setting Scale
        // had let the game's time run on.
        _app.Run(10);

        Assert.Equal((true, false), (_app.IsShown(Notice), missed));
        // With no control in the focus order, the keyboard offers the child no way past the
        // notice.
        Assert.Empty(_app.Stage.Ui.Focus.Controls());

        _app.HasSoundDevice = true;

        // Listening for 2.1 seconds lets the word be heard and the held timer reach its two
        // seconds.
        Assert.False(_app.Listen(2.1).IsSilent);
        Assert.Equal((false, true), (_app.IsShown(Notice), missed));
    }

    [Fact]
    public void An_adult_can_go_on_without_sound_is_stopped_at_a_game_and_can_leave_it()
    {
        _app.HasSoundDevice = false;
        _app.Click("Button Without Sound");
        _app.Run(1);
        Assert.Equal((false, false), (_app.IsShown(Notice), _app.Stage.Time.IsHeld));

        _app.Open(Game);
        _app.Step();
        Assert.Equal((true, true), (_app.IsShown(Notice), _app.Stage.Time.IsHeld));

        _app.Click("Button Leave Game");
        _app.AwaitScene("MainMenu");
        _app.Step();
        Assert.Equal((false, false), (_app.IsShown(Notice), _app.Stage.Time.IsHeld));
    }
}
