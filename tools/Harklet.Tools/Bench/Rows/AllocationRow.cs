/*
 * Plays the game scenes one after another in a single app and turns each one's frame costs into
 * two figures, then measures the mixer alone in the same app. The figures are yielded as they are
 * measured, so the app lives until the caller has taken the last.
 */
namespace Harklet.Tools;

/// <summary>What each game scene, drawn, and the mixer ask of the garbage collector.</summary>
internal static class AllocationRow
{
    private const int Seconds = 90;

    public static IEnumerable<Figure> Measure()
    {
        using var app = new DrawnApp();
        foreach (var scene in GameScene.All)
        {
            var frames = scene.Play(app, Seconds);
            var events = $"{frames.Count(frame => frame.Bytes > 0)} of {frames.Count} frames";
            yield return new($"allocation, {scene}: between events", FrameCost.BytesBetweenEvents(frames), "B", 0);
            yield return new($"allocation, {scene}: in events ({events})", frames.Sum(frame => frame.Bytes) / 1e3, "kB");
        }

        yield return new("allocation, mixer: a minute of masker and narration", MixerBytes(app), "B", 0);
    }

    private static long MixerBytes(DrawnApp app)
    {
        // Two seconds of play leave the game open, with its sounds under way, before the mixer is
        // measured.
        GameScene.Helicopter.Play(app, 2);
        // One buffer holds a second of every channel and is reused sixty times, so its own
        // allocation is not counted.
        var second = new float[Mixer.SampleRate * Mixer.Channels];
        return Enumerable.Range(0, 60).Sum(_ => FrameCost.Of(() => app.Stage.Mixer.Render(second)).Bytes);
    }
}
