namespace Harklet.HearingTests;

/// <summary>The measuring window: the mean of one whole-numbered reading a frame, leaving out silence.</summary>
public sealed class MicAverage : Component
{
    public MicSequence sequence = null!;
    public required float secondsToAverage;

    /// <summary>Not a number when the window heard only zeros.</summary>
    public float averagedDb;

    public List<float> recordedDbs = [];
    public bool running;

    public void startRecording()
    {
        running = true;
        recordedDbs = [];
        StartTimer(nameof(stopRecording), secondsToAverage, stopRecording);
    }

    public void stopRecording()
    {
        running = false;
        averagedDb = recordedDbs.Count > 0 ? recordedDbs.Average() : float.NaN;
        sequence.stopRecording(averagedDb);
    }

    protected override void OnUpdate()
    {
        if (running && float.IsFinite(MicInput.MicLoudnessinDecibels))
            recordedDbs.Add(MathF.Round(MicInput.MicLoudnessinDecibels));
    }
}
