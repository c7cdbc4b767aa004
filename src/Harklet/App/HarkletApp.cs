using Harklet.Autoplay;
using Harklet.Portal;

namespace Harklet.App;

/// <summary>The composition root: this namespace alone knows every part of the app, and a host starts it here.</summary>
public static class HarkletApp
{
    /// <summary>Makes the current stage a run of Harklet, whose next frame opens the start-up scene.</summary>
    public static void Launch(Stage stage, AppOptions options)
    {
        AppOptions.Current = options;
        Wire();
        Theme.Apply(stage);
        stage.Scenes.Register(BuildOrder.Scenes());
        new Node(nameof(SoundNotice), new SoundNotice()).KeepAcrossScenes();
        stage.Scenes.Load(SceneNames.StartUpIndex);
        if (options.AutorunCount > 0)
            new Node("Autorun", new Autorun(options.AutorunCount)).KeepAcrossScenes();
    }

    /// <summary>Hands Core what it takes from the areas above it, for the current stage.</summary>
    public static void Wire() => AppWiring.Current = new AppWiring
    {
        ConnectionCard = ConnectionScreenTemplate.Build,
        LoginToken = () => LoginAuthentication.Instance.token,
        MayChangePortalPlayer = (player, loginPromptKey, handler) => PortalAccess.MayChange(player, loginPromptKey, handler),
    };
}
