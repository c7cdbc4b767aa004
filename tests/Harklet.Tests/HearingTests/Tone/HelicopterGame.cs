/*
 * Drives the tone game in its English story for the tests, on top of the shared GameApp. A trial
 * is open while more tones have begun than trials were recorded; the base class reads this through
 * IsTrialOpen. Callers pass the tutorial first, then await a tone and press or let it go by.
 */
using Harklet.HearingTests;
using Harklet.Testing;
using GameState = Harklet.HearingTests.HelicopterGameManager.GameState;

namespace Harklet.Tests;

internal sealed class HelicopterGame : GameApp<HelicopterGame>
{
    public HelicopterGame(HeadlessAppOptions? options = null, Action<Session>? prepare = null) : base(options) =>
        OpenInStory("Tone Helicopter Game", LanguageCode.EN_AU, prepare);

    public static List<Trial> Trials => Session.Instance.testTone.trials;

    public HelicopterGameManager Game => Find<HelicopterGameManager>();

    protected override bool IsTrialOpen => Trials.Count < TonesBegun;

    private static int TonesBegun => Staircase.TrialsBegun(Session.TestType.SpatialTone);

    public override HelicopterGame PassTutorial()
    {
        RunUntil(() => Game.state == GameState.WAITING_FOR_TUTORIAL_PRESS);
        Press();
        AwaitQuiet();
        return this;
    }

    public void Press() => Click("Tone Button");

    public void AwaitQuiet() => RunUntil(() => Game is { stopper.paused: false, state: GameState.READY_FOR_STIMULI });

    /// <summary>Runs up to the frame in which a tone begins; false when the game ends instead.</summary>
    public bool AwaitTrial()
    {
        // The count is taken before running, so a tone already begun does not satisfy the wait.
        // The game is kept too, so that its state is read from the same object throughout.
        var (game, begun) = (Game, TonesBegun);
        RunUntil(() => TonesBegun > begun || game.state == GameState.FINISHED, 120);
        return game.state != GameState.FINISHED;
    }

    public override void AwaitStimulus() => Assert.True(AwaitTrial(), "The game ended early.");

    protected override void Pick(bool right)
    {
        // There is one button and so no wrong choice; a miss is made by not pressing.
        Assert.True(right, "A tone is either heard or missed.");
        Press();
    }
}
