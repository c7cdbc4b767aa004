/*
 * Builds the results screen as one node tree around a single ResultScreenController. While the
 * tree is built, Grab and As store labels, buttons, arrows and panels in the controller's fields,
 * and buttons are wired to its methods. That makes the order of building matter: a field can be
 * used here only after the part that fills it has been built. The overall slide and the three
 * games share the helpers for scales and arrows, and the scales register themselves in the
 * controller's curves by index.
 */
using Harklet.Portal;

namespace Harklet.Screens;

/// <summary>The overall result, then a slide with each game's; above them the e-mail dialog and the wait for the portal.</summary>
public sealed class ResultsScene
{
    private const float MainScaleWidth = 280;
    private const float GuideWidth = 130;
    /// <summary>
    /// Both the narrowed scales and the graphs of the games span this width, so they line up within
    /// a column.
    /// </summary>
    private const float FigureWidth = 180;
    private const float FiguresHeight = 122;
    private const float BarHeight = 12;
    private const float ArrowSize = 16;
    private const float GraphHeight = 40;

    /// <summary>
    /// The colours are set at construction because Verdict reads them back while the tree is being
    /// built.
    /// </summary>
    private readonly ResultScreenController _results = new()
    {
        passColor = Theme.Leaf,
        iColor = Theme.Amber,
        failColor = Theme.Coral,
        invalidColor = Theme.Slate,
    };

    /// <summary>
    /// Each build gets a controller of its own, so two builds share no state.
    /// </summary>
    public static Node Build() => new ResultsScene().Tree();

    private Node Tree()
    {
        // The slides are built as arguments of this call, so the controller's labels and arrows
        // are filled once it returns.
        var page = new CarouselPage("Carousel Controller", [Overall(), Games()],
            headerEnd: Kit.IconButton("Button Review", "history", _results.exitToReview, Theme.Secondary),
            footer: Kit.Row(
                Status().Flexible(),
                Kit.Button("Button Email", "T_RESULTS_EMAIL", () => _results.toggleResendPanel(true), Theme.Secondary, "mail"),
                Kit.Button("Button Forward", "T_RESULTS_DETAILS", icon: "forward").Grab(out Button forward)));
        // The Games slide fills legendText, so this has to follow the building of the page.
        _results.legendText.RichText = true;
        var carousel = _results.carousel = page.Carousel;
        // This button stands in the footer that is built here, so the carousel must be handed it.
        carousel.forwardButtons = [forward];
        carousel.hideBackButtonInFirstPage = carousel.changeNextButtonOnLastPage = true;
        (carousel.lastButtonText, carousel.lastButtonAction) = ("T_GUIDE_DONE", _results.exit);

        // Arguments run from left to right, so the dialog, the connection screen, the connector
        // and the packager have all filled their fields before the controller itself joins the
        // tree.
        return Kit.Screen("Results", page.Node, EmailDialog(), Connection(),
            new Node("Main Results Controller", new HKConnector().As(out _results.connector), new ResultPackager().As(out _results.packager), _results));
    }

    /// <summary>
    /// The large scale takes index 0 and places its arrow from the middle of the bar, while the
    /// games' scales take 1 to 3 and place theirs from the left end.
    /// </summary>
    private Node Overall() => CarouselPage.Slide("Overall", "T_RESULTS_TITLE",
        new Node("Score", Sheet(), new Row { Padding = new(Theme.Margin, Theme.Gap), Spacing = Theme.Margin },
            Kit.Column(Theme.Tight,
                Kit.Line("Player", Theme.Heading).Grab(out _results.text_username),
                Kit.Value("Overall Score", Theme.Figure).Grab(out _results.text_score),
                Verdict(),
                Kit.Row(Theme.Tight,
                    Kit.Text("T_RESULTS_ID", Theme.Caption), Kit.Line("Session Id", Theme.Caption).Grab(out _results.text_id))).Flexible(),
            Kit.Column(0,
                Scale(MainScaleWidth, Anchor.Centre, 0, below: Theme.Margin, Arrow(above: true).As(out _results.Arrow_point),
                    Mark("T_RESULTS_RANGE_LOW", 0.24f), Mark("T_RESULTS_RANGE_PASS", 0.77f)),
                Kit.Text("T_RESULTS_AVERAGE", Theme.Caption.Centred).Grab(out _results.text_average)).Sized(width: MainScaleWidth)),
        new Node("Body", new Row { Spacing = Theme.Space, Across = Align.Stretch },
            Kit.Scroll("Report", Kit.Value("Result Text", Theme.Lead).Grab(out _results.text_result)).Flexible(),
            Kit.Illustration("characters/wrenna-whole").Sized(width: GuideWidth)).Flexible());

