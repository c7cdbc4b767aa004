/*
 * Turns a list of values into the points of a line, once, when the component starts. The type and
 * isAverage pick the values, and the limits map them to positions, so whoever creates the
 * component must set these fields beforehand, as ResultFigures.Tracks does.
 */
namespace Harklet.Screens;

/// <summary>Draws a test's track, or the built-in average one, with the line renderer of its node.</summary>
public sealed class GraphMaker : Component
{
    public const float ValueAtTopLimit = 55;

    private static readonly float[] speechAverage =
    [
        5.7f, 2.8f, -0.7f, -3.35f, -5.34f, -7.0f, -8.32f, -8.62f, -7.3f, -6.8f, -7.0f, -7.1f,
        -7.29f, -7.3f, -7.47f, -7.48f, -6.7f, -6.72f, -6.76f, -6.67f, -6.69f, -6.87f, -6.83f,
    ];

    private static readonly float[] toneAverage =
    [
        0.15f, -5.77f, -11.7f, -17.3f, -23.13f, -27.8f, -29.39f, -29.74f, -27.66f, -28.07f, -28.45f, -28.76f,
        -29.09f, -29.31f, -29.52f, -29.22f, -29.23f, -28.28f, -28.9f, -29.27f, -29.6f, -29.93f, -30.49f,
    ];

    public bool isAverage;
    public TestType type;
    public float leftLimit = -3.8f;
    public float rightLimit = 3.8f;
    public float topLimit = 4;

    /// <summary>The height of a value of 0.</summary>
    public float bottomLimit = 1.5f;

    public enum TestType
    {
        speech,
        tone,
    }

    protected override void OnStart()
    {
        var test = type == TestType.tone ? Session.Instance.testTone : Session.Instance.testSpeech;
        var average = type == TestType.tone ? toneAverage : speechAverage;
        // The trials are read only for the session's own track; the average is drawn without them.
        var yPositions = isAverage ? average : [.. test.trials.Select(trial => trial.snr)];
        var pointCount = yPositions.Length;
        Log.Info($"this many trials: {pointCount}");

        var lineR = Node.Require<LineRenderer>();
        lineR.PointCount = pointCount;
        for (var i = 0; i < pointCount; i++)
        {
            // With the default limits, four points stand at x -3.8, -1.9, 0 and 1.9. A value of 55
            // lies at height 4, 0 at 1.5 and -11 at 1.
            lineR.SetPoint(i, new Vector3(
                leftLimit + (rightLimit - leftLimit) / pointCount * i,
                bottomLimit + (topLimit - bottomLimit) / ValueAtTopLimit * yPositions[i],
                -1));
        }
    }
}
