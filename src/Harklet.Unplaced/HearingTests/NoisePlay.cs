/*
 * Plays a noise burst for each trial, raising one event as the sound starts and another once it
 * has stopped. OnStart must run before the first trial, as it gives the source its clip.
 */
namespace Harklet.HearingTests;

/// <summary>Plays bursts of noise, each from a random point of a long clip.</summary>
public sealed class NoisePlay : Component
{
    public required AudioClip sound_Noise;
    public bool m_Debug = true;
    public float m_duration = 2;

    private AudioSource Source => Node.Require<AudioSource>();

    public void doTrial(Session.TestType chosenTestId) => StartRoutine(playNoise(m_duration));

    public IEnumerator<Wait> playNoise(float duration)
    {
        Source.Stop();
        // Keeps the last tenth of the clip ahead of any start: with 480,000 samples, none begins
        // beyond 432,000.
        Source.Position = Dice.Range(0, (int)(0.9 * sound_Noise.SampleCount));
        Source.Volume = 1;
        Source.Play();
        EventManager.Instance.NoiseStartedPlaying();
        yield return Wait.Seconds(duration);
        Source.Stop();
        EventManager.Instance.NoiseStoppedPlaying();
    }

    protected override void OnStart()
    {
        if (m_Debug)
            Log.Info("NoisePlayer starting up...");
        Source.Clip = sound_Noise;
    }
}
