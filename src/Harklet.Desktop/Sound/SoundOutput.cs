using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Harklet.Desktop;

/// <summary>A stream to the default device, which pulls from the mixer on a thread of its own.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int BlockSize = 1024 * Mixer.Channels;

    /// <summary>What PulseAudio and PipeWire put in place of the last real device.</summary>
    private const string Placeholder = "Dummy Output";

    // Wireless headphones take their time to wake.
    private static readonly TimeSpan FirstPullLimit = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(0.5);

    private readonly Mixer _mixer;
    private readonly long _opened = Stopwatch.GetTimestamp();
    private readonly SDL_AudioStream* _stream;
    private GCHandle<SoundOutput> _self;
    private long _lastPull;

    private SoundOutput(Mixer mixer)
    {
        _mixer = mixer;
        _self = new GCHandle<SoundOutput>(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle<SoundOutput>.ToIntPtr(_self));
    }

    public string? DeviceName => SDL_GetAudioDeviceName(SDL_GetAudioStreamDevice(_stream));

    /// <summary>SDL goes on pulling for a device that has gone, so the device must also still be on the list.</summary>
    public bool IsConnected =>
        DeviceName is { } name and not Placeholder && SoundDevice.Outputs().Exists(device => device.Name == name);

    public bool IsStalled =>
        Stopwatch.GetElapsedTime(_opened) > FirstPullLimit && Stopwatch.GetElapsedTime(Volatile.Read(ref _lastPull)) > StallLimit;

    public static SoundOutput? TryOpen(Mixer mixer)
    {
        // 43 ms, which outlasts a pause of the garbage collector: a gap in the noise would be worse than the delay.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "2048");
        var output = new SoundOutput(mixer);
        if (output._stream is not null && output.IsConnected && SDL_ResumeAudioStreamDevice(output._stream))
            return output;

        output.Dispose();
        return null;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint self, SDL_AudioStream* stream, int bytesWanted, int _)
    {
        var output = GCHandle<SoundOutput>.FromIntPtr(self).Target;
        Volatile.Write(ref output._lastPull, Stopwatch.GetTimestamp());

        var block = stackalloc float[BlockSize];
        for (var wanted = bytesWanted / sizeof(float); wanted > 0; wanted -= BlockSize)
        {
            var count = Math.Min(wanted, BlockSize);
            output._mixer.Render(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
