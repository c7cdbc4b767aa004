using Harklet.Autoplay;
using Harklet.HearingTests;
using Harklet.Screens;

namespace Harklet.App;

/// <summary>
/// Every scene of the app, by its name in <see cref="SceneNames"/>. The order matters: start-up and the main menu
/// stand at the indices given there, and some scenes go on to the next one by its index.
/// </summary>
public static class BuildOrder
{
    public static SceneDefinition[] Scenes() =>
    [
        new(SceneNames.StartUp, StartUpScene.Build),
        new(SceneNames.MainMenu, () => MainMenuScene.Build(new GameInit())),

        // Off the main menu
        new(SceneNames.Intro, UserGuideScene.Build),
        new(SceneNames.BehaviourChecklist, BehaviourChecklistScene.Build),
        new(SceneNames.Languages, LanguagesScene.Build),

        // Players and past sessions
        new(SceneNames.PlayerSetup, PlayerSetupScene.Build),
        new(SceneNames.PlayerList, PlayerListScene.Build),

        // Setting up a session. The noise check goes on to the scene after it.
        new(SceneNames.NoiseCheck, NoiseCheckScene.Build),
        new(SceneNames.SessionOverview, SessionOverviewScene.Build),
        new(SceneNames.SupervisorSetup, SupervisorSetupScene.Build),
        new(SceneNames.SessionSetup, SessionSetupScene.Build),
        new(SceneNames.ChildStep, ChildStepScene.Build),

        // Calibration
        .. PerLanguage(SceneNames.CalibrationObjects, language => GameAutoPlayers.Calibration(CalibrationScene.Build(language))),

        // The story and the tone game
        new(SceneNames.FirstStory, () => StoryScenes.Intro(LocaleLanguageMapping.getFirstLanguage())),
        .. PerLanguage(SceneNames.HelicopterIntro, StoryScenes.Intro),
        .. PerLanguage(SceneNames.ToneHelicopterGame, language => GameAutoPlayers.Tone(ToneGameScene.Build(language))),
        .. PerLanguage(SceneNames.HelicopterOutro, StoryScenes.Outro),
        new(SceneNames.AdultTransition, AdultTransitionScene.Build),
        .. PerLanguage(SceneNames.GameFinishedSatchel, GameFinishedScene.Build),

        // The speech game
        .. PerLanguage(SceneNames.SpeechAnimalHomes, language => GameAutoPlayers.Speech(SpeechGameScene.Build(language))),

        // Results
        new(SceneNames.ShareScreen, ShareScene.Build),
        new(SceneNames.DataPrepare, DataPrepareScene.Build),
        new(SceneNames.Results, ResultsScene.Build),

        // Diagnostics
        new(SceneNames.Diagnostics, DiagnosticsScene.Build),
    ];

    /// <summary>One scene for each story language, named by <see cref="SceneNames.InLanguage"/>.</summary>
    public static IEnumerable<SceneDefinition> PerLanguage(string stem, Func<LanguageCode, Node> build) =>
        Languages.All.Select(language => new SceneDefinition(SceneNames.InLanguage(stem, language), () => build(language)));
}