    /// <summary>
    /// TestDate receives the label itself and the controller's four colours, so a colour changed in
    /// the controller's initializer changes here as well.
    /// </summary>
    private Node Verdict() =>
        Kit.Value("Verdict", Theme.Strong, Translator.Text("T_RESULTS_TITLE")).Grab(out Label verdict).With(new TestDate
        {
            testDate = verdict,
            colorPass = _results.passColor,
            colorBorderline = _results.iColor,
            colorFail = _results.failColor,
            colorInvalid = _results.invalidColor,
        }.As(out _results.verdict));

    // Side by side, so that the one game with a low score is never out of sight.
    private Node Games() => CarouselPage.Slide("Games", "T_RESULTS_GAMES",
        Kit.Scroll("Reports",
            Kit.Value("Introduction", Theme.Caption).Grab(out _results.subIntroText),
            new Node("Columns", new Grid { Columns = 3, Spacing = Theme.Gap },
                Game("balloon", out _results.text_siq_title, out _results.text_siq_report,
                    SubScale(1, below: 2 * ArrowSize,
                        Arrow(above: true).As(out _results.siq_arrow_worse), Arrow(above: false).As(out _results.siq_arrow_better)),
                    Kit.Value("Legend", Theme.Strong.Centred).Grab(out _results.legendText)),
                Game("helicopter", out _results.text_tin_title, out _results.text_tin_report,
                    SubScale(2, below: 0, Arrow(above: true).As(out _results.tin_arrow)),
                    Tracks(GraphMaker.TestType.tone, lowestDb: -70)),
                Game("paw", out _results.text_sin_title, out _results.text_sin_report,
                    SubScale(3, below: 0, Arrow(above: true).As(out _results.sin_arrow)),
                    Tracks(GraphMaker.TestType.speech, lowestDb: -28)))).Flexible());

    /// <summary>
    /// A new panel on each call, because the score and each game need one of their own.
    /// </summary>
    private static Panel Sheet() => new() { Radius = Theme.ControlRadius, BorderWidth = Theme.Line, BorderColour = Theme.Mist };

    /// <summary>
    /// The common least height keeps the three reports level as long as no game's figures need more
    /// than 122: the first scale is 76 high, with arrows on both sides, and the others are 44.
    /// </summary>
    private static Node Game(string icon, out Label title, out Label report, params ReadOnlySpan<INodePart?> figures) =>
        new("Game", Sheet(), new Column { Padding = Theme.Gap, Spacing = Theme.Tight },
            Kit.Row(Theme.Gap, Kit.Icon(icon, Theme.Navy),
                Kit.Value("Title", Theme.ButtonText with { Align = TextAlign.Start }).Flexible().Grab(out title)),
            Kit.Column(Theme.Tight, figures).With(new LayoutElement { MinHeight = FiguresHeight }),
            Kit.Value("Report").Grab(out report));

    // The arrows are placed along a bar that is wider than a column, so the bar is narrowed and they are widened back.
    private Node SubScale(int index, float below, params ReadOnlySpan<Node> arrows)
    {
        // The bar keeps the full width that the controller reckons with, and only its scale
        // shrinks it to 180, so positions worked out in SubScaleWidth units still fit.
        var narrowing = new Vector3(FigureWidth / ResultScreenController.SubScaleWidth, 1, 1);
        var scale = Scale(ResultScreenController.SubScaleWidth, Anchor.Left, index, below, arrows);
        scale.LocalScale = narrowing;
        // Dividing, not assigning, keeps the y scale of -1 that turns an arrow below the bar
        // upwards.
        foreach (var arrow in arrows)
            arrow.LocalScale /= narrowing;
        return scale;
    }

