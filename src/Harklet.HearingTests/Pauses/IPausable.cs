namespace Harklet.HearingTests;

/// <summary>Told by the <see cref="TestStopper"/> when a pause begins.</summary>
public interface IPausable
{
    void Pause();
}
