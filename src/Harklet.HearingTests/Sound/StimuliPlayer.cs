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

    /// <summary>Plays the clip at a ratio below the calibrated level, after the pre-tone if one is given.</summary>
    /// <param name="clip">What to play.</param>
    /// <param name="SNR">In dB; above 0 it plays at the calibrated level.</param>
    /// <param name="preTone">A short sound that announces the clip.</param>
    /// <param name="begun">Called as the clip itself begins, after any pre-tone; not if it is stopped before that.</param>
    public void playClip(AudioClip clip, float SNR, AudioClip? preTone = null, Action? begun = null)
    {
        // What is still sounding must not go on at the new level.
        stopCurrentClipImmediately();
        audioSource.Clip = clip;
        _playback = StartRoutine(playClipRoutine(clip, SNR, preTone, begun));
    }

    public IEnumerator<Wait> playClipRoutine(AudioClip clip, float SNR, AudioClip? preTone, Action? begun = null)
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
        begun?.Invoke();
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
