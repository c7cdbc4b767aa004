namespace Harklet.Headless;

/// <summary>A microphone in a room that hums at a level of the test's choosing.</summary>
public sealed class FakeMicrophone : ISoundInput
{
    private double _now;

    /// <summary>Make it empty for a machine without a microphone.</summary>
    public IReadOnlyList<string> Devices { get; set; } = ["Simulated microphone"];

    /// <summary>The size of every sample, from 0 to 1; their sign alternates.</summary>
    public float Peak { get; set; } = 0.005f;

    public ISoundCapture? Open(string device, int sampleRate) => Devices.Contains(device) ? new Capture(this, sampleRate) : null;

    internal void Advance(TimeSpan time) => _now += time.TotalSeconds;

    private sealed class Capture(FakeMicrophone room, int sampleRate) : ISoundCapture
    {
        private long _taken = (long)(room._now * sampleRate);

        public int Read(Span<float> destination)
        {
            var count = (int)Math.Min(destination.Length, (long)(room._now * sampleRate) - _taken);
            for (var i = 0; i < count; i++)
                destination[i] = _taken++ % 2 == 0 ? room.Peak : -room.Peak;
            return count;
        }

        public void Dispose() { }
    }
}
