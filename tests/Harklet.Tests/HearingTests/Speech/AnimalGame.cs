using Harklet.Headless;
using Harklet.HearingTests;

namespace Harklet.Tests;

/// <summary>The speech game of an eight-year-old, played by pointer.</summary>
internal sealed class AnimalGame : HeadlessApp
{
    public const string Scene = "Speech_AnimalHomes";

    public AnimalGame(
        HeadlessAppOptions? options = null, Action<Session>? prepare = null, LanguageCode story = LanguageCode.EN_AU)
        : base(options)
    {
        Session.Instance.calculatedAge = 8;
        Session.Instance.calibration.lin = 0.2f;
        prepare?.Invoke(Session.Instance);
        var loader = DynamicSceneLoader.Instance;
        loader.selectStoryLocal("Brisk", story.ToString());
        loader.currentScene = Array.IndexOf(Session.Instance.IsAdult ? loader.sceneListAdult : loader.sceneList, Scene);
        Open($"{Scene}_{story}", pushOnFlow: false);
    }

    public static List<Trial> Trials => Session.Instance.testSpeech.trials;

    public SpeechGameManager Game => Find<SpeechGameManager>();

    public int RightTile => Game.correctNumber;

    public int WrongTile => (Game.correctNumber + 1) % AnswerPanel.SlotCount;

    public Vector2 CentreOf(int tile) => Game.inputContainers[tile].Rect.ScreenBounds.Centre;

    public void Tap(int tile) => Click(CentreOf(tile));

    public void AwaitTutorial()
    {
        var game = Game;
        RunUntil(() => game.waitingForRightTutorialAnswer);
        Run(0.5);
    }

    public void PassTutorial()
    {
        AwaitTutorial();
        Tap(RightTile);
    }

    /// <summary>Runs up to the frame in which a trial begins; false when the game ends or stops instead.</summary>
    public bool AwaitTrial()
    {
        var game = Game;
        RunUntil(() => game.waitingForInput || game.IsDestroyed || game.stopper.messageMisses.IsShown);
        return game.waitingForInput;
    }

    public void AwaitWord()
    {
        Assert.True(AwaitTrial(), "The game ended early.");
        var player = Game.stimuliPlayer;
        RunUntil(() => !player.IsLeadingIn);
    }

    /// <summary>Answers words in turn: R is right, W is wrong, and a dash is no answer.</summary>
    public void Play(string answers)
    {
        foreach (var answer in answers)
        {
            AwaitWord();
            var recorded = Trials.Count;
            if (answer != '-')
                Tap(answer == 'R' ? RightTile : WrongTile);
            RunUntil(() => Trials.Count > recorded);
        }
    }
}
