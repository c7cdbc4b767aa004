namespace Harklet.Tools;

/// <summary>A frame of each game scene as it is played, at 1280x720: its logic, its sound and its drawing in software.</summary>
internal static class FrameRow
{
    private const int Seconds = 90;

    public static IEnumerable<Figure> Measure()
    {
        using var app = new DrawnApp();
        var floor = (app.TimePlainCopy(), "a plain copy of the screen");
        foreach (var scene in GameScene.All)
        {
            var times = scene.Play(app, Seconds).ConvertAll(frame => frame.Milliseconds);
            yield return new($"frame, {scene}: median", times.Median(), "ms", 4) { Floor = floor };
            yield return new($"frame, {scene}: 99th percentile", times.Percentile(99), "ms", 8);
        }
    }
}
