namespace Harklet.Engine;

/// <summary>One playing of one clip. <see cref="Commit"/> and <see cref="AddTo"/> run under the mixer's lock.</summary>
internal sealed class Voice(AudioClip clip, Fader fader, float scale, int start)
{
    /// <summary>5 ms: long enough not to click, too short to hear as a fade.</summary>
    private const int RampLength = Mixer.SampleRate / 200;

    private volatile int _position = start;
    private volatile bool _finished = start >= clip.SampleCount;
    private bool _hasSounded;
    private bool _loops;
    private bool _fadingOut;
    private Vector2 _gains;
    private Vector2 _target;
    private int _rampLeft;

    public AudioClip Clip => clip;

    public bool Loop { get; set; }

    public bool IsStopped { get; private set; }

    public bool IsFinished => _finished;

    public bool IsPlaying => !IsStopped && !_finished;

    public int Position => _position;

    public void Stop() => IsStopped = true;

    public void Commit(float listenerVolume)
    {
        _loops = Loop;
        _fadingOut = IsStopped;
        var wanted = IsStopped ? Vector2.Zero : fader.Gains * scale * listenerVolume;
        if (!_hasSounded)
            _gains = _target = wanted;
        else if (wanted != _target)
            (_target, _rampLeft) = (wanted, RampLength);

        if (_fadingOut && _rampLeft == 0)
            _finished = true;
    }

    public void AddTo(Span<float> output)
    {
        var ready = clip.Ready;
        while (!_finished && output.Length >= Mixer.Channels && _position < ready.Length)
        {
            var count = Math.Min(output.Length / Mixer.Channels, ready.Length - _position);
            Add(ready.Slice(_position, count), output);
            output = output[(count * Mixer.Channels)..];

            var atEnd = _position + count == clip.SampleCount;
            _position = atEnd ? 0 : _position + count;
            _finished = (atEnd && !_loops) || (_fadingOut && _rampLeft == 0);
            _hasSounded = true;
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
