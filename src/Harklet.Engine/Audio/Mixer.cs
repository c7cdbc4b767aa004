namespace Harklet.Engine;

/// <summary>
/// Sums the playing clips into interleaved stereo. The main thread's changes reach the device's thread together, at
/// <see cref="Commit"/>: sounds started in one frame start on one sample, at the gains that the frame left them with.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    private readonly Lock gate = new();
    private readonly List<Voice> starting = [];
    private readonly List<Voice> voices = [];

    /// <summary>A gain on everything that plays.</summary>
    public float ListenerVolume { get; set => field = value > 0 ? value : 0; } = 1;

    /// <summary>False while nothing that is mixed can be heard. The host keeps it up to date.</summary>
    public bool HasDevice { get; set; } = true;

    /// <summary>Hands the frame's starts, stops and gains to the device's thread.</summary>
    public void Commit()
    {
        lock (gate)
        {
            voices.AddRange(starting);
            foreach (var voice in voices)
                voice.Commit(ListenerVolume);
            voices.RemoveAll(static voice => voice.IsFinished);
        }

        starting.Clear();
    }

    /// <summary>Writes the next samples, left then right. Any thread may call it; it neither allocates nor decodes.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(output);
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    /// <summary>For a host on simulated time, which would otherwise overtake the decoding of compressed clips.</summary>
    public void FinishDecoding()
    {
        foreach (var voice in voices)
            voice.Clip.FinishDecoding();
    }

    internal Voice Start(Voice voice)
    {
        if (voice.Clip.SampleRate != SampleRate)
            throw new ArgumentException($"The clip {voice.Clip} is not at the mixer's sample rate.", nameof(voice));

        voice.Clip.BeginDecoding();
        starting.Add(voice);
        return voice;
    }
}
