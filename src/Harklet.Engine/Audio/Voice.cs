namespace Harklet.Engine;

/// <summary>
/// One playing of one clip. The main thread asks for gains through <see cref="Order"/>; all the rest of its state is the
/// device thread's, in <see cref="AddTo"/>.
/// </summary>
internal sealed class Voice(AudioClip clip, Fader fader, float scale, int start)
{
    /// <summary>5 ms: long enough not to click, too short to hear as a fade.</summary>
    private const int RampLength = Mixer.SampleRate / 200;

    private const int Waiting = 0;
    private const int Sounding = 1;
    private const int Over = 2;

    private volatile int _position = start;
    private int _state = start >= clip.SampleCount ? Over : Waiting;
    private Vector2 _gains;
    private Vector2 _target;
    private int _rampLeft;

    public AudioClip Clip => clip;

    public bool Loop { get; set; }

    public bool IsStopped { get; private set; }

    /// <summary>Played out, or faded out after a stop: it will never sound again.</summary>
    public bool IsOver => Volatile.Read(ref _state) == Over;

    public bool IsPlaying => !IsStopped && !IsOver;

    public int Position => _position;

    public void Stop() => IsStopped = true;

    /// <summary>This frame's order for the device. A voice stopped before it ever sounded is over at once.</summary>
    public VoiceOrder Order(float listenerVolume)
    {
        if (IsStopped)
            Interlocked.CompareExchange(ref _state, Over, Waiting);
        return new(this, IsStopped ? Vector2.Zero : fader.Gains * scale * listenerVolume, Loop, IsStopped);
    }

    public void AddTo(Span<float> output, in VoiceOrder order)
    {
        var ready = clip.Ready;
        if (_state == Waiting)
        {
            // A clip starts at its own gains, whenever its first samples are ready.
            if (_position >= ready.Length || Interlocked.CompareExchange(ref _state, Sounding, Waiting) != Waiting)
                return;
            _gains = _target = order.Gains;
        }
        else if (order.Gains != _target)
            (_target, _rampLeft) = (order.Gains, RampLength);

        while (_state == Sounding && output.Length >= Mixer.Channels && _position < ready.Length)
        {
            if (order.Stopped && _rampLeft == 0)
            {
                Volatile.Write(ref _state, Over);
                return;
            }

            var count = Math.Min(output.Length / Mixer.Channels, ready.Length - _position);
            Add(ready.Slice(_position, count), output);
            output = output[(count * Mixer.Channels)..];

            var atEnd = _position + count == clip.SampleCount;
            _position = atEnd ? 0 : _position + count;
            if ((atEnd && !order.Loops) || (order.Stopped && _rampLeft == 0))
                Volatile.Write(ref _state, Over);
        }
    }

    private void Add(ReadOnlySpan<float> samples, Span<float> output)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            // The last step lands on the target itself, so that a held level is exact and a silent ear is zero.
            if (_rampLeft > 0)
                _gains = --_rampLeft == 0 ? _target : _gains + (_target - _gains) / (_rampLeft + 1);

            output[2 * i] += samples[i] * _gains.X;
            output[2 * i + 1] += samples[i] * _gains.Y;
        }
    }
}
