namespace Harklet.Core;

/// <summary>Every scene of the app. The order matters: some scenes go on to the next one by its index.</summary>
public static class BuildOrder
{
    public const int StartUpIndex = 0;
    public const int MainMenuIndex = 1;

    /// <summary>The developers' way into the story, in the region's first language.</summary>
    public const string FirstStoryScene = "Scene01-Intro-BrannocsHouse";

    public static SceneDefinition[] Scenes() =>
    [
        new("StartUp", StartUpScene.Build),
        new("MainMenu", Harklet.Screens.MainMenuScene.Build),

        // Off the main menu
        new("Intro", Harklet.Screens.UserGuideScene.Build),
        new("BehaviourChecklist Integrated", Harklet.Screens.BehaviourChecklistScene.Build),
        new("Languages", Harklet.Screens.LanguagesScene.Build),

        // Players and past sessions
        new("PlayerSetup", Harklet.Screens.PlayerSetupScene.Build),
        new("PlayerList", Harklet.Screens.PlayerListScene.Build),

        // Setting up a session. The noise check goes on to the scene after it.
        new("NoiseCheck", Harklet.HearingTests.NoiseCheckScene.Build),
        new("SessionOverview", Harklet.Screens.SessionOverviewScene.Build),
        new("SupervisorSetup", Harklet.Screens.SupervisorSetupScene.Build),
        new("SessionSetup", Harklet.Screens.SessionSetupScene.Build),
        new("ChildStep", Harklet.Screens.ChildStepScene.Build),

        // Calibration
        .. PerLanguage("CalibrationObjects", Harklet.HearingTests.CalibrationScene.Build),

        // The story and the tone game
        new(FirstStoryScene, () => Harklet.HearingTests.StoryScenes.Intro(LocaleLanguageMapping.getFirstLanguage())),
        .. PerLanguage("Helicopter_intro", Harklet.HearingTests.StoryScenes.Intro),
        .. PerLanguage("Tone Helicopter Game", Harklet.HearingTests.ToneGameScene.Build),
        .. PerLanguage("Helicopter_outro", Harklet.HearingTests.StoryScenes.Outro),
        new("Adult_Transition", Harklet.Screens.AdultTransitionScene.Build),
        .. PerLanguage("GameFinishedSatchel", Harklet.Screens.GameFinishedScene.Build),

        // The speech game
        .. PerLanguage("Speech_AnimalHomes", Harklet.HearingTests.SpeechGameScene.Build),

        // Results
        new("ShareScreen", Harklet.Screens.ShareScene.Build),
        new("DataPrepare", Harklet.Screens.DataPrepareScene.Build),
        new("Results", Harklet.Screens.ResultsScene.Build),

        // Diagnostics
        new("Diagnostics", Harklet.Autoplay.DiagnosticsScene.Build),
    ];

    /// <summary>One scene for each story language, named as in "Helicopter_intro_EN_AU".</summary>
    public static IEnumerable<SceneDefinition> PerLanguage(string name, Func<LanguageCode, Node> build) =>
        Languages.All.Select(language => new SceneDefinition($"{name}_{language}", () => build(language)));
}
