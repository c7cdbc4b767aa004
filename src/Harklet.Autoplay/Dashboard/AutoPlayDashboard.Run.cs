/*
 * Takes the app through whole screenings, as many as the dashboard's number field asks for.
 * RunAutomatedTest puts a mock connection in place and starts a routine that makes one pass after
 * another. A pass chains the stage iterators, which press controls and yield waits until the next
 * screen's controller is found. Those lookups fill the controller fields that later steps read, so
 * the stages depend on their order. Each wait also sets Step, and a change in that text shows a
 * watcher that the run is moving.
 */
using System.Globalization;
using Harklet.HearingTests;
using Harklet.Portal;
using Harklet.Screens;
using GameState = Harklet.HearingTests.HelicopterGameManager.GameState;

namespace Harklet.Autoplay;

// The scripted run: from the main menu to a result and back, by the names of the screens' nodes.
public sealed partial class AutoPlayDashboard
{
    private const string Proceed = "Button Proceed";
    private const string CarouselName = "_Carousel controller";

    /// <summary>
    /// Also the key by which step 21 looks for the request among those of the mock connection.
    /// </summary>
    public string resultPath = "results/api/getresult/";

    /// <summary>
    /// Except for mConnection, these are filled by reference through scriptHasLoaded as the screens
    /// come up, and they keep their values from one pass to the next.
    /// </summary>
    private MainMenuUIController? mainMenuController;
    private ResultScreenController? rsController;
    private SessionOverview? sessionOverview;
    private SupervisorSetup? supervisorSetup;
    private ContactPageController? contactPageController;
    private PlayerSelect? playerSelect;
    private Carousel? carousel;
    private SessionSetup? sessionSetup;
    private ChildStepUI? childStepUI;
    private HelicopterGameManager? helicopterGameManager;
    private SpeechGameManager? speechGameManager;
    private GenericUIController? genericUIController;
    private MessageController? messageController;
    private AutoPlayerBase? autoPlayerBase;
    private MockConnection? mConnection;

    /// <summary>The hub's supervisor set-up was still valid when this run reached it.</summary>
    private bool isSupervisorSetup;

    /// <summary>The runs that were started last; null before the first.</summary>
    public Routine? Runs { get; private set; }

    /// <summary>What the run is doing, for whoever watches it.</summary>
    public string Step { get; private set; } = "";

    public void RunAutomatedTest()
    {
        // A press during a run does nothing, since two runs would press the same screens and share
        // the controller fields.
        if (Runs is { IsDone: false })
            return;
        var account = Account.Instance;
        setupMockConnection(ref account.connector, account.Node);
        // "3" gives three passes. "2.5" is logged as an error and starts nothing, while "0" or
        // "-1" parses and gives a routine that ends without a pass.
        if (int.TryParse(nValueField.Text, CultureInfo.InvariantCulture, out var n))
            Runs = StartRoutine(RunAutoTestNTimes(n));
        else
            Log.Error($"The number of runs must be a whole number, not '{nValueField.Text}'.");
    }

    public IEnumerator<Wait> RunAutoTestNTimes(int n)
    {
        for (var i = 0; i < n; i++)
            yield return StartRoutine(RunThroughAppToResultsAU());
    }

    /// <summary>
    /// Concat is lazy: a stage's code first runs when the stage before it is used up. PlayGames can
    /// therefore read autoPlayerBase, which the end of SetUpSession waited for.
    /// </summary>
    public IEnumerator<Wait> RunThroughAppToResultsAU() =>
        OpenHub().Concat(SetUpSupervisor()).Concat(ChoosePlayer()).Concat(SetUpSession()).Concat(PlayGames()).Concat(ReadResult())
            .GetEnumerator();

    /// <summary>Puts a new test double on the node, in the place of the connector if there is one.</summary>
    public void setupMockConnection(ref HKConnector connector, Node go)
    {
        // The results screen calls this again, and from then on mConnection is that screen's
        // double, the one hasPostRequestFinished reads.
        mConnection = go.Add(new MockConnection());
        if (connector is not null)
            connector = mConnection;
        mConnection.setup();
    }

    /// <summary>
    /// Ends what the results screen was doing and runs its start routine from the top, so that it
    /// meets the connector and the reply set just before.
    /// </summary>
    public void restartRSController()
    {
        rsController!.StopRoutines();
        rsController.StartRoutine(rsController.StartRoutine());
    }

    /// <summary>Runs the start-up again, with nothing of the last one still under way.</summary>
    public void restartInitRoutines()
    {
        Account.Instance.StopRoutines();
        Account.Instance.connector.StopRoutines();
        Stage.Scenes.Load(SceneNames.StartUpIndex);
    }

