namespace Harklet.Screens;

/// <summary>The screen between the last game and the results.</summary>
public sealed class DataPrepare : Component
{
    public required Node normalMessage;

    protected override void OnStart()
    {
        Stage.Desktop.CursorVisible = true;
        normalMessage.SetActive(!DynamicSceneLoader.trialRun);
    }
}
