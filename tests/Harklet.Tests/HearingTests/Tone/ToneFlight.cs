/*
 * Sets up a session for a child of eight and opens the tone game directly, with no scenes before
 * it. PassTutorial leads to the first quiet spell, and Play then answers a string of tones through
 * AwaitTone and Press. The recorded trials are read from the global session, so they are those of
 * the app made last.
 */
using Harklet.Headless;
using Harklet.HearingTests;
using GameState = Harklet.HearingTests.HelicopterGameManager.GameState;

namespace Harklet.Tests;

/// <summary>The tone game of an eight-year-old, played by pointer.</summary>
internal sealed class ToneFlight : HeadlessApp
{
    public ToneFlight(int seed = 1, Action<Session>? prepare = null) : base(new HeadlessAppOptions { Seed = seed })
    {
        Session.Instance.calculatedAge = 8;
        Session.Instance.calibration.lin = 0.2f;
        // Runs after the defaults and before the story is chosen and the scene opens, so a test
        // can replace the age or the lin of 0.2 while the game has yet to read them.
        prepare?.Invoke(Session.Instance);
        DynamicSceneLoader.Instance.selectStoryLocal("Brisk", "EN_AU");
        DynamicSceneLoader.Instance.currentScene = 1;
        Open("Tone Helicopter Game_EN_AU", pushOnFlow: false);
    }

    public HelicopterGameManager Game => Find<HelicopterGameManager>();

    public static List<Trial> Trials => Session.Instance.testTone.trials;

    public void PassTutorial()
    {
        RunUntil(() => Game.state == GameState.WAITING_FOR_TUTORIAL_PRESS);
        Press();
        AwaitQuiet();
    }

    public void Press() => Click("Tone Button");

    public void AwaitQuiet() => RunUntil(() => Game.state != GameState.WAITING_FOR_INPUT && Game is { stopper.paused: false, state: GameState.READY_FOR_STIMULI });

    /// <summary>Runs up to the frame in which a tone begins; false when the game ends instead.</summary>
    public bool AwaitTone()
    {
        // Entry 2 of CurrentTrial goes up when a tone begins. Its value is noted first, so that
        // the wait ends with the next tone and not the present one.
        var (game, begun) = (Game, Session.Instance.CurrentTrial[2]);
        RunUntil(() => Session.Instance.CurrentTrial[2] > begun || game.state == GameState.FINISHED, 120);
        return game.state != GameState.FINISHED;
    }

    /// <summary>Answers tones in turn: H is heard, anything else is missed.</summary>
    public void Play(string answers)
    {
        foreach (var answer in answers)
        {
            Assert.True(AwaitTone(), "The game ended early.");
            // Counted before the press, which may record its trial at once; counted later, the
            // wait below could miss it.
            var recorded = Trials.Count;
            if (answer == 'H')
                Press();
            // A heard tone is recorded through the press, a missed one when its time runs out.
            // Waiting for either keeps an answer from spilling over into the next tone.
            RunUntil(() => Trials.Count > recorded);
        }
    }
}
