/*
 * Opens each screen in turn in the real window, lets it settle, and then compares the processor
 * time that the process uses with the time that passes. An empty scene goes through the same
 * steps, and its share is the floor for every screen. The figures are therefore added only after
 * the last scene.
 */
using System.Diagnostics;
using Harklet.Core;

namespace Harklet.Tools;

/// <summary>The processor time of the whole process, sound included, while a supervisor's screen is left alone.</summary>
internal static class RestRow
{
    private const int Seconds = 4;

    private static readonly string[] Screens =
    [
        SceneNames.MainMenu, SceneNames.Intro, SceneNames.PlayerSetup, SceneNames.PlayerList, SceneNames.SessionOverview,
        SceneNames.SupervisorSetup, SceneNames.SessionSetup, SceneNames.Results,
    ];

    public static IEnumerable<Figure> Measure() => WindowedApp.Run(Script);

    private static IEnumerator<Wait> Script(List<Figure> figures)
    {
        const string Empty = "Empty";
        Stage.Current.Scenes.Register(new SceneDefinition(Empty, () => new Node(Empty)));
        Dictionary<string, double> shares = [];
        foreach (var screen in Screens.Append(Empty))
        {
            GameScene.BeginSession();
            DynamicSceneLoader.Instance.LoadScene(screen, false);
            // The first wait keeps the cost of opening the screen out of the measurement.
            yield return Wait.RealSeconds(Seconds);

            var (used, began) = (Environment.CpuUsage.TotalTime, Stopwatch.GetTimestamp());
            yield return Wait.RealSeconds(Seconds);
            // The share is of one core: 0.12 s of processor time over 4 s gives 3%, and several
            // busy threads can exceed 100%.
            shares[screen] = 100 * (Environment.CpuUsage.TotalTime - used) / Stopwatch.GetElapsedTime(began);
        }

        var floor = (shares[Empty], "an empty scene, sound device open");
        figures.AddRange(
            Screens.Select(screen => new Figure($"rest, of one core: {screen}", shares[screen], "%", 3) { Floor = floor }));
    }
}
