namespace Harklet.Headless;

// The headphones and the room.
public partial class HeadlessHost
{
    private float[] _mixed = [];
    private double _samplesOwed;
    private Recording? _recording;

    public FakeMicrophone Microphone { get; } = new();

    /// <summary>Set it false to pull the sound device out: the mixer then stands still, as it does in the program.</summary>
    public bool HasSoundDevice { get => Stage.Mixer.HasDevice; set => Stage.Mixer.HasDevice = value; }

    /// <summary>Keeps all that reaches the ears from now on, until the recording is disposed or another begins.</summary>
    public Recording Record() => _recording = new Recording();

    /// <summary>Runs for so many seconds and gives what reached the ears.</summary>
    public Recording Listen(double seconds)
    {
        using var recording = Record();
        Run(seconds);
        return recording;
    }

    private void PassSound()
    {
        Microphone.Advance(FrameLength);
        _samplesOwed += FrameLength.TotalSeconds * Mixer.SampleRate;
        var count = (int)Math.Round(_samplesOwed);
        _samplesOwed -= count;
        if (_mixed.Length < count * Mixer.Channels)
            _mixed = new float[count * Mixer.Channels];

        var block = _mixed.AsSpan(0, count * Mixer.Channels);
        block.Clear();
        if (HasSoundDevice)
        {
            Stage.Mixer.FinishDecoding();
            Stage.Mixer.Render(block);
        }

        _recording?.Append(block);
    }
}
