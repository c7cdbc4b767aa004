using System.Globalization;

namespace Harklet.Screens;

// Names and the portal's texts go into plain labels; only the legend is rich text, and it escapes what it is given.
public sealed partial class ResultScreenController
{
    public const int SubScaleWidth = 270;

    /// <summary>
    /// Far more than a report holds. A longer text from the portal is cut where it is shown, so that laying it out cannot
    /// hold up the screen; the session keeps it whole.
    /// </summary>
    public const int LongestShownText = 20_000;

    private const float LowestShownScore = 5;

    public Label text_username = null!;
    public Label text_id = null!;
    public Label text_score = null!;
    public Label text_average = null!;
    public TestDate verdict = null!;
    public Node Arrow_point = null!;

    /// <summary>The overall scale, then speech in quiet, tone in noise and speech in noise.</summary>
    public ScoreScale[] curves = new ScoreScale[4];

    /// <summary>The colour of a scale whose result is not valid.</summary>
    public required Colour greyscale;

    public Carousel carousel = null!;
    public Label text_result = null!;
    public Label subIntroText = null!;
    public Label text_siq_title = null!;
    public Label text_tin_title = null!;
    public Label text_sin_title = null!;
    public Label text_siq_report = null!;
    public Label text_tin_report = null!;
    public Label text_sin_report = null!;
    public Node siq_arrow_worse = null!;
    public Node siq_arrow_better = null!;
    public Node tin_arrow = null!;
    public Node sin_arrow = null!;
    public Label legendText = null!;
    public required Colour passColor;
    public required Colour iColor;
    public required Colour failColor;
    public required Colour invalidColor;

    private static bool IsInvalid => Current.evaluation == "invalid";

    /// <param name="updateGUI">The answer has just come, so the long texts are laid out afresh.</param>
    public void prepareResultView(bool updateGUI)
    {
        text_username.Text = $"{Translator.Text("T_RESULTS_1")} - {Current.playerData.d_Name}";
        text_id.Text = Shown(Current.cloudID);
        verdict.populateTest(Current.evaluation, Current.timeStamp);
        ShowOverallScore();

        if (string.IsNullOrEmpty(Current.reportFinal))
            ShowSingleText();
        else
            ShowReports(updateGUI);

        var statusKey = Current.testSpeech.trials.Count == 0 ? "T_RESULTS_19" : (Current.backEndSent, Current.emailSent) switch
        {
            (1, 1) => "T_RESULTS_20",
            (1, 0) => "T_RESULTS_21",
            (0, 1) => "T_RESULTS_22",
            (0, 0) => "T_RESULTS_23",
            _ => null,
        };
        if (statusKey is not null)
            ShowStatus(statusKey);
    }

    public Colour colorFromScore(float score, bool isValid) =>
        IsInvalid || !isValid ? invalidColor
        : score <= ScoreScale.HighestFail ? failColor
        : score <= ScoreScale.HighestInconclusive ? iColor
        : passColor;

    public void positionAndColorScoreArrow(Node arrow, float score, bool isValid, int minX, int maxX)
    {
        var step = (maxX - minX) / ScoreScale.Top;
        var clamped = Math.Clamp(score, LowestShownScore, ScoreScale.Top);
        arrow.LocalPosition = new Vector3(minX + step * MathF.Round(clamped), arrow.LocalPosition.Y, 0);
        arrow.Require<Image>().Colour = colorFromScore(score, isValid);
        foreach (var label in arrow.Children.Select(child => child.Require<Label>()))
            (label.Colour, label.Text) = (colorFromScore(clamped, isValid), Whole(clamped));
        arrow.SetActive(WasMeasured(score, isValid));
    }

    public void setLegendText()
    {
        legendText.Text = Line(Current.worseEarText, Current.siqScore)
            + "\n" + Line(Current.betterEarText, Current.siqScoreBetter);
        legendText.Node.SetActive(WasMeasured(Current.siqScore, Current.siqValid));

        string Line(string ear, float score)
        {
            var rgb = (uint)colorFromScore(MathF.Round(score), Current.siqValid).ToSkia() & 0xFFFFFF;
            return $"<color=#{rgb:X6}>{Markup.Escape(Shown(ear))} {Whole(score)}</color>";
        }
    }

    // A test that was never finished has no place on its scale; at the low end it would read as a very poor score.
    private static bool WasMeasured(float score, bool isValid) => isValid || score != Session.Unset;

    // Adding 0 turns a negative zero, which would be written with its sign, into a plain one.
    private static string Whole(float score) => (MathF.Round(score) + 0).ToString("0", CultureInfo.InvariantCulture);

    // Cut before the names go in as well, since each marker could bring in a long name.
    private static string WithName(string text) =>
        Shown(Shown(text).Replace("*player*", Current.playerData.d_Name, StringComparison.Ordinal));

    // Breaks first: a name may hold the marker too.
    private static string WithBreaksAndName(string text) => WithName(Shown(text).Replace('#', '\n'));

    private static string Shown(string? text)
    {
        if (text is null || text.Length <= LongestShownText)
            return text ?? "";
        var end = char.IsHighSurrogate(text[LongestShownText - 1]) ? LongestShownText - 1 : LongestShownText;
        return string.Concat(text.AsSpan(0, end), "…");
    }

    private void ShowOverallScore()
    {
        var half = (int)curves[0].Node.Rect.Size.X / 2;
        positionAndColorScoreArrow(Arrow_point, Current.V_metric, !IsInvalid, -half, half);
        text_score.Colour = colorFromScore(Current.V_metric, !IsInvalid);
        text_score.Text = IsInvalid
            ? Translator.Text("T_RESULTS_29")
            : $"{Translator.Text("T_RESULTS_2")} {Whole(Current.V_metric)}";
        if (!IsInvalid)
            return;
        text_average.Colour = invalidColor;
        curves[0].Tint(greyscale);
    }

    private void ShowSingleText()
    {
        carousel.slides.RemoveRange(1, carousel.slides.Count - 1);
        carousel.stepIndicator?.Node.SetActive(false);
        carousel.changeLastButton();
        text_result.Text = WithBreaksAndName(Current.resultText);
    }

    private void ShowReports(bool updateGUI)
    {
        SetLong(text_result, Shown(WithBreaksAndName(Current.reportMain) + Shown(Current.reportDetail) + WithName(Current.reportFinal)));
        SetLong(subIntroText, Shown(Current.subIntro));
        SetLong(text_siq_report, WithName(Current.reportSiq));
        SetLong(text_tin_report, WithName(Current.reportTin));
        SetLong(text_sin_report, WithName(Current.reportSin));
        text_siq_title.Text = Shown(Current.reportSiqTitle);
        text_tin_title.Text = Shown(Current.reportTinTitle);
        text_sin_title.Text = Shown(Current.reportSinTitle);

        Mark(curves[1], siq_arrow_worse, Current.siqScore, Current.siqValid);
        Mark(curves[1], siq_arrow_better, Current.siqScoreBetter, Current.siqValid);
        Mark(curves[2], tin_arrow, Current.tinScore, Current.tinValid);
        Mark(curves[3], sin_arrow, Current.sinScore, Current.sinValid);
        setLegendText();

        void SetLong(Label label, string text)
        {
            if (updateGUI)
                StartRoutine(label.SetTextAndUpdate(text));
            else
                label.Text = text;
        }
    }

    private void Mark(ScoreScale scale, Node arrow, float score, bool isValid)
    {
        positionAndColorScoreArrow(arrow, score, isValid, 0, SubScaleWidth);
        if (!isValid)
            scale.Tint(greyscale);
    }
}
