namespace Harklet.Desktop;

internal sealed record SoundDevice(SDL_AudioDeviceID Id, string Name)
{
    public static List<SoundDevice> Outputs() => Named(SDL_GetAudioPlaybackDevices());

    public static List<SoundDevice> Microphones() => Named(SDL_GetAudioRecordingDevices());

    private static List<SoundDevice> Named(SDLArray<SDL_AudioDeviceID>? ids)
    {
        using (ids)
        {
            var devices = new List<SoundDevice>();
            for (var i = 0; i < ids?.Count; i++)
                devices.Add(new SoundDevice(ids[i], SDL_GetAudioDeviceName(ids[i]) ?? ""));
            return devices;
        }
    }
}
