namespace Harklet.Engine;

/// <summary>One playing of one clip. <see cref="Commit"/> and <see cref="AddTo"/> run under the mixer's lock.</summary>
internal sealed class Voice(AudioClip clip, Fader fader, float scale, int start)
{
    /// <summary>5 ms: long enough not to click, too short to hear as a fade.</summary>
    private const int RampLength = Mixer.SampleRate / 200;

    private volatile int position = start;
    private volatile bool finished = start >= clip.SampleCount;
    private bool hasSounded;
    private bool loops;
    private bool fadingOut;
    private Vector2 gains;
    private Vector2 target;
    private int rampLeft;

    public AudioClip Clip => clip;

    public bool Loop { get; set; }

    public bool IsStopped { get; private set; }

    public bool IsFinished => finished;

    public bool IsPlaying => !IsStopped && !finished;

    public int Position => position;

    public void Stop() => IsStopped = true;

    public void Commit(float listenerVolume)
    {
        loops = Loop;
        fadingOut = IsStopped;
        var wanted = IsStopped ? Vector2.Zero : fader.Gains * scale * listenerVolume;
        if (!hasSounded)
            gains = target = wanted;
        else if (wanted != target)
            (target, rampLeft) = (wanted, RampLength);

        if (fadingOut && rampLeft == 0)
            finished = true;
    }

    public void AddTo(Span<float> output)
    {
        var ready = clip.Ready;
        while (!finished && output.Length >= Mixer.Channels && position < ready.Length)
        {
            var count = Math.Min(output.Length / Mixer.Channels, ready.Length - position);
            Add(ready.Slice(position, count), output);
            output = output[(count * Mixer.Channels)..];

            var atEnd = position + count == clip.SampleCount;
            position = atEnd ? 0 : position + count;
            finished = (atEnd && !loops) || (fadingOut && rampLeft == 0);
            hasSounded = true;
        }
    }

    private void Add(ReadOnlySpan<float> samples, Span<float> output)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            // The last step lands on the target itself, so that a held level is exact and a silent ear is zero.
            if (rampLeft > 0)
                gains = --rampLeft == 0 ? target : gains + (target - gains) / (rampLeft + 1);

            output[2 * i] += samples[i] * gains.X;
            output[2 * i + 1] += samples[i] * gains.Y;
        }
    }
}
