/*
 * Shows which of the two set-ups are done and unlocks the way on once both are. The done flags and
 * the set-up time are static, so they outlast this component while other scenes are visited.
 * OnStart judges whether the last supervisor set-up is still recent, and Fill then redraws both
 * rows and the button. Pressing the supervisor row opens either the review of that set-up, which
 * comeBackToSessionOverview accepts, or the set-up scene.
 */
using System.Globalization;

namespace Harklet.Screens;

/// <summary>The session hub: a player and a supervisor set-up are needed, in either order, before it lets anyone go on.</summary>
public sealed class SessionOverview : Component
{
    private const string Blank = "___";

    private static readonly RunLocal<bool> PlayerDone = new();
    private static readonly RunLocal<bool> SupervisorDone = new();

    /// <summary>Whether this run's last set-up was recent enough to be reused when the hub opened.</summary>
    public bool supervisorSetupValid;

    public Node playerSetupTick = null!;
    public Node playerSetupCross = null!;
    public Label supervisorCompleteText = null!;
    public Label playerCompleteText = null!;
    public Label supervisorCompleteText_button = null!;
    public Label playerCompleteText_button = null!;
    public Node supervisorSetupTick = null!;
    public Node supervisorSetupCross = null!;
    public Button proceedToSessionSetupButton = null!;
    public Label proceedToSessionSetupButtonLabel = null!;
    public Node panelOverview = null!;
    public Node panelSupervisor = null!;
    public Node supervisorWarning = null!;
    public double maxSupervisorGapHours = 12;

    public static bool playerSetupCompleted { get => PlayerDone.Value; set => PlayerDone.Value = value; }

    public static bool supervisorSetupCompleted { get => SupervisorDone.Value; set => SupervisorDone.Value = value; }

    /// <summary>The local time of this run's last finished supervisor set-up; the earliest date until there is one.</summary>
    public static DateTime supervisorSetupTimestamp
    {
        get => ScreenControl.SupervisorSetupTimestamp;
        set => ScreenControl.SupervisorSetupTimestamp = value;
    }

    public bool IsSupervisorValid() => supervisorSetupValid;

    public void supervisorSetupHandler()
    {
        // Copied as the review opens, not on acceptance, so the session already holds the earlier
        // answers while they are being reviewed.
        if (supervisorSetupValid)
            CopyEarlierSetup();
        if (supervisorSetupValid || supervisorSetupCompleted)
            ShowReview(true);
        else
            goToStep(SceneNames.SupervisorSetup);
    }

    public void goToStep(string scene) => DynamicSceneLoader.Instance.LoadScene(scene, true);

    /// <summary>Accepts the reviewed set-up.</summary>
    public void comeBackToSessionOverview()
    {
        CloseReview();
        // The notice appears only when this acceptance completes the step. Accepting again just
        // closes the review and redraws the rows.
        if (!supervisorSetupCompleted)
        {
            supervisorSetupCompleted = true;
            supervisorWarning.SetActive(true);
        }

        Fill();
    }

    public void CloseReview() => ShowReview(false);

    public void closeWarning() => supervisorWarning.SetActive(false);

    public void backToMainMenu() => DynamicSceneLoader.Instance.loadPreviousScene(1);

    protected override void OnStart()
    {
        // An abandoned repeat of the adult calibration leaves this set, and the next set-up would open past the calibration.
        SupervisorSetup.returnToCalibrationSetup = false;
        // With a limit of 12 hours, a set-up finished at 08:00 is valid at 19:59 but not at 20:00.
        // The initial earliest date lies far beyond the limit. This must precede Fill, which
        // discards the calibration when the set-up is not valid.
        supervisorSetupValid = (DeviceDate.Now - supervisorSetupTimestamp).TotalHours < maxSupervisorGapHours;
        closeWarning();
        CloseReview();
        Fill();
    }

