namespace Harklet.Engine;

/// <summary>Records into a clip that is a ring of the last few seconds.</summary>
public sealed class Microphone(ISoundInput input) : IDisposable
{
    private const int RingSeconds = 4;

    private ISoundCapture? capture;
    private float[] ring = [];

    /// <summary>The names of the microphones, the system's default first; empty when there is none.</summary>
    public IReadOnlyList<string> Devices => input.Devices;

    public bool IsRecording => capture is not null;

    /// <summary>Where in the ring the next sample goes; 0 when not recording.</summary>
    public int Position { get; private set; }

    /// <summary>Ends any recording and starts a new one. Gives null when the device cannot be opened.</summary>
    public AudioClip? Start(string device, int sampleRate)
    {
        Stop();
        capture = input.Open(device, sampleRate);
        if (capture is null)
            return null;

        ring = new float[RingSeconds * sampleRate];
        return new AudioClip(device, ring, sampleRate);
    }

    public void Stop()
    {
        capture?.Dispose();
        capture = null;
        Position = 0;
    }

    public void Dispose() => Stop();

    /// <summary>Moves what the device has heard into the ring, which therefore never changes during a frame.</summary>
    internal void Collect()
    {
        while (capture?.Read(ring.AsSpan(Position)) is > 0 and var count)
            Position = (Position + count) % ring.Length;
    }
}
