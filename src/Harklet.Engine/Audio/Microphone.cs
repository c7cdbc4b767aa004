namespace Harklet.Engine;

/// <summary>Records into a clip that is a ring of the last few seconds.</summary>
public sealed class Microphone(ISoundInput input) : IDisposable
{
    private const int RingSeconds = 4;

    private ISoundCapture? _capture;
    private float[] _ring = [];

    /// <summary>The names of the microphones, the system's default first; empty when there is none.</summary>
    public IReadOnlyList<string> Devices => input.Devices;

    public bool IsRecording => _capture is not null;

    /// <summary>Where in the ring the next sample goes; 0 when not recording.</summary>
    public int Position { get; private set; }

    /// <summary>Ends any recording and starts a new one. Gives null when the device cannot be opened.</summary>
    public AudioClip? Start(string device, int sampleRate)
    {
        Stop();
        _capture = input.Open(device, sampleRate);
        if (_capture is null)
            return null;

        _ring = new float[RingSeconds * sampleRate];
        return new AudioClip(device, _ring, sampleRate);
    }

    public void Stop()
    {
        _capture?.Dispose();
        _capture = null;
        Position = 0;
    }

    public void Dispose() => Stop();

    /// <summary>Moves what the device has heard into the ring, which therefore never changes during a frame.</summary>
    internal void Collect()
    {
        while (_capture?.Read(_ring.AsSpan(Position)) is > 0 and var count)
            Position = (Position + count) % _ring.Length;
    }
}
