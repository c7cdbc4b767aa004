namespace Harklet.HearingTests;

/// <summary>The masker: it loops, rises to half the stimuli's gain, and leans toward the same ear as they do.</summary>
public sealed class DistractorEarAmplification : Component
{
    /// <summary>Loudness per second.</summary>
    public float rate = 0.01f;
    public float targetVolume;

    private AudioSource audioSource = null!;

    public void shut() => audioSource.Stop();

    protected override void OnCreate()
    {
        audioSource = Node.Require<AudioSource>();
        (audioSource.Loop, audioSource.Volume, audioSource.Pan) = (true, 0, Presentation.Pan);
        targetVolume = 0.5f * Presentation.Gain;
    }

    protected override void OnEnable() => audioSource.Play();

    protected override void OnUpdate()
    {
        if (audioSource.Volume < targetVolume)
            Loudness.SetLoudness(audioSource, Loudness.GetLoudness(audioSource) + rate * Time.Delta);
        audioSource.Volume = MathF.Min(audioSource.Volume, targetVolume);
    }
}
