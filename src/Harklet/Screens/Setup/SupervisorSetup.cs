namespace Harklet.Screens;

/// <summary>The supervisor's own steps: details, headphones, volume, the adult calibration and a checklist.</summary>
public sealed class SupervisorSetup : Component
{
    private const int ChecklistSlideNumber = 4;

    public Carousel carousel = null!;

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
        if (ScreenControl.returnToCalibrationSetup)
            carousel.jump(ChecklistSlideNumber, instant: true);
        ScreenControl.returnToCalibrationSetup = false;
        Stage.Mixer.ListenerVolume = 1;
    }
}
