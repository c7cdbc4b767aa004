using Harklet.Headless;
using Harklet.HearingTests;

namespace Harklet.Tests;

/// <summary>The app in the balloon game, played with the pointer. A script has a letter a trial: Right, Wrong or Missed.</summary>
public sealed class BalloonGame : HeadlessApp
{
    /// <summary>Steady about -57.2 dB for an adult and -47.2 dB for a left ear.</summary>
    public const string Steady = "RRRRRWRWRW";

    /// <summary>Steady about -59.2 dB for a right ear.</summary>
    public const string SteadyRight = "RRRRRRWRWRW";

    public BalloonGame(string who, HeadlessAppOptions? options = null, bool open = true) : base(options)
    {
        FrameLength = TimeSpan.FromSeconds(0.04);
        ScreenControl.callibrationScreen = who;
        Session.Instance.calculatedAge = 8;
        Results.speech_adult_average = who == ScreenControl.Child ? -57.2f : 0;
        if (open)
            Open($"CalibrationObjects_{LocaleLanguageMapping.getSupervisorLanguage()}", pushOnFlow: false);
    }

    public static CalibrationData Results => Session.Instance.calibration;

    public ObjectCalibrationGame Game => Find<ObjectCalibrationGame>();

    public Vector2 Target => Slot(Game.correctNumber);

    public Vector2 Decoy => Slot((Game.correctNumber + 1) % AnswerPanel.SlotCount);

    public Vector2 Slot(int index) => Game.inputContainers[index].Rect.ScreenBounds.Centre;

    public BalloonGame PassTutorial()
    {
        RunUntil(() => IsShown("Hand"));
        Click(Target);
        return this;
    }

    public void AwaitWord()
    {
        var game = Game;
        RunUntil(() => game.waitingForInput, 20);
    }

    public BalloonGame Play(string script)
    {
        foreach (var answer in script)
        {
            AwaitWord();
            Answer(answer);
        }

        return this;
    }

    public void Answer(char answer)
    {
        var game = Game;
        if (answer != 'M')
            Click(answer == 'R' ? Target : Decoy);
        RunUntil(() => !game.waitingForInput, answer == 'M' ? 6 : 0);
    }

    public void AwaitExit()
    {
        var game = Game;
        RunUntil(() => game.IsDestroyed, 15);
    }
}
