namespace Harklet.Screens;

internal static class Demonstration
{
    /// <summary>Plays a game, named without its language, and then returns to the scene <paramref name="origin"/>.</summary>
    public static void Start(string game, string language, string origin)
    {
        (DynamicSceneLoader.trialRun, DynamicSceneLoader.trialOrigin) = (true, origin);
        // It is the player's game that is tried, though the last calibration may have been the supervisor's.
        ScreenControl.callibrationScreen = ScreenControl.Child;
        Stage.Current.Mixer.ListenerVolume = 1;
        DynamicSceneLoader.Instance.doTrialScene(game, language);
    }
}
