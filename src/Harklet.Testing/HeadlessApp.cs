using System.Globalization;
using Harklet.App;
using Harklet.Core;

namespace Harklet.Testing;

/// <summary>The whole of Harklet on simulated time. A new one has started up and stands at the main menu.</summary>
public class HeadlessApp : HeadlessHost
{
    private readonly HeadlessAppOptions _options;

    /// <param name="options">The world it runs in.</param>
    /// <param name="startUp">False stops before the first frame; <see cref="StartUp"/> goes on from there.</param>
    public HeadlessApp(HeadlessAppOptions? options = null, bool startUp = true) : base(options ??= new HeadlessAppOptions())
    {
        _options = options;

        // The thread gets the culture too, so that anything that leans on it by accident shows.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(options.Culture);
        Desktop.Device = options.Device ?? Desktop.Device with { Region = options.Region, Culture = CultureInfo.CurrentCulture };

        HarkletApp.Launch(Stage, options.App);
        if (startUp)
            StartUp();
    }

    public string SceneName => Stage.Scenes.ActiveName;

    /// <summary>The message on the app-wide card; null while it shows none.</summary>
    public string? CardMessage =>
        Stage.Find<ConnectionScreen>() is { CardSection.IsShown: true } card ? card.Message.Text : null;

    /// <summary>The paragraph under the app-wide card's heading; null while it shows none.</summary>
    public string? CardStatus =>
        Stage.Find<ConnectionScreen>() is { CardSection.IsShown: true } card ? card.Status.Text : null;

    public void StartUp() => AwaitScene(SceneNames.MainMenu);

    /// <summary>Opens a scene through the scene loader.</summary>
    public void Open(string sceneName, bool pushOnFlow = true)
    {
        if (Stage.Scenes.IndexOf(sceneName) < 0)
            throw new ArgumentException($"There is no scene named '{sceneName}'.", nameof(sceneName));

        DynamicSceneLoader.Instance.LoadScene(sceneName, pushOnFlow);
        Step();
    }

    public void AwaitScene(string sceneName, double seconds = 60) =>
        RunUntil(() => Stage.Scenes.IsLoaded(sceneName), seconds, $"the scene '{sceneName}'");

    /// <summary>Clicks the button of the app-wide card that is labelled with this key's text.</summary>
    public void ClickCardButton(string labelKey)
    {
        string label = Translator.Text(labelKey);
        Button? Wanted() => Account.Instance.connectionScreen.buttons.Find(b => b.Node.RequireInChildren<Label>().Text == label);
        RunUntil(() => Wanted() is not null, 10, $"'{label}' on the card");
        Click(Wanted()!.Node);
    }

    /// <summary>Quits, and starts the app again on the same data folder, which still ends with the first run's host.</summary>
    public HeadlessApp Restart(Func<HeadlessAppOptions, HeadlessAppOptions>? change = null)
    {
        // New dice, or the second run would hand out the first one's ids again.
        var next = _options with { DataFolder = Stage.DataFolder, Now = Stage.Time.Now, Seed = _options.Seed + 1 };
        Stage.Dispose();
        return new HeadlessApp(change?.Invoke(next) ?? next);
    }
}
