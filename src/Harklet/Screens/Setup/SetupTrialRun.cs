namespace Harklet.Screens;

/// <summary>Starts a demonstration in the player's story language, which comes back to the session set-up.</summary>
public sealed class SetupTrialRun : Component
{
    public required Node loadingCanvas;

    public void startTrial(string scene)
    {
        (DynamicSceneLoader.trialRun, DynamicSceneLoader.trialOrigin) = (true, "SessionSetup");
        // It is the player who tries the game, though the last calibration may have been the supervisor's.
        ScreenControl.callibrationScreen = ScreenControl.Child;
        Stage.Mixer.ListenerVolume = 1;
        DynamicSceneLoader.Instance.doTrialScene(scene, Session.Instance.playerData.child_story.ToString());
        loadingCanvas.SetActive(Stage.Scenes.IsLoading);
    }
}
