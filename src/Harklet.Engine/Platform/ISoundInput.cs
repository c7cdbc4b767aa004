namespace Harklet.Engine;

/// <summary>The machine's microphones.</summary>
public interface ISoundInput
{
    /// <summary>The system's default comes first.</summary>
    IReadOnlyList<string> Devices { get; }

    /// <summary>Starts capturing mono samples; null when the device cannot be opened.</summary>
    ISoundCapture? Open(string device, int sampleRate);
}
