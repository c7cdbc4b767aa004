namespace Harklet.Screens;

/// <summary>The supervisor's own steps: details, headphones, volume, the adult calibration and a checklist.</summary>
public sealed class SupervisorSetup : Component
{
    private const int ChecklistSlideNumber = 4;

    public Carousel carousel = null!;

    /// <summary>The set-up should open at the slide after the adult calibration. Kept in the scene flow, which sets it.</summary>
    public static bool returnToCalibrationSetup
    {
        get => ScreenControl.returnToCalibrationSetup;
        set => ScreenControl.returnToCalibrationSetup = value;
    }

    public void doSupervisorCalibration()
    {
        // Reviewing an earlier set-up has marked its calibration as reused; this one replaces it.
        Session.Instance.calibration.adultSkippedCal = false;
        ScreenControl.callibrationScreen = ScreenControl.Adult;
        DynamicSceneLoader.Instance.doCalibrationGame();
    }

    public void skipSupervisorCalibration()
    {
        AdultCalibrationDataManager.Instance.loadData();
        carousel.forward();
    }

    public void finishSupervisorSetup()
    {
        SessionOverview.supervisorSetupCompleted = true;
        SessionOverview.supervisorSetupTimestamp = DeviceDate.Now;
        DynamicSceneLoader.Instance.LoadScene(SceneNames.SessionOverview, true);
    }

    protected override void OnStart()
    {
        if (returnToCalibrationSetup)
            carousel.jump(ChecklistSlideNumber, instant: true);
        returnToCalibrationSetup = false;
        Stage.Mixer.ListenerVolume = 1;
    }
}
