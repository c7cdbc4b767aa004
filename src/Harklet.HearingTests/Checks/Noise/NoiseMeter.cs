/*
 * Builds the noise meter's node tree: a round dial with a needle, and beside it a chart of the
 * level over time. Both draw the same range of levels and take their zone limits from
 * NoiseVerdict, so ticks, threshold lines and verdict agree. Shares of the range become angles on
 * the dial through OnAxle, and levels become heights on the chart through HeightOf. The moving
 * parts are handed to one MicrophoneUI on the row.
 */
using System.Globalization;

namespace Harklet.HearingTests;

/// <summary>The live meter's dial and chart, side by side.</summary>
public static class NoiseMeter
{
    private const float Quietest = -120;
    private const float Loudest = -20;
    /// <summary>
    /// Both ends count, so 41 ticks leave 40 gaps of 2.5 and 6 numbers leave 5 gaps of 20: a number
    /// stands at every eighth tick.
    /// </summary>
    private const int Ticks = 41;
    private const int Numbers = 6;
    private const float Radius = 96;
    private const float DialWidth = 300;
    private const float Height = 176;

    /// <summary>Where the needle turns, above the dial's foot.</summary>
    private const float Axle = 42;

    /// <summary>The chart's scale, left of the trace.</summary>
    private const float AxisWidth = 40;
    private const float LabelHeight = 16;

    private const string Unit = "T_NOISE_UNIT";

    // Above the trace, room for its scale's unit.
    private static readonly Vector2 TraceSize = new(324 - AxisWidth, Height - 2 * Theme.Space - Theme.Margin);

    public static Node Build()
    {
        // Held in an array because it is used twice. A lazy sequence would build a second set of
        // nodes, and MicrophoneUI would get labels that are not on the dial.
        Node[] numbers = [.. Shares(Numbers).Select(Number)];
        var dial = new Node("Dial").With([.. Shares(Ticks).Select(Tick)]).With(numbers).With(
            // At the top of the scale, between its numbers.
            Kit.Text(Unit, Theme.Caption.Centred).With(OnAxle(Theme.ControlHeight, Theme.Margin, Radius + Theme.IconSize, 0.5f)),
            new Node("Needle", OnAxle(Theme.Tight, Radius - Theme.Margin) with { Pivot = Anchor.Bottom },
                new Panel { Colour = Theme.Slate, Radius = Theme.Tight }, new MicNeedle { speed = 4 }.As(out var needle)),
            new Node("Axle", OnAxle(Theme.IconSize, Theme.IconSize), new Panel { Colour = Theme.Navy, Radius = Theme.IconSize }),
            new Node("Reading", Place.Bottom(Theme.SmallControlHeight), new Row { Spacing = Theme.Tight, Along = Align.Centre },
                Kit.Value("Mean", Theme.Heading).Grab(out Label mean),
                Kit.Text(Unit, Theme.Heading).As(out var unit)));

        // Chart must stay ahead of the MicrophoneUI, whose initialiser reads the line that it
        // sets.
        return Kit.Row(dial.Sized(DialWidth, Height), Chart(out var line), new MicrophoneUI
        {
            minDB = Quietest,
            maxDB = Loudest,
            needleScales = [.. numbers.Select(number => number.Require<Label>())],
            textAverageLoudness = mean,
            averageUnit = unit,
            line = line,
            needle = needle,
            minColor = Theme.Leaf,
            maxColor = Theme.Coral,
        }).Named("Meter");
    }

    /// <summary>
    /// Evenly spaced from 0 to 1 inclusive: 6 gives 0, 0.2 and so on to 1. A count of 1 would
    /// divide zero by zero and give NaN.
    /// </summary>
    private static IEnumerable<float> Shares(int count) => Enumerable.Range(0, count).Select(i => i / (count - 1f));

