namespace Harklet.Screens;

/// <summary>Starts a demonstration in the player's story language, which comes back to the session set-up.</summary>
public sealed class SetupTrialRun : Component
{
    public required Node loadingCanvas;

    public void startTrial(string scene)
    {
        Demonstration.Start(scene, Session.Instance.playerData.child_story.ToString(), origin: SceneNames.SessionSetup);
        loadingCanvas.SetActive(Stage.Scenes.IsLoading);
    }
}
