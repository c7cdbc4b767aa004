namespace Harklet.Screens;

/// <summary>The user guide, which can be skipped from its second showing on.</summary>
public sealed class IntroScreen : Component
{
    private const string SeenKey = "userGuideFirstRun2";

    public required Node skipButton;
    public Node? userGuideObject;

    public void goToMainMenu() => DynamicSceneLoader.Instance.LoadScene(SceneNames.MainMenu, true);

    protected override void OnStart()
    {
        skipButton.SetActive(Preferences.Plain.HasKey(SeenKey));
        Preferences.Plain.SetInt(SeenKey, 1);
    }
}
