/*
 * Drives the animal speech game for the tests, from opening its scene to tapping its tiles. A test
 * passes the tutorial first, then awaits a trial or its stimulus and picks a tile by its place on
 * the screen. Game and session are looked up afresh on each use, so the helpers keep working after
 * a restart.
 */
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests;

internal sealed class AnimalGame : GameApp<AnimalGame>
{
    public const string Scene = "Speech_AnimalHomes";

    public AnimalGame(
        HeadlessAppOptions? options = null, Action<Session>? prepare = null, LanguageCode story = LanguageCode.EN_AU)
        : base(options) => OpenInStory(Scene, story, prepare);

    public static List<Trial> Trials => Session.Instance.testSpeech.trials;

    public SpeechGameManager Game => Find<SpeechGameManager>();

    public int RightTile => Game.correctNumber;

    /// <summary>
    /// Wraps round, so that when the last tile is right, tile 0 is the wrong one.
    /// </summary>
    public int WrongTile => (Game.correctNumber + 1) % AnswerPanel.SlotCount;

    protected override bool IsTrialOpen => Game.waitingForInput;

    public Vector2 CentreOf(int tile) => Game.inputContainers[tile].Rect.ScreenBounds.Centre;

    public void Tap(int tile) => Click(CentreOf(tile));

    public void AwaitTutorial()
    {
        var game = Game;
        RunUntil(() => game.waitingForRightTutorialAnswer);
        Run(0.5);
    }

    public override AnimalGame PassTutorial()
    {
        AwaitTutorial();
        Tap(RightTile);
        return this;
    }

    /// <summary>Runs up to the frame in which a trial begins; false when the game ends or stops instead.</summary>
    public bool AwaitTrial()
    {
        // Kept for the whole wait, because IsDestroyed has to be asked of this very game and not
        // of a fresh lookup.
        var game = Game;
        RunUntil(() => game.waitingForInput || game.IsDestroyed || game.stopper.messageMisses.IsShown);
        return game.waitingForInput;
    }

    public override void AwaitStimulus()
    {
        Assert.True(AwaitTrial(), "The game ended early.");
        var player = Game.stimuliPlayer;
        RunUntil(() => !player.IsLeadingIn);
    }

    protected override void Pick(bool right) => Tap(right ? RightTile : WrongTile);
}
