using Harklet.Autoplay;

namespace Harklet.Core;

public static class HarkletApp
{
    public const string Name = "Harklet";

    public static string Version { get; } = typeof(HarkletApp).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>Makes the current stage a run of Harklet, whose next frame opens the start-up scene.</summary>
    public static void Launch(Stage stage, AppOptions options)
    {
        AppOptions.Current = options;
        Theme.Apply(stage);
        stage.Scenes.Register(BuildOrder.Scenes());
        new Node(nameof(SoundNotice), new SoundNotice()).KeepAcrossScenes();
        stage.Scenes.Load(BuildOrder.StartUpIndex);
        if (options.AutorunCount > 0)
            new Node("Autorun", new Autorun(options.AutorunCount)).KeepAcrossScenes();
    }
}
