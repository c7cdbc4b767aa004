namespace Harklet.Engine;

/// <summary>
/// Sums the playing clips into interleaved stereo. The main thread's changes reach the device's thread together, at
/// <see cref="Commit"/>: sounds started in one frame start on one sample, at the gains that the frame left them with.
/// </summary>
/// <remarks>
/// The device's thread never waits for the frame's: each commit fills a score of its own and swaps it in, and the
/// device takes the newest one when it next pulls. Three scores are enough for neither side ever to write what the
/// other reads.
/// </remarks>
public sealed class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    // The index of the score between the two threads, and whether the device has yet to take it.
    private const int Fresh = 4;
    private const int IndexMask = 3;

    private readonly Score[] _scores = [new(), new(), new()];
    private readonly List<Voice> _starting = [];
    private readonly List<Voice> _voices = [];
    private int _shared = 1;
    private int _writing;
    private int _reading = 2;

    /// <summary>A gain on everything that plays.</summary>
    public float ListenerVolume { get; set => field = value > 0 ? value : 0; } = 1;

    /// <summary>False while nothing that is mixed can be heard. The host keeps it up to date.</summary>
    public bool HasDevice { get; set; } = true;

    /// <summary>Hands the frame's starts, stops and gains to the device's thread.</summary>
    internal void Commit()
    {
        _voices.AddRange(_starting);
        _starting.Clear();
        _voices.RemoveAll(static voice => voice.IsOver);

        var score = _scores[_writing];
        score.Clear();
        foreach (var voice in _voices)
            score.Add(voice.Order(ListenerVolume));

        _writing = Interlocked.Exchange(ref _shared, _writing | Fresh) & IndexMask;
    }

    /// <summary>
    /// Writes the next samples, left then right. One thread at a time may call it; it neither waits, allocates nor decodes.
    /// </summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        if ((Volatile.Read(ref _shared) & Fresh) != 0)
            _reading = Interlocked.Exchange(ref _shared, _reading) & IndexMask;

        foreach (ref readonly var order in _scores[_reading].Orders)
            order.Voice.AddTo(output, order);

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

    /// <summary>What one frame asks of every voice. It grows to the most voices ever heard at once, and no further.</summary>
    private sealed class Score
    {
        private VoiceOrder[] _orders = new VoiceOrder[16];
        private int _count;

        public ReadOnlySpan<VoiceOrder> Orders => _orders.AsSpan(0, _count);

        public void Clear()
        {
            // Let go of the voices, so that one that has ended can be collected.
            Array.Clear(_orders, 0, _count);
            _count = 0;
        }

        public void Add(VoiceOrder order)
        {
            if (_count == _orders.Length)
                Array.Resize(ref _orders, 2 * _count);
            _orders[_count++] = order;
        }
    }
}

/// <summary>A voice's gains and manner, as one frame left them.</summary>
internal readonly record struct VoiceOrder(Voice Voice, Vector2 Gains, bool Loops, bool Stopped);
