namespace Harklet.Engine;

/// <summary>
/// Sums the playing clips into interleaved stereo. The main thread's changes reach the device's thread together, at
/// <see cref="Commit"/>: sounds started in one frame start on one sample, at the gains that the frame left them with.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    private readonly Lock _gate = new();
    private readonly List<Voice> _starting = [];
    private readonly List<Voice> _voices = [];

    /// <summary>A gain on everything that plays.</summary>
    public float ListenerVolume { get; set => field = value > 0 ? value : 0; } = 1;

    /// <summary>False while nothing that is mixed can be heard. The host keeps it up to date.</summary>
    public bool HasDevice { get; set; } = true;

    /// <summary>Hands the frame's starts, stops and gains to the device's thread.</summary>
    internal void Commit()
    {
        lock (_gate)
        {
            _voices.AddRange(_starting);
            foreach (var voice in _voices)
                voice.Commit(ListenerVolume);
            _voices.RemoveAll(static voice => voice.IsFinished);
        }

        _starting.Clear();
    }

    /// <summary>Writes the next samples, left then right. Any thread may call it; it neither allocates nor decodes.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(output);
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    /// <summary>For a host on simulated time, which would otherwise overtake the decoding of compressed clips.</summary>
    public void FinishDecoding()
    {
        foreach (var voice in _voices)
            voice.Clip.FinishDecoding();
    }

    internal Voice Start(Voice voice)
    {
        if (voice.Clip.SampleRate != SampleRate)
            throw new ArgumentException($"The clip {voice.Clip} is not at the mixer's sample rate.", nameof(voice));

        voice.Clip.BeginDecoding();
        _starting.Add(voice);
        return voice;
    }
}
