namespace Harklet.Engine;

/// <summary>Plays its clip, and any one-shots over it, at one volume and pan. It falls silent when disabled or hidden.</summary>
public sealed class AudioSource : Component
{
    private readonly Fader _fader = new();
    private readonly List<Voice> _oneShots = [];
    private Voice? _voice;
    private int _nextStart;

    /// <summary>Giving the source another clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    /// <summary>A gain from 0 to 1.</summary>
    public float Volume { get => _fader.Volume; set => _fader.Volume = value; }

    /// <summary>From -1 (left only) to 1 (right only); the far ear gets 1 - |pan|.</summary>
    public float Pan { get => _fader.Pan; set => _fader.Pan = value; }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            _voice?.Loop = value;
        }
    }

    public bool PlayOnEnable { get; set; }

    /// <summary>The clip or a one-shot is playing.</summary>
    public bool IsPlaying => _voice is { IsPlaying: true } || _oneShots.Exists(static voice => voice.IsPlaying);

    /// <summary>The place in the clip, in samples. Set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public int Position
    {
        get => _voice is { IsPlaying: true } ? _voice.Position : _nextStart;
        set
        {
            _nextStart = Math.Max(value, 0);
            if (_voice is { IsPlaying: true })
                Play();
        }
    }

    /// <summary>Starts the clip, afresh if it is playing. A source that is disabled or hidden does nothing.</summary>
    public void Play()
    {
        if (Clip is null || !CanPlay)
            return;

        _voice?.Stop();
        _voice = Stage.Mixer.Start(new Voice(Clip, _fader, scale: 1, _nextStart) { Loop = Loop });
        _nextStart = 0;
    }

    /// <summary>Plays a clip once, over whatever is playing, at the source's volume times <paramref name="scale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float scale = 1)
    {
        if (!CanPlay)
            return;

        _oneShots.RemoveAll(static voice => !voice.IsPlaying);
        _oneShots.Add(Stage.Mixer.Start(new Voice(clip, _fader, scale > 0 ? scale : 0, start: 0)));
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        foreach (var voice in _oneShots)
            voice.Stop();
        _oneShots.Clear();
    }

    // Not IsRunning: a neighbour that is created first may already play through this source.
    private bool CanPlay => Enabled && Node.IsShown;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void StopClip()
    {
        _voice?.Stop();
        _voice = null;
        _nextStart = 0;
    }
}
