/*
 * Turns the microphone level into a live display. OnUpdate passes rounded readings to Take, which
 * drops silence, feeds the running mean in ShowMeanWith, and scales the reading to 0..1 for the
 * line, the needle and the colour. OnStart reads MicInput.Instance, so a MicInput must have been
 * enabled by then; if it has no microphone, the line is fed zeros and the needle is left alone.
 */
using System.Globalization;

namespace Harklet.HearingTests;

/// <summary>The live meter: feeds the needle and the line, and shows the running mean.</summary>
public sealed class MicrophoneUI : Component
{
    public required float maxDB;
    public required float minDB;
    public float clampedDb;
    public float highestDb = float.NegativeInfinity;
    public float normalisedDb;
    public float averageDb = float.NegativeInfinity;
    public List<float> recordedDbs = [];
    public int pointsToAverage = 200;

    /// <summary>The scale's numbers, lowest first.</summary>
    public required List<Label> needleScales;

    public required Label textAverageLoudness;

    /// <summary>Beside the mean while it is a number.</summary>
    public Node? averageUnit;
    public required MicLineController line;
    public required MicNeedle needle;

    /// <summary>The frames to let pass between readings.</summary>
    public float frameSkip;

    public int currentFrame;
    public bool working;
    public Colour maxColor = Colour.Red;
    public Colour minColor = Colour.Green;

    // The mean wanders among a few whole numbers; each is turned into text once.
    private readonly Dictionary<int, string> _numerals = [];
    private string _waitingText = "";

    protected override void OnStart()
    {
        MicInput.Instance.InitMic();
        working = MicInput.Instance.HasMicrophone;
        _waitingText = Translator.Text("T_NOISE_OBTAINING");
        averageUnit?.SetActive(false);
        // Dividing by Count - 1 puts the last label on maxDB: from -80 to 0, five labels read -80,
        // -60, -40, -20 and 0.
        for (var i = 0; i < needleScales.Count; i++)
            needleScales[i].Text = Numeral(minDB + (maxDB - minDB) / (needleScales.Count - 1) * i);
    }

    protected override void OnUpdate()
    {
        if (!working)
        {
            line.AddPoint(0);
        }
        else if (frameSkip > currentFrame)
        {
            currentFrame++;
        }
        else
        {
            // With a frameSkip of 2, two frames pass and the third takes a reading.
            currentFrame = 0;
            Take(MathF.Round(MicInput.MicLoudnessinDecibels));
        }
    }

    private void Take(float reading)
    {
        highestDb = MathF.Max(highestDb, reading);
        // Silence reads minus infinity, which would drag the mean down with it for as long as it
        // stayed in the list.
        if (!float.IsFinite(reading))
            return;

        ShowMeanWith(reading);
        // The mean has taken the unclamped reading; the clamp keeps the share within 0..1. From
        // -80 to 0, a reading of -30 gives 50 / 80 = 0.625.
        clampedDb = Math.Clamp(reading, minDB, maxDB);
        normalisedDb = (clampedDb - minDB) / (maxDB - minDB);
        var colour = textAverageLoudness.Colour = Colour.Lerp(minColor, maxColor, normalisedDb);
        line.AddPoint(normalisedDb);
        needle.UpdateNeedle(normalisedDb, colour);
    }

    private void ShowMeanWith(float reading)
    {
        recordedDbs.Add(reading);
        if (recordedDbs.Count < pointsToAverage)
        {
            textAverageLoudness.Text = _waitingText;
            return;
        }

        // Once the list is full, each new reading pushes out the oldest, so the mean follows the
        // room.
        recordedDbs.RemoveAt(0);
        var sum = 0f;
        foreach (var level in recordedDbs)
            sum += level;
        averageDb = sum / recordedDbs.Count;
        textAverageLoudness.Text = Numeral(averageDb);
        averageUnit?.SetActive(true);
    }

    private string Numeral(float level)
    {
        // Halves round to the even number, so -42.5 becomes -42.
        var whole = (int)MathF.Round(level);
        if (!_numerals.TryGetValue(whole, out var text))
            _numerals[whole] = text = whole.ToString(CultureInfo.InvariantCulture);
        return text;
    }
}
