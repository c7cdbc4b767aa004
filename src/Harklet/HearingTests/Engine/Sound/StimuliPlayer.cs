namespace Harklet.HearingTests;

/// <summary>Plays one clip at a time, at a level relative to the calibrated one.</summary>
public sealed class StimuliPlayer : Component
{
    private const float WaitBeforePreTone = 0.6f;
    private const float PreToneScale = 0.2f;
    private const float WaitAfterPreTone = 0.2f;

    public readonly AudioSource audioSource = new();

    private Routine? _playback;

    /// <summary>The latest clip is still waiting for its pre-tone, and has not begun.</summary>
    public bool IsLeadingIn => _playback is { IsDone: false };

    public void playClip(AudioClip clip, float SNR, AudioClip? preTone = null)
    {
        // What is still sounding must not go on at the new level.
        stopCurrentClipImmediately();
        audioSource.Clip = clip;
        _playback = StartRoutine(playClipRoutine(clip, SNR, preTone));
    }

    public IEnumerator<Wait> playClipRoutine(AudioClip clip, float SNR, AudioClip? preTone)
    {
        audioSource.Volume = Decibels.ToAttenuation(SNR) * Presentation.Gain;
        audioSource.Pan = Presentation.Pan;
        if (preTone is not null)
        {
            yield return Wait.Seconds(WaitBeforePreTone);
            audioSource.PlayOneShot(preTone, PreToneScale);
            yield return Wait.Seconds(preTone.Length + WaitAfterPreTone);
        }

        audioSource.Play();
    }

    /// <summary>Also gives up a clip that is still waiting for its pre-tone.</summary>
    public void stopCurrentClipImmediately()
    {
        _playback?.Stop();
        audioSource.Stop();
    }

    protected override void OnAttach() => Node.Add(audioSource);

    protected override void OnCreate() => Stage.Mixer.ListenerVolume = 1;
}
