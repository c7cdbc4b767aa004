/*
 * Plays one clip through two sources, panned fully left and fully right, and meters it. While it
 * plays, OnUpdate measures it about every 0.05 seconds and eases the square's colour towards the
 * result. Only the left source is asked for state and position, which serves for both because they
 * start and stop together.
 */
using System.Globalization;

namespace Harklet.Autoplay;

/// <summary>Plays a clip to both ears at a set attenuation, and shows how loud the clip itself is.</summary>
public sealed class DiagnosticsAudioPlayer : Component
{
    private const float updateStep = 0.05f;
    private const int sampleDataLength = 512;
    private const float FullLoudness = 0.03f;

    public required Label status;
    public required Label textDB;
    public required Colour outputNone;
    public required Colour outputFull;
    public required Graphic outputSquare;

    private readonly float[] clipSampleData = new float[sampleDataLength];
    private readonly AudioSource audio_L = new() { Pan = -1 };
    private readonly AudioSource audio_R = new() { Pan = 1 };
    private AudioClip? currentClip;
    private float currentUpdateTime;
    private float clipLoudness;
    private float currentDb;

    public void playClip(AudioClip clip)
    {
        stop();
        audio_L.Clip = audio_R.Clip = currentClip = clip;
        playChannels();
    }

    public void stop()
    {
        audio_L.Stop();
        audio_R.Stop();
    }

    public void increaseVolume(float step)
    {
        // Zero is the ceiling: from -5, a step of 10 gives 0. Lowering has no floor.
        currentDb = MathF.Min(currentDb + step, 0);
        refreshVolume();
    }

    public void decreaseVolume(float step)
    {
        currentDb -= step;
        refreshVolume();
    }

    protected override void OnAttach() => Node.With(audio_L, audio_R);

    protected override void OnStart() => refreshVolume();

    protected override void OnUpdate()
    {
        var playing = audio_L.IsPlaying ? currentClip : null;
        if (playing is not null && (currentUpdateTime += Time.Delta) >= updateStep)
            Measure(playing);
        status.Text = playing?.Name ?? "stand by";
        var target = Colour.Lerp(outputNone, outputFull, playing is null ? 0 : clipLoudness / FullLoudness);
        // Moves part of the way each frame: a frame of 0.02 seconds covers 6% of what is left.
        outputSquare.Colour = Colour.Lerp(outputSquare.Colour, target, Time.Delta * 3);
    }

    private void playChannels()
    {
        audio_L.Play();
        audio_R.Play();
        Log.Info(FormattableString.Invariant($"Audio Listener volume is: {Stage.Mixer.ListenerVolume}"));
    }

    private void Measure(AudioClip clip)
    {
        // The loudness is the mean absolute sample, summed from zero. Samples of 0.03 throughout
        // give 0.03, the full colour. It reads the clip itself, so the volume setting does not
        // change it.
        currentUpdateTime = clipLoudness = 0;
        clip.Read(clipSampleData, audio_L.Position);
        foreach (var sample in clipSampleData)
            clipLoudness += MathF.Abs(sample) / sampleDataLength;
    }

    private void refreshVolume()
    {
        audio_L.Volume = audio_R.Volume = SoundLevel.ToGain(currentDb);
        textDB.Text = currentDb.ToString(CultureInfo.InvariantCulture);
    }
}
