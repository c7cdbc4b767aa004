namespace Harklet.Core;

// The calibration, the games of a session, and demonstrations of them.
public sealed partial class DynamicSceneLoader
{
    private static readonly RunLocal<bool> TrialRun = new();
    private static readonly RunLocal<string> TrialOrigin = new(() => "");

    /// <summary>The position in the list of game scenes.</summary>
    public int currentScene;

    public string storyVersion = "";

    /// <summary>"_" followed by the story's language.</summary>
    public string suffix = "";

    public string[] sceneList =
    [
        SceneNames.HelicopterIntro, SceneNames.ToneHelicopterGame, SceneNames.HelicopterOutro, SceneNames.SpeechAnimalHomes,
        SceneNames.GameFinishedSatchel,
    ];

    public string[] sceneListAdult =
    [
        SceneNames.AdultTransition, SceneNames.ToneHelicopterGame, SceneNames.AdultTransition, SceneNames.SpeechAnimalHomes,
        SceneNames.AdultTransition, SceneNames.GameFinishedSatchel,
    ];

    private (string Scene, Session RealSession)? _demonstration;

    /// <summary>A demonstration of one game is in progress, or has just returned to the screen that started it.</summary>
    public static bool trialRun { get => TrialRun.Value; set => TrialRun.Value = value; }

    /// <summary>The scene that started the demonstration.</summary>
    public static string trialOrigin { get => TrialOrigin.Value; set => TrialOrigin.Value = value; }

    /// <summary>The current session is a demonstration's scratch one.</summary>
    public bool IsDemonstrating => _demonstration is not null;

    /// <summary>An adult has the device and no test is under way, so the app may speak up.</summary>
    public bool IsOnSupervisorScreen =>
        Stage.Scenes is { ActiveIndex: > SceneNames.StartUpIndex, IsLoading: false } scenes && !IsPlayed(scenes.ActiveName);

    public void selectStoryLocal(string storyVersion, string suffix)
    {
        this.storyVersion = storyVersion;
        this.suffix = Playable("_" + suffix);
    }

    public void startStory()
    {
        currentScene = 0;
        proceedLocal();
    }

    public void nextScene()
    {
        currentScene++;
        proceedLocal();
    }

    public int getCurrentSceneNumber() => currentScene;

    /// <summary>Loads the game scene at <see cref="currentScene"/> in the list for the player's age.</summary>
    public void proceedLocal()
    {
        var scenes = Session.Instance.IsAdult ? sceneListAdult : sceneList;
        if (trialRun)
            finishTrial();
        else if (currentScene >= scenes.Length)
            finishStory();
        else
            LoadStoryScene(scenes[currentScene] == SceneNames.AdultTransition
                ? SceneNames.AdultTransition
                : scenes[currentScene] + Playable(suffix));
    }

    public void finishStory() => LoadScene(SceneNames.DataPrepare, true);

    public void doCalibrationGame()
    {
        var isForAdult = ScreenControl.callibrationScreen == ScreenControl.Adult;
        LoadStoryScene(SceneNames.CalibrationObjects
            + Playable(isForAdult ? $"_{LocaleLanguageMapping.getSupervisorLanguage()}" : suffix));
    }

    public void doChildCalibration()
    {
        if (trialRun)
        {
            LoadScene(SceneNames.MainMenu, true);
            return;
        }

        ScreenControl.callibrationScreen = ScreenControl.Child;
        LoadScene(SceneNames.ChildStep, false);
    }

    public void finishAdultCalibration()
    {
        ScreenControl.returnToCalibrationSetup = true;
        LoadScene(SceneNames.SupervisorSetup, false);
    }

    /// <summary>
    /// Plays a demonstration on a scratch session, so that it leaves no trace in the real one, which is back as soon
    /// as any other scene opens. The caller sets <see cref="trialRun"/> and <see cref="trialOrigin"/> first.
    /// </summary>
    public void doTrialScene(string scene, string suffix)
    {
        var sceneName = scene + Playable("_" + suffix);
        LoadScene(sceneName, false);
        if (Stage.Scenes.IndexOf(sceneName) < 0)
        {
            trialRun = false;
            return;
        }

        var real = _demonstration?.RealSession ?? Session.Instance;
        _demonstration = (sceneName, real);
        Session.setInstance(new Session
        {
            playerData = real.playerData,
            calculatedAge = real.calculatedAge,
            calibration = { lin = CalibrationData.TRIAL_MODE_LIN },
        });
    }

    public void finishTrial() => LoadScene(trialOrigin == SceneNames.SessionSetup ? trialOrigin : SceneNames.MainMenu, false);

    // A country map may name a language that has no story; the supervisor must not be left pressing a dead button.
    private void LoadStoryScene(string sceneName)
    {
        if (Stage.Scenes.IndexOf(sceneName) >= 0)
        {
            LoadScene(sceneName, false);
            return;
        }

        Log.Warning($"There is no scene {sceneName}.");
        Account.Instance.ShowNotice("T_STORY_MISSING");
    }

    /// <summary>No scene exists for an unset language; the region's first one plays instead.</summary>
    private static string Playable(string suffix) =>
        suffix is "" or "_" or "_" + nameof(LanguageCode.UNSET) ? $"_{LocaleLanguageMapping.getFirstLanguage()}" : suffix;

    private bool IsPlayed(string scene)
    {
        foreach (var game in sceneList)
        {
            if (scene.StartsWith(game, StringComparison.Ordinal))
                return true;
        }

        return scene is SceneNames.AdultTransition or SceneNames.DataPrepare
            || scene.StartsWith(SceneNames.CalibrationObjects, StringComparison.Ordinal);
    }

    // Not earlier: the game may still write to its session until its scene has gone.
    private void OnSceneChanging(string next)
    {
        if (_demonstration is not var (scene, realSession) || scene == next)
            return;

        Session.setInstance(realSession);
        _demonstration = null;
    }
}
