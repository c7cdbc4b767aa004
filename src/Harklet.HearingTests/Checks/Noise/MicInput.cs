namespace Harklet.HearingTests;

/// <summary>
/// Listens to the room. A level is 20 log10 of the largest squared sample, so twice the usual figure of the peak:
/// a peak of 0.1 reads -40, and silence reads minus infinity.
/// </summary>
public sealed class MicInput : Component
{
    private const int SampleRate = 44_100;
    private const int _sampleWindow = 128;

    private static readonly RunLocal<MicInput> Latest = new();
    private static readonly RunLocal<float> Power = new();
    private static readonly RunLocal<float> Level = new();

    public string? _device;
    public AudioClip? _recordedClip;
    public bool _isInitialized;

    private AudioClip? _clipRecord;

    /// <summary>The one that was enabled last.</summary>
    public static MicInput Instance => Latest.Value;

    /// <summary>The largest squared sample of the latest window.</summary>
    public static float MicLoudness => Power.Value;

    public static float MicLoudnessinDecibels => Level.Value;

    public bool HasMicrophone => Stage.Microphone.Devices.Count > 0;

    public void InitMic()
    {
        if (!HasMicrophone)
            return;
        _device ??= Stage.Microphone.Devices[0];
        _clipRecord = Stage.Microphone.Start(_device, SampleRate);
        _isInitialized = true;
    }

    public void StopMicrophone()
    {
        Stage.Microphone.Stop();
        _isInitialized = false;
    }

    public float MicrophoneLevelMax()
    {
        var start = Stage.Microphone.Position - (_sampleWindow + 1);
        return start < 0 || _clipRecord is null ? 0 : LargestSquare(_clipRecord.Samples.Slice(start, _sampleWindow));
    }

    public float MicrophoneLevelMaxDecibels() => Decibels(MicLoudness);

    /// <summary>Ends the capture, and gives the largest squared sample of a whole clip.</summary>
    public float FloatLinearOfClip(AudioClip clip)
    {
        StopMicrophone();
        _recordedClip = clip;
        return LargestSquare(clip.Samples);
    }

    /// <summary>Ends the capture, and gives the level of a whole clip.</summary>
    public float DecibelsOfClip(AudioClip clip) => Decibels(FloatLinearOfClip(clip));

    protected override void OnEnable()
    {
        Latest.Value = this;
        InitMic();
    }

    protected override void OnUpdate()
    {
        Power.Value = MicrophoneLevelMax();
        Level.Value = MicrophoneLevelMaxDecibels();
    }

    protected override void OnDisable() => StopMicrophone();

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
            StopMicrophone();
        else if (!_isInitialized)
            InitMic();
    }

    private static float Decibels(float power) => 20 * MathF.Log10(power);

    private static float LargestSquare(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        foreach (var sample in samples)
            largest = MathF.Max(largest, sample * sample);
        return largest;
    }
}