    /// <summary>Adds a dummy player whose e-mail value turns the debug overlays on.</summary>
    public void setupDummyPlayer(LanguageCode lang)
    {
        var player = Player.dummyPlayer();
        (player.child_story, player.communicationEmail) = (lang, AppOptions.Current.TestModeWord);
        PlayerCollection.instance.OnDeviceplayers.Add(player);
        PlayerCollection.instance.Save();
    }

    /// <summary>
    /// A request that is not yet listed counts as unfinished. A listed one is done when its code
    /// has left Pending or it carries a message.
    /// </summary>
    public bool hasPostRequestFinished(string key) =>
        mConnection!.webRequests.TryGetValue(key, out var request)
            && (request.responseCode != HKConnector.Pending || request.message != "");

    private IEnumerable<Wait> OpenHub()
    {
        DynamicSceneLoader.Instance.LoadScene(SceneNames.MainMenu, true);
        yield return MainMenu(0);

        PressButtons("Normal Session", "Disclaimer Button", Proceed);
        yield return Hub(1);
    }

    private IEnumerable<Wait> SetUpSupervisor()
    {
        // Read before the press because it chooses between the short and the full path here, and
        // again in SetUpSession for the checklist.
        isSupervisorSetup = sessionOverview!.supervisorSetupValid;
        PressButton("Button_supervisor");
        if (isSupervisorSetup)
        {
            // The break ends this stage only; the pass goes on with ChoosePlayer.
            PressButtons("Button Reuse", "Button Close");
            yield break;
        }

        yield return Lookup(2, "Supervisor details", name => scriptHasLoaded(ref contactPageController, name, true));

        // Nothing waits for this lookup, so the carousel must be there together with the contact
        // page; TurnSlide reads its transition time.
        scriptHasLoaded(ref carousel, CarouselName, true);
        contactPageController!.testLocationDropdown.Value = 1;
        contactPageController.decadeDropdownSupervisor.Value = 1;
        contactPageController.referral.Value = 1;
        // Three slides, steps 3 to 5. Each wait lasts as long as the transition, so that the next
        // press meets the next slide.
        for (var step = 3; step <= 5; step++)
            yield return TurnSlide(step, Proceed);

        PressButton("Proceed (1)");
        yield return CalibrationPlayer(6);

        autoPlayerBase!.engaged = true;
        // With false the wait logs no time-out warning, however long the calibration before it
        // takes.
        yield return Lookup(7, "_SupervisorSetup", name => scriptHasLoaded(ref supervisorSetup, name, false));

        Time.Scale = 1;
        PressToggles("toggle", "toggle (1)", "toggle (2)");
        PressButton(Proceed);
        yield return Hub(8);
    }

    private IEnumerable<Wait> ChoosePlayer()
    {
        const string Row = "Player Row";
        // Added before the list opens, so that there is a row to press even on a device without
        // players. Each pass adds one more.
        setupDummyPlayer(LanguageCode.EN_AU);
        PressButton("Button_player");
        yield return Lookup(9, "_PlayerSelect Manager", name => scriptHasLoaded(ref playerSelect, name, true));

        // The list makes its rows a few frames after its scene has opened.
        yield return Lookup(10, Row, name => Stage.Find(name) is not null);
        PressButtons(Row, "Button Test");
        yield return Lookup(10, "_SessionSetup", name => scriptHasLoaded(ref sessionSetup, name, true));
    }

    private IEnumerable<Wait> SetUpSession()
    {
        scriptHasLoaded(ref carousel, CarouselName, true);
        PressToggles("Bathtub", "Toothbrush", "Cupcake", "Meatpie", "Eyebrow");
        yield return TurnSlide(11, Proceed);
        yield return TurnSlide(12, "Button Proceed (1)");

        // After a reused set-up the checklist is ticked already.
        foreach (var label in isSupervisorSetup ? [] : (string[])["T_ADCHECK_10", "T_ADCHECK_3", "T_ADCHECK_5", "T_ADCHECK_4"])
        {
            // The name belongs to the label, while the toggle sits on the label's parent.
            if (Find(label) is { Parent: { } item })
                PressToggle(item);
        }

        PressButton(Proceed);
        // Watch leaves the stamp alone, so the five seconds still count from the last lookup of
        // step 10, and the two slide turns have already used part of them.
        yield return Watch(13, "_Controller", name => scriptHasLoaded(ref childStepUI, name, true));

        PressButtons(Proceed, Proceed);
        yield return CalibrationPlayer(14);
    }

