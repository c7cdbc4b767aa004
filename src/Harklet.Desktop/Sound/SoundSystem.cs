using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Harklet.Desktop;

/// <summary>Keeps the mixer playing on the default device as devices come and go, and opens microphones.</summary>
internal sealed unsafe class SoundSystem(ILog log) : ISoundInput, IDisposable
{
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    // SDL tells its main thread of a lost device after the event that says so, and starting sound over before that has
    // run frees the device under it, which crashed the process. So a change is looked at a few frames later.
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(0.1);

    private SoundOutput? _output;
    private SoundCapture? _capture;
    private long _lastCheck;

    static SoundSystem() => QuietenAlsa();

    public IReadOnlyList<string> Devices
    {
        get
        {
            Start();
            var usual = SDL_GetAudioDeviceName(SDL_AUDIO_DEVICE_DEFAULT_RECORDING);
            return [.. SoundDevice.Microphones().Select(device => device.Name).OrderBy(name => name != usual)];
        }
    }

    public ISoundCapture? Open(string device, int sampleRate) =>
        _capture = Start() && SoundDevice.Microphones().Find(found => found.Name == device) is { } microphone
            ? SoundCapture.TryOpen(microphone, sampleRate)
            : null;

    public void DevicesChanged()
    {
        if (_output is not null)
            _lastCheck = Stopwatch.GetTimestamp() - (long)((CheckInterval - SettleTime).TotalSeconds * Stopwatch.Frequency);
    }

    /// <summary>Call it every frame. It tells the mixer whether it can be heard.</summary>
    public void KeepPlaying(Mixer mixer)
    {
        if (_lastCheck == 0 || Stopwatch.GetElapsedTime(_lastCheck) >= CheckInterval)
        {
            if (_output is not { IsConnected: true })
                Reconnect(mixer);
            _lastCheck = Stopwatch.GetTimestamp();
        }

        // A stalled device is waited for, not closed: closing it would block until it moved again.
        var audible = _output is { IsStalled: false };
        if (mixer.HasDevice && !audible)
            log.Write(LogLevel.Warning, "There is no sound device.");
        mixer.HasDevice = audible;
    }

    public void Dispose()
    {
        _capture?.Dispose();
        if (_output is { IsStalled: true })
            return;

        _output?.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // Sound starts with the first look for a device, which the host leaves until the start is over; a microphone asked for
    // before then starts it.
    private static bool Start() =>
        SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0 || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

    // With no sound card, ALSA would fill the terminal with its complaints at every attempt.
    private static void QuietenAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;

        var setHandler = NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
        ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint() { }

    private void Reconnect(Mixer mixer)
    {
        _output?.Dispose();

        // SDL finds a sound server that has come back only by starting over, which would cut off a microphone in use.
        if (_capture is not { IsOpen: true })
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        _output = SoundOutput.TryOpen(mixer);
        if (_output is not null)
            log.Write(LogLevel.Info, $"Sound plays on {_output.DeviceName} ({SDL_GetCurrentAudioDriver()}).");
    }
}
