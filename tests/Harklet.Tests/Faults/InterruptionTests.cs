/*
 * Plays three hearing games and breaks into a trial of each in four ways: two pairs of window
 * sizes, a loss of focus and a minute on the exit card. A test passes the tutorial once and then
 * goes through the shared Interruptions in one running game, so the state that one leaves, such as
 * the window size, carries over to the next. After an interruption it waits for the sound again,
 * answers and checks that this answer counted.
 */
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests.Faults;

/// <summary>
/// Each game is interrupted while its sound is in the air and an answer is due. The exit card takes the trial away, and it is
/// presented again once the card is closed.
/// </summary>
public sealed class InterruptionTests
{
    private static readonly Action<HeadlessApp>[] Interruptions =
    [
        app => Resize(app, 1, 1, then: (1024, 768)),
        app => Resize(app, 300, 900, then: (2520, 1080)),
        LoseFocus,
        OpenTheExitCardForAMinute,
    ];

    [Fact]
    public void The_balloon_game_takes_the_answer_afterwards()
    {
        using var game = new BalloonGame("child").PassTutorial();
        Assert.All(Interruptions, interrupt =>
        {
            game.AwaitStimulus();
            var (level, answered) = (game.Game.dB, game.Game.trials.Count);
            interrupt(game);
            game.AwaitStimulus();
            // The same level and number of trials show that the interruption was not taken for an
            // answer, right or wrong.
            Assert.Equal((true, level, answered), (game.Game.waitingForInput, game.Game.dB, game.Game.trials.Count));
            game.Click(game.Target);
            game.AwaitStimulus();
            // The level falls only if the click counted as a correct answer.
            Assert.True(game.Game.dB < level);
        });
    }

    [Fact]
    public void The_helicopter_game_takes_the_answer_afterwards()
    {
        using var game = new HelicopterGame().PassTutorial();
        foreach (var interrupt in Interruptions)
        {
            game.AwaitTrial();
            interrupt(game);
            // More trials begun than recorded means that one is open and waiting for its answer,
            // so the press cannot come too early.
            game.RunUntil(() => HelicopterGame.Trials.Count < Staircase.TrialsBegun(Session.TestType.SpatialTone), 10);
            game.Press();
            game.AwaitQuiet();
        }

        // One true for each interruption, so this checks the number of trials as well: an
        // interrupted trial must not be recorded in addition to its repetition.
        Assert.Equal(Interruptions.Select(_ => true), HelicopterGame.Trials.Select(trial => trial.correct));
        // Time lost to an interruption must not enter the reaction. The minute on the exit card
        // would go far beyond the limit.
        Assert.All(HelicopterGame.Trials, trial => Assert.InRange(trial.reactionMs, 0, 2.5));
    }

    [Fact]
    public void The_animal_game_takes_the_answer_afterwards()
    {
        using var game = new AnimalGame().PassTutorial();
        foreach (var interrupt in Interruptions)
        {
            game.AwaitTrial();
            game.AwaitStimulus();
            interrupt(game);
            game.AwaitStimulus();
            game.Tap(game.RightTile);
        }

        Assert.Equal(Interruptions.Select(_ => true), AnimalGame.Trials.Select(trial => trial.correct));
        // The window depends on the sound that was played, so the longest clip of the game sets
        // the limit for them all.
        var longestWindow = game.Game.inputOptions.Max(option => option.clip.Length) + 4.5;
        Assert.All(AnimalGame.Trials, trial => Assert.InRange(trial.reactionMs, 0, longestWindow));
    }

    private static void Resize(HeadlessApp app, int width, int height, (int Width, int Height) then)
    {
        foreach (var size in new[] { (Width: width, Height: height), then })
        {
            app.Stage.Screen.Resize(size.Width, size.Height);
            app.Step();
            // Taking the screenshot makes the app draw at this size, even at 1 by 1.
            app.Screenshot().Dispose();
        }
    }

    // With a tile in the hand, in the games that have tiles. The release goes to another window.
    private static void LoseFocus(HeadlessApp app)
    {
        // The tile is pressed and moved to the middle of the screen, and no release is sent, so
        // the game has to let go of it by itself.
        if (app.Targets().Find(node => node.Get<IDragHandler>() is not null) is { } tile)
        {
            app.PointerDown(tile.Rect.ScreenBounds.Centre);
            app.PointerMove(app.Stage.Screen.Size / 2);
        }

        app.Stage.Input.SetAppFocus(false);
        app.Run(0.3);
        app.Stage.Input.SetAppFocus(true);
        app.Step();
    }

    private static void OpenTheExitCardForAMinute(HeadlessApp app)
    {
        app.OpenGate();
        app.Run(60);
        app.Click("Gate Left Button");
    }
}
