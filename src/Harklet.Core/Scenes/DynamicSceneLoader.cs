using System.Globalization;

namespace Harklet.Core;

/// <summary>
/// Every change of scene after start-up: the loading cover, the held picture, the way back, and the order of the games.
/// </summary>
public sealed partial class DynamicSceneLoader : Singleton<DynamicSceneLoader>
{
    /// <summary>The way back, bottom first: scene names, or build indices in decimal.</summary>
    public List<string> sceneFlow = [];

    /// <summary>Every scene loaded by name or returned to.</summary>
    public List<string> sceneFlowHistory = [];

    /// <summary>Opens a scene behind the loading cover. One that does not exist is logged, and changes nothing.</summary>
    public void LoadScene(string sceneName, bool shouldAddScene)
    {
        if (!BeginLoading(sceneName))
            return;

        if (sceneName == SceneNames.MainMenu)
            clearSceneFlow();
        if (shouldAddScene || sceneName == SceneNames.MainMenu)
            sceneFlow.Add(sceneName);
        printSceneFlow();
    }

    /// <summary>Opens a scene by its build index, with no cover and no entry in the history.</summary>
    public void LoadScene(int sceneNumber)
    {
        if (Stage.Scenes.Load(sceneNumber))
            sceneFlow.Add(sceneNumber.ToString(CultureInfo.InvariantCulture));
    }

    public void reloadScene() => LoadScene(Stage.Scenes.ActiveName, false);

    public void loadPreviousScene(int steps)
    {
        // Start-up opens the main menu without the loader, so the menu lies under the bottom of the stack too.
        if (steps >= sceneFlow.Count || NameOf(sceneFlow[^1]) == SceneNames.SessionOverview)
        {
            LoadScene(SceneNames.MainMenu, true);
        }
        else if (BeginLoading(NameOf(previousScene(steps))))
        {
            sceneFlow.RemoveRange(sceneFlow.Count - steps, steps);
            printSceneFlow();
        }
    }

    /// <summary>The entry so many places below the top of the stack, or else its bottom one.</summary>
    public string previousScene(int steps) =>
        sceneFlow.Count == 0 ? SceneNames.MainMenu : sceneFlow[Math.Max(sceneFlow.Count - 1 - steps, 0)];

    public bool previouslyEditingPlayer() => sceneFlowHistory is [.., SceneNames.PlayerSetup, _];

    public void clearSceneFlow() => sceneFlow.Clear();

    public void printSceneFlow() =>
        Log.Info("<color=yellow>Scene Flow Back</color>: " + string.Concat(sceneFlow.Select(entry => entry + ", ")));

    protected override void OnEnable() => Stage.Scenes.Changing += OnSceneChanging;

    protected override void OnDisable() => Stage.Scenes.Changing -= OnSceneChanging;

    private string NameOf(string entry) =>
        int.TryParse(entry, CultureInfo.InvariantCulture, out var index)
            ? Stage.Scenes.All.ElementAtOrDefault(index)?.Name ?? entry
            : entry;

    private bool BeginLoading(string sceneName)
    {
        if (!Stage.Scenes.Load(sceneName))
            return false;

        // The page stays until the next one can draw, and then gives way to it: never a bare frame between them.
        Stage.Hold.Take();
        Account.Instance.ShowConnectionScreen(Account.STANDARD_MESSAGE.LOADING);
        sceneFlowHistory.Add(sceneName);
        StartRoutine(UncoverWhenLoaded(sceneName));
        return true;
    }

    private IEnumerator<Wait> UncoverWhenLoaded(string sceneName)
    {
        Log.Info("Scene to wait for load: " + sceneName);

        // Whichever scene comes: a later request in the same frame replaces this one.
        yield return Wait.Until(() => !Stage.Scenes.IsLoading);
        Stage.Hold.Release();

        // The new scene may have put a message of its own on the card.
        if (Account.Instance.ShowsLoadingCover)
            Account.Instance.HideConnectionScreen();
    }
}
