/*
 * Drives the balloon calibration game in a headless app, so that tests can answer by clicking and
 * wait in simulated time. The constructor sets who is tested and the adult average before the
 * scene opens, or leaves the opening to the test. Scripts of R, W and - run through the base
 * class, with IsTrialOpen and Pick supplied here. The game is looked up afresh at each use of its
 * property, so its scene must be open.
 */
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests;

internal sealed class BalloonGame : GameApp<BalloonGame>
{
    /// <summary>Steady about -57.2 dB for an adult and -47.2 dB for a left ear.</summary>
    public const string Steady = "RRRRRWRWRW";

    /// <summary>Steady about -59.2 dB for a right ear.</summary>
    public const string SteadyRight = "RRRRRRWRWRW";

    public BalloonGame(string who, HeadlessAppOptions? options = null, bool open = true) : base(options)
    {
        FrameLength = TimeSpan.FromSeconds(0.04);
        ScreenControl.callibrationScreen = who;
        Results.speech_adult_average = who == ScreenControl.Child ? -57.2f : 0;
        if (open)
            Open($"CalibrationObjects_{LocaleLanguageMapping.getSupervisorLanguage()}", pushOnFlow: false);
    }

    public static CalibrationData Results => Session.Instance.calibration;

    public ObjectCalibrationGame Game => Find<ObjectCalibrationGame>();

    public Vector2 Target => Slot(Game.correctNumber);

    /// <summary>
    /// Wraps round, so that a right tile in the last slot has slot 0 as its decoy.
    /// </summary>
    public Vector2 Decoy => Slot((Game.correctNumber + 1) % AnswerPanel.SlotCount);

    protected override bool IsTrialOpen => Game.waitingForInput;

    public Vector2 Slot(int index) => Game.inputContainers[index].Rect.ScreenBounds.Centre;

    public override BalloonGame PassTutorial()
    {
        RunUntil(() => IsShown("Hand"));
        Click(Target);
        return this;
    }

    public override void AwaitStimulus()
    {
        var game = Game;
        RunUntil(() => game.waitingForInput, 20);
    }

    public void AwaitExit()
    {
        // Held in a local, since the object is still asked after its scene has gone.
        var game = Game;
        RunUntil(() => game.IsDestroyed, 15);
    }

    protected override void Pick(bool right) => Click(right ? Target : Decoy);
}
