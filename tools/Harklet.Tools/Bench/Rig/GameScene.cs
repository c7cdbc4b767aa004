using Harklet.Core;

namespace Harklet.Tools;

/// <summary>A scene that the child sees, and so one that is drawn at every frame.</summary>
public sealed record GameScene(string Title, string Name)
{
    public static GameScene Helicopter { get; } = InEnglish("helicopter game", SceneNames.ToneHelicopterGame);

    public static GameScene Animals { get; } = InEnglish("animal game", SceneNames.SpeechAnimalHomes);

    public static IReadOnlyList<GameScene> All { get; } =
    [
        InEnglish("balloon game", SceneNames.CalibrationObjects),
        InEnglish("story's opening", SceneNames.HelicopterIntro),
        Helicopter,
        InEnglish("story's middle", SceneNames.HelicopterOutro),
        Animals,
        InEnglish("story's end", SceneNames.GameFinishedSatchel),
    ];

    /// <summary>Makes the current session that of a child whose set-up is done, which is all that any scene needs.</summary>
    public static void BeginSession(LanguageCode language = LanguageCode.EN_AU)
    {
        Session.reset();
        var session = Session.Instance;
        session.useExistingPlayerData(Player.dummyPlayer());
        session.calculatedAge = 8;
        (session.calibration.lin, session.calibration.speech_adult_average) = (0.2f, -57);
        ScreenControl.callibrationScreen = ScreenControl.Child;
        DynamicSceneLoader.Instance.selectStoryLocal("Brisk", language.ToString());
    }

    /// <summary>Opens the scene in a new session, with a child playing it.</summary>
    public void Open()
    {
        BeginSession();
        DynamicSceneLoader.Instance.LoadScene(Name, false);
        if (Stage.Current.Find<SimulatedChild>() is null)
            new Node(nameof(SimulatedChild), new SimulatedChild()).KeepAcrossScenes();
    }

    /// <summary>Plays the scene to its end, or for so many seconds, and gives the cost of each frame after its first.</summary>
    public List<FrameCost> Play(DrawnApp app, double seconds)
    {
        Open();
        app.Frame();
        List<FrameCost> costs = [];
        while (app.Stage.Scenes.IsLoaded(Name) && costs.Count * app.FrameLength.TotalSeconds < seconds)
            costs.Add(FrameCost.Of(app.Frame));
        return costs;
    }

    public override string ToString() => Title;

    private static GameScene InEnglish(string title, string stem) => new(title, SceneNames.InLanguage(stem, LanguageCode.EN_AU));
}
