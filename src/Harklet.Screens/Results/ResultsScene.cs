/*
 * Builds the result screen as a tree of nodes and wires it to one ResultScreenController. Tree
 * puts the two slides, Overall and Games, into a carousel and adds the e-mail dialog, the
 * connection screen and a node for the connector, packager and controller. As the controls are
 * built, Grab and As hand them out into the controller's fields, so dropping a control from the
 * layout leaves its field null. Buttons call back into the controller or the carousel, which fill
 * and change what is laid out here.
 */
using Harklet.Portal;
using static Harklet.Screens.ResultFigures;

namespace Harklet.Screens;

/// <summary>The overall result, then each game's; above them the e-mail dialog and the wait for the portal.</summary>
public sealed class ResultsScene
{
    private const float MainScaleWidth = 280;
    private const float GuideWidth = 130;
    /// <summary>
    /// The game cards hold different figures; a common minimum height helps the reports below them
    /// start level.
    /// </summary>
    private const float FiguresHeight = 122;
    /// <summary>
    /// Shared by the status row and the e-mail panel laid over it, so a change moves both together.
    /// </summary>
    private const float StatusInset = Theme.Tight / 2;

    /// <summary>
    /// Created with just its required colours. The handlers below may already be bound to it, but
    /// they must not run until Tree has filled in the controls they use.
    /// </summary>
    private readonly ResultScreenController _results = new()
    {
        greyscale = Theme.Mist,
        passColor = Theme.Leaf,
        iColor = Theme.Amber,
        failColor = Theme.Coral,
        invalidColor = Theme.Slate,
    };

    /// <summary>
    /// Makes a new instance for each call, so that no two trees share a controller.
    /// </summary>
    public static Node Build() => new ResultsScene().Tree();

    private Node Tree()
    {
        // Overall has to stay the first slide: when the portal sends no separate reports, the
        // controller removes the slides after the first and puts its single text there.
        var page = new CarouselPage("Carousel Controller", [Overall(), Games()],
            headerEnd: Kit.IconButton("Button Review", "history", _results.exitToReview, Theme.Secondary),
            footer: Kit.Row(
                Status().Flexible(),
                Kit.Button("Button Email", "T_RESULTS_EMAIL", () => _results.toggleResendPanel(true), Theme.Secondary, "mail"),
                Kit.Button("Button Forward", "T_RESULTS_DETAILS", icon: "forward").Grab(out Button forward)));
        // setLegendText writes colour tags into this label, which would otherwise show as plain
        // characters. The label exists only once Games has run, in the call above.
        _results.legendText.RichText = true;
        var carousel = _results.carousel = page.Carousel;
        carousel.forwardButtons = [forward];
        // The last page's button ends the screen through exit. When the controller cuts the
        // carousel down to one slide, it calls changeLastButton itself.
        carousel.hideBackButtonInFirstPage = carousel.changeNextButtonOnLastPage = true;
        (carousel.lastButtonText, carousel.lastButtonAction) = ("T_GUIDE_DONE", _results.exit);

        // Arguments are evaluated from left to right, so by the time the controller is put into
        // its node, the page, dialog, connection screen, connector and packager have filled in its
        // references.
        return Kit.Screen("Results", page.Node, EmailDialog(), Connection().As(out _results.connectionScreen),
            new Node("Main Results Controller",
                new HKConnector().As(out _results.connector),
                new ResultPackager().As(out _results.packager),
                _results));
    }

    /// <summary>
    /// The text sits in a scroll because the controller may put up to 20,000 characters and a cut
    /// mark into it.
    /// </summary>
    private Node Overall() => CarouselPage.Slide("Overall", "T_RESULTS_TITLE",
        new Node("Score", Sheet(), new Row { Padding = new(Theme.Margin, Theme.Gap), Spacing = Theme.Margin },
            Summary().Flexible(),
            MainScale().Sized(width: MainScaleWidth)),
        new Node("Body", new Row { Spacing = Theme.Space, Across = Align.Stretch },
            Kit.Scroll("Report", Kit.Value("Result Text", Theme.Lead).Grab(out _results.text_result)).Flexible(),
            Kit.Illustration("characters/wrenna-whole").Sized(width: GuideWidth)).Flexible());

