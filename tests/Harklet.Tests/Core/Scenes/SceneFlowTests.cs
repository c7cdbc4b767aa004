/*
 * Checks which scene DynamicSceneLoader goes to when going back, playing a story, calibrating,
 * running a demonstration or editing a player, and what it does to the stack, the session and the
 * cover on the way. The scenes are bare nodes under the real names, so only the loader's choices
 * are at work. A load takes effect at the host's next step, so most tests pass their change to
 * After, which steps once and returns the active scene. Loader, session and account are singletons
 * that the tests set up directly.
 */
using Harklet.App;
using Harklet.Headless;
using Harklet.Screens;

namespace Harklet.Tests;

/// <summary>The loader among empty scenes that have the real ones' names.</summary>
public sealed class SceneFlowTests : IDisposable
{
    /// <summary>
    /// Stays above the loader, because fields are initialised in order and the loader is to be
    /// fetched with a host in place.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly DynamicSceneLoader _loader = DynamicSceneLoader.Instance;

    public SceneFlowTests()
    {
        HarkletApp.Wire();
        // The order sets the build indices the tests use: 0 is StartUp, 1 MainMenu and 4
        // SessionSetup. A name inserted among these would change what they load.
        string[] screens =
        [
            SceneNames.StartUp, SceneNames.MainMenu, SceneNames.SessionOverview, SceneNames.PlayerSetup, SceneNames.SessionSetup,
            SceneNames.AdultTransition, SceneNames.DataPrepare,
        ];
        _host.Stage.Scenes.Register(screens.Select(name => new SceneDefinition(name, () => new Node(name))));
        // One scene per language for each game, registered last so that the indices above stay
        // put.
        foreach (var game in _loader.sceneList.Append(SceneNames.CalibrationObjects))
            _host.Stage.Scenes.Register(BuildOrder.PerLanguage(game, _ => new Node(game)));
    }

    public void Dispose() => _host.Dispose();

    // Entries of the stack are names, or build indices in decimal.
    public static TheoryData<string[], int, string, string[]> WaysBack => new()
    {
        {
            [SceneNames.MainMenu, SceneNames.SessionOverview, SceneNames.PlayerSetup], 1, SceneNames.SessionOverview,
            [SceneNames.MainMenu, SceneNames.SessionOverview]
        },
        {
            [SceneNames.MainMenu, SceneNames.PlayerSetup, SceneNames.SessionOverview], 1, SceneNames.MainMenu,
            [SceneNames.MainMenu]
        },
        {
            [SceneNames.MainMenu, SceneNames.SessionSetup, SceneNames.PlayerSetup, SceneNames.DataPrepare], 2,
            SceneNames.SessionSetup, [SceneNames.MainMenu, SceneNames.SessionSetup]
        },
        { [SceneNames.MainMenu, "4", SceneNames.PlayerSetup], 1, SceneNames.SessionSetup, [SceneNames.MainMenu, "4"] },
        { [SceneNames.PlayerSetup], 1, SceneNames.MainMenu, [SceneNames.MainMenu] },
        { [], 1, SceneNames.MainMenu, [SceneNames.MainMenu] },
    };

    /// <summary>
    /// The setup form is passed over when going back from the overview, so that case lands on the
    /// main menu. A stack that is empty or has one entry also ends at the main menu.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysBack))]
    public void Going_back_follows_the_stack(string[] flow, int steps, string scene, string[] flowAfter)
    {
        // Copied into a new list, so the loader's changes do not reach the shared theory data.
        _loader.sceneFlow = [.. flow];

        Assert.Equal(scene, After(() => _loader.loadPreviousScene(steps)));

        Assert.Equal(flowAfter, _loader.sceneFlow);
        Assert.Equal([scene], _loader.sceneFlowHistory);
    }

