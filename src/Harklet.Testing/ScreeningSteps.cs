using Harklet.Core;
using Harklet.HearingTests;
using Harklet.Screens;
using ToneState = Harklet.HearingTests.HelicopterGameManager.GameState;

namespace Harklet.Testing;

/// <summary>A whole screening by pointer and keys alone. The listener answers whatever is above a fixed level.</summary>
public static class ScreeningSteps
{
    private const string Proceed = "Button Proceed";
    private const float QuietestWordDb = -60;
    private const float QuietestToneDb = -36;
    private const float QuietestAnimalDb = -14;

    /// <summary>From the main menu's title to the results screen, with a new player of this name and age.</summary>
    public static void Screen(this HeadlessApp app, string name, int age)
    {
        app.OpenHub();
        app.SetUpSupervisor();
        app.AddPlayer(name, age);
        app.StartPlayerCalibration();
        app.PlayBalloonGame();
        app.PlayHelicopterGame();
        app.PlayAnimalGame();
        app.AskForResult();
    }

    public static void OpenHub(this HeadlessApp app)
    {
        app.ClickAll("New", "Normal Session", "Disclaimer Button", Proceed);
        app.AwaitScene("SessionOverview");
    }

    /// <summary>From the hub and back to it; a set-up that is still valid is reused.</summary>
    public static void SetUpSupervisor(this HeadlessApp app)
    {
        if (app.Find<SessionOverview>().IsSupervisorValid())
        {
            app.ClickAll("Button_supervisor", "Button Reuse", "Button Close");
            return;
        }

        app.StartAdultCalibration();
        app.PlayBalloonGame();
        app.FinishChecklist();
        app.AwaitScene("SessionOverview");
    }

    /// <summary>From the hub, through the list and the form, to the new player's being chosen.</summary>
    public static void AddPlayer(this HeadlessApp app, string name, int age)
    {
        app.ClickAll("Button_player", "Button New Player");
        app.ClickCardButton("T_COMMON_1");
        if (age < Session.AdultAge)
            app.FillInChild(name, age);
        else
            app.FillInAdult(name, age);
        app.Click("Button Test");
    }

    public static void PlayBalloonGame(this HeadlessApp app)
    {
        var game = app.Await<ObjectCalibrationGame>();
        app.PlayOut(game,
            () => game.waitingForRightTutorialAnswer || (game.waitingForInput && game.dB > QuietestWordDb),
            () => app.Click(game.inputContainers[game.correctNumber]));
    }

    public static void PlayHelicopterGame(this HeadlessApp app)
    {
        var game = app.Await<HelicopterGameManager>();
        app.PlayOut(game,
            () => game.state == ToneState.WAITING_FOR_TUTORIAL_PRESS
                || (game is { state: ToneState.WAITING_FOR_INPUT, playedStimuli: true }
                && Staircase.Level(Session.TestType.SpatialTone) > QuietestToneDb),
            () => app.Click("Tone Button"));
    }

    public static void PlayAnimalGame(this HeadlessApp app)
    {
        var game = app.Await<SpeechGameManager>();
        app.PlayOut(game,
            () => !game.stimuliPlayer.IsLeadingIn && (game.waitingForRightTutorialAnswer
                || (game.waitingForInput && Staircase.Level(Session.TestType.SpatialSpeech) > QuietestAnimalDb)),
            () => app.Click(game.inputContainers[game.correctNumber]));
    }

    /// <summary>From the end of the last game until the portal has answered or failed.</summary>
    public static void AskForResult(this HeadlessApp app)
    {
        if (!Session.Instance.IsAdult)
        {
            app.RunUntil(() => app.IsShown("Button Results"));
            app.Click("Button Results");
        }

        app.AwaitScene("DataPrepare");
        app.Click(Proceed);
        var results = app.Await<ResultScreenController>();
        app.RunUntil(() => !results.label_connecting.IsShown);
    }

    /// <summary>Posts the current session's package as the results screen would, and gives the portal's answer.</summary>
    public static OrderedDictionary<string, object?> PostSession(this HeadlessApp app)
    {
        var packager = new Portal.ResultPackager();
        packager.prepareInitialPackage();
        var connector = Account.Instance.connector;
        connector.prepareField("data", Json.Write(packager.sessionPackage));
        var post = connector.StartRoutine(connector.POST("results/api/getresult/", "result"));
        app.RunUntil(() => post.IsDone);
        return Json.ParseObject(connector.webRequests["result"].message)!;
    }

    private static void ClickAll(this HeadlessApp app, params string[] names) => Array.ForEach(names, app.Click);

    private static T Await<T>(this HeadlessApp app) where T : Component
    {
        app.RunUntil(() => app.Stage.Find<T>() is not null, description: typeof(T).Name);
        return app.Find<T>();
    }

    private static void PlayOut(this HeadlessApp app, Component game, Func<bool> hears, Action answer)
    {
        while (true)
        {
            app.RunUntil(() => game.IsDestroyed || hears(), description: $"{game} to ask or end");
            if (game.IsDestroyed)
                return;
            answer();
        }
    }
}
