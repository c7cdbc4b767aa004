/*
 * Assembles the node tree of the balloon game. The props, the answer panel and the gate come
 * first, because the game takes its references from them; the game then goes into the tree beside
 * the same nodes that it holds, so what it switches through its fields changes on screen.
 */
namespace Harklet.HearingTests;

/// <summary>The balloon game at the lake, spoken in one language.</summary>
public static class CalibrationScene
{
    public static Node Build(LanguageCode language)
    {
        var lake = new LakeProps();
        var answers = new AnswerPanel();
        // Needed before the game, since building the warnings also gives this gate its custom
        // button actions.
        var gate = ExitGateTemplate.Build().Require<ExitGate>();
        // The initialiser also changes the answer panel: it hangs the supervisor message under
        // that panel's node, which is why the tree below does not list the message separately.
        var game = new ObjectCalibrationGame
        {
            dashboard = answers.Dashboard,
            inputContainers = answers.Slots,
            allOptions = [.. Recordings.Words.Select(name => language.Option("words", name))],
            hand = answers.Hand,
            camMovement = lake.Camera,
            uiManager = CalibrationPanels.Warnings(gate).Require<CalibrationUIManager>(),
            supervisorMessage = answers.Node.Add(CalibrationPanels.SupervisorMessage()),
            spotlightBalloons = lake.Balloons,
            spotlightSailboats = lake.Sailboats,
            rewardManager = new CalibrationRewardManager(),
            wrennasBalloon = lake.Guide,
            farewell = lake.Farewell,
            childIntro = language.Story("calibration-child"),
            adultIntro = language.Story("calibration-adult"),
            afterChild = language.Story("calibration-done"),
            pauseClip = language.Story("calibration-pause"),
            delayedInstructions = language.Story("calibration-reminder"),
            pauseCurtain = GameParts.PauseCurtain(),
            loadingCurtain = GameParts.LoadingCurtain(),
        };
        return new Node("Balloon Game", lake, answers, game.pauseCurtain, game.uiManager.Node, GameParts.DemonstrationMenu(),
            GameParts.Fade(), game.loadingCurtain, gate.Node,
            new Node("Rewards", new AudioSource { Clip = Recordings.Sound("reward-sticker") }, game.rewardManager),
            new Node(IAutomaticPlayer.CalibrationNodeName),
            // Last, since it lowers the answer panel as soon as it is created.
            new Node("_CalibrationGame", new AudioSource(), new GameDebugOverlay(), game));
    }
}
