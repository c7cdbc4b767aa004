using System.Runtime.InteropServices;
using Harklet.HearingTests;

namespace Harklet.Tools;

/// <summary>Both games in noise, played in the real window and recorded from the sound server.</summary>
internal static class MaskerRow
{
    private const int Seconds = 45;
    private const int FadeInSeconds = 4;

    // Noise passes through zero, but does not stay there for a quarter of a millisecond.
    private const int ShortestGap = Mixer.SampleRate / 4000;

    public static IEnumerable<Figure> Measure() => WindowedApp.Run(Script);

    private static IEnumerator<Wait> Script(List<Figure> figures)
    {
        using var folder = new ScratchFolder();
        var recording = Path.Combine(folder.Location, "recording");
        foreach (var game in (GameScene[])[GameScene.Helicopter, GameScene.Animals])
        {
            game.Open();
            yield return Wait.NextFrame;
            yield return Wait.Until(() => Stage.Current.Find<DistractorEarAmplification>() is not null);
            yield return Wait.RealSeconds(FadeInSeconds);

            // The server's own player sends noise to the other sink, under the same load.
            using (new ChildProcess("pacat", "--device=room", "--latency-msec=43", "/dev/urandom"))
            {
                yield return Wait.RealSeconds(2);
                using var ears = Record("headphones", recording);
                using var room = Record("room", recording + "-floor");
                yield return Wait.RealSeconds(Seconds);
            }

            figures.Add(new($"sound, {game}: silence in {Seconds} s of masker", Silence(recording), "ms", 0)
            {
                Floor = (Silence(recording + "-floor"), "noise from the server's own player"),
            });
        }
    }

    private static ChildProcess Record(string sink, string path) =>
        new("parec", $"--device={sink}.monitor", "--format=float32le", "--rate=48000", "--channels=1", "--latency-msec=200",
            path);

    /// <summary>Milliseconds, in all, for which the server had nothing to play.</summary>
    private static double Silence(string path)
    {
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(path).AsSpan());
        if (samples.Length < (Seconds - 3) * Mixer.SampleRate)
            throw new IOException("The recording was cut short.");

        var (silent, zeros) = (0, 0);
        foreach (var sample in samples)
        {
            zeros = sample == 0 ? zeros + 1 : 0;
            silent += zeros >= ShortestGap ? 1 : 0;
        }

        return 1000.0 * silent / Mixer.SampleRate;
    }
}