    // The ticks grow with each zone, so that the zones are not told apart by colour alone.
    private static Node Tick(float share)
    {
        var level = float.Lerp(Quietest, Loudest, share);
        // Strictly above, as in NoiseVerdict.Of: the middle tick, at exactly -70, is still Leaf,
        // and the next, at -67.5, is Sunshine.
        var (colour, length) = level > NoiseVerdict.UnsuitableAbove ? (Theme.Coral, 20)
            : level > NoiseVerdict.BorderlineAbove ? (Theme.Sunshine, 15)
            : (Theme.Leaf, 10);
        // Half the length is taken off so that all outer ends meet the radius: a tick of 20 is
        // centred at 86 and spans 76 to 96.
        var place = OnAxle(Theme.Tight, length, Radius - length / 2f, share);
        return new Node("Tick", place, new Panel { Colour = colour, Radius = Theme.Tight })
        {
            LocalEulerAngles = new(0, 0, MicNeedle.AngleOf(share)),
        };
    }

    private static Node Number(float share) => Kit.Value("Number", Theme.Caption.Centred)
        .With(OnAxle(Theme.ControlHeight, Theme.Margin, Radius + Theme.IconSize, share));

    /// <summary>
    /// Angle 0 points straight up and positive angles turn left: 90 degrees at distance 96 gives
    /// (-96, 42). At distance 0 the share does not matter.
    /// </summary>
    private static Place OnAxle(float width, float height, float distance = 0, float share = 0)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(MicNeedle.AngleOf(share)));
        return new(Anchor.Bottom, Anchor.Bottom, Anchor.Centre, new(width, height), new(-sin * distance, Axle + cos * distance));
    }

    private static Node Chart(out MicLineController line)
    {
        line = new MicLineController { minColor = Theme.Leaf, maxColor = Theme.Coral };
        // The width is spread over maxPoints / resolution units of x, and a y of 1 is the full
        // height.
        var trace = new LineRenderer { PointScale = TraceSize with { X = TraceSize.X * line.resolution / line.maxPoints } };
        var axis = new Node("Axis", Place.At(Anchor.BottomLeft, AxisWidth, TraceSize.Y, Theme.Space, Theme.Space),
            Kit.Text(Unit, Theme.Caption.Centred).With(Place.At(Anchor.Top, AxisWidth, LabelHeight, y: Theme.Margin + Theme.Gap)),
            new Node("Axis Line", new Panel { Colour = Theme.Mist }, Place.At(Anchor.Right, Theme.Line, TraceSize.Y)));
        foreach (var level in (float[])[Quietest, NoiseVerdict.BorderlineAbove, NoiseVerdict.UnsuitableAbove, Loudest])
            axis.Add(Kit.Value("Level", Theme.Caption.Centred, Numeral(level))
                .With(Place.At(Anchor.Bottom, AxisWidth, LabelHeight, y: HeightOf(level) - LabelHeight / 2)));

        return new Node("Chart",
            new Panel { Colour = Theme.White, Radius = Theme.ControlRadius, BorderWidth = Theme.Line, BorderColour = Theme.Mist },
            axis,
            new Node("Trace", Place.At(Anchor.BottomLeft, TraceSize.X, TraceSize.Y, Theme.Space + AxisWidth, Theme.Space),
                Threshold(NoiseVerdict.BorderlineAbove, Theme.Sunshine), Threshold(NoiseVerdict.UnsuitableAbove, Theme.Coral),
                trace, line)).Sized(TraceSize.X + AxisWidth + 2 * Theme.Space, Height);
    }

    /// <summary>
    /// Linear and not clamped: -70 lies halfway up, -55 at 65 percent, and a level outside the
    /// range falls outside the trace.
    /// </summary>
    private static float HeightOf(float level) => TraceSize.Y * (level - Quietest) / (Loudest - Quietest);

    /// <summary>
    /// The cast drops any fraction, which costs nothing for the whole levels passed here.
    /// </summary>
    private static string Numeral(float level) => ((int)level).ToString(CultureInfo.InvariantCulture);

    private static Node Threshold(float level, Colour colour) => new("Threshold", new Panel { Colour = colour.WithAlpha(0.5f) },
        Place.At(Anchor.BottomLeft, TraceSize.X, Theme.Line, y: HeightOf(level)));
}
