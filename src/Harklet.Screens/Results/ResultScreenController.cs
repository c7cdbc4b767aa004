/*
 * Takes a finished session from start-up to its shown result. OnStart prepares the upload package
 * and then runs the parameterless StartRoutine, which either posts the session and mails the
 * result or just shows the answer already stored. Posts go through PostPackage, and their outcome
 * is read back from connector.webRequests under the key they were sent with. A usable reply is
 * stored in the shared Session.Instance, saved, registered on the player and only then displayed.
 * The scene must have filled in the references before OnStart runs.
 */
using Harklet.Portal;

namespace Harklet.Screens;

/// <summary>Sends a finished session to the portal, stores and shows the answer, and asks for it to be e-mailed.</summary>
/// <remarks>Its scene binds controls to it while they are being built, so the references are filled in afterwards.</remarks>
public sealed partial class ResultScreenController : Component, IOverlay
{
    private static readonly RunLocal<bool> SeenShareScreen = new();

    public HKConnector connector = null!;
    public ResultPackager packager = null!;
    /// <summary>
    /// Lies over the result while the portal is awaited, and stays up after a failed post with the
    /// retry and give-up buttons.
    /// </summary>
    public Node connectionScreen = null!;
    public Label text_ConnectionAdvice = null!;
    public Node label_connecting = null!;
    public Node btn_retry = null!;
    public Node btn_giveUp = null!;
    public Node emailResendPanel = null!;
    public TextField emailToResend = null!;

    /// <summary>
    /// Its Interactable flag doubles as the lock on sending: sendEmailRoutine clears it while a
    /// mail is under way, and the dialog checks it before starting another.
    /// </summary>
    public Button button_Resend = null!;
    public Node emailStatusPanel = null!;
    public Label text_Status = null!;

    /// <summary>
    /// postDataToServer recognises an update by comparing its path with updatePath, so the two
    /// result paths have to differ.
    /// </summary>
    public string resultPath = "results/api/getresult/";
    public string updatePath = "results/api/updateresult/";
    public string emailPath = "results/api/emailresult/";

    private string statusMessage = "";

    /// <summary>The share screen has been shown in this run.</summary>
    public static bool seenShareScreen { get => SeenShareScreen.Value; set => SeenShareScreen.Value = value; }

    public string StatusMessage
    {
        get => statusMessage;
        set
        {
            text_Status.Text = statusMessage = value;
            StatusSets++;
        }
    }

    /// <summary>How many times the status has been set, the same text again included.</summary>
    internal int StatusSets { get; private set; }

    private static Session Current => Session.Instance;

    /// <summary>Posts the session unless the portal's stored answer still holds, and shows the result.</summary>
    public IEnumerator<Wait> StartRoutine()
    {
        // A session that was sent but has since been invalidated still needs the portal, and goes
        // to updatePath instead of resultPath.
        var needsPortal = Current.invalidated || !Current.IsSent;
        connectionScreen.SetActive(needsPortal);
        if (needsPortal)
        {
            InitConnectionDisplay();
            // The mail waits until the post has ended, since both send the same package through
            // the connector's "data" field.
            yield return StartRoutine(postDataToServer(Current.invalidated ? updatePath : resultPath));
            yield return StartRoutine(sendEmailRoutine(null));
        }
        else
        {
            prepareResultView(false);
            // processPostResponse makes the same call after a new reply, so the packager is given
            // the result whichever way it came.
            packager.packResultsSmall(Current.evaluation, Current.V_metric, Current.resultText);
        }

        NotificationController.Instance.CancelPendingNotifications();
    }

    public IEnumerator<Wait> postDataToServer(string path)
    {
        // The key ties the reply to its request: the post files its outcome under it, and
        // processPostResponse looks it up once the wait is over.
        var key = connector.key(path);
        yield return PostPackage(path, key);
        processPostResponse(key, path == updatePath);
    }

    public void processPostResponse(string key, bool isUpdateSession)
    {
        var outcome = connector.webRequests[key];
        if (outcome.responseCode == HKConnector.NoConnection)
        {
            Log.Error("Connection error " + outcome.message);
            genericConnectionError();
            return;
        }

        // TryStore runs only on the success code, because || stops at the first true side. A reply
        // whose content it refuses counts as a server error too.
        if (outcome.responseCode != HKConnector.Success || !ResultReply.TryStore(outcome.message, Current, isUpdateSession))
        {
            Log.Info($"Server error with response: {outcome.responseCode} {LogPrivacy.Personal(outcome.message)}");
            serverError();
            return;
        }

        DebugLog.Info("<color=cyan> Cloud processor result: </color>" + Current.resultText);
        packager.packResultsSmall(Current.evaluation, Current.V_metric, Current.resultText);
        // Stored before it is shown, so that nothing in the display can cost the answer.
        saveToDisk();
        updatePlayers();
        prepareResultView(true);
        // Taken away last, after prepareResultView has run, so that the old contents beneath are
        // not uncovered.
        connectionScreen.SetActive(false);
    }

    /// <summary>Registers the result on the player's stored record; an online one counts before one on the device.</summary>
    public void updatePlayers()
    {
        var players = PlayerCollection.instance;
        var player = Current.playerData;
        // The last online match wins, then the record on the device. With neither, nothing is
        // registered, but the collection is still saved.
        var stored = players.OnlinePlayers.FindLast(player.IsSamePersonAs) ?? players.StoredRecordOf(player);
        stored?.registerTest(Current.evaluation, Current.V_metric, Current.timeStamp ?? "", increaseTestCount: false);
        players.Save();
    }

    public void saveToDisk() => SessionCollection.instance.Save();