    /// <summary>
    /// At 18 the list changes: transition scenes replace the helicopter's intro and outro, and one
    /// more follows the speech game.
    /// </summary>
    public static TheoryData<float, string[]> Stories => new()
    {
        { 17.99f, [InArabic(SceneNames.HelicopterIntro), Tone, InArabic(SceneNames.HelicopterOutro), Speech] },
        { 18, [SceneNames.AdultTransition, Tone, SceneNames.AdultTransition, Speech, SceneNames.AdultTransition] },
    };

    private static string Tone => InArabic(SceneNames.ToneHelicopterGame);

    private static string Speech => InArabic(SceneNames.SpeechAnimalHomes);

    [Theory]
    [MemberData(nameof(Stories))]
    public void The_story_runs_through_the_list_for_the_players_age(float age, string[] games)
    {
        Session.Instance.calculatedAge = age;
        _loader.selectStoryLocal("Brisk", "AR");

        List<string> played = [After(_loader.startStory)];
        // Stops at the last scene; the cap of nine, above the seven scenes of the longest story,
        // keeps a loader that goes round in circles from hanging the test.
        while (played.Count < 9 && played[^1] != SceneNames.DataPrepare)
            played.Add(After(_loader.nextScene));

        Assert.Equal([.. games, InArabic(SceneNames.GameFinishedSatchel), SceneNames.DataPrepare], played);
        Assert.Equal([SceneNames.DataPrepare], _loader.sceneFlow);
    }

    /// <summary>
    /// Hong Kong's first language is used in three cases: nothing selected, UNSET selected, and
    /// UNSET passed by the caller for a trial scene.
    /// </summary>
    [Fact]
    public void An_unset_story_language_plays_the_regions_first()
    {
        Account.Instance.appLocale = "HK";
        Assert.Equal(SceneNames.InLanguage(SceneNames.HelicopterIntro, LanguageCode.ZH_YUE), After(_loader.startStory));

        _loader.selectStoryLocal("Brisk", nameof(LanguageCode.UNSET));
        Assert.Equal(SceneNames.InLanguage(SceneNames.CalibrationObjects, LanguageCode.ZH_YUE), After(_loader.doCalibrationGame));
        Assert.Equal(
            SceneNames.InLanguage(SceneNames.SpeechAnimalHomes, LanguageCode.ZH_YUE),
            After(() => _loader.doTrialScene(SceneNames.SpeechAnimalHomes, "UNSET")));
    }

    [Fact]
    public void The_cover_is_up_only_until_a_scene_has_loaded()
    {
        // An unknown name must neither leave the cover up nor enter the stack; it only shows in
        // the log.
        _loader.LoadScene("Nowhere", true);
        Assert.False(Account.Instance.ConnectionScreenIsActive());
        Assert.Empty(_loader.sceneFlow);
        Assert.Contains(_host.Log.Lines, line => line.Contains("'Nowhere'"));

        _loader.LoadScene(SceneNames.SessionSetup, true);
        // A second load is asked for before the first has taken effect, and the cover has to hold
        // until the step.
        _loader.LoadScene(1);
        Assert.True(Account.Instance.ShowsLoadingCover);
        _host.Step();
        Assert.False(Account.Instance.ConnectionScreenIsActive());
    }

    [Theory]
    [InlineData("finish", SceneNames.SessionSetup)]
    [InlineData("menu", SceneNames.MainMenu)]
    [InlineData("restart", SceneNames.StartUp)]
    public void A_demonstration_leaves_no_trace_however_it_ends(string ending, string scene)
    {
        var real = Session.Instance;
        real.useExistingPlayerData(Player.dummyPlayer());
        // Kept as text because the session is changed in place; comparing the object with itself
        // later would prove nothing.
        var before = Json.Write(real);
        (DynamicSceneLoader.trialRun, DynamicSceneLoader.trialOrigin) = (true, SceneNames.SessionSetup);

        After(() => _loader.doTrialScene(SceneNames.ToneHelicopterGame, "EN_AU"));
        After(_loader.reloadScene);
        // The demonstration plays on a session of its own, with its own calibration but the real
        // player's age, and a reload keeps it so.
        Assert.Equal((0.12f, real.calculatedAge), (Session.Instance.calibration.lin, Session.Instance.calculatedAge));
        AdultCalibrationDataManager.Instance.saveData();
        Action end = ending switch
        {
            "finish" => _loader.nextScene,
            "menu" => _loader.doChildCalibration,
            _ => () => _loader.LoadScene(0),
        };

        // Combined delegates run in order, so the flag is set after the ending was asked for but
        // before the step that loads the scene. Even that late write must miss the real session.
        Assert.Equal(scene, After(end + (() => Session.Instance.skippedTone = true)));
        Assert.Same(real, Session.Instance);
        Assert.Equal(before, Json.Write(real));
        // The calibration saved during the demonstration must be gone as well, or it would be
        // offered to the next real session.
        Assert.Null(AdultCalibrationDataManager.Instance.data);
    }