    /// <summary>
    /// Kit.Text takes the key of a fixed caption, while the lines and values are only named here
    /// and get their text from prepareResultView.
    /// </summary>
    private Node Summary() => Kit.Column(Theme.Tight,
        Kit.Line("Player", Theme.Heading).Grab(out _results.text_username),
        Kit.Value("Overall Score", Theme.Figure).Grab(out _results.text_score),
        TestDate.Build(Kit.Value("Verdict", Theme.Strong, Translator.Text("T_RESULTS_TITLE"))).Grab(out _results.verdict),
        Kit.Row(Theme.Tight,
            Kit.Text("T_RESULTS_ID", Theme.Caption),
            Kit.Line("Session Id", Theme.Caption).Grab(out _results.text_id)));

    /// <summary>
    /// The arrow's place is counted from the centre, as ShowOverallScore runs it from minus half
    /// the bar's width to plus half. At a width of 280, a score of 70 lands at -140 + 70 × 280 /
    /// 145, about -4.8. The sub-scales count from 0 to SubScaleWidth instead.
    /// </summary>
    private Node MainScale() => Kit.Column(0,
        Scale(MainScaleWidth, Anchor.Centre, roomBelow: Theme.Margin,
            Arrow(above: true).As(out _results.Arrow_point),
            RangeName("T_RESULTS_RANGE_LOW", isPass: false),
            RangeName("T_RESULTS_RANGE_PASS", isPass: true)).Grab(out _results.curves[0]),
        Kit.Text("T_RESULTS_AVERAGE", Theme.Caption.Centred).Grab(out _results.text_average));

    // Side by side, so that the one game with a low score is never out of sight.
    private Node Games() => CarouselPage.Slide("Games", "T_RESULTS_GAMES",
        Kit.FlushScroll("Reports",
            Kit.Value("Introduction", Theme.Caption).Grab(out _results.subIntroText),
            new Node("Columns", new Grid { Columns = 3, Spacing = Theme.Gap },
                Game("balloon", out _results.text_siq_title, out _results.text_siq_report,
                    SubScale(roomBelow: ArrowRoom,
                        Arrow(above: true).As(out _results.siq_arrow_worse),
                        Arrow(above: false).As(out _results.siq_arrow_better)).Grab(out _results.curves[1]),
                    Kit.Value("Legend", Theme.Strong.Centred).Grab(out _results.legendText)),
                Game("helicopter", out _results.text_tin_title, out _results.text_tin_report,
                    SubScale(roomBelow: 0, Arrow(above: true).As(out _results.tin_arrow)).Grab(out _results.curves[2]),
                    Tracks(GraphMaker.TestType.tone, lowestDb: -70)),
                Game("paw", out _results.text_sin_title, out _results.text_sin_report,
                    SubScale(roomBelow: 0, Arrow(above: true).As(out _results.sin_arrow)).Grab(out _results.curves[3]),
                    Tracks(GraphMaker.TestType.speech, lowestDb: -28)))).Flexible());

    /// <summary>
    /// One look for the score card and the game cards, with a new panel for each so that none is
    /// shared.
    /// </summary>
    private static Panel Sheet() => new() { Radius = Theme.ControlRadius, BorderWidth = Theme.Line, BorderColour = Theme.Mist };

    /// <summary>
    /// The figures go between the title and the report, so a card can add a legend or a graph to
    /// its scale without a further parameter. The two labels leave through out parameters, straight
    /// into the controller's fields.
    /// </summary>
    private static Node Game(string icon, out Label title, out Label report, params ReadOnlySpan<INodePart?> figures) =>
        new("Game", Sheet(), new Column { Padding = Theme.Gap, Spacing = Theme.Tight },
            Kit.Row(Theme.Gap, Kit.Icon(icon, Theme.Navy),
                Kit.Value("Title", Theme.ButtonText with { Align = TextAlign.Start }).Flexible().Grab(out title)),
            Kit.Column(Theme.Tight, figures).With(new LayoutElement { MinHeight = FiguresHeight }),
            Kit.Value("Report").Grab(out report));