    /// <summary>The arrows are placed from the point <paramref name="origin"/> of the bar.</summary>
    private Node Scale(float width, Vector2 origin, int index, float below, params ReadOnlySpan<INodePart?> parts)
    {
        const float failEnd = ScoreScale.HighestFail / ScoreScale.Top;
        const float passStart = (float)ScoreScale.HighestInconclusive / ScoreScale.Top;
        // The origin becomes the bar's pivot, and the offset makes up for it: an origin X of 0
        // moves the pivot half a width to the left and 0.5 moves it not at all, so the bar is
        // centred either way. The bands meet at shares of its width.
        var bar = new Node("Bar", new Place(Anchor.Bottom, Anchor.Bottom, origin, new(width, BarHeight), new((origin.X - 0.5f) * width, below + BarHeight / 2)),
            Band(0, failEnd, Theme.Coral), Band(failEnd, passStart, Theme.Sunshine), Band(passStart, 1, Theme.Leaf));
        // The panels are gathered before the parts join the bar, so Bands holds those of the three
        // bands alone. Every scale needs a different index, or it would replace another in curves.
        _results.curves[index] = bar.Add(new ScoreScale { Bands = bar.GetAllInChildren<Panel>() });
        // The two arrow sizes above the bar hold an arrow and the number over it; below must leave
        // the same room if an arrow stands there.
        return new Node("Scale", bar.With(parts)).Sized(width, below + BarHeight + 2 * ArrowSize);

        // A band stretches over its share of the bar less one line's width, which leaves a thin
        // gap between neighbours.
        static Node Band(float from, float to, Colour colour) =>
            new("Band", new Place(new(from, 0), new(to, 1), Anchor.Centre, new(-Theme.Line, 0), default), new Panel { Colour = colour, Radius = Theme.Tight });
    }

    private static Node Arrow(bool above)
    {
        // The picture points down, so it is flipped for use below the bar. Its centre stands (12 +
        // 16) / 2 = 14 from the bar's, so that it just touches the bar, and the number lies 16
        // further out.
        var side = above ? 1 : -1;
        var arrow = new Node("Arrow", Place.Centre(ArrowSize, ArrowSize, y: side * (BarHeight + ArrowSize) / 2), new Image(Kit.IconPicture("arrow-down")),
            Kit.Value("Score", Theme.Strong.Centred).With(Place.Centre(2 * Theme.Margin, ArrowSize + 2, y: ArrowSize)).As(out var number));
        // Flipped twice, the number is upright again.
        arrow.LocalScale = number.LocalScale = new Vector3(1, side, 1);
        return arrow;
    }

    /// <summary>
    /// The mark hangs under the bar, centred on its share of the width: 0.24 of 280 is about 67 and
    /// 0.77 about 216. At 140 wide each, the two do not overlap. Their height is the space that the
    /// main scale reserves below its bar.
    /// </summary>
    private static Node Mark(string key, float share) =>
        Kit.Text(key, Theme.Caption.Centred).With(new Place(new(share, 0), new(share, 0), Anchor.Top, new(MainScaleWidth / 2, Theme.Margin), default));