    [Fact]
    public void Trouble_with_the_files_waits_until_the_games_are_over()
    {
        After(() => _loader.LoadScene(SceneNames.InLanguage(SceneNames.SpeechAnimalHomes, LanguageCode.EN_AU), false));
        // Blocks the data file so that the save made by testEnd fails. The message is held back
        // while a game scene is active and appears once the main menu has loaded.
        StorageTroubleTests.Obstruct("hk.dat");

        Session.Instance.testEnd();
        _host.Run(1);
        Assert.False(Account.Instance.ConnectionScreenIsActive());

        After(() => _loader.LoadScene(SceneNames.MainMenu, false));
        _host.Step();
        Assert.Equal(Translator.Text("T_STORAGE_SAVE_FAILED"), Account.Instance.connectionScreen.Status.Text);
    }

    [Fact]
    public void A_device_player_opens_in_the_form_and_a_portal_player_does_not_without_a_login()
    {
        Player here = new(), online = new() { onlineState = Player.OnlineState.ONLINE };

        // Without a login the portal player opens no scene, so the active name is still empty and
        // the connection screen is up instead.
        Assert.Equal("", After(() => _loader.editPlayer(online, DynamicSceneLoader.PlayerFlow.PLAYER_LIST, null)));
        Assert.True(Account.Instance.ConnectionScreenIsActive());

        Assert.Equal(
            SceneNames.PlayerSetup, After(() => _loader.editPlayer(here, DynamicSceneLoader.PlayerFlow.PAST_SESSIONS, null)));
        Assert.Equal((here, true), (Player.currentPlayer, _loader.selectedPreviousPlayer));
        // Going back from the form must not lose the fact that a player was being edited.
        After(() => _loader.loadPreviousScene(1));
        Assert.True(_loader.previouslyEditingPlayer());
    }

    [Fact]
    public void The_run_reset_starts_a_clean_session_but_remembers_the_adult()
    {
        var abandoned = Session.Instance;
        AdultCalibrationDataManager.Instance.saveData();
        SessionOverview.supervisorSetupCompleted = SessionOverview.playerSetupCompleted = true;
        SessionOverview.supervisorSetupTimestamp = DeviceDate.Now;

        // Showing the node runs the reset. It replaces the session and clears both setup flags,
        // but keeps the supervisor's timestamp and the saved adult calibration.
        _host.Show(new Node("Reset", new GameInit()));

        Assert.NotEqual(abandoned.uniqueInternalId, Session.Instance.uniqueInternalId);
        Assert.False(SessionOverview.supervisorSetupCompleted || SessionOverview.playerSetupCompleted);
        Assert.NotEqual(default, SessionOverview.supervisorSetupTimestamp);
        Assert.NotNull(AdultCalibrationDataManager.Instance.data);
    }

    private static string InArabic(string stem) => SceneNames.InLanguage(stem, LanguageCode.AR);

    /// <summary>
    /// Makes the change, steps the host once so that a requested load happens, and returns the
    /// active scene's name, which is empty if none has loaded yet.
    /// </summary>
    private string After(Action change)
    {
        change();
        _host.Step();
        return _host.Stage.Scenes.ActiveName;
    }
}
