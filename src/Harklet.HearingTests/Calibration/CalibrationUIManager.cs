/*
 * Switches the warning cards, which hang under one shared curtain, so a card is seen only while
 * both are active. The message methods choose a card by player and attempt and pass it to Show;
 * the repeated low result of a child goes to the exit gate instead. The cards' buttons are wired
 * in CalibrationPanels and come back here through turnOffBothWarnings when the player goes on.
 */
namespace Harklet.HearingTests;

/// <summary>Shows the balloon game's warning panels.</summary>
public sealed class CalibrationUIManager : Component
{
    /// <summary>
    /// Each key is both the text's key and the name of the child node that holds it, by which
    /// strengthenMessage finds the label.
    /// </summary>
    public const string AdultLowKey = "T_CALIBRATION_1";
    public const string AdultLowAgainKey = "T_CALIBRATION_3";

    public required Node warningMessage;
    public required Node warningMessage_second;
    public required Node warningMessage_taps;
    public required Node warningMessage_taps_child;
    public required Node warningMessage_badDb;
    public required Node warningMessage_invalid;
    public required Node warningMessage_invalid_child;
    public required Node warningMessage_lowASE_child;

    /// <summary>Never shown: the second warning goes on the gate's card, where going on takes an adult.</summary>
    public Node? warningMessage_lowASE_child_second;
    public required Node curtain;
    public required ExitGate gate;

    public void messageAdultLow(bool secondAttempt) => Show(secondAttempt ? warningMessage_second : warningMessage);

    public void messageBadDB() => Show(warningMessage_badDb);

    public void messageInvalid() => Show(ObjectCalibrationGame.isAdult() ? warningMessage_invalid : warningMessage_invalid_child);

    public void messageLowASEChild(bool secondAttempt)
    {
        if (!secondAttempt)
        {
            Show(warningMessage_lowASE_child);
            return;
        }

        // No card is raised here: the curtain only backs the gate's exit card, whose texts and
        // actions are replaced for this question.
        curtain.SetActive(true);
        gate.SetExitCardActiveTo(true);
        gate.SetPromptText("T_ACTIVITY_2");
        gate.SetRightButtonText("T_COMMON_2");
        gate.SetMiddleButtonText("T_COMMON_10");
        gate.SetLeftButtonText("T_TRIAL_2");
        // The actions were stored on the gate when the panels were built: right goes on, middle
        // repeats the ear test, left leaves for the main menu.
        gate.SetRightButtonCustomAction();
        gate.SetMiddleButtonCustomAction();
        gate.SetLeftButtonCustomAction();
        gate.SetMiddleButtonActiveTo(true);
    }

    public void messageTaps() => Show(warningMessage_taps);

    public void messageTapsChild() => Show(warningMessage_taps_child);

    /// <summary>Swaps the mild phrase of both adult-low warnings for the strong one.</summary>
    public void strengthenMessage()
    {
        var (mild, strong) = (Translator.Text("T_CALIBRATION_13"), Translator.Text("T_CALIBRATION_14"));
        // Replace throws on an empty search text, so without a mild phrase both warnings stay as
        // they are.
        if (mild.Length == 0)
            return;
        Reword(warningMessage, AdultLowKey);
        Reword(warningMessage_second, AdultLowAgainKey);

        void Reword(Node panel, string key)
        {
            var label = panel.Children.First(child => child.Name == key).Require<Label>();
            // The new text lasts because CalibrationPanels disables the label's Translatable.
            label.Text = label.Text.Replace(mild, strong, StringComparison.Ordinal);
        }
    }

    /// <summary>Takes away the panels that the player can go on from.</summary>
    public void turnOffBothWarnings() =>
        Hide(curtain, warningMessage_second, warningMessage, warningMessage_lowASE_child, warningMessage_lowASE_child_second);

    protected override void OnStart()
    {
        // This call and the two below cover every panel between them.
        turnOffBothWarnings();
        Hide(warningMessage_badDb, warningMessage_invalid, warningMessage_invalid_child);
        Hide(warningMessage_taps, warningMessage_taps_child);
    }

    private static void Hide(params ReadOnlySpan<Node?> nodes)
    {
        foreach (var node in nodes)
            node?.SetActive(false);
    }

    /// <summary>
    /// Leaves other cards as they are, so one shown earlier stays up until something hides it.
    /// </summary>
    private void Show(Node panel)
    {
        curtain.SetActive(true);
        panel.SetActive(true);
    }
}
