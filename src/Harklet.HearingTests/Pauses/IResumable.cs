namespace Harklet.HearingTests;

/// <summary>Woken by the <see cref="TestStopper"/> when a pause ends.</summary>
public interface IResumable
{
    void Resume();
}