    /// <param name="emailToUse">Empty or null means the player's own address.</param>
    public IEnumerator<Wait> sendEmailRoutine(string? emailToUse)
    {
        var address = string.IsNullOrEmpty(emailToUse) ? Current.playerData.communicationEmail : emailToUse;
        toggleStatusPanel(true);
        button_Resend.Interactable = false;
        ShowStatus("T_RESULTS_24");

        // Nothing is posted for a missing address or for either of these literal texts, and the
        // resend panel is left as it is.
        if (address is null or "" or "Email Address" or "EmailAddress")
        {
            ShowStatus("T_RESULTS_25");
            yield return Wait.NextFrame;
        }
        else
        {
            toggleResendPanel(false);
            // The address is written into the shared package, which must already hold a UserData
            // object, and it has to be there before PostPackage serialises it.
            var key = connector.key("RSCsendEmail");
            ((JsonMembers)packager.sessionPackage["UserData"]!)["email"] = address;
            yield return PostPackage(emailPath, key);
            ProcessEmailResponse(connector.webRequests[key].responseCode);
        }

        toggleStatusPanelOkButton(true);
        button_Resend.Interactable = true;
    }

    /// <summary>
    /// An emptied field sends to the player's own address, because sendEmailRoutine treats empty
    /// like null.
    /// </summary>
    public void resendHandler() => StartRoutine(sendEmailRoutine(emailToResend.Text));

    public void toggleResendPanel(bool to) => emailResendPanel.SetActive(to);

    /// <summary>
    /// Hides the close button whether it opens or closes the panel, so a status cannot be dismissed
    /// until sendEmailRoutine brings the button back at its end.
    /// </summary>
    public void toggleStatusPanel(bool to)
    {
        emailStatusPanel.SetActive(to);
        toggleStatusPanelOkButton(false);
    }

    public void toggleStatusPanelOkButton(bool to) => emailStatusPanel.RequireInChildren<Button>().Node.SetActive(to);

    public void Retry() => DynamicSceneLoader.Instance.LoadScene(Stage.Scenes.ActiveIndex);

    /// <summary>
    /// Leads to the share screen the first time in a run and to the main menu after that. The flag
    /// is read before it is set; the other way round, the share screen would be skipped.
    /// </summary>
    public void exit()
    {
        ScreenControl.fromGameEnd = true;
        DynamicSceneLoader.Instance.LoadScene(seenShareScreen ? SceneNames.MainMenu : SceneNames.ShareScreen, true);
        seenShareScreen = true;
    }

    /// <summary>
    /// Leaves seenShareScreen alone, so going out this way does not use up the one showing of the
    /// share screen.
    /// </summary>
    public void exitToReview()
    {
        ScreenControl.fromSessionReview = true;
        DynamicSceneLoader.Instance.LoadScene(SceneNames.MainMenu, true);
    }

    public void InitConnectionDisplay()
    {
        text_ConnectionAdvice.Text = Translator.Text("T_RESULTS_5");
        ShowConnecting(true);
    }

    public void enableErrorButtons() => ShowConnecting(false);

    public void genericConnectionError() => ShowFailure("T_RESULTS_12");

    public void serverError() => ShowFailure("T_RESULTS_15");

    public void OnOverlay(Overlay overlay)
    {
        if (!AppOptions.Current.ShowsDebugTools(Current.playerData.communicationEmail) || !overlay.Button(" RESEND "))
            return;
        Current.backEndSent = 0;
        DynamicSceneLoader.Instance.LoadScene(Stage.Scenes.ActiveIndex - 1);
    }

    protected override void OnStart()
    {
        emailToResend.Text = Current.playerData.communicationEmail;
        button_Resend.Interactable = true;
        packager.prepareInitialPackage();
        toggleResendPanel(false);
        // The inner call creates this class's own sequence, and the outer one, which takes an
        // enumerator, runs it. The package is prepared above because that sequence may post it at
        // once.
        StartRoutine(StartRoutine());
    }

    /// <summary>
    /// Serialises the package as it stands at the call, so changes to it must come first. The
    /// caller waits on the returned routine before reading the outcome.
    /// </summary>
    private Routine PostPackage(string path, string key)
    {
        var package = Json.Write(packager.sessionPackage);
        DebugLog.Info(package);
        connector.prepareField("data", package);
        return StartRoutine(connector.POST(path, key));
    }

    private void ProcessEmailResponse(long code)
    {
        if (code == HKConnector.NoConnection)
        {
            ShowStatus("T_MAIN_105");
        }
        else if (code != HKConnector.Success)
        {
            ShowStatus("T_RESULTS_27");
            // Logged after ShowStatus, so it quotes the failure text and not the status set when
            // sending began.
            Log.Info($"Email sending error: '{StatusMessage}'");
        }
        else
        {
            ShowStatus("T_RESULTS_26");
            MarkEmailed();
        }
    }

    /// <summary>
    /// Saves only when the flag changes, so mailing the same session again costs no further write.
    /// </summary>
    private void MarkEmailed()
    {
        if (Current.emailSent == 1)
            return;
        Current.emailSent = 1;
        saveToDisk();
    }

    private void ShowStatus(string key) => StatusMessage = Translator.Text(key);

    private void ShowFailure(string reasonKey)
    {
        // Only the first line depends on the cause; the other two are common to both failures.
        string[] lines = [reasonKey, "T_RESULTS_13", "T_RESULTS_14"];
        text_ConnectionAdvice.Text = string.Join('\n', lines.Select(Translator.Text));
        enableErrorButtons();
    }

    private void ShowConnecting(bool isConnecting)
    {
        label_connecting.SetActive(isConnecting);
        btn_retry.SetActive(!isConnecting);
        btn_giveUp.SetActive(!isConnecting);
    }
}
