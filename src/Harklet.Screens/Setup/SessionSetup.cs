namespace Harklet.Screens;

/// <summary>Prepares the player's part: the words, the demonstrations and a checklist.</summary>
public sealed class SessionSetup : Component
{
    private const int DemonstrationSlideNumber = 1;

    public required Carousel carousel;

    public void finishSessionSetup() => DynamicSceneLoader.Instance.doChildCalibration();

    protected override void OnStart()
    {
        Time.Scale = 1;
        if (!DynamicSceneLoader.trialRun)
            return;
        DynamicSceneLoader.trialRun = false;
        carousel.jump(DemonstrationSlideNumber, instant: true);
    }
}
