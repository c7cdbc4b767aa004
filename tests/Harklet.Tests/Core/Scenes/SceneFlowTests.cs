using Harklet.Headless;
using Harklet.Screens;

namespace Harklet.Tests;

/// <summary>The loader among empty scenes that have the real ones' names.</summary>
public sealed class SceneFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DynamicSceneLoader _loader = DynamicSceneLoader.Instance;

    public SceneFlowTests()
    {
        string[] screens =
            ["StartUp", "MainMenu", "SessionOverview", "PlayerSetup", "SessionSetup", "Adult_Transition", "DataPrepare"];
        _host.Stage.Scenes.Register(screens.Select(name => new SceneDefinition(name, () => new Node(name))));
        foreach (var game in _loader.sceneList.Append("CalibrationObjects"))
            _host.Stage.Scenes.Register(BuildOrder.PerLanguage(game, _ => new Node(game)));
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("MainMenu SessionOverview PlayerSetup", 1, "SessionOverview", "MainMenu SessionOverview")]
    [InlineData("MainMenu PlayerSetup SessionOverview", 1, "MainMenu", "MainMenu")]
    [InlineData("MainMenu SessionSetup PlayerSetup DataPrepare", 2, "SessionSetup", "MainMenu SessionSetup")]
    [InlineData("MainMenu 4 PlayerSetup", 1, "SessionSetup", "MainMenu 4")]
    [InlineData("PlayerSetup", 1, "MainMenu", "MainMenu")]
    [InlineData("", 1, "MainMenu", "MainMenu")]
    public void Going_back_follows_the_stack(string flow, int steps, string scene, string flowAfter)
    {
        _loader.sceneFlow = [.. flow.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

        Assert.Equal(scene, After(() => _loader.loadPreviousScene(steps)));

        Assert.Equal(flowAfter, string.Join(' ', _loader.sceneFlow));
        Assert.Equal([scene], _loader.sceneFlowHistory);
    }

    [Theory]
    [InlineData(17.99f, "Helicopter_intro_AR,Tone Helicopter Game_AR,Helicopter_outro_AR,Speech_AnimalHomes_AR")]
    [InlineData(18, "Adult_Transition,Tone Helicopter Game_AR,Adult_Transition,Speech_AnimalHomes_AR,Adult_Transition")]
    public void The_story_runs_through_the_list_for_the_players_age(float age, string games)
    {
        Session.Instance.calculatedAge = age;
        _loader.selectStoryLocal("Brisk", "AR");

        List<string> played = [After(_loader.startStory)];
        while (played.Count < 9 && played[^1] != "DataPrepare")
            played.Add(After(_loader.nextScene));

        Assert.Equal(games + ",GameFinishedSatchel_AR,DataPrepare", string.Join(',', played));
        Assert.Equal(["DataPrepare"], _loader.sceneFlow);
    }

    [Fact]
    public void An_unset_story_language_plays_the_regions_first()
    {
        Account.Instance.appLocale = "HK";
        Assert.Equal("Helicopter_intro_ZH_YUE", After(_loader.startStory));

        _loader.selectStoryLocal("Brisk", nameof(LanguageCode.UNSET));
        Assert.Equal("CalibrationObjects_ZH_YUE", After(_loader.doCalibrationGame));
        Assert.Equal("Speech_AnimalHomes_ZH_YUE", After(() => _loader.doTrialScene("Speech_AnimalHomes", "UNSET")));
    }

    [Fact]
    public void The_cover_is_up_only_until_a_scene_has_loaded()
    {
        _loader.LoadScene("Nowhere", true);
        Assert.False(Account.Instance.ConnectionScreenIsActive());
        Assert.Empty(_loader.sceneFlow);
        Assert.Contains(_host.Log.Lines, line => line.Contains("'Nowhere'"));

        _loader.LoadScene("SessionSetup", true);
        _loader.LoadScene(1);
        Assert.True(Account.Instance.ShowsLoadingCover);
        _host.Step();
        Assert.False(Account.Instance.ConnectionScreenIsActive());
    }

    [Theory]
    [InlineData("finish", "SessionSetup")]
    [InlineData("menu", "MainMenu")]
    [InlineData("restart", "StartUp")]
    public void A_demonstration_leaves_no_trace_however_it_ends(string ending, string scene)
    {
        var real = Session.Instance;
        real.useExistingPlayerData(Player.dummyPlayer());
        var before = Json.Write(real);
        (DynamicSceneLoader.trialRun, DynamicSceneLoader.trialOrigin) = (true, "SessionSetup");

        After(() => _loader.doTrialScene("Tone Helicopter Game", "EN_AU"));
        After(_loader.reloadScene);
        Assert.Equal((0.12f, real.calculatedAge), (Session.Instance.calibration.lin, Session.Instance.calculatedAge));
        AdultCalibrationDataManager.Instance.saveData();
        Action end = ending switch
        {
            "finish" => _loader.nextScene,
            "menu" => _loader.doChildCalibration,
            _ => () => _loader.LoadScene(0),
        };

        Assert.Equal(scene, After(end + (() => Session.Instance.skippedTone = true)));
        Assert.Same(real, Session.Instance);
        Assert.Equal(before, Json.Write(real));
        Assert.Null(AdultCalibrationDataManager.Instance.data);
    }

    [Fact]
    public void Trouble_with_the_files_waits_until_the_games_are_over()
    {
        After(() => _loader.LoadScene("Speech_AnimalHomes_EN_AU", false));
        StorageTroubleTests.Obstruct("hk.dat");

        Session.Instance.testEnd();
        _host.Run(1);
        Assert.False(Account.Instance.ConnectionScreenIsActive());

        After(() => _loader.LoadScene("MainMenu", false));
        _host.Step();
        Assert.Equal(Translator.Text("T_STORAGE_SAVE_FAILED"), Account.Instance.connectionScreen.Message.Text);
    }

    [Fact]
    public void A_device_player_opens_in_the_form_and_a_portal_player_does_not_without_a_login()
    {
        Player here = new(), online = new() { onlineState = Player.OnlineState.ONLINE };

        Assert.Equal("", After(() => _loader.editPlayer(online, DynamicSceneLoader.PlayerFlow.PLAYER_LIST, null)));
        Assert.True(Account.Instance.ConnectionScreenIsActive());

        Assert.Equal("PlayerSetup", After(() => _loader.editPlayer(here, DynamicSceneLoader.PlayerFlow.PAST_SESSIONS, null)));
        Assert.Equal((here, true), (Player.currentPlayer, _loader.selectedPreviousPlayer));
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

        _host.Show(new Node("Reset", new GameInit()));

        Assert.NotEqual(abandoned.uniqueInternalId, Session.Instance.uniqueInternalId);
        Assert.False(SessionOverview.supervisorSetupCompleted || SessionOverview.playerSetupCompleted);
        Assert.NotEqual(default, SessionOverview.supervisorSetupTimestamp);
        Assert.NotNull(AdultCalibrationDataManager.Instance.data);
    }

    private string After(Action change)
    {
        change();
        _host.Step();
        return _host.Stage.Scenes.ActiveName;
    }
}
