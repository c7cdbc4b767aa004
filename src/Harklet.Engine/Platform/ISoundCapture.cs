namespace Harklet.Engine;

/// <summary>An open microphone.</summary>
public interface ISoundCapture : IDisposable
{
    /// <summary>Takes samples that have arrived, without waiting, and says how many.</summary>
    int Read(Span<float> destination);
}
