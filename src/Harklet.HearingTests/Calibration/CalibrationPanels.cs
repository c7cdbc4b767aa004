namespace Harklet.HearingTests;

/// <summary>What the balloon game says to the adult. Every warning offers a repeat, and a way out through the gate.</summary>
public static class CalibrationPanels
{
    private const string Repeat = "T_COMMON_10";
    private const string RepeatAdult = "T_CALIBRATION_REDO_ADULT";
    private const string AdultTitle = "T_CALIBRATION_TITLE_AGAIN";
    private const string ChildTitle = "T_STOP_TITLE";
    private const float MessageWidth = 200;

    // Looked up at each press: the game is built after its panels.
    private static ObjectCalibrationGame Game => Stage.Current.Find<ObjectCalibrationGame>()!;

    /// <summary>The curtain with every warning on it, and their <see cref="CalibrationUIManager"/>.</summary>
    public static Node Warnings(ExitGate gate)
    {
        var curtain = Kit.Curtain("Warning Curtain");
        var manager = new CalibrationUIManager
        {
            warningMessage = AdultLow(CalibrationUIManager.AdultLowKey),
            warningMessage_second = AdultLow(CalibrationUIManager.AdultLowAgainKey),
            warningMessage_taps = ForAdult("T_CALIBRATION_TAPS"),
            warningMessage_taps_child = ForChild("T_CALIBRATION_TAPS_CHILD"),
            warningMessage_badDb = ForAdult("T_CALIBRATION_BAD_LEVEL"),
            warningMessage_invalid = ForAdult("T_CALIBRATION_INVALID"),
            warningMessage_invalid_child = ForChild("T_CALIBRATION_INVALID_CHILD"),
            warningMessage_lowASE_child = Warning(ChildTitle, "T_CALIBRATION_FLAT",
                ContinueButton(() => Game.lowChildASEContinue()), RepeatButton(Repeat, () => Game.lowChildASERedo())),
            curtain = curtain,
            gate = gate,
        };
        gate.customLeftButtonEvent = [ExitGate.GoToMainMenu];
        gate.customMiddleButtonEvent = [() => Game.lowChildASERedo()];
        gate.customRightButtonEvent =
            [() => gate.SetExitCardActiveTo(false), manager.turnOffBothWarnings, () => Game.lowChildASEContinue()];
        return GameParts.Warnings(manager, curtain.Hidden());

        Node AdultLow(string key) => Warning("T_CALIBRATION_TITLE_CHECK", key,
            ContinueButton(() => Game.warningContinue()), RepeatButton(RepeatAdult, () => Game.lowScoreRedo()));

        Node ForAdult(string key) => Warning(AdultTitle, key, RepeatButton(RepeatAdult, () => Game.redo()));

        // An adult can reach one of these too, when the player's limit of wrong picks is the lower one.
        Node ForChild(string key) => ObjectCalibrationGame.isAdult()
            ? ForAdult(key)
            : Warning(ChildTitle, key, RepeatButton(Repeat, () => Game.redoChild()));

        Node Warning(string title, string key, params ReadOnlySpan<INodePart?> buttons) => curtain.Add(Card(title, key, buttons));
    }

    /// <summary>Stands beside the adult's tutorial.</summary>
    public static Node SupervisorMessage() => Kit.Card("Supervisor Message",
        Place.At(Anchor.TopRight, MessageWidth, 0, -Theme.Space, -Theme.Space), new ContentFitter(),
        Kit.Column(Theme.Tight,
            Kit.Text("T_CALIBRATION_TITLE_ADULT", Theme.Heading),
            Kit.Text("T_CALIBRATION_SUPERVISOR"),
            Kit.Text("T_CALIBRATION_EXIT_HINT", Theme.Caption)),
        Kit.Button("Button Skip", "T_CALIBRATION_SKIP", () => Game.skipIntro(), Theme.Secondary));

    private static Node RepeatButton(string key, Action repeat) => Kit.Button("Button Repeat", key, repeat, icon: "refresh");

    private static Node ContinueButton(Action goOn) => Kit.Button("Button Continue", "T_COMMON_2", () =>
    {
        Game.uiManager.turnOffBothWarnings();
        goOn();
    }, Theme.Secondary);

    private static Node Card(string title, string key, ReadOnlySpan<INodePart?> buttons)
    {
        var card = GameParts.Warning($"Warning {key}", title, key, buttons);
        // Translating the text again when it is shown would undo the manager's rewording.
        card.Children.First(child => child.Name == key).Require<Translatable>().Enabled = false;
        return card;
    }
}
