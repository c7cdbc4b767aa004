using Harklet.App;
using Harklet.Core;
using Harklet.Desktop;
using Harklet.Headless;
using Harklet.LocalPortal;

namespace Harklet.Tools;

/// <summary>The app in a real window, with real sound and the local portal, in this process.</summary>
internal static class WindowedApp
{
    /// <summary>Runs the script from the main menu on, and gives the figures that it has added to its list.</summary>
    public static List<Figure> Run(Func<List<Figure>, IEnumerator<Wait>> script)
    {
        using var folder = new ScratchFolder();
        using var portal = PortalServer.Start(new PortalOptions(Path.Combine(folder.Location, "portal")));
        var options = new ProgramOptions(folder.Location) { App = new AppOptions { PortalAddress = portal.BaseAddress } };
        var log = new MemoryLog();
        using var warmUps = new WarmUps(patience: TimeSpan.FromSeconds(10));
        warmUps.Begin();
        warmUps.Pictures();
        using var host = new DesktopHost(options, log) { StartEndsAt = SceneNames.MainMenu };
        HarkletApp.Launch(host.Stage, options.App);

        List<Figure> figures = [];
        new Node("Script", new Script(script(figures))).KeepAcrossScenes();
        host.Stage.UnhandledError += _ => host.Stage.Quit(1);
        host.Run();
        return host.Stage.ExitCode == 0 ? figures : throw new InvalidOperationException(string.Join('\n', log.Lines.TakeLast(5)));
    }

    private sealed class Script(IEnumerator<Wait> steps) : Component
    {
        protected override void OnStart() => StartRoutine(Play());

        private IEnumerator<Wait> Play()
        {
            yield return Wait.Until(() => Stage.Scenes.IsLoaded(SceneNames.MainMenu));
            yield return StartRoutine(steps);
            Stage.Quit();
        }
    }
}
