using Harklet.Autoplay;
using Harklet.HearingTests;
using Harklet.Screens;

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
        new("MainMenu", MainMenuScene.Build),

        // Off the main menu
        new("Intro", UserGuideScene.Build),
        new("BehaviourChecklist Integrated", BehaviourChecklistScene.Build),
        new("Languages", LanguagesScene.Build),

        // Players and past sessions
        new("PlayerSetup", PlayerSetupScene.Build),
        new("PlayerList", PlayerListScene.Build),

        // Setting up a session. The noise check goes on to the scene after it.
        new("NoiseCheck", NoiseCheckScene.Build),
        new("SessionOverview", SessionOverviewScene.Build),
        new("SupervisorSetup", SupervisorSetupScene.Build),
        new("SessionSetup", SessionSetupScene.Build),
        new("ChildStep", ChildStepScene.Build),

        // Calibration
        .. PerLanguage("CalibrationObjects", CalibrationScene.Build),

        // The story and the tone game
        new(FirstStoryScene, () => StoryScenes.Intro(LocaleLanguageMapping.getFirstLanguage())),
        .. PerLanguage("Helicopter_intro", StoryScenes.Intro),
        .. PerLanguage("Tone Helicopter Game", ToneGameScene.Build),
        .. PerLanguage("Helicopter_outro", StoryScenes.Outro),
        new("Adult_Transition", AdultTransitionScene.Build),
        .. PerLanguage("GameFinishedSatchel", GameFinishedScene.Build),

        // The speech game
        .. PerLanguage("Speech_AnimalHomes", SpeechGameScene.Build),

        // Results
        new("ShareScreen", ShareScene.Build),
        new("DataPrepare", DataPrepareScene.Build),
        new("Results", ResultsScene.Build),

        // Diagnostics
        new("Diagnostics", DiagnosticsScene.Build),
    ];

    /// <summary>One scene for each story language, named as in "Helicopter_intro_EN_AU".</summary>
    public static IEnumerable<SceneDefinition> PerLanguage(string name, Func<LanguageCode, Node> build) =>
        Languages.All.Select(language => new SceneDefinition($"{name}_{language}", () => build(language)));
}
