namespace Harklet.HearingTests;

/// <summary>The games' developer buttons, in debug builds and for a player with the test-mode word.</summary>
public sealed class GameDebugOverlay : Component, IOverlay
{
    /// <summary>The masker, in a game that has one.</summary>
    public Node? backgroundNoise;

    public void OnOverlay(Overlay overlay)
    {
        if (!AppOptions.Current.ShowsDebugTools(Session.Instance.playerData.communicationEmail))
            return;

        var height = Stage.Screen.Height / 10;
        if (overlay.Button("Speed up", height))
            Time.Scale *= 2;
        if (overlay.Button("Speed down", height))
            Time.Scale /= 2;
        if (backgroundNoise is not null && overlay.Button("Toggle Distractor", height))
            backgroundNoise.SetActive(!backgroundNoise.IsActive);
        if (overlay.Button("Skip Activity", height))
            Stage.Find<IAutomaticPlayer>()?.Engage();
    }
}
