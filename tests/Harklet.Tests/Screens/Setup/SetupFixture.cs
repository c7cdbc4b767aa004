using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

/// <summary>The app at the session hub, with short cuts past the player form and the adult's game.</summary>
public abstract class SetupFixture : IDisposable
{
    protected const float AdultLevel = -57;

    protected SetupFixture() => App.Open("SessionOverview");

    protected HeadlessApp App { get; } = new();

    protected SessionOverview Hub => App.Find<SessionOverview>();

    protected Carousel Carousel => App.Find<Carousel>();

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void ChoosePlayer(float age, LanguageCode language = LanguageCode.EN_AU)
    {
        Session.Instance.playerData = new Player { d_Name = "<b>Mia</b>", child_story = language };
        Session.Instance.calculatedAge = age;
        DynamicSceneLoader.Instance.selectStoryLocal(ChildLanguage.StoryVersion, language.ToString());
        SessionOverview.playerSetupCompleted = true;
    }

    /// <summary>Does what the adult's game does when it ends well.</summary>
    protected void EndAdultCalibration()
    {
        Session.Instance.calibration.speech_adult_average = AdultLevel;
        AdultCalibrationDataManager.Instance.saveData();
        DynamicSceneLoader.Instance.finishAdultCalibration();
        App.AwaitScene("SupervisorSetup");
    }

    protected void SetUpSupervisor()
    {
        App.StartAdultCalibration();
        App.AwaitScene("CalibrationObjects_EN_AU");
        EndAdultCalibration();
        App.FinishChecklist();
        App.AwaitScene("SessionOverview");
    }

    protected void BeginAnotherSession()
    {
        App.Open("MainMenu");
        App.Open("SessionOverview");
    }

    /// <summary>Clicks, and asserts the scene that this leads to.</summary>
    protected void ClickTo(string name, string scene)
    {
        App.Click(name);
        App.AwaitScene(scene, seconds: 1);
    }
}
