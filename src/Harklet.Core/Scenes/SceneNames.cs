namespace Harklet.Core;

/// <summary>
/// The name of every scene, given once, in the order and the groups of the build order that builds them. The scene flow
/// and the screens go by these names, so a typo does not compile instead of leaving the user where they were.
/// </summary>
public static class SceneNames
{
    /// <summary>The build index of <see cref="StartUp"/>, which opens first.</summary>
    public const int StartUpIndex = 0;

    /// <summary>The build index of <see cref="MainMenu"/>, which start-up opens.</summary>
    public const int MainMenuIndex = 1;

    public const string StartUp = "StartUp";
    public const string MainMenu = "MainMenu";

    // Off the main menu
    public const string Intro = "Intro";
    public const string BehaviourChecklist = "BehaviourChecklist Integrated";
    public const string Languages = "Languages";

    // Players and past sessions
    public const string PlayerSetup = "PlayerSetup";
    public const string PlayerList = "PlayerList";

    // Setting up a session
    public const string NoiseCheck = "NoiseCheck";
    public const string SessionOverview = "SessionOverview";
    public const string SupervisorSetup = "SupervisorSetup";
    public const string SessionSetup = "SessionSetup";
    public const string ChildStep = "ChildStep";

    // Calibration, in each story language
    public const string CalibrationObjects = "CalibrationObjects";

    // The story and the tone game; all but the first story scene and the adults' transition are in each story language.

    /// <summary>The developers' way into the story, in the region's first language.</summary>
    public const string FirstStory = "Scene01-Intro-BrannocsHouse";

    public const string HelicopterIntro = "Helicopter_intro";
    public const string ToneHelicopterGame = "Tone Helicopter Game";
    public const string HelicopterOutro = "Helicopter_outro";
    public const string AdultTransition = "Adult_Transition";
    public const string GameFinishedSatchel = "GameFinishedSatchel";

    // The speech game, in each story language
    public const string SpeechAnimalHomes = "Speech_AnimalHomes";

    // Results
    public const string ShareScreen = "ShareScreen";
    public const string DataPrepare = "DataPrepare";
    public const string Results = "Results";

    // Diagnostics
    public const string Diagnostics = "Diagnostics";

    /// <summary>The scene of a stem that is built once for each story language, as in "Helicopter_intro_EN_AU".</summary>
    public static string InLanguage(string stem, LanguageCode language) => $"{stem}_{language}";
}
