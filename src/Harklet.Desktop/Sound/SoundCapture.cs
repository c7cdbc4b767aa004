namespace Harklet.Desktop;

/// <summary>A stream from a microphone, which queues what it hears until it is read.</summary>
internal sealed unsafe class SoundCapture : ISoundCapture
{
    private SDL_AudioStream* _stream;

    private SoundCapture(SDL_AudioStream* stream) => _stream = stream;

    public bool IsOpen => _stream is not null;

    public static SoundCapture? TryOpen(SoundDevice microphone, int sampleRate)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = sampleRate };
        var stream = SDL_OpenAudioDeviceStream(microphone.Id, &format, callback: null, userdata: 0);
        if (stream is null)
            return null;

        SDL_ResumeAudioStreamDevice(stream);
        return new SoundCapture(stream);
    }

    public int Read(Span<float> destination)
    {
        fixed (float* samples = destination)
        {
            var bytes = SDL_GetAudioStreamData(_stream, (nint)samples, destination.Length * sizeof(float));
            return Math.Max(bytes, 0) / sizeof(float);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