    private static void CopyEarlierSetup()
    {
        var (session, account) = (Session.Instance, Account.Instance);
        session.testLocation = account.testLocation;
        // A withheld year is stored as a caption, not a number; parsing then fails and the
        // session's year stays as it was.
        if (int.TryParse(account.supervisorDecade, CultureInfo.InvariantCulture, out var year))
            session.supervisorYear = year;
        session.supervisorSkippedDecade = account.supervisorSkippedDecade;
        (session.headphoneBrand, session.headphoneModel) = (account.headphoneBrand, account.headphoneModel);
        AdultCalibrationDataManager.Instance.loadData();
    }

    /// <summary>
    /// Turns a fractional age into years and months: 6.75 gives 6 years, and 0.75 * 12 gives 9
    /// months. From YearsOnlyAge upwards the months are dropped, and zero months become two line
    /// breaks.
    /// </summary>
    private static string AgeLine(float age)
    {
        var years = (int)MathF.Floor(age);
        var months = (int)MathF.Round((age - years) * 12);
        var line = $"{Translator.Text("T_SESSION_OVERVIEW_9")}: ~{years} {Translator.Text("T_SESSION_OVERVIEW_years")}";
        return age >= Birth.YearsOnlyAge ? line : line + months switch
        {
            0 => "\n\n",
            1 => $" 1 {Translator.Text("T_SESSION_OVERVIEW_month")}",
            _ => $" {months} {Translator.Text("T_SESSION_OVERVIEW_months")}",
        };
    }

    /// <summary>
    /// Both brand and model are needed; if either is empty, the general text replaces them.
    /// </summary>
    private static string HeadphonesLine(Session session) => session.headphoneBrand is "" || session.headphoneModel is ""
        ? Translator.Text("T_SESSION_OVERVIEW_6")
        : $"{Translator.Text("T_SESSION_OVERVIEW_5")}\n{session.headphoneBrand} {session.headphoneModel}";

    private static void Mark(bool done, Node tick, Node cross, Label detail)
    {
        tick.SetActive(done);
        cross.SetActive(!done);
        detail.Node.SetActive(done);
    }

    /// <summary>
    /// The two panels swap places, so exactly one of them is active after each call.
    /// </summary>
    private void ShowReview(bool shown)
    {
        panelSupervisor.SetActive(shown);
        panelOverview.SetActive(!shown);
    }

    private void Fill()
    {
        FillPlayerRow();
        FillSupervisorRow();
        // Read only after the rows are filled, because FillSupervisorRow can clear
        // supervisorSetupCompleted.
        var ready = playerSetupCompleted && supervisorSetupCompleted;
        proceedToSessionSetupButton.Interactable = ready;
        proceedToSessionSetupButtonLabel.Text = Translator.Text(ready ? "T_MAIN_35" : "T_SESSION_OVERVIEW_3");
    }

    private void FillPlayerRow()
    {
        // The name and age come from the current session, so they are read only once the player's
        // step is done.
        Mark(playerSetupCompleted, playerSetupTick, playerSetupCross, playerCompleteText);
        if (playerSetupCompleted)
        {
            playerCompleteText.Text = AgeLine(Session.Instance.calculatedAge);
            StartRoutine(playerCompleteText_button.SetTextAndUpdate(Session.Instance.playerData.d_Name));
        }
        else
        {
            playerCompleteText_button.Text = Blank;
        }
    }

    private void FillSupervisorRow()
    {
        if (supervisorSetupValid)
        {
            supervisorCompleteText.Text = HeadphonesLine(Session.Instance);
            supervisorCompleteText_button.Text = $"{Translator.Text("T_SESSION_OVERVIEW_7")}: {SupervisorReview.CalibrationTime}";
        }
        else
        {
            // An outdated set-up loses its calibration data and its done flag together, so the
            // button stays locked until the supervisor's step is done again.
            AdultCalibrationDataManager.Instance.eraseData();
            supervisorCompleteText_button.Text = Blank;
            supervisorSetupCompleted = false;
        }

        // Being valid is not enough for a tick: until the earlier set-up is accepted, the row
        // shows its calibration time beside a cross, and the headphones line stays hidden.
        Mark(supervisorSetupCompleted, supervisorSetupTick, supervisorSetupCross, supervisorCompleteText);
    }
}