    private IEnumerable<Wait> PlayGames()
    {
        autoPlayerBase!.engaged = true;
        yield return Lookup(15, "_GameManager", name => scriptHasLoaded(ref helicopterGameManager, name, false));

        var toneGame = helicopterGameManager!;
        // The running introduction is stopped first, or it would go on beside the restarted one.
        // With three instructions the index becomes 3, one past the last, so none is left to play
        // before the tutorial.
        toneGame.StopRoutines();
        toneGame.currentIntroClip = toneGame.preInstructions.Count;
        toneGame.StartRoutine(toneGame.StartRoutines());
        yield return Lookup(16, "the tutorial", _ => toneGame.state == GameState.WAITING_FOR_TUTORIAL_PRESS);

        PressButton("Tone Button");
        EngageAutoPlayer();
        // Step 15 awaited a node of the same name. The component type tells the two games apart:
        // the lookup fails until the node carries a SpeechGameManager.
        yield return Lookup(17, "_GameManager", name => scriptHasLoaded(ref speechGameManager, name, false));

        EngageAutoPlayer();
        Log.Info("<color=orange>TESINGT: 1</color>");
        yield return Lookup(18, "UIController", name => scriptHasLoaded(ref messageController, name, false));

        Log.Info("<color=orange>TESINGT: 2</color>");
        PressButton(messageController!.goToResultsButton);
        yield return Lookup(19, "GenericUIController", name => scriptHasLoaded(ref genericUIController, name, false));
    }

    private IEnumerable<Wait> ReadResult()
    {
        Log.Info("<color=orange>TESINGT: 3</color>");
        Time.Scale = 1;
        PressButton(Proceed);
        yield return Lookup(20, "Main Results Controller", name => scriptHasLoaded(ref rsController, name, true));

        Log.Info("<color=orange>TESINGT: 4</color>");
        scriptHasLoaded(ref carousel, "Carousel Controller", true);
        // The order matters: the double must be in the connector field and its reply prepared
        // before the restart makes the screen ask for the result.
        setupMockConnection(ref rsController!.connector, rsController.Node);
        mConnection!.setupResponse(() => mConnection.mockResultMessage("pass", true), HKConnector.Success);
        restartRSController();
        yield return Lookup(21, resultPath, hasPostRequestFinished);

        PressButton("Button cancel");
        yield return TurnSlide(22, "Button Forward");

        // Read before the press, since opening the share screen may change the flag. If it was
        // already set, the steps for that screen are left out.
        var seenShareScreen = ResultScreenController.seenShareScreen;
        PressButton("Button Forward");
        if (!seenShareScreen)
        {
            yield return Lookup(23, "_GenericUIController", name => scriptHasLoaded(ref genericUIController, name, true));
            PressButton("Button Return");
        }

        yield return MainMenu(24);
        yield return Wait.Seconds(1);
    }

    private Wait MainMenu(int step) => Lookup(step, "Main Menu", name => scriptHasLoaded(ref mainMenuController, name, true));

    private Wait Hub(int step) => Lookup(step, "_SessionOverview", name => scriptHasLoaded(ref sessionOverview, name, true));

    private Wait CalibrationPlayer(int step) =>
        Lookup(step, "_AutoCalibrationPlayer", name => scriptHasLoaded(ref autoPlayerBase, name, true));

    /// <summary>
    /// Gives the wait a fresh five seconds. The limit counts only for conditions that pass true to
    /// scriptHasLoaded; the others poll without it.
    /// </summary>
    private Wait Lookup(int step, string awaited, Func<string, bool> hasCome)
    {
        setTimestamp();
        return Watch(step, awaited, hasCome);
    }

    /// <summary>Waits on the time that is left of the last stamp.</summary>
    private Wait Watch(int step, string awaited, Func<string, bool> hasCome)
    {
        // Autorun compares this text to see progress, so step 10, used twice, still counts as two
        // steps because the awaited names differ.
        Step = $"step {step}, waiting for {awaited}";
        return Wait.Until(() => hasCome(awaited));
    }

    /// <summary>
    /// Waits for a length of time and not for a condition, and needs the carousel field to be
    /// filled already.
    /// </summary>
    private Wait TurnSlide(int step, string button)
    {
        Step = $"step {step}, waiting for the next slide";
        PressButton(button);
        return Wait.Seconds(carousel!.transitionTime);
    }

    /// <summary>
    /// Tries once and does not wait: if the player is not there, nothing is engaged. The new stamp
    /// keeps time spent in earlier steps from setting off the time-out warning.
    /// </summary>
    private void EngageAutoPlayer()
    {
        setTimestamp();
        if (scriptHasLoaded(ref autoPlayerBase, "_AutoPlayer", true))
            autoPlayerBase.engaged = true;
    }
}