    private static Node Tracks(GraphMaker.TestType type, float lowestDb)
    {
        const float highestDb = 10;
        const float halfWidth = FigureWidth / 2;
        // Heights count from the middle of the graph, from -20 to 20. For the tones, 40 / (10 +
        // 70) gives 0.5 units per dB and puts zero at 20 - 5 = 15, so -70 dB falls on the lower
        // edge.
        var unitsPerDb = GraphHeight / (highestDb - lowestDb);
        var zero = GraphHeight / 2 - highestDb * unitsPerDb;
        return Kit.Column(Theme.Tight,
            new Node("Graph", new Panel { Colour = Theme.Sky.WithAlpha(0.5f), Radius = Theme.Tight }, new Mask(),
                Track(isAverage: true, Theme.Outline, Theme.Line), Track(isAverage: false, Theme.Navy, Theme.Lift)).Sized(height: GraphHeight),
            Kit.Text("T_RESULTS_TRACKS", Theme.Caption.Centred));

        // The limits are where the values 0 and ValueAtTopLimit fall, not the edges of the graph,
        // so bottomLimit lies well above the lower edge. The average is added first and the
        // player's own track after it.
        Node Track(bool isAverage, Colour colour, float width) => new("Track",
            new LineRenderer { Width = width, Material = { Colour = colour } },
            new GraphMaker { type = type, isAverage = isAverage, leftLimit = -halfWidth, rightLimit = halfWidth, bottomLimit = zero, topLimit = zero + GraphMaker.ValueAtTopLimit * unitsPerDb });
    }

    // News of the e-mail lights the status line up rather than covering the result.
    private Node Status() => new("Status", new Row { Padding = new Insets(Theme.Gap, 2, Theme.ControlHeight, 2) }, new LayoutElement { MinHeight = Theme.ControlHeight },
        new Node("Email Status", new Panel { Colour = Theme.Cream, Radius = Theme.ControlRadius }, new Row { Along = Align.End, Padding = 2 },
            Kit.IconButton("Button cancel", "close", () => _results.toggleStatusPanel(false))).Floating(Place.Fill(0)).Hidden().As(out _results.emailStatusPanel),
        Kit.Value("Status Text", Theme.Caption.In(Theme.Ink)).Flexible().Grab(out _results.text_Status));

    private Node EmailDialog()
    {
        // The dialog is built hidden, and the footer's e-mail button opens it through
        // toggleResendPanel.
        var dialog = Kit.Dialog("Email Dialog",
            Kit.Text("T_RESULTS_EMAIL", Theme.Title),
            Kit.Captioned("T_RESULTS_ADDRESS", Kit.Field("Email Address").Grab(out _results.emailToResend)),
            Kit.Actions(
                Kit.Button("Cancel Email", "T_COMMON_7", () => _results.toggleResendPanel(false), Theme.Secondary),
                Kit.Button("Button Resend", "T_RESULTS_SEND", Send).Grab(out _results.button_Resend)));
        // Submitting from the field takes the same path as the button.
        _results.emailToResend.Submitted += _ => Send();
        return dialog.Hidden().As(out _results.emailResendPanel);

        // The dialog closes for a refused address too: the reason is on the status line under it.
        void Send()
        {
            // A submit from the field does not pass through the button, so a disabled button has
            // to be checked for here.
            if (!_results.button_Resend.Interactable)
                return;
            _results.resendHandler();
            _results.toggleResendPanel(false);
        }
    }

    /// <summary>
    /// The back button and Give Up both leave through exitToReview. The notice and the two lower
    /// buttons are handed to the controller as nodes, so it can show or hide each by itself.
    /// </summary>
    private Node Connection() => Kit.Screen("Connection", new HitArea(),
        Kit.Page("Page",
            Kit.Header(Kit.BackButton(_results.exitToReview).Named("Button Leave"), Kit.Text("T_RESULTS_GETTING", Theme.Title)),
            Kit.Illustrated("characters/wrenna-whole",
                Kit.Value("Advice", Theme.Lead).Grab(out _results.text_ConnectionAdvice),
                Kit.Notice(Kit.Text("T_RESULTS_23"), "cloud").As(out _results.label_connecting)),
            Kit.Actions(
                Kit.Button("Button Give Up", "T_RESULTS_LATER", _results.exitToReview, Theme.Secondary).As(out _results.btn_giveUp),
                Kit.Button("Button Retry", "T_COMMON_6", _results.Retry, icon: "refresh").As(out _results.btn_retry)))).As(out _results.connectionScreen);
}
