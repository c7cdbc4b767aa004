/*
 * Changes scene at the press of a button, by index for the next scene and the start, by name for
 * the main menu.
 */
namespace Harklet.Screens;

/// <summary>The navigation buttons of the simple screens.</summary>
public sealed class GenericUIController : Component
{
    public void nextScene() => DynamicSceneLoader.Instance.LoadScene(Stage.Scenes.ActiveIndex + 1);

    public void restart() => DynamicSceneLoader.Instance.LoadScene(SceneNames.StartUpIndex);

    public void goToMainMenu()
    {
        // Left true, this flag would make the next session set-up open at its demonstrations.
        DynamicSceneLoader.trialRun = false;
        ScreenControl.AutoplayEngaged = false;
        DynamicSceneLoader.Instance.LoadScene(SceneNames.MainMenu, true);
    }
}
