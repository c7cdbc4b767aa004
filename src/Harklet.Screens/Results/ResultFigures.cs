namespace Harklet.Screens;

/// <summary>The scales, arrows and graphs of the results screen.</summary>
internal static class ResultFigures
{
    public const float ArrowRoom = 2 * ArrowSize;

    private const float ArrowSize = 16;
    private const float BarHeight = 12;
    private const float GraphHeight = 40;
    private const float FigureWidth = 180;
    private const float HighestDb = 10;
    private const float FailEnd = ScoreScale.HighestFail / ScoreScale.Top;
    private const float PassStart = (float)ScoreScale.HighestInconclusive / ScoreScale.Top;

    /// <summary>A <see cref="ScoreScale"/> whose arrows are placed from the bar's point <paramref name="origin"/>.</summary>
    public static Node Scale(float width, Vector2 origin, float roomBelow, params ReadOnlySpan<INodePart?> parts)
    {
        var position = new Vector2((origin.X - 0.5f) * width, roomBelow + BarHeight / 2);
        var bar = new Node("Bar", new Place(Anchor.Bottom, Anchor.Bottom, origin, new(width, BarHeight), position),
            Band(0, FailEnd, Theme.Coral),
            Band(FailEnd, PassStart, Theme.Sunshine),
            Band(PassStart, 1, Theme.Leaf));
        bar.Add(new ScoreScale { Bands = bar.GetAllInChildren<Panel>() });
        return new Node("Scale", bar.With(parts)).Sized(width, roomBelow + BarHeight + ArrowRoom);
    }

    // The arrows are placed along a bar that is wider than a column, so the bar is narrowed and they are widened back.
    public static Node SubScale(float roomBelow, params ReadOnlySpan<Node> arrows)
    {
        var narrowing = new Vector3(FigureWidth / ResultScreenController.SubScaleWidth, 1, 1);
        var scale = Scale(ResultScreenController.SubScaleWidth, Anchor.Left, roomBelow, arrows);
        scale.LocalScale = narrowing;
        foreach (var arrow in arrows)
            arrow.LocalScale /= narrowing;
        return scale;
    }

    /// <summary>Points at a scale's bar, with the score at its tail.</summary>
    public static Node Arrow(bool above)
    {
        var side = above ? 1 : -1;
        var number = Kit.Value("Score", Theme.Strong.Centred).With(Place.Centre(2 * Theme.Margin, ArrowSize + 2, y: ArrowSize));
        var arrow = new Node("Arrow", Place.Centre(ArrowSize, ArrowSize, y: side * (BarHeight + ArrowSize) / 2),
            new Image(Kit.IconPicture("arrow-down")), number);
        // Flipped twice, the number is upright again.
        arrow.LocalScale = number.LocalScale = new Vector3(1, side, 1);
        return arrow;
    }

    /// <summary>Stands under the pass range of a scale's bar, or under its fail range.</summary>
    public static Node RangeName(string key, bool isPass)
    {
        var (from, to) = isPass ? (PassStart, 1f) : (0f, FailEnd);
        return Kit.Text(key, Theme.Caption.Centred)
            .With(new Place(new(from, 0), new(to, 0), Anchor.Top, new(0, Theme.Margin), default));
    }

    /// <summary>The session's track of one test, over the average track.</summary>
    public static Node Tracks(GraphMaker.TestType type, float lowestDb)
    {
        const float halfWidth = FigureWidth / 2;
        var unitsPerDb = GraphHeight / (HighestDb - lowestDb);
        var zero = GraphHeight / 2 - HighestDb * unitsPerDb;
        return Kit.Column(Theme.Tight,
            new Node("Graph", new Panel { Colour = Theme.Sky.WithAlpha(0.5f), Radius = Theme.Tight }, new Mask(),
                Track(isAverage: true, Theme.Outline, Theme.Line),
                Track(isAverage: false, Theme.Navy, Theme.Lift)).Sized(height: GraphHeight),
            Kit.Text("T_RESULTS_TRACKS", Theme.Caption.Centred));

        Node Track(bool isAverage, Colour colour, float width) => new("Track",
            new LineRenderer { Width = width, Material = { Colour = colour } },
            new GraphMaker
            {
                type = type,
                isAverage = isAverage,
                leftLimit = -halfWidth,
                rightLimit = halfWidth,
                bottomLimit = zero,
                topLimit = zero + GraphMaker.ValueAtTopLimit * unitsPerDb,
            });
    }

    private static Node Band(float from, float to, Colour colour) => new("Band",
        new Place(new(from, 0), new(to, 1), Anchor.Centre, new(-Theme.Line, 0), default),
        new Panel { Colour = colour, Radius = Theme.Tight });
}