    /// <summary>
    /// The e-mail panel floats over the whole row and takes no room in it. The padding of one
    /// control's height keeps the text clear of the close button at the panel's end.
    /// </summary>
    private Node Status() => new("Status",
        new Row { Padding = new Insets(Theme.Gap, StatusInset, Theme.ControlHeight, StatusInset) },
        new LayoutElement { MinHeight = Theme.ControlHeight },
        EmailStatus().Floating(Place.Fill(0)).Hidden().As(out _results.emailStatusPanel),
        Kit.Value("Status Text", Theme.Caption.In(Theme.Ink)).Flexible().Grab(out _results.text_Status));

    // News of the e-mail lights the status line up rather than covering the result.
    private Node EmailStatus() => new("Email Status",
        new Panel { Colour = Theme.Cream, Radius = Theme.ControlRadius },
        new Row { Along = Align.End, Padding = StatusInset },
        Kit.IconButton("Button cancel", "close", () => _results.toggleStatusPanel(false)));

    private Node EmailDialog()
    {
        var dialog = Kit.Dialog("Email Dialog", "mail",
            Kit.Text("T_RESULTS_EMAIL"),
            Kit.Captioned("T_RESULTS_ADDRESS", Kit.Field("Email Address").Grab(out _results.emailToResend)),
            Kit.Notice(Kit.Value("Dialog Status Text").Grab(out Label status), "warning", Theme.Cream)
                .Named("Dialog Status").As(out var notice),
            Kit.Actions(
                Kit.Button("Cancel Email", "T_COMMON_7", () => _results.toggleResendPanel(false), Theme.Secondary),
                Kit.Button("Button Resend", "T_RESULTS_SEND", Send).Grab(out _results.button_Resend)));
        // Submitting the field does the same as pressing the button, so both go through Send and
        // its check.
        _results.emailToResend.Submitted += _ => Send();
        // Sits on the dialog itself, so that it is enabled when the dialog opens and takes its
        // count of statuses afresh.
        dialog.Add(new StatusEcho(_results, notice, status));
        return dialog.Hidden().As(out _results.emailResendPanel);

        // An address that is sent closes the dialog; a refused one keeps it open, with the status, to be corrected.
        void Send()
        {
            // The field can be submitted while the button is disabled. Without this check, a
            // second mail could start during the first and write its address into the same
            // package.
            if (_results.button_Resend.Interactable)
                _results.resendHandler();
        }
    }

    /// <summary>
    /// Serves both the wait and its failure: ShowConnecting swaps the notice for the two buttons,
    /// and the advice label stays and changes its text. The header's way out is there during the
    /// wait as well, and leads to the same place as giving up.
    /// </summary>
    private Node Connection() => Kit.Screen("Connection", new HitArea(),
        Kit.Page("Page",
            Kit.Header(Kit.BackButton(_results.exitToReview).Named("Button Leave"), Kit.Text("T_RESULTS_GETTING", Theme.Title)),
            Kit.Illustrated("characters/wrenna-whole",
                Kit.Value("Advice", Theme.Lead).Grab(out _results.text_ConnectionAdvice),
                Kit.Notice(Kit.Text("T_RESULTS_23"), "cloud").As(out _results.label_connecting)),
            Kit.Actions(
                Kit.Button("Button Give Up", "T_RESULTS_LATER", _results.exitToReview, Theme.Secondary)
                    .As(out _results.btn_giveUp),
                Kit.Button("Button Retry", "T_COMMON_6", _results.Retry, icon: "refresh").As(out _results.btn_retry))));
}
